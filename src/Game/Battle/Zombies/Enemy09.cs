using LastLine.Game.Battle.Field;
using LastLine.Game.Core;
using LastLine.Platform.Core;
using LastLine.Platform.Rendering;

namespace LastLine.Game.Battle.Zombies;

/// <summary>
/// Zombie kind "09", the jammer. It never attacks: its attack tick runs a jamming field instead. Once
/// it has walked in to <see cref="JamLineX"/> it stands and jams for a budget of ticks, walks on for a
/// few, and jams again. While it jams the signal waves (its <c>weapon</c>) show, its own sound source
/// loops the jamming sound and the unit bar refuses new units; freezing it silences it at the next
/// tick, and its death at once. The bar stays blocked while any jammer on the field jams, so one
/// walking jammer never lifts the block another one holds.
/// </summary>
public sealed class Enemy09 : EnemyController
{
    public const string WifiFolder = "Textures/Characters/Enemies/Enemy_09/Wifi";
    public const string JammingSound = "snd_enemy09_jamming";

    /// <summary>Layout x (from the battlefield's centre) at or left of which it jams: a step inside the right edge, where the lanes begin.</summary>
    public const float JamLineX = 490f;

    /// <summary>What one tick takes off the jamming budget or adds to the walking pause.</summary>
    public const float TickCost = 0.3f;

    /// <summary>84 ticks of jamming (about 17 s), then 14 ticks of walking (about 3 s).</summary>
    public const float JammingBudget = 25f;
    public const float WalkingPause = 4f;

    public const float WifiFrameDelay = 0.05f;
    public const int WifiLastFrame = 9;

    public AudioSource? audioSource;

    public bool isPlayedSound;

    public float timeIntervalAttack = JammingBudget;

    public float timeToMove = WalkingPause;

    /// <summary>Jamming at the last tick: standing in the field with budget left, and not frozen.</summary>
    public bool isJamming;

    protected override void OnAwake() => audioSource = GetComponent<AudioSource>();

    /// <summary>The waves loop from the start; the weapon is hidden except while jamming, so they are only seen then.</summary>
    protected override void OnStart() =>
        Master.PlayAnimation(weapon?.GetComponent<SpriteRenderer>(), WifiFolder, 0, WifiLastFrame, WifiFrameDelay, true, null, null);

    /// <summary>The battle has ended or is paused: no jamming is heard, though the ticks of an ended battle still run.</summary>
    private static bool IsSilenced => Master.isLevelComplete || Time.TimeScale == 0;

    protected override void OnUpdate()
    {
        if (IsSilenced)
        {
            StopSound();
        }
    }

    public override void AttackController()
    {
        if (stopAllAction)
        {
            return;
        }

        if (Transform.LocalPosition.X <= JamLineX && timeIntervalAttack >= 0)
        {
            timeToMove = 0;
            timeIntervalAttack -= TickCost;
            status.IsCanAttack = true;
        }
        else
        {
            timeToMove += TickCost;
            if (timeToMove >= WalkingPause)
            {
                timeIntervalAttack = JammingBudget;
            }

            status.IsCanAttack = false;
        }

        // Standing still comes from IsCanAttack (the walk tick); a frozen jammer stands but is silent.
        isJamming = status.IsCanAttack && !status.IsFreezing;
        weapon?.SetActive(isJamming);
        if (isJamming)
        {
            StartSound();
        }
        else
        {
            StopSound();
        }

        UpdateBlock();
    }

    public override void Dead()
    {
        StopSound();
        base.Dead();
        isJamming = false;
        UpdateBlock();
    }

    private void StartSound()
    {
        if (isPlayedSound || audioSource is null || IsSilenced)
        {
            return;
        }

        audioSource.Mute = Master.Audio is { isSoundOn: false };
        audioSource.Play();
        isPlayedSound = true;
    }

    private void StopSound()
    {
        audioSource?.Stop();
        isPlayedSound = false;
    }

    private void UpdateBlock()
    {
        if (Master.Gameplay is not null)
        {
            Master.Gameplay!.isBlockUnitSelectByEnemy = isJamming || AnotherJammerJams();
        }
    }

    private bool AnotherJammerJams()
    {
        if (Master.Lane is null)
        {
            return false;
        }

        foreach (var lane in Master.Lane!.listLanes.Values)
        {
            foreach (var character in lane)
            {
                if (character != GameObject && character.Exists() && character.GetComponent<Enemy09>() is { isJamming: true, stopAllAction: false })
                {
                    return true;
                }
            }
        }

        return false;
    }
}
