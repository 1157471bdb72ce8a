namespace LastLine.Game.Battle.Projectiles;

/// <summary>
/// A projectile with a push of its own: it moves right by <see cref="speed"/> on top of its base
/// flight, and breaks with "Bullet_01_Broken" on the zombie it hits. It hits zombies by their
/// "Enemy" tag, as every projectile does.
/// </summary>
public class Bullet01 : BulletController
{
    public const string BrokenAnimation = "Bullet_01_Broken";

    /// <summary>Extra speed in world units per second.</summary>
    public float speed;

    public Bullet01()
        : this(BrokenAnimation)
    {
    }

    /// <summary>For a kind that flies the same way and only breaks with an animation of its own.</summary>
    protected Bullet01(string brokenAnimation)
    {
        playAnimationWhenHitZombie = true;
        animationNameWhenHitZombie = brokenAnimation;
    }

    public override void OnUpdate()
    {
        if (!isHitEnemy)
        {
            MoveRight(speed);
        }
    }
}
