using System.Numerics;
using LastLine.Platform.Core;
using LastLine.Platform.Rendering;

namespace LastLine.Platform.UI;

/// <summary>
/// A line (or, with <see cref="MaxWidth"/>, a wrapped block) of text in the bundled font. The text is
/// placed in the widget's rectangle by <see cref="Alignment"/> and centred on it vertically.
/// </summary>
public sealed class UILabel : UIWidget
{
    public string Text { get; set; } = "";

    /// <summary>Text height in local layout units.</summary>
    public float FontSize { get; set; } = 24;

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    /// <summary>Outline (or shadow) colour; alpha 0 means none.</summary>
    public Color OutlineColor { get; set; } = Color.Clear;

    /// <summary>Outline thickness in local layout units; 0 means none.</summary>
    public float OutlineWidth { get; set; }

    /// <summary>Width at which the text wraps, in local layout units; 0 means it never wraps.</summary>
    public float MaxWidth { get; set; }

    internal override void AppendDrawCommands(DrawList list, in WidgetDrawContext context)
    {
        if (Text.Length == 0)
        {
            return;
        }

        var view = context.View;
        var scale = Transform.LossyScale;
        var pixels = view.ToScreenSize(new Vector2(MaxWidth, FontSize), scale);
        var outline = view.ToScreenSize(new Vector2(0, OutlineWidth), scale).Y;
        var color = FinalColor(context);
        list.Add(new DrawCommand
        {
            Kind = DrawKind.Text,
            Color = color,
            Text = Text,
            Position = view.ToScreen(Transform.TransformPoint(new Vector3(LocalAnchor(), 0))),
            Size = new Vector2(pixels.X, 0),
            FontSize = pixels.Y,
            Alignment = Alignment,
            OutlineColor = OutlineColor.WithAlpha(OutlineColor.A * color.A),
            OutlineWidth = outline,
            Rotation = Transform.Rotation,
            Clip = context.Clip,
        });
    }

    /// <summary>The point of the rectangle the text hangs on: its left, middle or right edge, halfway up.</summary>
    private Vector2 LocalAnchor()
    {
        var min = LocalMin;
        var x = Alignment switch
        {
            TextAlignment.Left => min.X,
            TextAlignment.Right => min.X + Width,
            _ => min.X + Width / 2,
        };
        return new Vector2(x, min.Y + Height / 2);
    }
}
