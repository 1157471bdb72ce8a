using System.Numerics;
using Raylib_cs;

namespace LastLine.Desktop;

/// <summary>
/// Pages of video memory that the pictures of a scene (and the glyphs of its texts) are packed into as they are loaded, so that
/// sprites drawn one after the other share a texture and Raylib's batch does not break between them:
/// a battle frame draws a few hundred sprites, which from textures of their own cost a draw call each.
/// Each picture keeps a <see cref="Border"/> of copies of its edge texels around it, so bilinear
/// filtering at its edge reads what clamping its own texture read, never a neighbour. A page is
/// released when the last picture on it is.
/// </summary>
public sealed class TextureAtlas(int pageWidth, int pageHeight) : IDisposable
{
    /// <summary>Texels copied out from each edge: bilinear filtering reads half a texel past a quad's edge, so one texel.</summary>
    public const int Border = 1;

    /// <summary>A page's width: room for every small picture of the busiest battle on one page, in a window of the design size.</summary>
    public const int DefaultPageWidth = 4096;

    /// <summary>A page's height, see <see cref="DefaultPageWidth"/>.</summary>
    public const int DefaultPageHeight = 2048;

    /// <summary>Shelves stand in two columns: the battle's lanes, the widest of its pictures, take a column's width.</summary>
    public const int Columns = 2;

    private const int BytesPerTexel = 4;

    private readonly List<(Texture2D Texture, ShelfPacker Shelves)> pages = [];

    /// <summary>
    /// Pictures taller than this get textures of their own: backgrounds and panels are drawn once a
    /// frame, first or alone, and would leave most of a shelf empty beside them.
    /// </summary>
    public int MaxPictureHeight => pageHeight / 8;

    /// <summary>Pictures wider than a column get textures of their own.</summary>
    public int MaxPictureWidth => (pageWidth / Columns) - (2 * Border);

    public int Pages => pages.Count;

    /// <summary>Video memory of the pages: each is allocated whole.</summary>
    public long Bytes => (long)pages.Count * pageWidth * pageHeight * BytesPerTexel;

    public bool Holds(Texture2D texture) => pages.Exists(p => p.Texture.Id == texture.Id);

    /// <summary>
    /// Copies a <paramref name="width"/> x <paramref name="height"/> picture of RGBA texels onto a page;
    /// false when it is too big for one, or no page can be had.
    /// </summary>
    /// <param name="offset">Where its top-left texel landed on <paramref name="page"/>.</param>
    public bool TryAdd(ReadOnlySpan<byte> rgba, int width, int height, out Texture2D page, out Vector2 offset)
    {
        page = default;
        offset = default;
        if (width > MaxPictureWidth || height > MaxPictureHeight)
        {
            return false;
        }

        var cellWidth = width + (2 * Border);
        var cellHeight = height + (2 * Border);
        (int X, int Y) corner = default;
        var index = pages.FindIndex(p => p.Shelves.TryPlace(cellWidth, cellHeight, out corner));
        if (index < 0)
        {
            if (!TryAddPage())
            {
                return false;
            }

            index = pages.Count - 1;
            pages[index].Shelves.TryPlace(cellWidth, cellHeight, out corner);
        }

        page = pages[index].Texture;
        offset = new Vector2(corner.X + Border, corner.Y + Border);
        Raylib.UpdateTextureRec(page, new Rectangle(corner.X, corner.Y, cellWidth, cellHeight), WithBorder(rgba, width, height));
        return true;
    }

    /// <summary>Gives back the place of the picture at <paramref name="offset"/> on <paramref name="page"/>; false when the page is none of these.</summary>
    public bool Release(Texture2D page, Vector2 offset)
    {
        var index = pages.FindIndex(p => p.Texture.Id == page.Id);
        if (index < 0)
        {
            return false;
        }

        var shelves = pages[index].Shelves;
        shelves.Release(((int)offset.X - Border, (int)offset.Y - Border));
        if (shelves.Live == 0)
        {
            Raylib.UnloadTexture(page);
            pages.RemoveAt(index);
        }

        return true;
    }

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

    public void Dispose()
    {
        foreach (var (texture, _) in pages)
        {
            Raylib.UnloadTexture(texture);
        }

        pages.Clear();
    }

    /// <summary>A page filtered and clamped as a picture's own texture is; its texels are never read before a picture is copied on them.</summary>
    private unsafe bool TryAddPage()
    {
        var texture = new Texture2D
        {
            Id = Rlgl.LoadTexture(null, pageWidth, pageHeight, PixelFormat.UncompressedR8G8B8A8, 1),
            Width = pageWidth,
            Height = pageHeight,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        if (!Raylib.IsTextureValid(texture))
        {
            return false;
        }

        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        pages.Add((texture, new ShelfPacker(pageWidth, pageHeight, Columns)));
        return true;
    }
}
