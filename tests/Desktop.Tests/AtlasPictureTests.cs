/*
 * Checks that pictures and glyphs packed on shared atlas pages look exactly as they would in
 * textures of their own, and that pages are freed when nothing uses them. Each test loads through
 * TextureCache or FontCache, then compares texels read back from video memory or the atlas's page
 * counts. The expected texels are made from the source files by OwnTexels or by Raylib's own font
 * loader. Other tests spoil a copy of the built atlases and expect the cache to fall back to
 * packing the pictures itself. BeginFrame comes before the first picture is fetched, because the
 * window scale decides the resolution.
 */
using LastLine.Atlas;
using LastLine.Desktop.Tests.Support;
using LastLine.Platform.Resources;
using LastLine.Platform.Services;
using Raylib_cs;

namespace LastLine.Desktop.Tests;

/// <summary>The texture and font caches in a real (hidden) window, read back from video memory.</summary>
public sealed class AtlasPictureTests(HiddenWindow window) : IClassFixture<HiddenWindow>
{
    /// <summary>What a battle draws side by side: a zombie's frames of every size, the HUD, the bars, and the lanes as wide as a column.</summary>
    private static readonly string[] folders = ["Textures/Characters/Enemies/Enemy_01", "Textures/UI/HUD", "Textures/Effects/Bars", "Textures/Battle"];

    /// <param name="packedByBuild">Drawn from the pages the build packed beside the program, else packed as they load.</param>
    [DisplayTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void EveryTexelOfAPackedPictureIsTheTexelItsOwnTextureHadAndClearingFreesThePage(bool packedByBuild)
    {
        // The fixture has opened the window by now; its graphics context must exist before a
        // texture can be loaded or read back.
        Assert.NotNull(window);
        var pictures = BattlePictures();
        var log = new MemoryLogSink();
        using var cache = new TextureCache(log, packedAtlases: packedByBuild ? PackedAtlases.BesideProgram(log) : null);
        // At scale 1 the pictures load at half resolution, which is the size OwnTexels builds for
        // the comparison.
        cache.BeginFrame(windowScale: 1);

        var loaded = pictures.Select(cache.Get).ToList();

        // One page has to hold the whole set; a second page, or a picture left in a texture of its
        // own, fails here.
        Assert.Equal((1, pictures.Count), (cache.Usage.AtlasPages, cache.Usage.Packed));
        Assert.Empty(log.Lines);
        // Many pictures share a texture, so each page is read back once per texture id rather than
        // once per picture. These images belong to the test and are freed below.
        var pages = loaded.Select(l => l.Texture).DistinctBy(t => t.Id).ToDictionary(t => t.Id, Raylib.LoadImageFromTexture);
        try
        {
            for (var i = 0; i < pictures.Count; i++)
            {
                // The image from OwnTexels is handed over: AssertSameTexels unloads it, while the
                // page stays loaded for the next picture.
                AssertSameTexels(OwnTexels(pictures[i].FilePath), pages[loaded[i].Texture.Id], loaded[i], pictures[i].Path);
            }
        }
        finally
        {
            foreach (var page in pages.Values)
            {
                Raylib.UnloadImage(page);
            }
        }

        // A window grown past the design size loads its pictures again, at full resolution: what was loaded goes, page and all.
        cache.BeginFrame(windowScale: 2);
        Assert.Equal((0, 0, 0L), (cache.Usage.Loaded, cache.Usage.AtlasPages, cache.Usage.Bytes));
    }

    [DisplayFact]
    public void EachGlyphIsDrawnFromThePageWithTheTexelsAndPaddingOfTheFontsOwnTextureUntilTheSizeIsDropped()
    {
        Assert.NotNull(window);
        var fontFile = Path.Combine(ResourceLocator.Find(), DesktopHost.FontFile);
        using var textures = new TextureCache(new MemoryLogSink());
        // The font cache is given the texture cache's atlas, so glyphs and pictures share pages
        // and the page count below covers both.
        var fonts = new FontCache(fontFile, new MemoryLogSink(), textures.Atlas);

        var font = fonts.Get(26);

        Assert.True(textures.Atlas.Holds(font.Texture), "The glyphs are not on an atlas page.");
        // With null and 0 Raylib loads its default set of printable ASCII, which covers the
        // characters compared below.
        var own = Raylib.LoadFontEx(fontFile, 26, null, 0);
        var ownTexels = Raylib.LoadImageFromTexture(own.Texture);
        var page = Raylib.LoadImageFromTexture(font.Texture);
        try
        {
            // Raylib draws a glyph together with its padding, and filtering can read a little
            // beyond that, so the comparison goes out by both widths.
            var reach = font.GlyphPadding + PageLayout.Border;
            foreach (var c in "Level 10 96/9999")
            {
                var (drawn, loaded) = (Rec(font, c), Rec(own, c));
                // Sizes are compared first, because the loops below run over the loaded glyph's
                // size for both images.
                Assert.Equal((loaded.Width, loaded.Height), (drawn.Width, drawn.Height));
                for (var y = -reach; y < loaded.Height + reach; y++)
                {
                    for (var x = -reach; x < loaded.Width + reach; x++)
                    {
                        // Near the edge of the font's texture the reach runs outside it. Clamping
                        // repeats the edge texel, as the texture itself would when sampled there.
                        var expected = Raylib.GetImageColor(ownTexels, Math.Clamp((int)loaded.X + x, 0, ownTexels.Width - 1), Math.Clamp((int)loaded.Y + y, 0, ownTexels.Height - 1));
                        // No clamping here: the page must really hold the surrounding texels, or a
                        // neighbour on the page would bleed into the glyph.
                        var actual = Raylib.GetImageColor(page, (int)drawn.X + x, (int)drawn.Y + y);
                        Assert.True(expected.Equals(actual), $"'{c}' texel {x}, {y} is {actual} on the page, {expected} in the font's texture.");
                    }
                }
            }
        }
        finally
        {
            Raylib.UnloadImage(ownTexels);
            Raylib.UnloadImage(page);
            Raylib.UnloadFont(own);
        }

        // Disposing the font cache gives its glyphs back to the atlas. Nothing else was loaded, so
        // the page must go too.
        fonts.Dispose();
        Assert.Equal(0, textures.Atlas.Pages);
    }

    /// <summary>
    /// Each entry spoils the atlas folder it is handed in a different place: the whole
    /// half-resolution folder, one page file, or the index alone.
    /// </summary>
    public static TheoryData<string, Action<string>> Damages => new()
    {
        { "no atlases were built", folder => Directory.Delete(Path.Combine(folder, "half"), recursive: true) },
        { "a page is cut short", folder => Truncate(Path.Combine(folder, "half", PageOf(folder, "Textures/Battle/Lane"))) },
        { "a line of the index is garbled", folder => File.AppendAllLines(Path.Combine(folder, "half", AtlasIndex.FileName), ["picture\tTextures/Battle/Lane\t0\t0"]) },
    };

    [DisplayTheory]
    [MemberData(nameof(Damages))]
    public void AMissingOrDamagedAtlasIsSaidOnceAndThePicturesLoadFromTheirOwnFiles(string damage, Action<string> spoil)
    {
        Assert.NotNull(window);
        using var copy = new TemporaryFolder();
        // The damage goes into a copy, since the other tests read the atlases beside the program.
        CopyTree(Path.Combine(AppContext.BaseDirectory, PackedAtlases.FolderName), copy.Path);
        // The folder must be spoiled before the cache loads its first picture, or the intact atlas
        // would be used.
        spoil(copy.Path);
        var log = new MemoryLogSink();
        var pictures = BattlePictures();
        using var cache = new TextureCache(log, packedAtlases: new PackedAtlases(copy.Path, log));
        cache.BeginFrame(windowScale: 1);

        var loaded = pictures.Select(cache.Get).ToList();

        // One line is expected for the whole set of pictures, so a warning repeated for each
        // picture fails.
        Assert.True(log.Lines.Count == 1 && log.Contains("atlas"), $"{damage}: {string.Join(" | ", log.Lines)}");
        Assert.All(loaded, l => Assert.True(cache.Atlas.Holds(l.Texture), $"{damage}: a picture was not packed as it loaded."));
        Assert.Equal(pictures.Count, cache.Usage.Packed);
    }

    [DisplayFact]
    public void APagePackedByTheBuildStaysWhileAPictureOrAGlyphOnItIsInUse()
    {
        Assert.NotNull(window);
        var log = new MemoryLogSink();
        var pictures = BattlePictures();
        using var cache = new TextureCache(log, packedAtlases: PackedAtlases.BesideProgram(log));
        cache.BeginFrame(windowScale: 1);
        var first = cache.Get(pictures[0]);
        // Four bytes a pixel: 12 x 20 x 4 = 960 bytes.
        var glyph = new byte[12 * 20 * 4];

        Assert.True(cache.Atlas.TryAdd(glyph, 12, 20, out var page, out var place));

        // The glyph must join the page the picture already uses, so that the two releases below
        // act on the same page.
        Assert.Equal(first.Texture.Id, page.Id);
        Assert.True(place.Y > first.Offset.Y, "The glyph took a place among the packed pictures.");
        // Only one picture was fetched, so after this release the glyph alone keeps the page
        // alive. The second release leaves it without users, and the count drops to 0.
        cache.Atlas.Release(first.Texture, first.Offset);
        Assert.Equal(1, cache.Atlas.Pages);
        cache.Atlas.Release(page, place);
        Assert.Equal(0, cache.Atlas.Pages);
    }

    private static List<Platform.Resources.Texture> BattlePictures()
    {
        var library = new ResourceLibrary(ResourceLocator.Find());
        // Library names have no extension and use forward slashes, so a file
        // Textures\Battle\Lane.png becomes Textures/Battle/Lane on Windows too.
        return folders.SelectMany(f => Directory.GetFiles(Path.Combine(library.Root, f), "*.png", SearchOption.AllDirectories))
            .Select(file => library.LoadTexture(Path.ChangeExtension(Path.GetRelativePath(library.Root, file), null).Replace('\\', '/'))!)
            .ToList();
    }

    private static void CopyTree(string from, string to)
    {
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            // File.Copy creates no folders and refuses to overwrite, so the parent is made first
            // and the target tree must not hold the files yet.
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }

    private static string PageOf(string folder, string picture)
    {
        // The index says which page file holds a picture, so the damage hits a page in use however
        // the build arranged them. The index must still be readable at this point.
        var index = AtlasIndex.Read(Path.Combine(folder, "half"));
        return index.Pages[index.Pictures[picture].Page].File;
    }

    private static void Truncate(string file)
    {
        // OpenWrite keeps the existing content, so SetLength cuts off the tail: a file of 900
        // bytes keeps its first 300.
        using var stream = File.OpenWrite(file);
        stream.SetLength(stream.Length / 3);
    }

    /// <summary>
    /// Recs is a raw pointer to one rectangle per glyph, in glyph order, so the character is first
    /// turned into its glyph index.
    /// </summary>
    private static unsafe Rectangle Rec(Font font, char c) => font.Recs[Raylib.GetGlyphIndex(font, c)];

    /// <summary>The picture as it was stored in a texture of its own: cut to its visible part and its margin, at half resolution.</summary>
    private static Image OwnTexels(string file)
    {
        var image = Raylib.LoadImage(file);
        var kept = PictureCut.KeptPart(Raylib.GetImageAlphaBorder(image, 0), image.Width, image.Height);
        Raylib.ImageCrop(ref image, new Rectangle(kept.X, kept.Y, kept.Width, kept.Height));
        // Halving rounds down, so 5 pixels become 2, and the floor of 1 keeps a side one pixel
        // long from vanishing.
        Raylib.ImageResize(ref image, Math.Max(1, image.Width / 2), Math.Max(1, image.Height / 2));
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        return image;
    }

    /// <summary>Each texel of <paramref name="own"/> and, one texel out, the ring that clamping its own texture read.</summary>
    private static void AssertSameTexels(Image own, Image page, LoadedTexture loaded, string name)
    {
        try
        {
            var border = PageLayout.Border;
            for (var y = -border; y < own.Height + border; y++)
            {
                for (var x = -border; x < own.Width + border; x++)
                {
                    // With a border of 1 and a width of 10, x runs from -1 to 10 and reads columns
                    // 0 to 9, the edge columns twice.
                    var expected = Raylib.GetImageColor(own, Math.Clamp(x, 0, own.Width - 1), Math.Clamp(y, 0, own.Height - 1));
                    var actual = Raylib.GetImageColor(page, (int)loaded.Offset.X + x, (int)loaded.Offset.Y + y);
                    if (!expected.Equals(actual))
                    {
                        Assert.Fail($"{name}: texel {x}, {y} is {actual} on the page, {expected} in its own texture.");
                    }
                }
            }
        }
        finally
        {
            // Frees the caller's image even when a texel differs, so the caller must not use it
            // afterwards.
            Raylib.UnloadImage(own);
        }
    }
}
