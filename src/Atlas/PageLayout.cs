namespace LastLine.Atlas;

/// <summary>
/// The shape of an atlas page, the same for the pages the build packs and those the game fills as it
/// loads: shelves in <see cref="Columns"/> columns, each picture ringed by <see cref="Border"/> copies
/// of its edge texels, so bilinear filtering at its edge reads what clamping its own texture read, never a neighbour.
/// </summary>
public static class PageLayout
{
    /// <summary>Texels copied out from each edge: bilinear filtering reads half a texel past a quad's edge, so one texel.</summary>
    public const int Border = 1;

    /// <summary>A page's width: room for every small picture of the busiest battle on one page, in a window of the design size.</summary>
    public const int Width = 4096;

    /// <summary>A page's height, see <see cref="Width"/>.</summary>
    public const int Height = 2048;

    /// <summary>
    /// The tallest page the build packs: a scene's pictures at half resolution, the battle's a little
    /// over one page of <see cref="Height"/>, stay on one texture. Every video driver the game runs on draws from textures this big.
    /// </summary>
    public const int MaxHeight = 4096;

    /// <summary>Rows a packed page keeps free below its pictures, for the glyphs of the texts drawn among them.</summary>
    public const int FreeRows = 512;

    /// <summary>Shelves stand in two columns: the battle's lanes, the widest of its pictures, take a column's width.</summary>
    public const int Columns = 2;

    public const int BytesPerTexel = 4;

    /// <summary>
    /// Pictures taller than this get textures of their own: backgrounds and panels are drawn once a
    /// frame, first or alone, and would leave most of a shelf empty beside them.
    /// </summary>
    public const int MaxPictureHeight = Height / 8;

    /// <summary>Pictures wider than a column get textures of their own.</summary>
    public const int MaxPictureWidth = (Width / Columns) - (2 * Border);

    /// <summary>Whether a picture of this many texels goes on a page.</summary>
    public static bool Fits(int width, int height) => width <= MaxPictureWidth && height <= MaxPictureHeight;

    /// <summary>
    /// The texels of a <paramref name="width"/> x <paramref name="height"/> picture with
    /// <see cref="Border"/> texels around it, each a copy of the nearest edge texel.
    /// </summary>
    public static byte[] WithBorder(ReadOnlySpan<byte> rgba, int width, int height)
    {
        var outWidth = width + (2 * Border);
        var outHeight = height + (2 * Border);
        var bordered = new byte[outWidth * outHeight * BytesPerTexel];
        for (var y = 0; y < outHeight; y++)
        {
            var sourceRow = Math.Clamp(y - Border, 0, height - 1) * width * BytesPerTexel;
            var row = bordered.AsSpan(y * outWidth * BytesPerTexel, outWidth * BytesPerTexel);
            rgba.Slice(sourceRow, width * BytesPerTexel).CopyTo(row[(Border * BytesPerTexel)..]);
            for (var x = 0; x < Border; x++)
            {
                rgba.Slice(sourceRow, BytesPerTexel).CopyTo(row[(x * BytesPerTexel)..]);
                rgba.Slice(sourceRow + ((width - 1) * BytesPerTexel), BytesPerTexel).CopyTo(row[((Border + width + x) * BytesPerTexel)..]);
            }
        }

        return bordered;
    }
}
