using System.Numerics;
using LastLine.Platform.Core;
using LastLine.Platform.Rendering;

namespace LastLine.Platform.UI;

/// <summary>
/// Groups the widgets below it: their drawing order starts with <see cref="Depth"/>, their alpha is
/// multiplied by <see cref="Alpha"/> (and by that of panels further up), and with a clip size set
/// they are cut to the clip rectangle. A scrolled panel moves its object and shifts
/// <see cref="ClipOffset"/> the other way, so the clip stays where it is on screen while the content moves.
/// </summary>
public sealed class UIPanel : Component, IWidgetPanel
{
    private float alpha = 1f;

    public int Depth { get; set; }

    public float Alpha
    {
        get => alpha;
        set => alpha = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Size of the clip rectangle in local layout units; none means no clipping.</summary>
    public Vector2? ClipSize { get; set; }

    /// <summary>Centre of the clip rectangle in local layout units, before the offset.</summary>
    public Vector2 ClipCenter { get; set; }

    public Vector2 ClipOffset { get; set; }

    public bool ClipsContent => ClipSize is not null;

    /// <summary>Local bottom-left and top-right corners of the clip rectangle, offset included.</summary>
    public (Vector2 Min, Vector2 Max) LocalClip
    {
        get
        {
            var half = (ClipSize ?? Vector2.Zero) / 2;
            var centre = ClipCenter + ClipOffset;
            return (centre - half, centre + half);
        }
    }

    /// <summary>True if the world point lies inside the clip rectangle (always, when the panel does not clip).</summary>
    public bool ClipContainsWorldPoint(Vector3 world)
    {
        if (!ClipsContent)
        {
            return true;
        }

        var local = Transform.InverseTransformPoint(world);
        var (min, max) = LocalClip;
        return local.X >= min.X && local.X <= max.X && local.Y >= min.Y && local.Y <= max.Y;
    }

    /// <summary>The clip rectangle on screen through <paramref name="view"/>'s camera (its bounding box if rotated).</summary>
    ScreenRect IWidgetPanel.ScreenClip(CameraView view)
    {
        var (min, max) = LocalClip;
        var a = view.ToScreen(Transform.TransformPoint(new Vector3(min, 0)));
        var b = view.ToScreen(Transform.TransformPoint(new Vector3(max, 0)));
        var low = Vector2.Min(a, b);
        var high = Vector2.Max(a, b);
        return new ScreenRect(low.X, low.Y, high.X - low.X, high.Y - low.Y);
    }
}
