namespace LastLine.Game.Battle.Projectiles;

/// <summary>
/// Flies as <see cref="Bullet01"/> does, with a push of its own on top of its base flight, and
/// breaks with "Bullet_07_Broken" on the zombie it hits.
/// </summary>
public class Bullet07 : Bullet01
{
    public new const string BrokenAnimation = "Bullet_07_Broken";

    public Bullet07()
        : base(BrokenAnimation)
    {
    }
}
