using System.Collections;
using LastLine.Platform.Core;
using LastLine.Platform.Rendering;
using LastLine.Platform.Resources;
using LastLine.Platform.UI;

namespace LastLine.Platform.Animation;

/// <summary>
/// Plays the states of a <see cref="Controller"/> on one layer (layer 0) and writes the current frame
/// into the sprite renderer (or UI sprite) of its object or, failing that, of its first descendant
/// that has one. Normalised time counts plays of the current state: it passes 1 at the end of the
/// first play and keeps growing, for looping and non-looping states alike. There are no cross-fades,
/// so no transition is ever running. Advances in the animation step, in scaled time unless
/// <see cref="UseUnscaledTime"/> is set.
/// </summary>
public sealed class Animator : Component
{
    /// <summary>
    /// An end watch starts this long after its play, so it first looks in a later frame than the one
    /// the state began in.
    /// </summary>
    public const float EndWatchDelay = 0.01f;

    private AnimationState? current;
    private float normalizedTime;
    private SpriteRenderer? renderer;
    private UISprite? uiSprite;

    public AnimatorController? Controller { get; set; }

    /// <summary>Multiplies the frame rate of every state; 0 holds the current frame.</summary>
    public float Speed { get; set; } = 1f;

    public bool UseUnscaledTime { get; set; }

    public AnimationState? CurrentState => current;

    public string? CurrentStateName => current?.Name;

    /// <summary>The frame last written, if the state has frames.</summary>
    public Sprite? CurrentFrame => current?.FrameAt(normalizedTime);

    /// <summary>
    /// Enters <paramref name="stateName"/> at <paramref name="normalizedTime"/> and shows its frame at once.
    /// Pass <see cref="float.NegativeInfinity"/> to keep the current time when that state is already playing.
    /// </summary>
    public void Play(string stateName, int layer = 0, float normalizedTime = 0f)
    {
        CheckLayer(layer);
        var state = Controller?.Find(stateName)
            ?? throw new ArgumentException($"The animator of \"{Name}\" has no state \"{stateName}\".", nameof(stateName));
        if (float.IsNegativeInfinity(normalizedTime))
        {
            if (state == current)
            {
                return;
            }

            normalizedTime = 0;
        }

        current = state;
        this.normalizedTime = normalizedTime;
        WriteFrame();
    }

    /// <summary>
    /// Plays <paramref name="stateName"/> from its start and calls <paramref name="onComplete"/> once
    /// it has played through, waiting for as long as <paramref name="hold"/> says so (a frozen
    /// character whose callback would be refused). The callback is dropped when another state has
    /// replaced this one meanwhile, unless <paramref name="evenIfReplaced"/>: then it comes once the
    /// state playing has played through. It goes with the animator's object.
    /// </summary>
    public void PlayThen(string stateName, Action onComplete, Func<bool>? hold = null, bool evenIfReplaced = false)
    {
        Play(stateName);
        StartTask(WatchEndAfterDelay(evenIfReplaced ? null : current, onComplete, hold));
    }

    public float GetCurrentNormalizedTime(int layer = 0)
    {
        CheckLayer(layer);
        return normalizedTime;
    }

    public bool IsInTransition(int layer = 0)
    {
        CheckLayer(layer);
        return false;
    }

    public bool IsPlaying(string stateName) => current?.Name == stateName;

    internal void Advance(FrameTime time)
    {
        if (current is null)
        {
            // A controller given after creation starts in its first state, as one given in the template does.
            if (Controller?.DefaultState is { } start)
            {
                Play(start.Name);
            }

            return;
        }

        var dt = UseUnscaledTime ? time.UnscaledDeltaTime : time.DeltaTime;
        normalizedTime += dt * Speed / current.Length;
        WriteFrame();
    }

    protected internal override void Awake()
    {
        FrameStages.Of(Engine, FrameStage.Animators, static _ => new ComponentStage<Animator>(static (animator, time) => animator.Advance(time))).Add(this);
        if (current is null && Controller?.DefaultState is { } start)
        {
            Play(start.Name);
        }
    }

    private static void CheckLayer(int layer)
    {
        if (layer != 0)
        {
            throw new ArgumentOutOfRangeException(nameof(layer), layer, "Animators have one layer, layer 0.");
        }
    }

    /// <summary>
    /// The watch is a task of its own, started once the delay is over, so the watches ending in one
    /// frame call back in the order they began watching, whatever else was started meanwhile.
    /// </summary>
    private IEnumerator WatchEndAfterDelay(AnimationState? watched, Action onComplete, Func<bool>? hold)
    {
        yield return new WaitForSeconds(EndWatchDelay);
        StartTask(WatchEnd(watched, onComplete, hold));
    }

    /// <summary>Without a <paramref name="watched"/> state, whatever state plays is watched.</summary>
    private IEnumerator WatchEnd(AnimationState? watched, Action onComplete, Func<bool>? hold)
    {
        while (normalizedTime <= 1 || (hold?.Invoke() ?? false))
        {
            yield return null;
        }

        if ((watched is null || current == watched) && !IsInTransition())
        {
            onComplete();
        }
    }

    private void WriteFrame()
    {
        if (current?.FrameAt(normalizedTime) is not { } frame)
        {
            return;
        }

        if (!renderer.Exists() && !uiSprite.Exists())
        {
            renderer = GameObject.GetComponentInChildren<SpriteRenderer>(includeInactive: true);
            uiSprite = renderer is null ? GameObject.GetComponentInChildren<UISprite>(includeInactive: true) : null;
        }

        if (renderer.Exists())
        {
            renderer!.Sprite = frame;
        }
        else if (uiSprite.Exists())
        {
            uiSprite!.Sprite = frame;
        }
    }
}
