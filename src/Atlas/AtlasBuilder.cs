using System.Collections.Concurrent;
using LastLine.Platform.Resources;
using Raylib_cs;

namespace LastLine.Atlas;

/// <summary>
/// Packs the game's pictures onto atlas pages, a few by scene (<see cref="AtlasScenes"/>), once for
/// each detail the game draws at without mipmaps (half and full resolution), each picture cut as
/// <see cref="PictureCut"/> keeps it. Pages are written as QOI files, which decode several times
/// faster than PNG; only their rows in use are written,
/// and a page is as tall as those and <see cref="PageLayout.FreeRows"/> more. At half resolution, the
/// window of the design size, a picture too big for a shelf gets a page of its own; at full
/// resolution it stays loose, as those with nothing visible or that do not decode: the game loads
/// them from their own files (full-resolution copies of the big pictures would add a third to the download).
/// </summary>
public static class AtlasBuilder
{
    public const string PageExtension = ".qoi";

    private const string Textures = "Textures";

    /// <summary>Writes the atlases of <paramref name="resourcesRoot"/>'s pictures into <paramref name="outputFolder"/>, one folder a detail, replacing what was there.</summary>
    public static void Build(string resourcesRoot, string outputFolder)
    {
        var pictures = Directory.EnumerateFiles(Path.Combine(resourcesRoot, Textures), "*.png", SearchOption.AllDirectories)
            .Select(file => (Path: Path.ChangeExtension(Path.GetRelativePath(resourcesRoot, file), null).Replace('\\', '/'), File: file))
            .OrderBy(p => p.Path, StringComparer.Ordinal)
            .ToList();
        foreach (var halfResolution in new[] { true, false })
        {
            var folder = Path.Combine(outputFolder, AtlasIndex.Detail(halfResolution));
            if (Directory.Exists(folder))
            {
                Directory.Delete(folder, recursive: true);
            }

            Directory.CreateDirectory(folder);
            var index = new AtlasIndex();
            foreach (var scene in pictures.GroupBy(p => AtlasScenes.Of(p.Path)).OrderBy(g => g.Key, StringComparer.Ordinal))
            {
                Pack(scene.Key, Cut(scene, halfResolution), halfResolution, index, folder);
            }

            index.Write(folder);
        }
    }

    /// <summary>Every picture decoded and cut, in parallel: decoding is most of the build's work.</summary>
    private static List<(string Path, Image Image, RectangleF Kept, long Bytes)> Cut(IEnumerable<(string Path, string File)> pictures, bool halfResolution)
    {
        var cut = new ConcurrentBag<(string, Image, RectangleF, long)>();
        Parallel.ForEach(pictures, picture =>
        {
            // One that does not decode is left loose: the game says so and draws its stand-in.
            var image = Raylib.LoadImage(picture.File);
            var kept = Raylib.IsImageValid(image) ? PictureCut.Cut(ref image, halfResolution) : default;
            if (kept.Width > 0)
            {
                Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            }

            cut.Add((picture.Path, image, kept, new FileInfo(picture.File).Length));
        });

        // Tallest first, so each shelf opens at the height of what fills it.
        return [.. cut.OrderByDescending(c => c.Item2.Height).ThenByDescending(c => c.Item2.Width).ThenBy(c => c.Item1, StringComparer.Ordinal)];
    }

    private static void Pack(string scene, List<(string Path, Image Image, RectangleF Kept, long Bytes)> pictures, bool halfResolution, AtlasIndex index, string folder)
    {
        var pages = new List<(ShelfPacker Shelves, byte[] Texels, int Number)>();
        foreach (var (path, image, kept, bytes) in pictures)
        {
            if (kept.Width <= 0 || (!halfResolution && !PageLayout.Fits(image.Width, image.Height)))
            {
                index.Loose.Add(path);
            }
            else if (!PageLayout.Fits(image.Width, image.Height))
            {
                PackAlone(scene, new AtlasPicture(path, index.Pages.Count, kept, new AtlasPlace(0, 0, image.Width, image.Height), bytes), image, index, folder);
            }
            else
            {
                var (page, corner) = Place(pages, image.Width + (2 * PageLayout.Border), image.Height + (2 * PageLayout.Border), index);
                var place = new AtlasPlace(corner.X + PageLayout.Border, corner.Y + PageLayout.Border, image.Width, image.Height);
                Copy(image, corner, page.Texels);
                index.Pictures.Add(path, new AtlasPicture(path, page.Number, kept, place, bytes));
            }

            Raylib.UnloadImage(image);
        }

        foreach (var (shelves, texels, number) in pages)
        {
            var path = Path.Combine(folder, PageFile(scene, number));
            Write(texels, shelves.UsedHeight, path);
            var height = Math.Min(PageLayout.MaxHeight, shelves.UsedHeight + PageLayout.FreeRows);
            index.Pages[number] = new AtlasPage(Path.GetFileName(path), PageLayout.Width, height, new FileInfo(path).Length, [.. shelves.TakenRows]);
        }
    }

    /// <summary>
    /// A picture too big for a shelf on a page of its own, the page as big as the picture: drawn
    /// clamped as its own texture was, it is decoded from a QOI file already cut and halved, which
    /// for the title's picture is most of the work before the first frame.
    /// </summary>
    private static void PackAlone(string scene, AtlasPicture picture, Image image, AtlasIndex index, string folder)
    {
        var file = Path.Combine(folder, PageFile(scene, picture.Page));
        Export(image, file);
        index.Pictures.Add(picture.Path, picture);
        index.Pages.Add(new AtlasPage(Path.GetFileName(file), image.Width, image.Height, new FileInfo(file).Length, [.. Enumerable.Repeat(image.Height, PageLayout.Columns)]));
    }

    private static string PageFile(string scene, int number) => $"{scene}-{number}{PageExtension}";

    /// <summary>A place on the first of the scene's pages with room, else on a new one.</summary>
    private static ((ShelfPacker Shelves, byte[] Texels, int Number) Page, (int X, int Y) Corner) Place(
        List<(ShelfPacker Shelves, byte[] Texels, int Number)> pages, int width, int height, AtlasIndex index)
    {
        foreach (var page in pages)
        {
            if (page.Shelves.TryPlace(width, height, out var corner))
            {
                return (page, corner);
            }
        }

        var added = (new ShelfPacker(PageLayout.Width, PageLayout.MaxHeight, PageLayout.Columns), new byte[PageLayout.Width * PageLayout.MaxHeight * PageLayout.BytesPerTexel], index.Pages.Count);
        // Its file and height are known once the whole scene is packed.
        index.Pages.Add(new AtlasPage(string.Empty, PageLayout.Width, PageLayout.MaxHeight, 0, []));
        pages.Add(added);
        added.Item1.TryPlace(width, height, out var first);
        return (added, first);
    }

    private static unsafe void Copy(Image image, (int X, int Y) corner, byte[] page)
    {
        var bordered = PageLayout.WithBorder(new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * PageLayout.BytesPerTexel), image.Width, image.Height);
        var rowBytes = (image.Width + (2 * PageLayout.Border)) * PageLayout.BytesPerTexel;
        for (var row = 0; row < image.Height + (2 * PageLayout.Border); row++)
        {
            bordered.AsSpan(row * rowBytes, rowBytes).CopyTo(page.AsSpan((((corner.Y + row) * PageLayout.Width) + corner.X) * PageLayout.BytesPerTexel));
        }
    }

    private static unsafe void Write(byte[] texels, int rows, string file)
    {
        var image = Raylib.GenImageColor(PageLayout.Width, rows, new Color(0, 0, 0, 0));
        try
        {
            texels.AsSpan(0, PageLayout.Width * rows * PageLayout.BytesPerTexel).CopyTo(new Span<byte>(image.Data, PageLayout.Width * rows * PageLayout.BytesPerTexel));
            Export(image, file);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private static void Export(Image image, string file)
    {
        if (!Raylib.ExportImage(image, file))
        {
            throw new IOException($"{file}: the page could not be written.");
        }
    }
}
