using LastLine.Game.Battle.Zombies;
using LastLine.Platform.Core;
using LastLine.Platform.Physics;

namespace LastLine.Game.Battle.Projectiles;

/// <summary>
/// The upgraded sniper's beam: 0.15 s after it appears it strikes every zombie on the line to its
/// right, nearest first, each after the first taking 70 % less than the one before. It never hits by contact.
/// </summary>
public class Bullet03Upgrade : BulletController
{
    /// <summary>Far past the right edge, so the line crosses the whole lane.</summary>
    public const float BeamLength = 3000f;

    public float decreasePercentDamageAfterEnemy = 70;

    private const float StrikeDelay = 0.15f;

    private readonly List<RaycastHit2D> hits = [];

    public override void OnStart() => Invoke(nameof(SendHitToEnemy), StrikeDelay);

    public override void CollisionController(object obj)
    {
    }

    public void SendHitToEnemy()
    {
        var origin = Transform.Position;
        Engine.Physics.RaycastAll(new System.Numerics.Vector2(origin.X, origin.Y), System.Numerics.Vector2.UnitX, hits, BeamLength);
        var hitDamage = damage;
        var struck = 0;
        foreach (var hit in hits)
        {
            var target = hit.Collider.GameObject;
            if (!target.IsAlive || target.Tag != Tags.Enemy || target.GetComponent<EnemyController>() is not { } zombie)
            {
                continue;
            }

            if (struck > 0)
            {
                hitDamage = hitDamage * (100 - decreasePercentDamageAfterEnemy) / 100;
            }

            zombie.GetHit(hitDamage, isCrit);
            struck++;
        }
    }
}
