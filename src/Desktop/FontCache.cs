using LastLine.Platform.Resources;
using LastLine.Platform.Services;
using Raylib_cs;

namespace LastLine.Desktop;

/// <summary>
/// The bundled font rasterised once per whole pixel size in use, so text drawn at any window size
/// is drawn at its own size rather than scaled from another. Only the sizes used most recently are
/// kept: resizing the window or a growing label passes through many sizes, and a large size's atlas
/// alone takes tens of megabytes.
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
    private readonly RecentlyUsedCache<int, Font> fonts;
    private readonly bool usable;
    private bool reportedFailure;

    public FontCache(string fontPath, ILogSink log)
    {
        this.fontPath = fontPath;
        this.log = log;
        fonts = new RecentlyUsedCache<int, Font>(MaxAtlasPixels, Load, AtlasPixels, Unload);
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

    public Font Get(int pixelSize) => fonts.Get(pixelSize);

    public void Dispose() => fonts.Dispose();

    private static string? Unusable(string fontPath) =>
        !File.Exists(fontPath) ? $"The font {fontPath} is missing; texts use the built-in font."
        : TrueTypeFile.Fault(fontPath) is { } fault ? DamagedResource.Font(fontPath, fault)
        : null;

    private static long AtlasPixels(Font font) => (long)font.Texture.Width * font.Texture.Height;

    private static void Unload(Font font)
    {
        if (font.Texture.Id != Raylib.GetFontDefault().Texture.Id)
        {
            Raylib.UnloadFont(font);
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
