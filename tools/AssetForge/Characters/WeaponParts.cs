/*
 * Draws the basic gun pieces that Weapons combines, in gun space with the rear grip at the origin
 * and the barrel running toward positive x. Stock and Grip have fixed shapes around that origin,
 * while the others take their position from the caller. Nothing is remembered between calls, so
 * the order of calls alone decides which piece covers which.
 */
using LastLine.AssetForge.Style;

namespace LastLine.AssetForge.Characters;

/// <summary>The pieces guns are built from, so every gun shares one construction.</summary>
public static class WeaponParts
{
    public static void Block(SKCanvas canvas, float x, float y, float width, float height, SKColor color, float radius = 5)
    {
        using var path = Shapes.RoundRect(x, y, width, height, radius);
        Brush.Shape(canvas, path, color, Ink.ThinOutline + 0.5f);
    }

    /// <summary>
    /// Here y is the centre line, not the top: a tube at -9 with thickness 9 covers -13.5 to -4.5.
    /// x1 must exceed x0 because their difference is the width.
    /// </summary>
    public static void Tube(SKCanvas canvas, float x0, float x1, float y, float thickness, SKColor color)
    {
        using var path = Shapes.RoundRect(x0, y - thickness / 2, x1 - x0, thickness, thickness * 0.3f);
        Brush.Shape(canvas, path, color, Ink.ThinOutline + 0.5f);
    }

    public static void Stock(SKCanvas canvas, SKColor wood)
    {
        using var stock = Shapes.Blob(5, new SKPoint(4, -8), new SKPoint(-26, -6), new SKPoint(-30, 8), new SKPoint(-4, 6));
        Brush.Shape(canvas, stock, wood, Ink.ThinOutline + 0.5f);
    }

    public static void Grip(SKCanvas canvas, SKColor color)
    {
        using var grip = Shapes.Polygon(new SKPoint(-4, -2), new SKPoint(6, -2), new SKPoint(4, 14), new SKPoint(-6, 13));
        Brush.Shape(canvas, grip, color, Ink.ThinOutline);
    }

    public static void Glow(SKCanvas canvas, float x, float y, float radius, SKColor color)
    {
        // The blur spreads the translucent halo past its radius. The bright core, at 45% of the
        // radius, follows so that it stays sharp on top.
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, radius * 0.5f);
        using var halo = Ink.Fill(Palette.WithAlpha(color, 0.6f));
        halo.MaskFilter = blur;
        canvas.DrawCircle(x, y, radius, halo);
        using var core = Ink.Fill(Palette.Lighten(color, 0.6f));
        canvas.DrawCircle(x, y, radius * 0.45f, core);
    }

    /// <summary>
    /// Both x and y mark the band's centre, so x = 50 covers 47 to 53.
    /// </summary>
    public static void Band(SKCanvas canvas, float x, float y, float height, SKColor color) =>
        Block(canvas, x - 3, y - height / 2, 6, height, color, 2);
}
