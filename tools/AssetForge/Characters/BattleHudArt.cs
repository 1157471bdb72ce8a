/*
 * Draws the pill-shaped bar frame, the gradient bar fill and the bubble alerts onto a canvas the
 * caller supplies. Nothing is kept between calls, and sizes arrive as arguments. Alert builds the
 * bubble outline first, casts a shadow from it, paints it, then draws one of two icons around a
 * shared centre and radius.
 */
using LastLine.AssetForge.Style;

namespace LastLine.AssetForge.Characters;

/// <summary>The bars and alert bubbles that float over units and zombies.</summary>
public static class BattleHudArt
{
    public static void BarFrame(SKCanvas canvas, int width, int height)
    {
        using var frame = Shapes.RoundRect(2, 2, width - 4, height - 4, (height - 4) / 2f);
        Brush.Flat(canvas, frame, new SKColor(0x3a, 0x2a, 0x40), 3);
        // The slot sits 3 pixels inside the frame on each side, and a radius of half its own
        // height keeps the ends round.
        using var slot = Shapes.RoundRect(5, 5, width - 10, height - 10, (height - 10) / 2f);
        Brush.Flat(canvas, slot, new SKColor(0x1c, 0x12, 0x22), 0);
    }

    public static void BarFill(SKCanvas canvas, int width, int height, SKColor color)
    {
        using var fill = Shapes.RoundRect(0, 0, width, height, height / 2f);
        using var paint = Ink.Fill(color);
        // The gradient runs from top to bottom with the plain colour at the middle, and the shader
        // takes the place of the paint's flat colour.
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, height),
            [Palette.Lighten(color, 0.35f), color, Palette.Darken(color, 0.2f)], [0, 0.5f, 1], SKShaderTileMode.Clamp);
        canvas.DrawPath(fill, paint);
        using var shine = Shapes.RoundRect(4, 2, width - 8, height * 0.3f, height * 0.15f);
        Brush.Flat(canvas, shine, Palette.WithAlpha(SKColors.White, 0.45f), 0);
    }

    public static void Alert(SKCanvas canvas, int width, int height, bool reload)
    {
        using var bubble = Bubble(width, height);
        Shadow.Drop(canvas, bubble, 0, 4);
        Brush.Shape(canvas, bubble, reload ? Palette.Red : Palette.Green);
        // Above the middle, at 0.42 of the height, because the tail takes up the bottom of the
        // picture.
        var c = new SKPoint(width / 2f, height * 0.42f);
        if (reload)
        {
            ReloadIcon(canvas, c, width * 0.3f);
        }
        else
        {
            UpgradeIcon(canvas, c, width * 0.3f);
        }
    }

    private static SKPath Bubble(int width, int height)
    {
        var body = Shapes.RoundRect(6, 6, width - 12, height * 0.76f, 24);
        using var tail = Shapes.Polygon(new SKPoint(width * 0.38f, height * 0.7f), new SKPoint(width * 0.5f, height - 5), new SKPoint(width * 0.62f, height * 0.7f));
        // Op returns null when the union fails, so the plain body is copied instead. Either way
        // the result is separate from body, which can then be disposed, and the caller must
        // dispose what it gets.
        var merged = body.Op(tail, SKPathOp.Union) ?? new SKPath(body);
        body.Dispose();
        return merged;
    }

    private static void ReloadIcon(SKCanvas canvas, SKPoint c, float r)
    {
        using var arc = new SKPath();
        arc.AddArc(new SKRect(c.X - r, c.Y - r, c.X + r, c.Y + r), -60, 290);
        Brush.Stroke(canvas, arc, 13, Palette.Ink);
        Brush.Stroke(canvas, arc, 7, Palette.White);
        // The arc starts at -60 degrees, upper right, and sweeps 290, leaving a gap of 70; the
        // arrowhead sits on that starting end.
        var end = new SKPoint(c.X + r * MathF.Cos(Geometry.Radians(-60)), c.Y + r * MathF.Sin(Geometry.Radians(-60)));
        using var head = Shapes.Polygon(new SKPoint(end.X - 12, end.Y - 6), new SKPoint(end.X + 12, end.Y - 10), new SKPoint(end.X + 4, end.Y + 12));
        Brush.Shape(canvas, head, Palette.White, 3);
        using var tip = Shapes.Oval(c.X, c.Y - 6, 7, 10);
        Brush.Shape(canvas, tip, Palette.Steel, 3);
        WeaponParts.Block(canvas, c.X - 7, c.Y - 4, 14, 18, Palette.Gold, 3);
    }

    private static void UpgradeIcon(SKCanvas canvas, SKPoint c, float r)
    {
        foreach (var dy in new[] { -r * 0.45f, r * 0.35f })
        {
            using var chevron = Shapes.Polygon(new SKPoint(c.X - r, c.Y + dy + r * 0.35f), new SKPoint(c.X, c.Y + dy - r * 0.6f),
                new SKPoint(c.X + r, c.Y + dy + r * 0.35f), new SKPoint(c.X + r * 0.6f, c.Y + dy + r * 0.62f),
                new SKPoint(c.X, c.Y + dy - r * 0.05f), new SKPoint(c.X - r * 0.6f, c.Y + dy + r * 0.62f));
            // The negative offset is the upper chevron, so the top one is yellow and the lower one
            // white.
            Brush.Shape(canvas, chevron, dy < 0 ? Palette.Yellow : Palette.White, 3.5f);
        }
    }
}
