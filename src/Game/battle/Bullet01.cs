namespace LastLine.Game.Battle;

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
    {
        playAnimationWhenHitZombie = true;
        animationNameWhenHitZombie = BrokenAnimation;
    }

    public override void OnUpdate()
    {
        if (!isHitEnemy)
        {
            MoveRight(speed);
        }
    }
}
