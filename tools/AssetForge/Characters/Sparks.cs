using LastLine.AssetForge.Style;

namespace LastLine.AssetForge.Characters;

/// <summary>Bursts, glows and puffs shared by projectiles and effects.</summary>
public static class Sparks
{
    /// <summary>An impact: a flash star, a ring and flying sparks, growing and fading over t = 0..1.</summary>
    public static void Burst(SKCanvas canvas, float cx, float cy, float size, float t, SKColor color, string seed)
    {
        var fade = 1 - t;
        var random = new SeededRandom(seed);
        using (var ring = Ink.Stroke(size * 0.12f * fade + 1, Palette.WithAlpha(Palette.Lighten(color, 0.3f), fade)))
        {
            canvas.DrawCircle(cx, cy, size * (0.3f + 0.65f * Geometry.EaseOut(t)), ring);
        }

        var flash = size * (0.55f * (1 - t * t));
        if (flash > 1)
        {
            using var star = Shapes.Star(cx, cy, flash, flash * 0.45f, 8, t * 40);
            Brush.Flat(canvas, star, Palette.WithAlpha(color, fade), 0);
            using var core = Ink.Fill(Palette.WithAlpha(Palette.White, fade));
            canvas.DrawCircle(cx, cy, flash * 0.35f, core);
        }

        for (var i = 0; i < 7; i++)
        {
            var angle = random.Range(0f, MathF.PI * 2);
            var distance = size * (0.25f + 0.7f * t) * random.Range(0.7f, 1f);
            var x = cx + MathF.Cos(angle) * distance;
            var y = cy + MathF.Sin(angle) * distance;
            using var spark = Ink.Fill(Palette.WithAlpha(i % 2 == 0 ? Palette.Yellow : color, fade));
            canvas.DrawCircle(x, y, size * 0.07f * (1.2f - t), spark);
        }
    }

    public static void Glow(SKCanvas canvas, float cx, float cy, float rx, float ry, SKColor color, float alpha)
    {
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Math.Max(rx, ry) * 0.35f);
        using var paint = Ink.Fill(Palette.WithAlpha(color, alpha));
        paint.MaskFilter = blur;
        canvas.DrawOval(cx, cy, rx, ry, paint);
    }

    /// <summary>A cartoon puff: overlapping circles with a shaded underside.</summary>
    public static void Puff(SKCanvas canvas, float cx, float cy, float radius, SKColor color, float alpha, string seed)
    {
        var random = new SeededRandom(seed);
        using var path = new SKPath();
        path.AddCircle(cx, cy, radius * 0.7f);
        for (var i = 0; i < 6; i++)
        {
            var angle = i * MathF.PI / 3 + random.Range(-0.3f, 0.3f);
            path.AddCircle(cx + MathF.Cos(angle) * radius * 0.45f, cy + MathF.Sin(angle) * radius * 0.45f, radius * random.Range(0.4f, 0.55f));
        }

        using var merged = path.Simplify() ?? new SKPath(path);
        using var layer = new SKPaint { Color = SKColors.White.WithAlpha((byte)(alpha * 255)) };
        canvas.SaveLayer(layer);
        Brush.Shape(canvas, merged, color, Ink.ThinOutline);
        canvas.Restore();
    }
}
