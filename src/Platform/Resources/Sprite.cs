using System.Numerics;

namespace LastLine.Platform.Resources;

/// <summary>
/// A rectangle of a texture with a pivot. Textures are made at twice their on-screen size, so by
/// default two texture pixels make one layout unit.
/// </summary>
public sealed class Sprite(Texture texture, RectangleF rect, Vector2 pivot, float pixelsPerUnit = Sprite.DefaultPixelsPerUnit)
{
    public const float DefaultPixelsPerUnit = 2f;

    public Sprite(Texture texture)
        : this(texture, new RectangleF(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.5f))
    {
    }

    public Texture Texture { get; } = texture;

    /// <summary>Pixel rectangle in the texture, origin top-left.</summary>
    public RectangleF Rect { get; } = rect;

    /// <summary>Pivot as a fraction of the rectangle, (0, 0) bottom-left.</summary>
    public Vector2 Pivot { get; } = pivot;

    public float PixelsPerUnit { get; } = pixelsPerUnit;

    public string Name => System.IO.Path.GetFileName(Texture.Path);

    /// <summary>Size in local units.</summary>
    public Vector2 Size => new(Rect.Width / PixelsPerUnit, Rect.Height / PixelsPerUnit);

    public override string ToString() => Texture.Path;
}
