using LastLine.Game.Core;
using LastLine.Platform.Animation;
using LastLine.Platform.Core;
using LastLine.Platform.Rendering;
using LastLine.Platform.Tweening;
using LastLine.Platform.UI;

namespace LastLine.Game.Battle;

/// <summary>
/// What units and zombies share: the animator and the "Sprite" it draws on, the animation speed, the
/// freeze and its thaw, the fade after death, and the swap of the animator's frame for the same
/// frame of another frame set (a zombie kind's own pictures, a unit's upgraded look).
/// </summary>
public abstract class BattleCharacter : Component
{
    /// <summary>Seconds a dead body takes to fade out.</summary>
    public const float DeadFadeTime = 1f;

    private const float FreezeSoundVolume = 0.7f;

    protected Animator? animator;

    protected SpriteRenderer? spriteRenderer;

    private Func<bool>? holdsAnimationEnd;

    /// <summary>The overlay shown while frozen, filled in as the freeze lands.</summary>
    protected abstract UIBasicSprite? FreezeOverlay { get; }

    protected abstract bool IsFreezing { get; set; }

    protected abstract bool IsDead { get; }

    /// <summary>Whether playing the state already playing starts it again; otherwise the call does nothing and no callback comes.</summary>
    protected virtual bool RestartsPlayingState => true;

    /// <summary>Whether a played state's callback still comes when another state replaced it, once that one has played through.</summary>
    protected virtual bool CallsBackEvenIfReplaced => false;

    /// <summary>
    /// A freezing hit: the character stands still for <paramref name="timeFreeze"/> seconds but still
    /// takes damage. Each freeze schedules its own thaw: a second freeze does not extend the first, and
    /// the earlier end thaws.
    /// </summary>
    public virtual void GetFreeze(float timeFreeze)
    {
        Master.Audio?.PlaySound("snd_freeze", FreezeSoundVolume);
        FreezeOverlay?.GameObject.SetActive(true);
        IsFreezing = true;
        Master.Effect?.Fill(FreezeOverlay, 0.6f, 0, 1, null);
        Master.WaitAndDo(timeFreeze, Thaw, this, false);
    }

    /// <summary>
    /// Plays <paramref name="animationClipName"/> from its start and calls <paramref name="onAnimationComplete"/>
    /// once it has played through; a freeze holds the callback until the thaw, and a state replaced
    /// meanwhile drops it (see <see cref="CallsBackEvenIfReplaced"/>). A state the animator does not have is not played.
    /// </summary>
    public void PlayAnimation(string animationClipName, Action? onAnimationComplete)
    {
        if (animator?.Controller?.Find(animationClipName) is null
            || (!RestartsPlayingState && animator.CurrentStateName == animationClipName))
        {
            return;
        }

        if (onAnimationComplete is null)
        {
            animator.Play(animationClipName, 0, 0);
            return;
        }

        holdsAnimationEnd ??= HoldsAnimationEnd;
        animator.PlayThen(animationClipName, onAnimationComplete, holdsAnimationEnd, CallsBackEvenIfReplaced);
    }

    protected void FindCharacterParts()
    {
        animator = GetComponent<Animator>();
        spriteRenderer = Master.GetChildByName(GameObject, "Sprite")?.GetComponent<SpriteRenderer>();
    }

    protected void SetAnimationSpeed(float speed)
    {
        if (animator is not null)
        {
            animator.Speed = speed;
        }
    }

    /// <summary>A frozen character's animation stands still, but a dying one still falls.</summary>
    protected void HoldFrozenPose()
    {
        if (IsDead)
        {
            SetAnimationSpeed(1);
        }
        else if (IsFreezing)
        {
            SetAnimationSpeed(0);
        }
    }

    protected void Thaw()
    {
        IsFreezing = false;
        SetAnimationSpeed(1);
        FreezeOverlay?.GameObject.SetActive(false);
    }

    protected void FadeOutAndDestroy()
    {
        if (spriteRenderer is null)
        {
            GameObject.Destroy();
            return;
        }

        Tween.AlphaTo(spriteRenderer, 0, DeadFadeTime).SetOnComplete(GameObject.Destroy);
    }

    /// <summary>Shows the frame the animator chose as drawn in the frame set of <paramref name="action"/>; nothing changes when that set lacks it.</summary>
    protected void ShowFrameOf(string root, string kind, string look, string? action)
    {
        if (spriteRenderer is null || action is null || animator?.CurrentFrame is not { } shown)
        {
            return;
        }

        if (FrameSets.Of(Engine.Services.Resources, new FrameSetKey(root, kind, look, action), shown) is { } sprite)
        {
            spriteRenderer.Sprite = sprite;
        }
    }

    /// <summary>
    /// While true, the end of a played state is not called back: a freeze landing just as a shot, a
    /// reload or a strike ends would otherwise have its return to idle refused, and leave the
    /// character in that action for good.
    /// </summary>
    protected virtual bool HoldsAnimationEnd() => IsFreezing;
}
