using LastLine.Platform.Core;

namespace LastLine.Platform.Tweening;

/// <summary>
/// A tween as a component, set up in a template: it runs while enabled, moving its factor from 0
/// (the From value) to 1 (the To value) over <see cref="Duration"/>, forward or backward. A
/// <see cref="TweenStyle.Once"/> tween disables itself at the end and calls <see cref="OnFinished"/>.
/// </summary>
public abstract class UITweener : Component
{
    private float factor;
    private bool forward = true;
    private float delayLeft;

    public float Duration { get; set; } = 1f;

    /// <summary>Seconds to wait each time the tween is played.</summary>
    public float Delay { get; set; }

    public TweenStyle Style { get; set; } = TweenStyle.Once;

    public Ease Ease { get; set; } = Ease.Linear;

    /// <summary>Runs on real time, so it moves while the game is paused.</summary>
    public bool IgnoreTimeScale { get; set; }

    public Action? OnFinished { get; set; }

    /// <summary>Progress from 0 (From) to 1 (To), before easing.</summary>
    public float Factor => factor;

    public bool IsPlayingForward => forward;

    internal bool IsRunning => IsActiveAndEnabled;

    internal bool IsRegistered { get; set; }

    /// <summary>Plays from where it is towards To.</summary>
    public void PlayForward() => Play(true);

    /// <summary>Plays from where it is back towards From.</summary>
    public void PlayReverse() => Play(false);

    public void Play(bool playForward)
    {
        forward = playForward;
        delayLeft = Delay;
        if (Enabled)
        {
            Register();
        }

        Enabled = true;
    }

    /// <summary>Puts the factor back at the start of the current direction without applying it.</summary>
    public void ResetToBeginning()
    {
        factor = forward ? 0 : 1;
        delayLeft = Delay;
    }

    /// <summary>Applies the value at <paramref name="at"/> (0 = From, 1 = To) and keeps it as the factor.</summary>
    public void Sample(float at)
    {
        factor = Math.Clamp(at, 0f, 1f);
        ApplyFactor();
    }

    internal void Advance(FrameTime time)
    {
        if (!IsRunning)
        {
            return;
        }

        var dt = IgnoreTimeScale ? time.UnscaledDeltaTime : time.DeltaTime;
        if (delayLeft > 0)
        {
            delayLeft -= dt;
            if (delayLeft > 0)
            {
                return;
            }

            dt = -delayLeft;
        }

        var step = Duration > 0 ? dt / Duration : 1f;
        factor += forward ? step : -step;
        if (factor is >= 0 and <= 1)
        {
            ApplyFactor();
            return;
        }

        WrapAtEnd();
    }

    /// <summary>Applies the value for an eased factor between the From and To values.</summary>
    protected abstract void Apply(float easedFactor);

    /// <summary>The object's tween of kind <typeparamref name="T"/> (added if missing), rewound to play forward over <paramref name="duration"/>.</summary>
    protected static T Prepare<T>(GameObject target, float duration)
        where T : UITweener, new()
    {
        var tweener = target.GetComponent<T>() ?? target.AddComponent(new T { Enabled = false });
        tweener.Duration = duration;
        tweener.forward = true;
        tweener.factor = 0;
        return tweener;
    }

    protected internal override void OnEnable() => Register();

    private void Register()
    {
        if (!IsRegistered)
        {
            IsRegistered = true;
            TweenRunner.Of(Engine).Add(this);
        }
    }

    private void ApplyFactor() => Apply(Easing.Evaluate(Ease, factor));

    /// <summary>
    /// Takes a factor that ran past 0 or 1 back into the play, by whole plays: a frame can be longer
    /// than a short tween, so it may have run through several ends at once.
    /// </summary>
    private void WrapAtEnd()
    {
        if (Style == TweenStyle.Once)
        {
            factor = forward ? 1 : 0;
            ApplyFactor();
            Enabled = false;
            OnFinished?.Invoke();
            return;
        }

        var endsPassed = MathF.Floor(factor);
        factor -= endsPassed;
        // A ping-pong swing that passed an odd number of ends comes back turned round.
        if (Style == TweenStyle.PingPong && ((int)endsPassed & 1) != 0)
        {
            factor = 1 - factor;
            forward = !forward;
        }

        ApplyFactor();
    }
}
