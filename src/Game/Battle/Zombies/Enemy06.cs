using LastLine.Game.Core;
using LastLine.Platform.Rendering;

namespace LastLine.Game.Battle.Zombies;

/// <summary>
/// Zombie kind "06", the walking bomb: its first attack is its end. When the attack animation has
/// played, its <c>weapon</c> (the blast) comes out, hurting every unit it touches, and the bomb dies
/// on the spot; the blast stays out until the body has fallen. Exploded or shot down, it counts as
/// killed (coins and quest); shot down, its blast never comes out.
/// </summary>
public sealed class Enemy06 : EnemyController
{
    /// <summary>The fuse burns slower than a strike swings.</summary>
    public const float FuseAnimationSpeed = 0.7f;

    /// <summary>The blast plays its twelve frames while the body falls (six frames at twelve a second).</summary>
    public const float BlastFrameDelay = 0.04f;
    public const int BlastLastFrame = 11;

    protected override void OnStart() => timeToAttack = 0;

    public override void Attack()
    {
        if (stopAllAction)
        {
            return;
        }

        SetAnimationSpeed(FuseAnimationSpeed);
        SetActionStatus(nameof(EnemyAction.Attack));
        SetTimeToAttack();
        PlayAnimation(nameof(EnemyAction.Attack), Explode);
    }

    public override void Dead()
    {
        if (stopAllAction)
        {
            return;
        }

        general?.SetActive(false);
        CountKill();
        PlayAnimation(nameof(EnemyAction.Dead), () =>
        {
            weapon?.SetActive(false);
            FadeOutAndDestroy();
        });
    }

    private void Explode()
    {
        if (stopAllAction)
        {
            return;
        }

        Master.Effect?.ShakeCamera(1, 0.2f, 3, 1);
        Master.Audio?.PlaySound("snd_explosion", -1);
        weapon?.SetActive(true);
        Master.PlayAnimation(weapon?.GetComponent<SpriteRenderer>(), ExplosionFolder, 0, BlastLastFrame, BlastFrameDelay, false, null, null);
        Dead();
    }
}
