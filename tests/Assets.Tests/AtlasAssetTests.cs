/*
 * Checks the packed atlases, at full and at half resolution, against the PNG files under Textures.
 * The fixture packs them once for the class, and a test then reads the index of the detail level
 * it needs. Source pictures are decoded and measured with Skia and pages with Raylib, and both
 * sides are brought to the same uint layout so that texels compare directly. Placement and layout
 * are judged from the index alone, texels by walking the pages through ForEachPage. Problems are
 * mostly gathered in a list and asserted at the end, so one failure can name several pictures.
 */
using LastLine.Atlas;
using Raylib_cs;
using SkiaSharp;

namespace LastLine.Assets.Tests;

/// <summary>
/// The atlas pages the build packs, checked against the pictures they come from: every picture with
/// anything visible has one place, shared with others when it fits a shelf, else (at half
/// resolution; at full it stays loose) alone on a page;
/// shared places stay on their page's packed rows and apart; and the page's texels are the picture's,
/// read here by another decoder.
/// </summary>
public sealed class AtlasAssetTests(PackedAtlasFolder atlases) : IClassFixture<PackedAtlasFolder>
{
    /// <summary>
    /// Pixels that KeptPart adds on each side of the visible part. The number is written out here
    /// and not taken from the packer, so a packer that keeps another margin fails the first test.
    /// </summary>
    private const int Margin = 2;

    public static TheoryData<bool> Details => [true, false];

    [Theory]
    [MemberData(nameof(Details))]
    public void EveryVisiblePictureHasOnePlaceOnASharedPageWhenItFitsAShelfElseAloneAtHalfResolution(bool halfResolution)
    {
        var index = atlases.Index(halfResolution);
        var problems = new List<string>();
        foreach (var (path, file) in Pictures())
        {
            SKRectI kept;
            using (var bitmap = Decode(file))
            {
                kept = KeptPart(bitmap);
            }

            // Halving rounds down but never below one texel: a kept part of 401 x 1 becomes 200 x
            // 1. An empty part becomes 1 x 1 at half resolution and so counts as fitting, which is
            // why the next check also looks at kept.IsEmpty.
            var size = halfResolution ? (Math.Max(1, kept.Width / 2), Math.Max(1, kept.Height / 2)) : (kept.Width, kept.Height);
            var fits = size.Item1 <= PageLayout.MaxPictureWidth && size.Item2 <= PageLayout.MaxPictureHeight;
            var placed = index.Pictures.TryGetValue(path, out var picture);
            // The first comparison demands that a path is either placed or loose, not both and not
            // neither. The second fixes which: a visible picture too big for a shelf is loose at
            // full resolution and placed at half, and a fully transparent one is loose at both.
            if (placed == index.Loose.Contains(path) || placed != (!kept.IsEmpty && (fits || halfResolution)))
            {
                problems.Add($"{path}: placed {placed}, loose {index.Loose.Contains(path)}, visible {!kept.IsEmpty}, fits a shelf {fits}");
            }
            else if (picture is not null && IsAlone(index, picture) == fits)
            {
                // Reached for a placed picture whose sharing is wrong: one that fits a shelf must
                // not count as alone, and one that doesn't fit must.
                problems.Add($"{path}: of {size} texels, alone on its page {IsAlone(index, picture)}");
            }
            else if (picture is not null && (Kept(picture) != kept || (picture.Place.Width, picture.Place.Height) != size))
            {
                problems.Add($"{path}: keeps {picture.Kept} in {picture.Place}, its visible part with the margin is {kept}, of {size} texels");
            }
        }

        // The loop above goes from files to index, so a path in the index that has no file would
        // pass it. This looks the other way, through placed and loose paths alike.
        var unknown = index.Pictures.Keys.Concat(index.Loose).Except(Pictures().Select(p => p.Path)).ToList();
        Assert.True(problems.Count == 0 && unknown.Count == 0, string.Join("; ", problems.Take(10).Concat(unknown.Take(5))));
    }

    [Theory]
    [MemberData(nameof(Details))]
    public void PlacesWithTheirBorderLieOnTheRowsTheirPagePackedAndDoNotOverlap(bool halfResolution)
    {
        var index = atlases.Index(halfResolution);
        var problems = new List<string>();
        foreach (var (page, number) in index.Pages.Select((p, i) => (p, i)))
        {
            var columnWidth = page.Width / PageLayout.Columns;
            // A shared place is grown by its border, since the border's texels must be kept apart
            // from the neighbours too. Pictures alone on a page have no border and would stick out
            // of the page if grown.
            var cells = index.Pictures.Values.Where(p => p.Page == number && !IsAlone(index, p))
                .Select(p => (p.Path, Cell: SKRectI.Inflate(Rect(p.Place), PageLayout.Border, PageLayout.Border))).ToList();
            // Right is exclusive, so the last texel is at Right - 1: with columns 2048 wide, a
            // cell from 2000 to 2048 ends at 2047 and stays in column 0, while one ending at 2049
            // reaches column 1. Left is tested for being negative by itself because integer
            // division would turn -1 into column 0.
            problems.AddRange(cells
                .Where(c => c.Cell.Left < 0 || c.Cell.Top < 0 || c.Cell.Left / columnWidth != (c.Cell.Right - 1) / columnWidth || c.Cell.Bottom > page.TakenRows[c.Cell.Left / columnWidth])
                .Select(c => $"{c.Path} at {c.Cell} leaves the packed rows of its column on {page.File}"));
            // Sorting by left edge lets the inner loop stop at the first cell that starts at or
            // beyond the right edge of cell i, as the cells after it start no further left.
            var sorted = cells.OrderBy(c => c.Cell.Left).ToList();
            for (var i = 0; i < sorted.Count; i++)
            {
                for (var j = i + 1; j < sorted.Count && sorted[j].Cell.Left < sorted[i].Cell.Right; j++)
                {
                    var (a, b) = (sorted[i].Cell, sorted[j].Cell);
                    // Edges are exclusive on the right and bottom, so cells that only touch, such
                    // as 0 to 10 and 10 to 20, don't overlap.
                    if (a.Left < b.Right && b.Left < a.Right && a.Top < b.Bottom && b.Top < a.Bottom)
                    {
                        problems.Add($"{sorted[i].Path} and {sorted[j].Path} overlap on {page.File}");
                    }
                }
            }
        }

        Assert.True(problems.Count == 0, string.Join("; ", problems.Take(10)));
    }

    [Fact]
    public void AtFullResolutionEachPlaceAndItsBorderHoldThePicturesTexelsAndEdge()
    {
        var index = atlases.Index(halfResolution: false);
        var files = Pictures().ToDictionary(p => p.Path, p => p.File);
        var problems = new List<string>();
        ForEachPage(index, halfResolution: false, (page, pictures) =>
        {
            foreach (var picture in pictures)
            {
                using var source = Decode(files[picture.Path]);
                var (kept, place) = (Kept(picture), picture.Place);
                // A picture alone fills its page, so there is no texel around it to read; with a
                // border the reader would run outside the page's memory.
                var border = IsAlone(index, picture) ? 0 : PageLayout.Border;
                // Once ten problems are found no further row is read, for this picture or for
                // later ones.
                for (var y = -border; y < place.Height + border && problems.Count < 10; y++)
                {
                    for (var x = -border; x < place.Width + border; x++)
                    {
                        // Clamping makes the border expect the nearest edge texel: x = -1 expects
                        // column 0, and x = place.Width expects column place.Width - 1.
                        var expected = Texel(source, kept.Left + Math.Clamp(x, 0, place.Width - 1), kept.Top + Math.Clamp(y, 0, place.Height - 1));
                        var actual = page(place.X + x, place.Y + y);
                        if (expected != actual)
                        {
                            problems.Add($"{picture.Path}: texel {x}, {y} is {actual:x8} on the page, {expected:x8} in the picture");
                            // Leaves only this row, so a picture shifted by one texel reports one
                            // problem a row and not one a texel.
                            break;
                        }
                    }
                }
            }
        });

        Assert.True(problems.Count == 0, string.Join("; ", problems));
    }

    [Fact]
    public void AtHalfResolutionEachPlaceHoldsThePicturesKeptPartHalvedAsTheGameHalvesIt()
    {
        var index = atlases.Index(halfResolution: true);
        var files = Pictures().ToDictionary(p => p.Path, p => p.File);
        var problems = new List<string>();
        ForEachPage(index, halfResolution: true, (page, pictures) =>
        {
            foreach (var picture in pictures)
            {
                using var source = Decode(files[picture.Path]);
                var halved = Halved(source, Kept(picture));
                try
                {
                    var place = picture.Place;
                    // The scan below takes its coordinates from the place, so the sizes have to
                    // agree before texels of the halved image are read.
                    Assert.Equal((place.Width, place.Height), (halved.Width, halved.Height));
                    // Texels are numbered row by row: in a place 200 wide, number 205 is x = 5, y
                    // = 1. The default is -1 because 0 is a real texel number and couldn't stand
                    // for "no difference".
                    var first = Enumerable.Range(0, place.Width * place.Height)
                        .FirstOrDefault(i => Raylib.GetImageColor(halved, i % place.Width, i / place.Width) is var c
                            && ((uint)c.R | ((uint)c.G << 8) | ((uint)c.B << 16) | ((uint)c.A << 24)) != page(place.X + (i % place.Width), place.Y + (i / place.Width)), -1);
                    if (first >= 0)
                    {
                        problems.Add($"{picture.Path}: texel {first % place.Width}, {first / place.Width} differs from the picture halved");
                    }
                }
                finally
                {
                    Raylib.UnloadImage(halved);
                }
            }
        });

        Assert.True(problems.Count == 0, string.Join("; ", problems.Take(10)));
    }

    /// <summary>The part of the picture, as this decoder read it, halved by the game's filter.</summary>
    private static unsafe Image Halved(SKBitmap source, SKRectI kept)
    {
        // Raylib allocates the pixels in native memory, so the caller must unload the returned
        // image.
        var image = Raylib.GenImageColor(source.Width, source.Height, new Color(0, 0, 0, 0));
        // Both sides are RGBA with four bytes a pixel and no padding between rows, so the whole
        // picture can be copied as one block.
        source.GetPixelSpan().CopyTo(new Span<byte>(image.Data, source.Width * source.Height * 4));
        // The crop comes before the halving, so pixels outside the kept part can't bleed into its
        // edge through the filter.
        Raylib.ImageCrop(ref image, new Rectangle(kept.Left, kept.Top, kept.Width, kept.Height));
        PictureCut.Halve(ref image);
        return image;
    }

    /// <summary>Each page decoded by Raylib (as the game does) with the pictures on it; the page is read as RGBA packed in a uint, red lowest.</summary>
    private unsafe void ForEachPage(AtlasIndex index, bool halfResolution, Action<Func<int, int, uint>, List<AtlasPicture>> check)
    {
        foreach (var (page, number) in index.Pages.Select((p, i) => (p, i)))
        {
            var image = Raylib.LoadImage(Path.Combine(atlases.DetailFolder(halfResolution), page.File));
            try
            {
                // The pointer cast and the row stride below hold only for four-byte RGBA of the
                // indexed width, so both are settled before a texel is read.
                Assert.Equal((PixelFormat.UncompressedR8G8B8A8, page.Width), (image.Format, image.Width));
                var texels = (uint*)image.Data;
                var width = image.Width;
                // The reader checks no bounds and points into the image that is unloaded below, so
                // check must stay inside the page and must not keep the delegate after it returns.
                check((x, y) => texels[(y * width) + x], [.. index.Pictures.Values.Where(p => p.Page == number)]);
            }
            finally
            {
                Raylib.UnloadImage(image);
            }
        }
    }

    /// <summary>
    /// The path is the index's key: resources/Textures/Battle/Lane.png gives
    /// "Textures/Battle/Lane", with forward slashes on Windows too. The folder is walked anew each
    /// time the result is enumerated.
    /// </summary>
    private static IEnumerable<(string Path, string File)> Pictures() =>
        Directory.EnumerateFiles(Path.Combine(ResourceFolder.Root, "Textures"), "*.png", SearchOption.AllDirectories)
            .Select(file => (Path.ChangeExtension(Path.GetRelativePath(ResourceFolder.Root, file), null).Replace('\\', '/'), file));

    /// <summary>The picture's own RGBA, not premultiplied, as it is stored in the file.</summary>
    private static SKBitmap Decode(string file)
    {
        using var codec = SKCodec.Create(file);
        // Asking for Rgba8888 fixes the byte order that Texel, KeptPart and Halved rely on,
        // whatever the platform's usual order is. Unpremul keeps the colour of half-transparent
        // pixels from being scaled by their alpha. The caller disposes the bitmap.
        var bitmap = new SKBitmap(new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        Assert.Equal(SKCodecResult.Success, codec.GetPixels(bitmap.Info, bitmap.GetPixels()));
        return bitmap;
    }

    /// <summary>
    /// Packs red lowest and alpha highest, as ForEachPage reads a page: the bytes 10, 20, 30, 40 in
    /// hex give 0x40302010.
    /// </summary>
    private static uint Texel(SKBitmap bitmap, int x, int y)
    {
        var pixel = bitmap.GetPixelSpan().Slice(((y * bitmap.Width) + x) * 4, 4);
        return pixel[0] | ((uint)pixel[1] << 8) | ((uint)pixel[2] << 16) | ((uint)pixel[3] << 24);
    }

    /// <summary>The rectangle of pixels that are not fully transparent, grown by the margin the game keeps; empty when none is.</summary>
    private static SKRectI KeptPart(SKBitmap bitmap)
    {
        // The edges start inside out, so the first visible pixel replaces all four, and right is
        // still -1 at the end if there was none.
        int left = bitmap.Width, top = bitmap.Height, right = -1, bottom = -1;
        var pixels = bitmap.GetPixelSpan();
        for (var y = 0; y < bitmap.Height; y++)
        {
            for (var x = 0; x < bitmap.Width; x++)
            {
                if (pixels[(((y * bitmap.Width) + x) * 4) + 3] != 0)
                {
                    (left, top, right, bottom) = (Math.Min(left, x), Math.Min(top, y), Math.Max(right, x), Math.Max(bottom, y));
                }
            }
        }

        // Right and bottom are the last visible pixels, hence the + 1 to make them exclusive. In a
        // 10 x 10 picture whose one visible pixel is at 1, 5, the result runs from 0, 3 to 4, 8:
        // the left margin is cut at the picture's edge, the others are whole.
        return right < 0 ? SKRectI.Empty
            : new SKRectI(Math.Max(0, left - Margin), Math.Max(0, top - Margin), Math.Min(bitmap.Width, right + 1 + Margin), Math.Min(bitmap.Height, bottom + 1 + Margin));
    }

    /// <summary>A picture too big for a shelf fills a page of its own, clamped at its edges as its own texture was.</summary>
    private static bool IsAlone(AtlasIndex index, AtlasPicture picture) =>
        picture.Place == new AtlasPlace(0, 0, index.Pages[picture.Page].Width, index.Pages[picture.Page].Height)
        && index.Pictures.Values.Count(p => p.Page == picture.Page) == 1;

    /// <summary>
    /// Turns position and size into edges, so that it compares with KeptPart: 2, 0 with size 401 x
    /// 98 gives the edges 2, 0, 403, 98. The casts drop fractions.
    /// </summary>
    private static SKRectI Kept(AtlasPicture picture) =>
        new((int)picture.Kept.X, (int)picture.Kept.Y, (int)(picture.Kept.X + picture.Kept.Width), (int)(picture.Kept.Y + picture.Kept.Height));

    private static SKRectI Rect(AtlasPlace place) => new(place.X, place.Y, place.X + place.Width, place.Y + place.Height);
}
