using System.Numerics;
using LastLine.Platform.Core;
using LastLine.Platform.Resources;

namespace LastLine.Platform.Rendering;

/// <summary>
/// One thing for the host to draw, already in virtual-screen layout pixels (origin bottom-left) with
/// every tint, alpha and fill crop applied; the host only maps the virtual screen onto its window.
/// </summary>
public struct DrawCommand
{
    public DrawKind Kind;

    /// <summary>Final tint including alpha; for <see cref="DrawKind.Clear"/> the fill colour.</summary>
    public Color Color;

    /// <summary>Sprite only.</summary>
    public Texture? Texture;

    /// <summary>Sprite: pixel rectangle in the texture, top-left origin, already cropped by the fill amount.</summary>
    public RectangleF Source;

    /// <summary>Sprite: screen position of the pivot. Text: the anchor.</summary>
    public Vector2 Position;

    /// <summary>Sprite: on-screen size of the (cropped) quad. Text: box size, 0 meaning unbounded.</summary>
    public Vector2 Size;

    /// <summary>Sprite: the pivot inside the quad, measured from the quad's bottom-left corner (of the mirrored picture when flipped).</summary>
    public Vector2 Origin;

    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation;

    public bool FlipX;

    public bool FlipY;

    public string? Text;

    /// <summary>Text height in layout pixels.</summary>
    public float FontSize;

    /// <summary>Horizontal placement; text is centred vertically on <see cref="Position"/>.</summary>
    public TextAlignment Alignment;

    /// <summary>Outline or shadow colour; alpha 0 means none.</summary>
    public Color OutlineColor;

    /// <summary>Outline thickness in layout pixels, 0 meaning none.</summary>
    public float OutlineWidth;

    /// <summary>Scissor rectangle of a clipping panel, if any.</summary>
    public ScreenRect? Clip;
}
