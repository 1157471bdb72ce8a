/*
 * Draws a single frame of an explosion; the caller supplies t and calls once per frame. Draw
 * rebuilds the same random shapes from the seed each time, so all frames of one explosion must
 * pass the same seed or the puffs would jump about. It then paints ring, smoke, fireball and
 * sparks in that order, so the fireball hides the smoke until it fades.
 */
using LastLine.AssetForge.Style;
using static LastLine.AssetForge.Ui.UiShapes;

namespace LastLine.AssetForge.Skills;

/// <summary>
/// A cartoon explosion at a moment t from 0 (the flash) to 1 (the last wisps of smoke): a fireball
/// that swells and cools from white through yellow and orange, a shock ring, sparks and smoke puffs.
/// </summary>
public static class Blast
{
    public static void Draw(SKCanvas c, float cx, float cy, float radius, float t, string seed)
    {
        var random = new SeededRandom(seed);
        // ToList fixes the numbers at once. Left lazy, the sequence would draw new ones on each
        // pass, and the smoke and the fireball would no longer share their puffs.
        var puffs = Enumerable.Range(0, 9).Select(_ => (Angle: random.Range(0f, MathF.PI * 2), Distance: random.Range(0.3f, 0.8f), Size: random.Range(0.22f, 0.38f))).ToList();
        var sparks = Enumerable.Range(0, 10).Select(_ => (Angle: random.Range(0f, MathF.PI * 2), Length: random.Range(0.6f, 1f))).ToList();
        // Growth tops out at t = 1 / 2.2, about 0.45, just before the fade begins at 0.55; at t =
        // 0.775 the fireball is half faded.
        var grow = Geometry.EaseOut(Math.Min(1f, t * 2.2f));
        var fade = t < 0.55f ? 1f : 1f - (t - 0.55f) / 0.45f;

        ShockRing(c, cx, cy, radius * (0.3f + 0.75f * Geometry.EaseOut(t)), 1 - t);
        Smoke(c, cx, cy, radius, t, puffs);
        Fireball(c, cx, cy, radius * (0.25f + 0.5f * grow), t, fade, puffs);
        Sparks(c, cx, cy, radius, t, sparks);
    }

    private static void ShockRing(SKCanvas c, float cx, float cy, float r, float alpha)
    {
        using var ring = Shapes.Circle(cx, cy, r);
        // The ring thins from 7 to 1 as it fades.
        Stroke(c, ring, SKColors.White.WithAlpha(alpha * 0.8f), 6 * alpha + 1);
    }

    private static void Smoke(SKCanvas c, float cx, float cy, float radius, float t, List<(float Angle, float Distance, float Size)> puffs)
    {
        if (t < 0.2f)
        {
            return;
        }

        // Age restarts from 0 at t = 0.2. Squaring it keeps the smoke dense at first: at t = 0.6
        // age is 0.5 and alpha still 0.75.
        var age = (t - 0.2f) / 0.8f;
        var alpha = 1f - age * age;
        foreach (var (angle, distance, size) in puffs)
        {
            var d = radius * distance * (0.6f + 0.5f * age);
            var x = cx + MathF.Cos(angle) * d;
            // Flattens the spread to 80% vertically and lets the puffs rise with age.
            var y = cy + MathF.Sin(angle) * d * 0.8f - radius * 0.3f * age;
            using var puff = Shapes.Circle(x, y, radius * size * (0.7f + 0.6f * age));
            Fill(c, puff, new SKColor(0x6A, 0x60, 0x70).WithAlpha(alpha * 0.85f));
            Stroke(c, puff, Palette.Ink.WithAlpha(alpha * 0.5f), 3);
        }
    }

    private static void Fireball(SKCanvas c, float cx, float cy, float r, float t, float fade, List<(float Angle, float Distance, float Size)> lobes)
    {
        if (fade <= 0)
        {
            return;
        }

        // Cooling is complete at t = 0.625, when each layer has taken on its cooler colour.
        var heat = Math.Min(1f, t * 1.6f);
        SKColor[] layers =
        [
            Palette.Mix(Palette.Red, Palette.Darken(Palette.Red, 0.4f), heat),
            Palette.Mix(Palette.Orange, Palette.Red, heat),
            Palette.Mix(Palette.Yellow, Palette.Orange, heat),
            Palette.Mix(SKColors.White, Palette.Yellow, heat),
        ];
        Glow(c, cx, cy, r * 1.5f, Palette.Orange.WithAlpha(0.5f * fade));
        for (var i = 0; i < layers.Length; i++)
        {
            // Layers go from the outermost in, at 1, 0.78, 0.56 and 0.34 of r, each a little
            // higher; reversing the order would bury the hot core.
            var layer = r * (1f - i * 0.22f);
            using var cloud = Puff(cx, cy - i * r * 0.05f, layer, lobes);
            Fill(c, cloud, layers[i].WithAlpha(fade));
            if (i == 0)
            {
                Stroke(c, cloud, Palette.Ink.WithAlpha(fade * 0.7f), Ink.Outline * 0.8f);
            }
        }
    }

    // A round cloud with bumps: a core circle and a ring of smaller circles on its edge.
    private static SKPath Puff(float cx, float cy, float r, List<(float Angle, float Distance, float Size)> lobes)
    {
        var parts = new List<SKPath> { Shapes.Circle(cx, cy, r * 0.72f) };
        parts.AddRange(lobes.Select(lobe => Shapes.Circle(
            cx + MathF.Cos(lobe.Angle) * r * 0.62f, cy + MathF.Sin(lobe.Angle) * r * 0.62f, r * (0.28f + lobe.Size * 0.5f))));
        // One merged path keeps a half-transparent fill even where circles overlap and lets the
        // outline follow only the outer edge. The caller disposes the result.
        var cloud = Shapes.Union([.. parts]);
        parts.ForEach(part => part.Dispose());
        return cloud;
    }

    private static void Sparks(SKCanvas c, float cx, float cy, float radius, float t, List<(float Angle, float Length)> sparks)
    {
        if (t > 0.6f)
        {
            return;
        }

        // Reach grows from 0.4 to 1.0 of the radius by t = 0.6, where alpha hits 0; each spark is
        // only the outer quarter of its ray.
        var reach = radius * (0.4f + t * 1.0f);
        var alpha = 1f - t / 0.6f;
        foreach (var (angle, length) in sparks)
        {
            var (dx, dy) = (MathF.Cos(angle), MathF.Sin(angle));
            var outer = reach * length;
            Line(c, cx + dx * outer * 0.75f, cy + dy * outer * 0.75f, cx + dx * outer, cy + dy * outer, Palette.Yellow.WithAlpha(alpha), 5);
        }
    }
}
