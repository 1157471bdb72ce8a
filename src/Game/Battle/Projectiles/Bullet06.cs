namespace LastLine.Game.Battle.Projectiles;

/// <summary>The SMG round: a plain projectile under its own kind, so its template can be told apart.</summary>
public class Bullet06 : BulletController
{
}
