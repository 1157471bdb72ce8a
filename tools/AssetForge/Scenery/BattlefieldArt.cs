/*
 * Paints three battle textures straight in canvas pixels, without the layout-unit scaling that the
 * scenery pictures use. Register hands the painters to the registry, and each works inside a
 * rectangle taken from its own canvas, so no state passes between them.
 */
using LastLine.AssetForge.Forge;
using LastLine.AssetForge.Style;
using static LastLine.AssetForge.Ui.UiShapes;

namespace LastLine.AssetForge.Scenery;

/// <summary>
/// The lane strip and the build position. The lane only darkens the ground a little, so the
/// background shows through; the position and its icon are light, because the icon is tinted
/// (white when free, cyan under the finger) while a unit is dragged.
/// </summary>
public static class BattlefieldArt
{
    public static void Register(ForgeRegistry r)
    {
        r.Picture("Textures/Battle/Lane", Lane);
        r.Picture("Textures/Battle/UnitPosition", Position);
        r.Picture("Textures/Battle/UnitPosition_Icon", PositionIcon);
    }

    private static void Lane(SKCanvas c)
    {
        var r = Inset(c, 4);
        using var strip = Shapes.RoundRect(r, r.Height * 0.3f);
        using var shader = SKShader.CreateLinearGradient(
            new SKPoint(0, r.Top), new SKPoint(0, r.Bottom),
            [SKColors.Black.WithAlpha(0.16f), SKColors.Black.WithAlpha(0.06f), SKColors.Black.WithAlpha(0.2f)],
            [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        c.DrawPath(strip, paint);
        // The light top edge and the dark bottom edge start one corner radius in, 0.3 of the
        // height, so they end where the rounded corners begin: on a strip 100 high, 30 units from
        // either end.
        Line(c, r.Left + r.Height * 0.3f, r.Top + 3, r.Right - r.Height * 0.3f, r.Top + 3, SKColors.White.WithAlpha(0.18f), 4);
        Line(c, r.Left + r.Height * 0.3f, r.Bottom - 3, r.Right - r.Height * 0.3f, r.Bottom - 3, SKColors.Black.WithAlpha(0.18f), 4);
    }

    private static void Position(SKCanvas c)
    {
        var r = Inset(c, 10);
        using var tile = Shapes.RoundRect(r, 26);
        Fill(c, tile, Palette.White.WithAlpha(0.28f));
        // Round caps add half the stroke width, 3 units, to both ends of a dash, so 22 on and 14
        // off shows as about 28 on and 8 off.
        using var dashes = SKPathEffect.CreateDash([22, 14], 0);
        using var border = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = 6,
            StrokeCap = SKStrokeCap.Round,
            Color = Palette.White.WithAlpha(0.9f),
            PathEffect = dashes,
        };
        c.DrawPath(tile, border);
    }

    private static void PositionIcon(SKCanvas c)
    {
        var a = Area(c);
        var cx = a.MidX;
        var cy = a.MidY;
        using var pad = Shapes.Oval(cx, cy + 10, a.Width * 0.4f, a.Height * 0.3f);
        Fill(c, pad, Palette.White.WithAlpha(0.55f));
        Stroke(c, pad, Palette.White, 5);
        // The arrow has a fixed size, 60 wide and 62 high, while the pad follows the canvas, so a
        // texture of another size needs new numbers here. The tip lies 2 units above the middle of
        // the pad.
        using var arrow = Shapes.Polygon(
            new(cx - 14, cy - 54), new(cx + 14, cy - 54), new(cx + 14, cy - 22), new(cx + 30, cy - 22),
            new(cx, cy + 8), new(cx - 30, cy - 22), new(cx - 14, cy - 22));
        Fill(c, arrow, Palette.White);
        Stroke(c, arrow, Palette.Ink.WithAlpha(0.5f), 4);
    }
}
