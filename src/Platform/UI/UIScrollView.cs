using System.Numerics;
using LastLine.Platform.Core;
using LastLine.Platform.Rendering;

namespace LastLine.Platform.UI;

/// <summary>
/// Lets the player drag the content of a clipping panel (on the same object) along
/// <see cref="Movement"/>. Dragging moves the panel's object and shifts its clip offset the other
/// way, so the content slides under a fixed window. After a release the content coasts on its
/// momentum, and when it rests outside its bounds a <see cref="SpringPanel"/> pulls it back.
/// Any input-taking widget below the view starts a drag once the pointer moves far enough, and the
/// mouse wheel over one scrolls the view by <see cref="WheelStep"/> a notch. Runs in real time.
/// </summary>
public sealed class UIScrollView : Component
{
    private const float RestingSpeed = 1f;
    private readonly List<UIWidget> content = [];
    private Vector2 velocity;

    public UIScrollMovement Movement { get; set; } = UIScrollMovement.Horizontal;

    /// <summary>Spring the content back so the clip window never shows past its edges.</summary>
    public bool RestrictWithinBounds { get; set; } = true;

    /// <summary>How fast the momentum dies away, per second.</summary>
    public float MomentumDamping { get; set; } = 9f;

    public float SpringStrength { get; set; } = 13f;

    /// <summary>Local units the content moves per notch of the mouse wheel.</summary>
    public float WheelStep { get; set; } = 120f;

    public bool IsDragging { get; private set; }

    /// <summary>Moves a panel's object by <paramref name="localDelta"/> and its clip offset the other way.</summary>
    public static void MovePanel(GameObject panelObject, Vector3 localDelta)
    {
        panelObject.Transform.LocalPosition += localDelta;
        if (panelObject.GetComponent<UIPanel>() is { } panel)
        {
            panel.ClipOffset -= new Vector2(localDelta.X, localDelta.Y);
        }
    }

    /// <summary>Moves the content by <paramref name="localDelta"/>, along the allowed axes only.</summary>
    public void Scroll(Vector2 localDelta) => MovePanel(GameObject, new Vector3(Constrain(localDelta), 0));

    /// <summary>The move that would bring the clip window back inside the content (zero when it is inside).</summary>
    public Vector2 BoundsCorrection()
    {
        if (GetComponent<UIPanel>() is not { ClipsContent: true } panel || !ContentBounds(out var low, out var high))
        {
            return Vector2.Zero;
        }

        var (clipLow, clipHigh) = panel.LocalClip;
        var shift = new Vector2(
            AxisShift(low.X, high.X, clipLow.X, clipHigh.X, alignToLow: true),
            AxisShift(low.Y, high.Y, clipLow.Y, clipHigh.Y, alignToLow: false));
        return Constrain(-shift);
    }

    /// <summary>
    /// Scrolls by wheel notches: turning the wheel towards the player (negative) moves on through the
    /// content, to the right of a row and down a column, as a browser scrolls.
    /// </summary>
    public void ScrollWheel(float notches)
    {
        velocity = Vector2.Zero;
        if (GetComponent<SpringPanel>() is { } spring)
        {
            spring.Enabled = false;
        }

        var move = notches * WheelStep;
        Scroll(Movement == UIScrollMovement.Vertical ? new Vector2(0, -move) : new Vector2(move, 0));
    }

    internal void BeginDrag()
    {
        IsDragging = true;
        velocity = Vector2.Zero;
        if (GetComponent<SpringPanel>() is { } spring)
        {
            spring.Enabled = false;
        }
    }

    internal void Drag(Camera camera, Vector2 fromScreen, Vector2 toScreen, float seconds)
    {
        var from = camera.ScreenToWorldPoint(new Vector3(fromScreen, 0));
        var to = camera.ScreenToWorldPoint(new Vector3(toScreen, 0));
        var parent = Transform.Parent;
        var delta = parent is null ? to - from : parent.InverseTransformPoint(to) - parent.InverseTransformPoint(from);
        var move = Constrain(new Vector2(delta.X, delta.Y));
        Scroll(move);
        if (seconds > 0)
        {
            velocity = Vector2.Lerp(velocity, move / seconds, 0.5f);
        }
    }

    internal void EndDrag() => IsDragging = false;

    protected internal override void Update()
    {
        if (IsDragging || GetComponent<SpringPanel>() is { Enabled: true })
        {
            return;
        }

        var seconds = Engine.Time.UnscaledDeltaTime;
        if (velocity.Length() > RestingSpeed)
        {
            Scroll(velocity * seconds);
            velocity *= MathF.Exp(-MomentumDamping * seconds);
        }
        else
        {
            velocity = Vector2.Zero;
        }

        if (RestrictWithinBounds && BoundsCorrection() is var correction && correction.LengthSquared() > 1e-4f)
        {
            velocity = Vector2.Zero;
            SpringPanel.Begin(GameObject, Transform.LocalPosition + new Vector3(correction, 0), SpringStrength);
        }
    }

    /// <summary>
    /// How far the clip window must shift along one axis to lie within the content. Content smaller
    /// than the window lines up with its left (or top) edge.
    /// </summary>
    private static float AxisShift(float low, float high, float clipLow, float clipHigh, bool alignToLow)
    {
        if (high - low <= clipHigh - clipLow)
        {
            return alignToLow ? low - clipLow : high - clipHigh;
        }

        if (clipLow < low)
        {
            return low - clipLow;
        }

        return clipHigh > high ? high - clipHigh : 0;
    }

    private Vector2 Constrain(Vector2 delta) => Movement switch
    {
        UIScrollMovement.Horizontal => delta with { Y = 0 },
        UIScrollMovement.Vertical => delta with { X = 0 },
        _ => delta,
    };

    /// <summary>The rectangle, in the panel's local units, covered by the widgets below it.</summary>
    private bool ContentBounds(out Vector2 low, out Vector2 high)
    {
        low = new Vector2(float.MaxValue);
        high = new Vector2(float.MinValue);
        content.Clear();
        for (var i = 0; i < GameObject.Children.Count; i++)
        {
            GameObject.Children[i].GetComponentsInChildren(content);
        }

        for (var i = 0; i < content.Count; i++)
        {
            var widget = content[i];
            var min = widget.LocalMin;
            var max = min + widget.Size;
            Include(widget, min, ref low, ref high);
            Include(widget, max, ref low, ref high);
            Include(widget, new Vector2(min.X, max.Y), ref low, ref high);
            Include(widget, new Vector2(max.X, min.Y), ref low, ref high);
        }

        var found = content.Count > 0;
        content.Clear();
        return found;
    }

    private void Include(UIWidget widget, Vector2 corner, ref Vector2 low, ref Vector2 high)
    {
        var world = widget.Transform.TransformPoint(new Vector3(corner, 0));
        var local = Transform.InverseTransformPoint(world);
        low = Vector2.Min(low, new Vector2(local.X, local.Y));
        high = Vector2.Max(high, new Vector2(local.X, local.Y));
    }
}
