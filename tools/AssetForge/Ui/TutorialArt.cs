/*
 * Registers the tutorial pictures with the forge, pairing each path with a callback that draws on
 * the canvas it is given. The hand and arrow are single symbol calls, while the ring and bubble
 * have methods of their own.
 */
using LastLine.AssetForge.Forge;
using LastLine.AssetForge.Style;
using static LastLine.AssetForge.Ui.UiShapes;

namespace LastLine.AssetForge.Ui;

/// <summary>The guide's pointing hand (fingertip at the top centre), arrow, highlight ring and speech bubble.</summary>
public static class TutorialArt
{
    private const string Folder = "Textures/UI/Tutorial/";

    public static void Register(ForgeRegistry r)
    {
        r.Picture(Folder + "Hand", c => Symbols.PointingHand(c, Area(c).MidX + 8, Area(c).MidY + 8, Area(c).Height * 0.82f));
        r.Picture(Folder + "Arrow", c => Symbols.DownArrow(c, Area(c).MidX, Area(c).MidY, Area(c).Height * 0.86f));
        r.Picture(Folder + "Highlight", Highlight);
        r.Picture(Folder + "Bubble", Bubble);
    }

    private static void Highlight(SKCanvas c)
    {
        var a = Area(c);
        Glow(c, a.MidX, a.MidY, a.Width * 0.5f, Palette.Yellow.WithAlpha(0.5f));
        using var ring = Shapes.Circle(a.MidX, a.MidY, a.Width * 0.38f);
        // The wider ink stroke goes first; the yellow one then covers its middle, leaving (16 - 9)
        // / 2 = 3.5 of ink on each side.
        Stroke(c, ring, Palette.Ink, 16);
        Stroke(c, ring, Palette.Yellow, 9);
    }

    private static void Bubble(SKCanvas c)
    {
        var a = Area(c);
        var body = new SKRect(a.Left + 12, a.Top + 12, a.Right - 12, a.Bottom - 50);
        using var bubble = new SKPath();
        bubble.AddRoundRect(body, 40, 40);
        // The tail's base starts 10 above the body's bottom edge, so the two overlap and can merge
        // into one outline with no line across the join.
        bubble.AddPoly([new(a.Left + 120, body.Bottom - 10), new(a.Left + 100, a.Bottom - 10), new(a.Left + 190, body.Bottom - 10)]);
        using var merged = bubble.Simplify() ?? bubble;
        Solid(c, merged, Palette.White, Ink.Outline, gloss: false);
    }
}
