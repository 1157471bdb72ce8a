/*
 * Animates one property of a game object or component, frame by frame. Each static operation
 * builds a tween whose constructor queues it with the engine's TweenRunner, which then calls
 * Advance once a frame until that returns false. Advance uses up the delay, captures the start
 * value and hands over to Play, which turns elapsed time into a position that Apply eases and
 * writes. Finish writes the last value, clears IsActive and calls the completion callback. Values
 * of all kinds travel in a Vector4, with single numbers in X.
 */
using System.Numerics;
using LastLine.Platform.Core;
using LastLine.Platform.Rendering;
using LastLine.Platform.UI;

namespace LastLine.Platform.Tweening;

/// <summary>
/// A value driven from where it is when the tween starts (after its delay) to a target over a
/// duration. Created by the static operations (<see cref="MoveTo"/>, <see cref="ScaleTo"/>,
/// <see cref="AlphaTo(UIPanel, float, float)"/>, ...) and configured fluently. Tweens advance in the
/// engine's animation step, in scaled time unless told otherwise; a tween whose object or component
/// is destroyed stops silently, without its completion callback.
/// </summary>
public sealed class Tween
{
    private readonly GameObject target;
    /// <summary>
    /// Null for transform and Value tweens. Otherwise Read and Apply cast it by property, so an
    /// operation must pair each property with the matching component type.
    /// </summary>
    private readonly Component? component;
    private readonly TweenProperty property;
    private readonly Vector4 to;
    private readonly float duration;
    private readonly Action<float>? onUpdate;
    private Vector4 from;
    /// <summary>
    /// Tells a captured start from a default one, since a zero vector is also a valid start value.
    /// </summary>
    private bool hasFrom;
    private float delay;
    /// <summary>
    /// Time into the current play only; Play takes off each whole duration as it passes.
    /// </summary>
    private float elapsed;
    /// <summary>
    /// Plays completed so far; an odd count means a ping-pong tween is on its way back.
    /// </summary>
    private int plays;
    private int loops = 1;
    private LoopType loopType;
    private Ease ease;
    private bool unscaled;
    private Action? onComplete;

    private Tween(GameObject target, Component? component, TweenProperty property, Vector4 to, float duration, Action<float>? onUpdate = null)
    {
        this.target = target;
        this.component = component;
        this.property = property;
        this.to = to;
        this.duration = duration;
        this.onUpdate = onUpdate;
        // Creating a tween is enough to start it. The runner only queues it here and first
        // advances it in a later step, so settings chained onto the new tween are in place before
        // it moves.
        TweenRunner.Of(target.Engine).Add(this);
    }

    public GameObject Target => target;

    /// <summary>False once the tween has completed or been killed.</summary>
    public bool IsActive { get; private set; } = true;

    public static Tween MoveTo(GameObject target, Vector3 worldPosition, float duration) =>
        new(target, null, TweenProperty.Position, new Vector4(worldPosition, 0), duration);

    public static Tween MoveX(GameObject target, float worldX, float duration) =>
        new(target, null, TweenProperty.PositionX, new Vector4(worldX, 0, 0, 0), duration);

    /// <summary>
    /// The height goes in X, not Y: Apply and Read keep any single number in the first component.
    /// </summary>
    public static Tween MoveY(GameObject target, float worldY, float duration) =>
        new(target, null, TweenProperty.PositionY, new Vector4(worldY, 0, 0, 0), duration);

    public static Tween MoveLocal(GameObject target, Vector3 localPosition, float duration) =>
        new(target, null, TweenProperty.LocalPosition, new Vector4(localPosition, 0), duration);

    public static Tween MoveLocalX(GameObject target, float localX, float duration) =>
        new(target, null, TweenProperty.LocalX, new Vector4(localX, 0, 0, 0), duration);

    public static Tween MoveLocalY(GameObject target, float localY, float duration) =>
        new(target, null, TweenProperty.LocalY, new Vector4(localY, 0, 0, 0), duration);

    public static Tween ScaleTo(GameObject target, Vector3 localScale, float duration) =>
        new(target, null, TweenProperty.LocalScale, new Vector4(localScale, 0), duration);

    public static Tween AlphaTo(SpriteRenderer renderer, float alpha, float duration) =>
        new(renderer.GameObject, renderer, TweenProperty.SpriteAlpha, new Vector4(alpha, 0, 0, 0), duration);

    public static Tween AlphaTo(UIWidget widget, float alpha, float duration) =>
        new(widget.GameObject, widget, TweenProperty.WidgetAlpha, new Vector4(alpha, 0, 0, 0), duration);

    public static Tween AlphaTo(UIPanel panel, float alpha, float duration) =>
        new(panel.GameObject, panel, TweenProperty.PanelAlpha, new Vector4(alpha, 0, 0, 0), duration);

    public static Tween ColorTo(SpriteRenderer renderer, Color color, float duration) =>
        new(renderer.GameObject, renderer, TweenProperty.SpriteColor, ToVector(color), duration);

    public static Tween ColorTo(UIWidget widget, Color color, float duration) =>
        new(widget.GameObject, widget, TweenProperty.WidgetColor, ToVector(color), duration);

    /// <summary>Drives a number from <paramref name="start"/> to <paramref name="end"/>, handing each value to <paramref name="onUpdate"/>; it lives as long as <paramref name="host"/>.</summary>
    public static Tween Value(GameObject host, float start, float end, float duration, Action<float> onUpdate) =>
        new Tween(host, null, TweenProperty.Value, new Vector4(end, 0, 0, 0), duration, onUpdate).StartingFrom(start);

    /// <summary>Stops every tween of <paramref name="target"/> where it is, without completion callbacks.</summary>
    public static void Kill(GameObject target) => TweenRunner.Of(target.Engine).Kill(target);

    /// <summary>
    /// Also true while a tween is still waiting out its delay, because IsActive is set from
    /// creation.
    /// </summary>
    public static bool IsTweening(GameObject target) => TweenRunner.Of(target.Engine).IsTweening(target);

    public Tween SetEase(Ease value)
    {
        ease = value;
        return this;
    }

    /// <summary>Waits <paramref name="seconds"/> (in the tween's own time) before starting.</summary>
    public Tween SetDelay(float seconds)
    {
        delay = seconds;
        return this;
    }

    /// <summary>Plays <paramref name="count"/> times in all (a ping-pong leg counts as one); 0 or less loops for ever.</summary>
    public Tween SetLoops(int count, LoopType type = LoopType.Restart)
    {
        loops = count;
        loopType = type;
        return this;
    }

    /// <summary>Runs on real time, so it moves while the game is paused (time scale 0).</summary>
    public Tween SetUnscaledTime(bool value = true)
    {
        unscaled = value;
        return this;
    }

    /// <summary>Called once when the last loop ends (never for endless loops or killed tweens).</summary>
    public Tween SetOnComplete(Action callback)
    {
        onComplete = callback;
        return this;
    }

    /// <summary>
    /// Only lowers the flag; the runner drops the tween when its next Advance returns false. The
    /// list is therefore not changed while it is being walked, even if a callback kills tweens.
    /// </summary>
    public void Kill() => IsActive = false;

    /// <summary>Moves the tween on by one frame; false when it is over.</summary>
    internal bool Advance(FrameTime time)
    {
        // Checked before anything else so that a destroyed object or component is neither read nor
        // written. Clearing IsActive makes the end visible to holders of the tween.
        if (!IsActive || !target.IsAlive || (component is not null && !component.IsAlive))
        {
            IsActive = false;
            return false;
        }

        var dt = unscaled ? time.UnscaledDeltaTime : time.DeltaTime;
        if (delay > 0)
        {
            delay -= dt;
            if (delay > 0)
            {
                return true;
            }

            // Time left over from the delay goes into the play, so the delay does not round up to
            // whole frames. With 0.02 s left and a 0.05 s frame, delay becomes -0.03 and the tween
            // starts 0.03 s in.
            dt = -delay;
        }

        // Read after the delay and only once, so movement during the wait counts and later loops
        // reuse the same start. Value tweens arrive with their start already set.
        if (!hasFrom)
        {
            StartingFrom(Read());
        }

        elapsed += dt;
        // A duration of 0 or less jumps straight to the end, whatever the loop count. Play must
        // not see it: it divides by duration, and its loop would not end for an endless tween.
        return duration > 0 ? Play() : Finish();
    }

    private static Vector4 ToVector(Color c) => new(c.R, c.G, c.B, c.A);

    private Tween StartingFrom(float value) => StartingFrom(new Vector4(value, 0, 0, 0));

    private Tween StartingFrom(Vector4 value)
    {
        from = value;
        hasFrom = true;
        return this;
    }

    private bool Play()
    {
        // A long frame can cover several plays. With a duration of 0.2, endless loops and 0.5
        // elapsed, two plays are counted and 0.1 remains, giving a progress of 0.5.
        while (elapsed >= duration)
        {
            plays++;
            if (loops > 0 && plays >= loops)
            {
                return Finish();
            }

            elapsed -= duration;
        }

        // Here elapsed is below duration, so progress stays under 1; the exact end value is
        // written by Finish.
        Apply(LegPosition(elapsed / duration));
        return true;
    }

    /// <summary>Position between from (0) and to (1) in the current play: ping-pong plays every other leg backwards.</summary>
    private float LegPosition(float progress) =>
        loopType == LoopType.PingPong && plays % 2 == 1 ? 1 - progress : progress;

    private bool Finish()
    {
        // An even number of ping-pong legs ends back at the start: 2 loops go out and return, 3
        // end at the target. It looks at loops rather than plays because a zero duration gets here
        // with no plays counted.
        var endsBackwards = loopType == LoopType.PingPong && loops > 0 && loops % 2 == 0;
        Apply(endsBackwards ? 0 : 1);
        // Cleared before the callback, so code run by it already sees this tween as over and can
        // start another on the same object.
        IsActive = false;
        onComplete?.Invoke();
        return false;
    }

    private void Apply(float position)
    {
        // Easing follows the ping-pong mirroring, so a backward leg retraces the forward curve in
        // reverse. The blend is not clamped, which lets back eases run past either end.
        var t = Easing.Evaluate(ease, position);
        var v = from + (to - from) * t;
        var transform = target.Transform;
        switch (property)
        {
            case TweenProperty.Position:
                transform.Position = new Vector3(v.X, v.Y, v.Z);
                break;
            case TweenProperty.PositionX:
                transform.SetWorldX(v.X);
                break;
            case TweenProperty.PositionY:
                transform.SetWorldY(v.X);
                break;
            case TweenProperty.LocalPosition:
                transform.LocalPosition = new Vector3(v.X, v.Y, v.Z);
                break;
            case TweenProperty.LocalX:
                // The other axes are taken from the current position, so separate LocalX and
                // LocalY tweens can run on one object together.
                transform.LocalPosition = transform.LocalPosition with { X = v.X };
                break;
            case TweenProperty.LocalY:
                transform.LocalPosition = transform.LocalPosition with { Y = v.X };
                break;
            case TweenProperty.LocalScale:
                transform.LocalScale = new Vector3(v.X, v.Y, v.Z);
                break;
            case TweenProperty.SpriteColor:
                ((SpriteRenderer)component!).Color = new Color(v.X, v.Y, v.Z, v.W);
                break;
            case TweenProperty.SpriteAlpha:
                var renderer = (SpriteRenderer)component!;
                // Starts from the renderer's present colour each frame, so a colour change made
                // elsewhere during the fade is kept.
                renderer.Color = renderer.Color.WithAlpha(v.X);
                break;
            case TweenProperty.WidgetColor:
                ((UIWidget)component!).Color = new Color(v.X, v.Y, v.Z, v.W);
                break;
            case TweenProperty.WidgetAlpha:
                ((UIWidget)component!).Alpha = v.X;
                break;
            case TweenProperty.PanelAlpha:
                ((UIPanel)component!).Alpha = v.X;
                break;
            case TweenProperty.Value:
                onUpdate!(v.X);
                break;
        }
    }

    /// <summary>
    /// Counterpart of Apply: each property must be packed here in the layout Apply unpacks, or the
    /// blend mixes unrelated numbers. The fallback serves Value, which has nothing to read back.
    /// </summary>
    private Vector4 Read()
    {
        var transform = target.Transform;
        return property switch
        {
            TweenProperty.Position => new Vector4(transform.Position, 0),
            TweenProperty.PositionX => new Vector4(transform.Position.X, 0, 0, 0),
            TweenProperty.PositionY => new Vector4(transform.Position.Y, 0, 0, 0),
            TweenProperty.LocalPosition => new Vector4(transform.LocalPosition, 0),
            TweenProperty.LocalX => new Vector4(transform.LocalPosition.X, 0, 0, 0),
            TweenProperty.LocalY => new Vector4(transform.LocalPosition.Y, 0, 0, 0),
            TweenProperty.LocalScale => new Vector4(transform.LocalScale, 0),
            TweenProperty.SpriteColor => ToVector(((SpriteRenderer)component!).Color),
            TweenProperty.SpriteAlpha => new Vector4(((SpriteRenderer)component!).Color.A, 0, 0, 0),
            TweenProperty.WidgetColor => ToVector(((UIWidget)component!).Color),
            TweenProperty.WidgetAlpha => new Vector4(((UIWidget)component!).Alpha, 0, 0, 0),
            TweenProperty.PanelAlpha => new Vector4(((UIPanel)component!).Alpha, 0, 0, 0),
            _ => from,
        };
    }
}
