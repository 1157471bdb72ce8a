using System.Numerics;
using LastLine.Platform.Rendering;
using LastLine.Platform.Resources;
using Raylib_cs;

namespace LastLine.Desktop;

/// <summary>
/// A picture in video memory, cut to the rectangle <see cref="Kept"/> of it that is not fully
/// transparent (character frames are mostly empty margin) and possibly stored at a lower resolution,
/// <see cref="TexelsPerPixel"/> texels to a picture pixel. Sprites still name rectangles of the
/// whole picture at full resolution; <see cref="TryCrop"/> turns a sprite command into the quad of
/// the part kept. An empty <see cref="Kept"/> is a picture with nothing to draw, held without a texture.
/// A picture packed in an atlas page starts at the texel <see cref="Offset"/> of it.
/// </summary>
public readonly record struct LoadedTexture(Texture2D Texture, RectangleF Kept, Vector2 TexelsPerPixel, Vector2 Offset = default)
{
    public bool IsEmpty => Kept.Width <= 0 || Kept.Height <= 0;

    /// <summary>Video memory the texture takes, with its mipmaps (a third more) when it has them.</summary>
    public long Bytes
    {
        get
        {
            var pixels = IsEmpty ? 0 : (long)Texture.Width * Texture.Height * 4;
            return Texture.Mipmaps > 1 ? pixels * 4 / 3 : pixels;
        }
    }

    /// <summary>
    /// The command's source rectangle cut to <see cref="Kept"/>, in the texture's own texels, and the
    /// quad shrunk to match: <paramref name="size"/> in layout pixels and <paramref name="origin"/>
    /// measured from its bottom-left corner, like the command's. False when nothing of it is kept.
    /// </summary>
    public bool TryCrop(in DrawCommand command, out RectangleF source, out Vector2 size, out Vector2 origin)
    {
        var s = command.Source;
        var left = MathF.Max(s.X, Kept.X);
        var top = MathF.Max(s.Y, Kept.Y);
        var right = MathF.Min(s.X + s.Width, Kept.X + Kept.Width);
        var bottom = MathF.Min(s.Y + s.Height, Kept.Y + Kept.Height);
        if (right <= left || bottom <= top)
        {
            source = default;
            size = origin = default;
            return false;
        }

        // Shares of the picture cut off at each side, then which side of the quad each lands on.
        var cutLeft = (left - s.X) / s.Width;
        var cutRight = (s.X + s.Width - right) / s.Width;
        var cutTop = (top - s.Y) / s.Height;
        var cutBottom = (s.Y + s.Height - bottom) / s.Height;
        var quadLeft = command.FlipX ? cutRight : cutLeft;
        var quadBottom = command.FlipY ? cutTop : cutBottom;
        source = new RectangleF(
            Offset.X + ((left - Kept.X) * TexelsPerPixel.X),
            Offset.Y + ((top - Kept.Y) * TexelsPerPixel.Y),
            (right - left) * TexelsPerPixel.X,
            (bottom - top) * TexelsPerPixel.Y);
        size = command.Size * new Vector2((right - left) / s.Width, (bottom - top) / s.Height);
        origin = command.Origin - (command.Size * new Vector2(quadLeft, quadBottom));
        return true;
    }
}
