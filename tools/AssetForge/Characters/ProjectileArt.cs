/*
 * Paints the single frames of shots in flight, their impacts, the volley's pellets and the
 * piercing beam. Fly picks a drawing method by unit id, while Impact hands its progress and the
 * unit's theme colour to Sparks.Burst. Motion comes only from the frame number, through flicker,
 * rotation or a random seed that contains it. Nothing is kept between calls, so frames can be
 * drawn in any order.
 */
using LastLine.AssetForge.Style;

namespace LastLine.AssetForge.Characters;

/// <summary>
/// Projectile flight and impact frames per unit kind; the upgraded forms are bigger and hotter.
/// Every projectile flies to the right; its nose is at the right edge of its texture.
/// </summary>
public static class ProjectileArt
{
    /// <summary>
    /// The last arm takes the upgraded "08" and also any unknown id, so a wrong id gives purple
    /// here, whereas UnitKinds.For throws.
    /// </summary>
    public static SKColor ThemeOf(string unitId, bool upgraded) => (unitId, upgraded) switch
    {
        ("01", false) => Palette.Yellow,
        ("01", true) => Palette.Orange,
        ("02", false) => Palette.Orange,
        ("02", true) => Palette.Sky,
        ("03", _) => Palette.Sky,
        ("04", false) => Palette.Yellow,
        ("04", true) => Palette.Red,
        ("05", false) => Palette.Lime,
        ("05", true) => Palette.Red,
        ("06", false) => Palette.Pink,
        ("06", true) => Palette.Purple,
        ("07", _) => Palette.Orange,
        ("08", false) => Palette.Sky,
        _ => Palette.Purple,
    };

    public static void Fly(SKCanvas canvas, string unitId, bool upgraded, int frame, int width, int height)
    {
        var theme = ThemeOf(unitId, upgraded);
        // Odd frames are drawn at 0.85 length, which makes the glow pulse. Only Slug and Streaks
        // receive this value; the other methods work from the frame itself.
        var flicker = frame % 2 == 0 ? 1f : 0.85f;
        switch (unitId)
        {
            case "02":
                Flame(canvas, width, height, frame, theme, upgraded);
                break;
            case "04":
                Streaks(canvas, width, height, theme, flicker);
                break;
            case "05":
                Grenade(canvas, width, height, frame, upgraded);
                break;
            case "07":
                Shell(canvas, width, height, frame, upgraded);
                break;
            case "08":
                Zap(canvas, width, height, frame, theme, upgraded);
                break;
            // "01", "03" and "06" arrive here and differ only in theme colour, as does any id
            // without a case of its own.
            default:
                Slug(canvas, width, height, theme, flicker, upgraded);
                break;
        }
    }

    public static void Impact(SKCanvas canvas, string unitId, bool upgraded, int frame, int size)
    {
        // The cast avoids integer division, which would give 0 for every frame. Frames run from 0
        // to one below the count, so t stays below 1.
        var t = frame / (float)FrameCounts.ProjectileImpact;
        var scale = unitId is "05" or "07" ? 0.5f : 0.44f;
        // The seed leaves out the frame, so all frames of one impact share the same spark
        // directions and the sparks fly outwards instead of jumping. At size 100 a plain "01"
        // bursts at 44 and an upgraded "05" at 57.5.
        Sparks.Burst(canvas, size / 2f, size / 2f, size * scale * (upgraded ? 1.15f : 1f), t, ThemeOf(unitId, upgraded), $"impact{unitId}{upgraded}");
    }

    public static void Pellet(SKCanvas canvas, int size, bool upgraded)
    {
        // Half the size serves as both the centre coordinate and the unit for the radii.
        var c = size / 2f;
        Sparks.Glow(canvas, c, c, c * 0.9f, c * 0.9f, upgraded ? Palette.Red : Palette.Yellow, 0.6f);
        using var ball = Shapes.Circle(c, c, c * 0.5f);
        Brush.Shape(canvas, ball, upgraded ? Palette.Orange : Palette.Gold, 2.5f);
    }

    /// <summary>The upgraded sniper's piercing beam: it flares up, holds and thins out.</summary>
    public static void Beam(SKCanvas canvas, int frame, int width, int height)
    {
        // One entry per frame, so frame must be 0 to 4; anything else throws. A longer animation
        // needs more entries here.
        float[] strength = [0.45f, 1f, 0.9f, 0.6f, 0.25f];
        var s = strength[frame];
        var mid = height / 2f;
        Sparks.Glow(canvas, width / 2f, mid, width / 2f, height * 0.42f * s, Palette.Teal, 0.55f);
        using (var beam = Shapes.RoundRect(0, mid - height * 0.22f * s, width, height * 0.44f * s, height * 0.2f * s))
        {
            Brush.Flat(canvas, beam, Palette.Sky, 0);
        }

        using (var core = Shapes.RoundRect(0, mid - height * 0.09f * s, width, height * 0.18f * s, height * 0.09f * s))
        {
            Brush.Flat(canvas, core, Palette.White, 0);
        }

        // Here the seed does contain the frame, so the sparks are scattered anew in each one.
        var random = new SeededRandom($"beam{frame}");
        for (var i = 0; i < 18; i++)
        {
            using var spark = Ink.Fill(Palette.WithAlpha(Palette.White, s));
            // The spread shrinks with the strength: at height 100 the sparks lie within 35 of the
            // middle at full strength, but within 8.75 in the last frame.
            canvas.DrawCircle(random.Range(0f, width), mid + random.Range(-height * 0.35f, height * 0.35f) * s, random.Range(1.5f, 4f), spark);
        }

        // The added 6 and 4 keep the glow at the left end visible when the beam is weak.
        Sparks.Glow(canvas, 24, mid, 30 * s + 6, height * 0.45f * s + 4, Palette.White, 0.9f);
    }

    private static void Slug(SKCanvas canvas, int width, int height, SKColor theme, float flicker, bool upgraded)
    {
        var mid = height / 2f;
        var bodyLength = height * 0.95f;
        Sparks.Glow(canvas, width * 0.45f, mid, width * 0.45f * flicker, height * 0.3f, theme, 0.7f);
        // The trail ends 4 to the right of the slug's back, so the slug drawn over it hides the
        // join. At 160 by 40 the slug runs from 118 to 156 and the trail ends at 122; the 4 left
        // over at the right make room for the outline.
        using var trail = Shapes.Polygon(new SKPoint(2, mid), new SKPoint(width - bodyLength, mid - height * 0.2f), new SKPoint(width - bodyLength, mid + height * 0.2f));
        Brush.Flat(canvas, trail, Palette.WithAlpha(Palette.Lighten(theme, 0.4f), 0.85f), 0);
        using var slug = Shapes.RoundRect(width - bodyLength - 4, mid - height * 0.22f, bodyLength, height * 0.44f, height * 0.22f);
        Brush.Shape(canvas, slug, upgraded ? Palette.Orange : Palette.Gold, 3);
    }

    // The volley carrier only carries its pellets: a faint rush of air is all it shows itself.
    private static void Streaks(SKCanvas canvas, int width, int height, SKColor theme, float flicker)
    {
        Sparks.Glow(canvas, width * 0.5f, height * 0.5f, width * 0.4f * flicker, height * 0.25f, theme, 0.45f);
        foreach (var dy in new[] { -0.22f, 0f, 0.22f })
        {
            // The lines draw together towards the right: at height 50 the upper one goes from y 14
            // to 18.4. Flicker moves only their right ends.
            Brush.Line(canvas, new SKPoint(width * 0.15f, height * (0.5f + dy)), new SKPoint(width * 0.8f * flicker, height * (0.5f + dy * 0.6f)), 3, Palette.WithAlpha(Palette.White, 0.8f));
        }
    }

    private static void Flame(SKCanvas canvas, int width, int height, int frame, SKColor theme, bool upgraded)
    {
        var random = new SeededRandom($"flame{frame}{upgraded}");
        var mid = height / 2f;
        for (var i = 0; i < 4; i++)
        {
            // Puffs step right by 0.16 of the width and grow by 0.05 of the height, later ones
            // covering earlier ones. The random calls are made in a fixed order, so adding or
            // moving one changes every flame.
            var x = width * (0.3f + i * 0.16f) + random.Range(-4f, 4f);
            var r = height * (0.2f + i * 0.05f) * random.Range(0.85f, 1.1f);
            var color = i < 2 ? Palette.Red : theme;
            Sparks.Puff(canvas, x, mid + random.Range(-4f, 4f), r * 1.05f, color, 0.9f, $"f{frame}{i}");
        }

        Sparks.Glow(canvas, width * 0.7f, mid, width * 0.25f, height * 0.28f, upgraded ? Palette.White : Palette.Yellow, 0.9f);
    }

    private static void Grenade(SKCanvas canvas, int width, int height, int frame, bool upgraded)
    {
        var c = new SKPoint(width / 2f, height / 2f);
        using var scope = new CanvasScope(canvas);
        // A quarter turn per frame makes a full spin in four frames. The steel block off to one
        // side makes the turning visible, and the scope undoes the rotation afterwards.
        canvas.RotateDegrees(frame * 90, c.X, c.Y);
        using var body = Shapes.Oval(c.X, c.Y, width * 0.32f, height * 0.28f);
        Brush.Shape(canvas, body, upgraded ? Palette.Red : Palette.Olive, 3.5f);
        Brush.Line(canvas, new SKPoint(c.X - width * 0.1f, c.Y - height * 0.26f), new SKPoint(c.X - width * 0.1f, c.Y + height * 0.26f), 2.5f);
        Brush.Line(canvas, new SKPoint(c.X + width * 0.1f, c.Y - height * 0.26f), new SKPoint(c.X + width * 0.1f, c.Y + height * 0.26f), 2.5f);
        WeaponParts.Block(canvas, c.X + width * 0.28f, c.Y - 5, 8, 10, Palette.Steel, 2);
    }

    private static void Shell(SKCanvas canvas, int width, int height, int frame, bool upgraded)
    {
        var mid = height / 2f;
        var flame = frame % 2 == 0 ? 1f : 0.8f;
        Sparks.Puff(canvas, width * 0.18f, mid, height * 0.42f * flame, Palette.Orange, 0.9f, $"tail{frame}");
        Sparks.Glow(canvas, width * 0.24f, mid, width * 0.14f, height * 0.2f, Palette.Yellow, 0.9f);
        if (upgraded)
        {
            // The fins come before the body, which covers their point at half the width and leaves
            // only the outer tips in view.
            using var fins = Shapes.Polygon(new SKPoint(width * 0.32f, mid - height * 0.42f), new SKPoint(width * 0.5f, mid), new SKPoint(width * 0.32f, mid + height * 0.42f));
            Brush.Shape(canvas, fins, Palette.Red, 3);
        }

        using var body = Shapes.RoundRect(width * 0.3f, mid - height * 0.22f, width * 0.6f, height * 0.44f, height * 0.2f);
        Brush.Shape(canvas, body, upgraded ? Palette.Teal : Palette.Olive, 3.5f);
        using var nose = Shapes.Oval(width * 0.86f, mid, width * 0.12f, height * 0.22f);
        Brush.Shape(canvas, nose, upgraded ? Palette.Gold : Palette.Red, 3.5f);
    }

    private static void Zap(SKCanvas canvas, int width, int height, int frame, SKColor theme, bool upgraded)
    {
        var random = new SeededRandom($"zap{frame}{upgraded}");
        var mid = height / 2f;
        Sparks.Glow(canvas, width / 2f, mid, width / 2f, height * 0.4f, theme, 0.6f);
        using var bolt = new SKPath();
        bolt.MoveTo(4, mid);
        var steps = 7;
        for (var i = 1; i <= steps; i++)
        {
            // The last point goes back to the middle so that the bolt meets the orb. At width 152
            // the points are 20 apart, from x 4 to 144.
            bolt.LineTo(4 + (width - 12) * i / (float)steps, mid + (i == steps ? 0 : random.Range(-height * 0.34f, height * 0.34f)));
        }

        // The same path is stroked three times, from wide to narrow: dark edge, theme colour,
        // white core.
        Brush.Stroke(canvas, bolt, upgraded ? 11 : 9, Palette.Ink);
        Brush.Stroke(canvas, bolt, upgraded ? 6 : 5, theme);
        Brush.Stroke(canvas, bolt, 2, Palette.White);
        using var orb = Shapes.Circle(width - 10, mid, upgraded ? 9 : 7);
        Brush.Shape(canvas, orb, Palette.White, 2.5f);
    }
}
