namespace LastLine.Game.Battle.Projectiles;

/// <summary>The shotgun's volley carrier: it hands its damage to each pellet it carries, and hits by contact itself as any projectile.</summary>
public class Bullet04 : BulletController
{
    public override void OnStart() => SetDamageToEachBullet();

    public void SetDamageToEachBullet()
    {
        foreach (var child in GameObject.Children)
        {
            if (child.GetComponent<BulletController>() is { } pellet)
            {
                pellet.damage = damage;
            }
        }
    }
}
