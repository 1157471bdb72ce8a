using LastLine.Platform.Resources;
using Raylib_cs;
using Rectangle = Raylib_cs.Rectangle;

namespace LastLine.Atlas;

/// <summary>
/// How a picture is kept in video memory, the same whether the build packs it on an atlas page or
/// the game loads it from its own file: cut to its visible part grown by <see cref="Margin"/>, and
/// halved for a window no larger than the design size (pictures are made at twice their on-screen size).
/// </summary>
public static class PictureCut
{
    /// <summary>Transparent pixels kept around the visible part, so filtering fades its edge out as before the cut.</summary>
    public const int Margin = 2;

    /// <summary>The visible part of a picture grown by <see cref="Margin"/>; empty when nothing of it shows.</summary>
    public static RectangleF KeptPart(Rectangle visible, int width, int height)
    {
        if (visible.Width <= 0 || visible.Height <= 0)
        {
            return default;
        }

        var left = Math.Max(0, (int)visible.X - Margin);
        var top = Math.Max(0, (int)visible.Y - Margin);
        var right = Math.Min(width, (int)(visible.X + visible.Width) + Margin);
        var bottom = Math.Min(height, (int)(visible.Y + visible.Height) + Margin);
        return new RectangleF(left, top, right - left, bottom - top);
    }

    /// <summary>Cuts a decoded picture to its kept part, halved when <paramref name="halfResolution"/>; the part of the whole picture kept.</summary>
    public static RectangleF Cut(ref Image image, bool halfResolution)
    {
        var kept = KeptPart(AlphaBorder.Of(image), image.Width, image.Height);
        if (kept.Width > 0 && (kept.Width < image.Width || kept.Height < image.Height))
        {
            Raylib.ImageCrop(ref image, new Rectangle(kept.X, kept.Y, kept.Width, kept.Height));
        }

        if (kept.Width > 0 && halfResolution)
        {
            Halve(ref image);
        }

        return kept;
    }

    /// <summary>Half the width and height, at least one pixel each.</summary>
    public static void Halve(ref Image image) => Raylib.ImageResize(ref image, Math.Max(1, image.Width / 2), Math.Max(1, image.Height / 2));
}
