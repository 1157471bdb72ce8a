using LastLine.Game.Core;
using LastLine.Platform.Core;
using LastLine.Platform.Rendering;

namespace LastLine.Game.Battle.Zombies;

/// <summary>
/// Zombie kind "07", the bloated corpse: it dies like any zombie (coins, quest, out of the lane at
/// once, so units stop firing at it), but its body stays, ticks, and bursts 0.8 s after it has
/// fallen. The <see cref="explosion"/> is a weapon-tagged child, so the burst hurts the units it
/// touches; the zombie is removed when the burst has played.
/// </summary>
public sealed class Enemy07 : EnemyController
{
    public const string ExplosionName = "Explosion";

    /// <summary>From the countdown's tick to the burst, in scaled seconds.</summary>
    public const float FuseTime = 0.8f;

    public const float ExplosionFrameDelay = 0.05f;
    public const int ExplosionLastFrame = 11;

    public GameObject? explosion;

    protected override void OnAwake()
    {
        explosion = Master.GetChildByName(GameObject, ExplosionName);
        explosion?.SetActive(false);
    }

    /// <summary>Unlike other kinds, the health bar goes but the rest of the body stays until the burst.</summary>
    public override void Dead()
    {
        if (stopAllAction)
        {
            return;
        }

        RemoveAllEffect();
        healthBar?.GameObject.SetActive(false);
        CountKill();
        PlayAnimation(nameof(EnemyAction.Dead), CountDown);
    }

    private void CountDown()
    {
        Master.Audio?.PlaySound("snd_countdownBomb", 0.25f);
        Master.WaitAndDo(FuseTime, Burst, null, false);
    }

    private void Burst()
    {
        if (!GameObject.IsAlive)
        {
            return;
        }

        explosion?.SetActive(true);
        Master.GetChildByName(GameObject, "Sprite")?.SetActive(false);
        Master.Effect?.ShakeCamera(1, 0.19f, 3, 1);
        Master.Audio?.PlaySound("snd_explosion", -1);
        Master.PlayAnimation(explosion?.GetComponent<SpriteRenderer>(), ExplosionFolder, 0, ExplosionLastFrame, ExplosionFrameDelay, false, GameObject.Destroy, null);
    }
}
