using System.Numerics;
using System.Runtime.InteropServices;
using LastLine.Platform.Resources;
using LastLine.Platform.Services;
using Raylib_cs;

namespace LastLine.Desktop;

/// <summary>
/// The bundled font rasterised once per whole pixel size in use, so text drawn at any window size
/// is drawn at its own size rather than scaled from another. Only the sizes used most recently are
/// kept: resizing the window or a growing label passes through many sizes, and a large size's atlas
/// alone takes tens of megabytes. Each size's glyphs are copied onto an atlas page beside the
/// pictures, texel for texel with the transparent padding Raylib draws them with, so that a label
/// drawn between two sprites, a price beside its unit's alert, does not switch textures twice.
/// </summary>
public sealed class FontCache : IDisposable
{
    /// <summary>Smaller text is an unreadable smudge, and the font library warns about every glyph it cannot fit.</summary>
    public const int MinPixelSize = 4;

    /// <summary>Larger sizes would build atlases bigger than any text needs.</summary>
    public const int MaxPixelSize = 400;

    /// <summary>
    /// Atlas pixels of all kept sizes together, about three bytes each with the glyph images beside
    /// them: room for every size a label passes through as it grows to a large one.
    /// </summary>
    public const long MaxAtlasPixels = 32L * 1024 * 1024;

    /// <summary>Printable Latin-1 and the typographic punctuation the game's texts use.</summary>
    private static readonly int[] codepoints =
    [
        .. Enumerable.Range(32, 95),
        .. Enumerable.Range(160, 96),
        0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x2190, 0x2192, 0x2605,
    ];

    private readonly string fontPath;
    private readonly ILogSink log;
    private readonly TextureAtlas? atlas;
    private readonly RecentlyUsedCache<int, FontFace> fonts;
    private readonly bool usable;
    private bool reportedFailure;

    /// <param name="atlas">Where the glyphs are packed; none keeps each size's own texture.</param>
    public FontCache(string fontPath, ILogSink log, TextureAtlas? atlas = null)
    {
        this.fontPath = fontPath;
        this.log = log;
        this.atlas = atlas;
        fonts = new RecentlyUsedCache<int, FontFace>(MaxAtlasPixels, LoadFace, AtlasPixels, Unload);
        if (Unusable(fontPath) is { } problem)
        {
            log.Write(LogLevel.Warning, problem);
        }
        else
        {
            usable = true;
        }

        reportedFailure = !usable;
    }

    /// <summary>
    /// The pixel size a text of <paramref name="layoutSize"/> layout pixels takes at <paramref name="scale"/>;
    /// below <see cref="MinPixelSize"/> the text is not drawn.
    /// </summary>
    public static int PixelSize(float layoutSize, float scale) => Math.Min((int)MathF.Round(layoutSize * scale), MaxPixelSize);

    public Font Get(int pixelSize) => fonts.Get(pixelSize).Drawn;

    public void Dispose() => fonts.Dispose();

    private static string? Unusable(string fontPath) =>
        !File.Exists(fontPath) ? $"The font {fontPath} is missing; texts use the built-in font."
        : TrueTypeFile.Fault(fontPath) is { } fault ? DamagedResource.Font(fontPath, fault)
        : null;

    private static long AtlasPixels(FontFace face) => (long)face.Loaded.Texture.Width * face.Loaded.Texture.Height;

    private unsafe void Unload(FontFace face)
    {
        if (face.IsPacked)
        {
            ReleasePlaces(face.Drawn.Texture, face.Places);
            NativeMemory.Free(face.Drawn.Recs);
        }

        if (face.Loaded.Texture.Id != Raylib.GetFontDefault().Texture.Id)
        {
            Raylib.UnloadFont(face.Loaded);
        }
    }

    private FontFace LoadFace(int pixelSize)
    {
        var font = Load(pixelSize);
        return font.Texture.Id == Raylib.GetFontDefault().Texture.Id ? new FontFace(font, font, []) : Pack(font);
    }

    /// <summary>
    /// The font drawn from a page: each glyph's rectangle with the padding Raylib draws around it,
    /// cut from the font's own texture, on the same page for all; the font as loaded when they do not all fit.
    /// </summary>
    private unsafe FontFace Pack(Font font)
    {
        if (atlas is null)
        {
            return new FontFace(font, font, []);
        }

        var texels = Raylib.LoadImageFromTexture(font.Texture);
        Raylib.ImageFormat(ref texels, PixelFormat.UncompressedR8G8B8A8);
        var places = new Vector2[font.GlyphCount];
        var recs = (Rectangle*)NativeMemory.Alloc((nuint)font.GlyphCount, (nuint)sizeof(Rectangle));
        var page = default(Texture2D);
        try
        {
            var padding = font.GlyphPadding;
            for (var i = 0; i < font.GlyphCount; i++)
            {
                var rec = font.Recs[i];
                var (width, height) = ((int)rec.Width + (2 * padding), (int)rec.Height + (2 * padding));
                var cut = Cut(texels, (int)rec.X - padding, (int)rec.Y - padding, width, height);
                if (!atlas.TryAdd(cut, width, height, out var glyphPage, out var place) || (i > 0 && glyphPage.Id != page.Id))
                {
                    if (glyphPage.Id != 0)
                    {
                        atlas.Release(glyphPage, place);
                    }

                    ReleasePlaces(page, places.AsSpan(0, i));
                    NativeMemory.Free(recs);
                    return new FontFace(font, font, []);
                }

                page = glyphPage;
                places[i] = place;
                recs[i] = new Rectangle(place.X + padding, place.Y + padding, rec.Width, rec.Height);
            }
        }
        finally
        {
            Raylib.UnloadImage(texels);
        }

        var drawn = font;
        drawn.Texture = page;
        drawn.Recs = recs;
        return new FontFace(font, drawn, places);
    }

    /// <summary>The RGBA texels of a rectangle of <paramref name="image"/>, those outside it read at its nearest edge as a clamped texture reads them.</summary>
    private static byte[] Cut(Image image, int left, int top, int width, int height)
    {
        var texels = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var color = Raylib.GetImageColor(image, Math.Clamp(left + x, 0, image.Width - 1), Math.Clamp(top + y, 0, image.Height - 1));
                var at = ((y * width) + x) * 4;
                (texels[at], texels[at + 1], texels[at + 2], texels[at + 3]) = (color.R, color.G, color.B, color.A);
            }
        }

        return texels;
    }

    private void ReleasePlaces(Texture2D page, ReadOnlySpan<Vector2> places)
    {
        foreach (var place in places)
        {
            atlas!.Release(page, place);
        }
    }

    private Font Load(int pixelSize)
    {
        if (!usable)
        {
            return Raylib.GetFontDefault();
        }

        var font = RaylibLog.Quietly(() => Raylib.LoadFontEx(fontPath, pixelSize, codepoints, codepoints.Length));
        if (!Raylib.IsFontValid(font) || font.Texture.Id == Raylib.GetFontDefault().Texture.Id)
        {
            if (!reportedFailure)
            {
                log.Write(LogLevel.Warning, DamagedResource.Font(fontPath, "its glyphs do not load"));
                reportedFailure = true;
            }

            return Raylib.GetFontDefault();
        }

        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return font;
    }
}
