using System.Numerics;
using LastLine.Atlas;
using Raylib_cs;

namespace LastLine.Desktop;

/// <summary>
/// Pages of video memory that the pictures of a scene (and the glyphs of its texts) are drawn from,
/// so that sprites drawn one after the other share a texture and Raylib's batch does not break between
/// them: a battle frame draws a few hundred sprites, which from textures of their own cost a draw
/// call each. A page is either packed by the build (<see cref="UsePacked"/>), taken whole when its
/// first picture is drawn, or filled here as pictures load (<see cref="TryAdd"/>); glyphs and pictures
/// loaded here also take the free rows below a packed page's pictures (see <see cref="PageLayout"/>).
/// A page is released when the last picture or glyph on it is.
/// </summary>
public sealed class TextureAtlas(int pageWidth, int pageHeight) : IDisposable
{
    /// <summary>Pages filled here; <see cref="Packed"/> names a page the build packed, whose top <see cref="TakenRows"/> hold <see cref="InUse"/> pictures drawn.</summary>
    private readonly List<(Texture2D Texture, ShelfPacker Shelves, string? Packed, IReadOnlyList<int> TakenRows, int InUse)> pages = [];

    public int Pages => pages.Count;

    /// <summary>Video memory of the pages: each is allocated whole.</summary>
    public long Bytes => pages.Sum(p => (long)p.Texture.Width * p.Texture.Height * PageLayout.BytesPerTexel);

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
        if (!PageLayout.Fits(width, height))
        {
            return false;
        }

        var cellWidth = width + (2 * PageLayout.Border);
        var cellHeight = height + (2 * PageLayout.Border);
        (int X, int Y) corner = default;
        var index = pages.FindIndex(p => p.Shelves.TryPlace(cellWidth, cellHeight, out corner));
        if (index < 0)
        {
            if (NewPage(pageWidth, pageHeight) is not { } texture)
            {
                return false;
            }

            pages.Add((texture, new ShelfPacker(pageWidth, pageHeight, PageLayout.Columns), null, new int[PageLayout.Columns], 0));
            index = pages.Count - 1;
            pages[index].Shelves.TryPlace(cellWidth, cellHeight, out corner);
        }

        page = pages[index].Texture;
        offset = new Vector2(corner.X + PageLayout.Border, corner.Y + PageLayout.Border);
        Raylib.UpdateTextureRec(page, new Rectangle(corner.X, corner.Y, cellWidth, cellHeight), PageLayout.WithBorder(rgba, width, height));
        return true;
    }

    /// <summary>
    /// The texture of the page the build packed as <paramref name="key"/>, made from the texels
    /// <paramref name="decode"/> gives (its top rows) when it is not in video memory yet; null when
    /// they cannot be had or no texture that big can. Each picture drawn from it is released as one added.
    /// </summary>
    public unsafe Texture2D? UsePacked(string key, AtlasPage packed, Func<Image?> decode)
    {
        var index = pages.FindIndex(p => p.Packed == key);
        if (index < 0)
        {
            if (decode() is not { } image)
            {
                return null;
            }

            try
            {
                if (NewPage(packed.Width, packed.Height) is not { } texture)
                {
                    return null;
                }

                Raylib.UpdateTextureRec(texture, new Rectangle(0, 0, image.Width, image.Height), new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * PageLayout.BytesPerTexel));
                var shelves = new ShelfPacker(packed.Width, packed.Height, PageLayout.Columns);
                shelves.Take(packed.TakenRows);
                pages.Add((texture, shelves, key, packed.TakenRows, 0));
                index = pages.Count - 1;
            }
            finally
            {
                Raylib.UnloadImage(image);
            }
        }

        var page = pages[index];
        pages[index] = page with { InUse = page.InUse + 1 };
        return page.Texture;
    }

    /// <summary>
    /// Gives back the place of the picture at <paramref name="offset"/> on <paramref name="page"/>; false
    /// when the page is none of these. A place in a packed page's taken rows is the build's, kept for the
    /// next time its picture is drawn (a picture alone on its page starts at its corner, with no border).
    /// </summary>
    public bool Release(Texture2D page, Vector2 offset)
    {
        var index = pages.FindIndex(p => p.Texture.Id == page.Id);
        if (index < 0)
        {
            return false;
        }

        var (texture, shelves, packed, takenRows, inUse) = pages[index];
        var corner = ((int)offset.X - PageLayout.Border, (int)offset.Y - PageLayout.Border);
        if (packed is not null && corner.Item2 < takenRows[Math.Clamp(corner.Item1 / Math.Max(1, shelves.ColumnWidth), 0, takenRows.Count - 1)])
        {
            inUse--;
            pages[index] = pages[index] with { InUse = inUse };
        }
        else
        {
            shelves.Release(corner);
        }

        if (shelves.Live == 0 && inUse == 0)
        {
            Raylib.UnloadTexture(texture);
            pages.RemoveAt(index);
        }

        return true;
    }

    public void Dispose()
    {
        foreach (var page in pages)
        {
            Raylib.UnloadTexture(page.Texture);
        }

        pages.Clear();
    }

    /// <summary>A page filtered and clamped as a picture's own texture is; its texels are never read before a picture is copied on them.</summary>
    private static unsafe Texture2D? NewPage(int width, int height)
    {
        var texture = new Texture2D
        {
            Id = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1),
            Width = width,
            Height = height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        if (!Raylib.IsTextureValid(texture))
        {
            return null;
        }

        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }
}
