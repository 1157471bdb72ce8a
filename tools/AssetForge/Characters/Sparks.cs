/*
 * Supplies the soft and explosive shapes that the projectile drawings are built from. Burst and
 * Puff take a seed, so the caller decides whether frames share a shape or differ, and both paint
 * into a layer that fades as one piece. Glow is a single blurred oval with no randomness.
 */
using LastLine.AssetForge.Style;

namespace LastLine.AssetForge.Characters;

/// <summary>Bursts, glows and puffs shared by projectiles and effects.</summary>
public static class Sparks
{
    /// <summary>An impact: a flash star, a ring and flying sparks, growing and fading over t = 0..1.</summary>
    public static void Burst(SKCanvas canvas, float cx, float cy, float size, float t, SKColor color, string seed)
    {
        var random = new SeededRandom(seed);
        // Only the alpha matters here. It falls slowly at first: t 0.5 still gives 191 of 255. t
        // must stay within 0 to 1, or the value no longer fits a byte.
        using var layer = new SKPaint { Color = SKColors.White.WithAlpha((byte)(255 * (1 - t * t))) };
        canvas.SaveLayer(layer);
        var ringRadius = size * (0.3f + 0.65f * Geometry.EaseOut(t));
        var ringWidth = size * 0.1f * (1 - t) + 2;
        using (var ink = Ink.Stroke(ringWidth + 2))
        using (var ring = Ink.Stroke(ringWidth, Palette.Lighten(color, 0.3f)))
        {
            canvas.DrawCircle(cx, cy, ringRadius, ink);
            canvas.DrawCircle(cx, cy, ringRadius, ring);
        }

        var flash = size * 0.55f * (1 - t * t);
        // A tiny star is skipped: at size 44 the flash is about 4.6 at t 0.9 but 1.9 at 0.96. No
        // random number is drawn in this block, so skipping it does not disturb the sparks.
        if (flash > 2)
        {
            using var star = Shapes.Star(cx, cy, flash, flash * 0.5f, 6, t * 40);
            Brush.Shape(canvas, star, color, 2, 0.5f);
            using var core = Ink.Fill(Palette.White);
            canvas.DrawCircle(cx, cy, flash * 0.4f, core);
        }

        for (var i = 0; i < 7; i++)
        {
            // Angle and reach are drawn in the same order on each call, so with an equal seed only
            // t moves a spark, outwards from 0.25 to 0.95 of the size before the random factor.
            var angle = random.Range(0f, MathF.PI * 2);
            var distance = size * (0.25f + 0.7f * t) * random.Range(0.7f, 1f);
            using var spark = Shapes.Circle(cx + MathF.Cos(angle) * distance, cy + MathF.Sin(angle) * distance, size * 0.075f * (1.2f - t));
            Brush.Flat(canvas, spark, i % 2 == 0 ? Palette.Yellow : color, 1.5f);
        }

        canvas.Restore();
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
            // The outer circles reach at most 0.45 + 0.55 = 1 radius from the centre, so the
            // puff's fill stays within the radius asked for.
            path.AddCircle(cx + MathF.Cos(angle) * radius * 0.45f, cy + MathF.Sin(angle) * radius * 0.45f, radius * random.Range(0.4f, 0.55f));
        }

        // Merging the circles removes their inner edges, so the outline runs only around the
        // outside. If Simplify fails and returns null, a copy of the unmerged path is used.
        using var merged = path.Simplify() ?? new SKPath(path);
        using var layer = new SKPaint { Color = SKColors.White.WithAlpha((byte)(alpha * 255)) };
        canvas.SaveLayer(layer);
        Brush.Shape(canvas, merged, color, Ink.ThinOutline);
        canvas.Restore();
    }
}
