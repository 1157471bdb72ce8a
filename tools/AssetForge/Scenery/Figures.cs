/*
 * Composes people from simple shapes whose positions and sizes are fractions of the height h, so
 * one set of numbers serves any size. Defender and Zombie paint legs first and the face last,
 * since a later part covers the outline of an earlier one, and Horde repeats Zombie in rows.
 * Confetti and Firework are loose effects for the same pictures.
 */
using LastLine.AssetForge.Style;
using static LastLine.AssetForge.Ui.UiShapes;

namespace LastLine.AssetForge.Scenery;

/// <summary>
/// Small people for the story pictures: defenders facing right and zombies facing left, standing on
/// (x, feet) and about h tall, drawn with the same parts as the battle's characters in miniature.
/// </summary>
public static class Figures
{
    private static readonly SKColor skin = Palette.SkinLight;
    private static readonly SKColor uniform = Palette.Olive;

    /// <summary>
    /// Without a coat the olive uniform is used. The chosen colour also gives the lighter arms and
    /// the darker helmet, so one argument recolours the whole outfit.
    /// </summary>
    public static void Defender(SKCanvas c, float x, float feet, float h, bool cheering = false, SKColor? coat = null)
    {
        var body = coat ?? uniform;
        // The outline follows the size, 4.5 at h = 150, but does not fall below 2, a floor that
        // takes over under a height of about 67.
        var line = Math.Max(2, h * 0.03f);
        Shadow.Ground(c, x, feet, h * 0.3f, 0.7f);
        foreach (var dx in new[] { -0.09f, 0.09f })
        {
            using var leg = Shapes.Capsule(new SKPoint(x + dx * h, feet - h * 0.3f), new SKPoint(x + dx * h * 1.2f, feet - h * 0.04f), h * 0.12f);
            Part(c, leg, Palette.Gunmetal, line);
        }

        using var torso = Shapes.Centered(x, feet - h * 0.42f, h * 0.36f, h * 0.32f, h * 0.1f);
        Part(c, torso, body, line, gloss: true);
        if (cheering)
        {
            foreach (var side in new[] { -1f, 1f })
            {
                using var arm = Shapes.Capsule(new SKPoint(x + side * h * 0.16f, feet - h * 0.52f), new SKPoint(x + side * h * 0.3f, feet - h * 0.86f), h * 0.09f);
                Part(c, arm, body.Lighten(0.1f), line);
                using var fist = Shapes.Circle(x + side * h * 0.3f, feet - h * 0.88f, h * 0.06f);
                Part(c, fist, skin, line);
            }
        }
        else
        {
            using var rifle = Shapes.Centered(x + h * 0.3f, feet - h * 0.44f, h * 0.5f, h * 0.08f, h * 0.03f);
            Part(c, rifle, Palette.Gunmetal.Lighten(0.15f), line);
            using var arm = Shapes.Capsule(new SKPoint(x + h * 0.02f, feet - h * 0.5f), new SKPoint(x + h * 0.2f, feet - h * 0.44f), h * 0.09f);
            Part(c, arm, body.Lighten(0.1f), line);
        }

        using var head = Shapes.Circle(x + h * 0.02f, feet - h * 0.72f, h * 0.17f);
        Part(c, head, skin, line, gloss: true);
        using var helmet = new SKPath();
        // The upper half of an oval, swept from 180 degrees over the top; closing it draws the
        // straight brim at 0.77h, above the eye at 0.7h.
        helmet.AddArc(new SKRect(x - h * 0.19f, feet - h * 0.94f, x + h * 0.23f, feet - h * 0.6f), 180, 180);
        helmet.Close();
        Part(c, helmet, body.Darken(0.1f), line);
        using var eye = Shapes.Circle(x + h * 0.09f, feet - h * 0.7f, h * 0.025f);
        Fill(c, eye, Palette.Ink);
    }

    public static void Zombie(SKCanvas c, float x, float feet, float h, SKColor? skinColor = null, bool silhouette = false, bool knockedDown = false)
    {
        if (knockedDown)
        {
            // The shadow is painted before the turn, so it stays flat on the ground, and is
            // shifted left to lie under the fallen body.
            Shadow.Ground(c, x - h * 0.45f, feet, h * 0.5f, 0.7f);
            c.Save();
            // A negative angle turns counter-clockwise about the feet, so a zombie that faces left
            // ends up face down with its head to the left: for h = 120 the head rests about 89
            // units left of x. The Restore at the end must stay paired with the Save above, or
            // whatever is painted later is turned too.
            c.RotateDegrees(-84, x, feet);
        }

        // A silhouette ignores skinColor; further down it also loses its gloss and gains a glow
        // round the eyes.
        var green = silhouette ? new SKColor(0x2A, 0x22, 0x3A) : skinColor ?? Palette.ZombieGreen;
        var rags = silhouette ? green.Lighten(0.05f) : Palette.Cloth;
        var line = Math.Max(2, h * 0.03f);
        if (!silhouette && !knockedDown)
        {
            Shadow.Ground(c, x, feet, h * 0.3f, 0.7f);
        }

        using var backLeg = Shapes.Capsule(new SKPoint(x + h * 0.06f, feet - h * 0.3f), new SKPoint(x + h * 0.14f, feet - h * 0.04f), h * 0.12f);
        Part(c, backLeg, rags.Darken(0.2f), line);
        using var frontLeg = Shapes.Capsule(new SKPoint(x - h * 0.06f, feet - h * 0.3f), new SKPoint(x - h * 0.12f, feet - h * 0.04f), h * 0.12f);
        Part(c, frontLeg, rags.Darken(0.1f), line);
        using var torso = Shapes.Blob(h * 0.06f, new(x - h * 0.16f, feet - h * 0.62f), new(x + h * 0.16f, feet - h * 0.58f), new(x + h * 0.18f, feet - h * 0.28f), new(x - h * 0.16f, feet - h * 0.28f));
        Part(c, torso, rags, line, gloss: !silhouette);
        // A knocked-out zombie lies with its arm along its side.
        var hand = knockedDown ? new SKPoint(x + h * 0.02f, feet - h * 0.26f) : new SKPoint(x - h * 0.38f, feet - h * 0.5f);
        using var arm = Shapes.Capsule(new SKPoint(x - h * 0.04f, feet - h * 0.54f), hand, h * 0.09f);
        Part(c, arm, green, line);
        using var head = Shapes.Oval(x - h * 0.06f, feet - h * 0.74f, h * 0.18f, h * 0.17f);
        Part(c, head, green, line, gloss: !silhouette);
        var eyeColor = silhouette ? new SKColor(0xC8, 0xFF, 0x5A) : Palette.Yellow.Lighten(0.5f);
        if (silhouette)
        {
            Glow(c, x - h * 0.12f, feet - h * 0.76f, h * 0.12f, eyeColor.WithAlpha(0.6f));
        }

        using var eyeA = Shapes.Circle(x - h * 0.15f, feet - h * 0.76f, h * 0.035f);
        Fill(c, eyeA, eyeColor);
        using var eyeB = Shapes.Circle(x - h * 0.05f, feet - h * 0.77f, h * 0.028f);
        Fill(c, eyeB, eyeColor);
        if (knockedDown)
        {
            c.Restore();
        }
    }

    /// <summary>A crowd of zombie silhouettes with glowing eyes, in rows from far (small) to near.</summary>
    public static void Horde(SKCanvas c, float left, float right, float feet, float h, SeededRandom random)
    {
        for (var row = 0; row < 3; row++)
        {
            var scale = 0.7f + row * 0.15f;
            // Rows are painted far to near, so nearer ones cover those behind. With h = 150 the
            // scales 0.7, 0.85 and 1 go with feet 33 units lower each time.
            var rowFeet = feet + row * h * 0.22f;
            // Spacing is a share of the full h, not of the row's scale: 48-72 units for h = 150 in
            // all three rows, so the small figures at the back stand relatively looser.
            for (var x = left + random.Range(0f, h * 0.4f); x < right; x += h * random.Range(0.32f, 0.48f))
            {
                Zombie(c, x, rowFeet, h * scale * random.Range(0.9f, 1.1f), silhouette: true);
            }
        }
    }

    public static void Confetti(SKCanvas c, SKRect area, SeededRandom random, int count)
    {
        SKColor[] colors = [Palette.Red, Palette.Yellow, Palette.Sky, Palette.Lime, Palette.Pink, Palette.Purple];
        for (var i = 0; i < count; i++)
        {
            var x = random.Range(area.Left, area.Right);
            var y = random.Range(area.Top, area.Bottom);
            c.Save();
            // Half a turn is enough, because a rectangle looks the same after 180 degrees.
            c.RotateDegrees(random.Range(0f, 180f), x, y);
            using var piece = Shapes.Centered(x, y, 14, 7, 2);
            Fill(c, piece, colors[i % colors.Length]);
            c.Restore();
        }
    }

    public static void Firework(SKCanvas c, float x, float y, float r, SKColor color)
    {
        Glow(c, x, y, r * 0.8f, color.WithAlpha(0.4f));
        for (var i = 0; i < 14; i++)
        {
            // Fourteen rays, about 25.7 degrees apart. They start at 0.3r, leaving the middle to
            // the glow, and the sparks sit just beyond their ends, so a burst with r = 70 reaches
            // about 80 units.
            var angle = i * MathF.PI * 2 / 14;
            var (dx, dy) = (MathF.Cos(angle), MathF.Sin(angle));
            Line(c, x + dx * r * 0.3f, y + dy * r * 0.3f, x + dx * r, y + dy * r, color, 4);
            using var spark = Shapes.Circle(x + dx * r * 1.08f, y + dy * r * 1.08f, 4);
            Fill(c, spark, color.Lighten(0.5f));
        }
    }
}
