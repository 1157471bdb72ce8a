using System.Numerics;
using LastLine.Platform.Core;
using LastLine.Platform.Rendering;

namespace LastLine.Platform.UI;

/// <summary>
/// Something drawn by the UI toolkit: a rectangle of <see cref="Width"/> × <see cref="Height"/> local
/// layout units around its <see cref="Pivot"/>, tinted by <see cref="Color"/>. Widgets draw after the
/// sprites of their camera, ordered by the depth of their panel, then <see cref="Depth"/>, then
/// hierarchy order. A widget is visible while it is enabled on an active object.
/// </summary>
public abstract class UIWidget : Component, IWidgetDrawable
{
    public float Width { get; set; } = 100;

    public float Height { get; set; } = 100;

    /// <summary>Fraction of the rectangle, (0, 0) bottom-left, that sits on the object's position.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Order within the panel: higher draws in front and is hit first.</summary>
    public int Depth { get; set; }

    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>Takes the pointer even without a button, so nothing beneath it is pressed (a dialog's dimmer).</summary>
    public bool BlocksInput { get; set; }

    public Vector2 Size
    {
        get => new(Width, Height);
        set => (Width, Height) = (value.X, value.Y);
    }

    /// <summary>The panel whose depth and alpha this widget takes: the nearest one above it, its own object included.</summary>
    public UIPanel? Panel => GameObject.GetComponentInParent<UIPanel>();

    /// <summary>Bottom-left corner of the rectangle in local layout units.</summary>
    public Vector2 LocalMin => new(-Pivot.X * Width, -Pivot.Y * Height);

    /// <summary>True if the world point lies on the rectangle.</summary>
    public bool ContainsWorldPoint(Vector3 world)
    {
        var local = Transform.InverseTransformPoint(world);
        var min = LocalMin;
        return local.X >= min.X && local.X <= min.X + Width && local.Y >= min.Y && local.Y <= min.Y + Height;
    }

    /// <summary>Widgets bring the toolkit's pointer handling into the frame.</summary>
    protected internal override void Awake() => UIInput.For(Engine);

    internal abstract void AppendDrawCommands(DrawList list, in WidgetDrawContext context);

    void IWidgetDrawable.AppendDrawCommands(DrawList list, in WidgetDrawContext context) => AppendDrawCommands(list, context);

    /// <summary>The tint with the alpha of the panels above.</summary>
    internal Color FinalColor(in WidgetDrawContext context) => Color.WithAlpha(Color.A * context.Alpha);
}
