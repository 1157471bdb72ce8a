namespace LastLine.AssetForge.Style;

/// <summary>
/// The one way shapes are painted: a gradient along the light, a rim of light on the lit edge, a
/// soft core shadow on the far edge, then the thick ink outline.
/// </summary>
public static class Brush
{
    public static void Shape(SKCanvas canvas, SKPath path, SKColor color, float outline = Ink.Outline, float gloss = 1f)
    {
        var light = Ink.LightFrom(canvas);
        var bounds = path.Bounds;
        var center = new SKPoint(bounds.MidX, bounds.MidY);
        var reach = Math.Max(bounds.Width, bounds.Height) * 0.5f;
        using (var fill = Ink.Fill(color))
        {
            fill.Shader = SKShader.CreateLinearGradient(
                new SKPoint(center.X + light.X * reach, center.Y + light.Y * reach),
                new SKPoint(center.X - light.X * reach, center.Y - light.Y * reach),
                [Palette.Lighten(color, 0.22f), color, Palette.Darken(color, 0.18f)],
                [0f, 0.5f, 1f],
                SKShaderTileMode.Clamp);
            canvas.DrawPath(path, fill);
        }

        var band = Math.Clamp(reach * 0.16f, 2f, 9f);
        Crescent(canvas, path, -light.X * band, -light.Y * band, Palette.WithAlpha(Palette.Lighten(color, 0.7f), 0.55f * gloss));
        Crescent(canvas, path, light.X * band * 1.2f, light.Y * band * 1.2f, Palette.WithAlpha(Palette.Darken(color, 0.45f), 0.35f));
        if (outline > 0)
        {
            using var stroke = Ink.Stroke(outline);
            canvas.DrawPath(path, stroke);
        }
    }

    /// <summary>Plain fill with outline, for small details that shading would only blur.</summary>
    public static void Flat(SKCanvas canvas, SKPath path, SKColor color, float outline = Ink.ThinOutline)
    {
        using var fill = Ink.Fill(color);
        canvas.DrawPath(path, fill);
        if (outline > 0)
        {
            using var stroke = Ink.Stroke(outline);
            canvas.DrawPath(path, stroke);
        }
    }

    /// <summary>A stroked line in ink or colour, such as a mouth, a crack or a stitch.</summary>
    public static void Line(SKCanvas canvas, SKPoint from, SKPoint to, float width, SKColor? color = null)
    {
        using var stroke = Ink.Stroke(width, color);
        canvas.DrawLine(from, to, stroke);
    }

    public static void Stroke(SKCanvas canvas, SKPath path, float width, SKColor? color = null)
    {
        using var stroke = Ink.Stroke(width, color);
        canvas.DrawPath(path, stroke);
    }

    /// <summary>A word in the shipped font centred on a point, with a thick ink rim and the shaded fill of a shape.</summary>
    public static void Word(SKCanvas canvas, string text, SKPoint centre, float fontSize, SKColor color, float gloss)
    {
        using var font = ForgeFont.Sized(fontSize);
        using var path = font.GetTextPath(text, new SKPoint(0, 0));
        var bounds = path.Bounds;
        path.Offset(centre.X - bounds.MidX, centre.Y - bounds.MidY);
        Stroke(canvas, path, 10);
        Shape(canvas, path, color, 0, gloss);
    }

    /// <summary>A glossy white spot, the highlight that makes round things look round.</summary>
    public static void Gloss(SKCanvas canvas, float x, float y, float rx, float ry, float alpha = 0.7f)
    {
        using var fill = Ink.Fill(Palette.WithAlpha(SKColors.White, alpha));
        canvas.DrawOval(x, y, rx, ry, fill);
    }

    // The part of the shape not covered by itself moved by (dx, dy): a thin band along one edge.
    private static void Crescent(SKCanvas canvas, SKPath path, float dx, float dy, SKColor color)
    {
        using var moved = new SKPath(path);
        moved.Offset(dx, dy);
        using var band = path.Op(moved, SKPathOp.Difference);
        if (band == null)
        {
            return;
        }

        using var fill = Ink.Fill(color);
        canvas.DrawPath(band, fill);
    }
}
