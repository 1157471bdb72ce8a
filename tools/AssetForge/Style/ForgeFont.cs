using LastLine.AssetForge.Forge;

namespace LastLine.AssetForge.Style;

/// <summary>The one typeface every picture may use: the font shipped in resources/, never a machine font.</summary>
public static class ForgeFont
{
    private static readonly Lazy<SKTypeface> bold = new(() =>
        SKTypeface.FromFile(Path.Combine(RepositoryPaths.Resources, "Fonts", "Quicksand-Bold.ttf"))
        ?? throw new InvalidOperationException("resources/Fonts/Quicksand-Bold.ttf missing"));

    public static SKTypeface Bold => bold.Value;

    public static SKFont Sized(float size) => new(Bold, size) { Edging = SKFontEdging.Antialias, Subpixel = false };
}
