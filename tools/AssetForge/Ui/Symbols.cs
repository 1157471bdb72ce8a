/*
 * Draws the glyphs that buttons, badges and counters share, building them from filled and stroked
 * paths on the caller's canvas. Positions and line widths are fractions of s, so a symbol keeps
 * its proportions at different sizes. Later shapes cover earlier ones, which makes the order of
 * calls within a method matter. An optional colour replaces the main tint, and null keeps the
 * default. Some symbols reuse others: Video calls Play, Scroll calls Check and Book calls
 * ZombieHead, while Cross and Plus share CrossedBars.
 */
using LastLine.AssetForge.Style;
using static LastLine.AssetForge.Ui.UiShapes;

namespace LastLine.AssetForge.Ui;

/// <summary>
/// The picture vocabulary of icons, buttons and badges. Each symbol is drawn centred on (x, y)
/// inside a square of side s, so the same star serves a wallet icon and a quest badge.
/// </summary>
public static class Symbols
{
    /// <summary>
    /// Shared by Soldier and PointingHand, so a new tone changes both.
    /// </summary>
    private static readonly SKColor skin = new(0xFF, 0xD7, 0xB0);
    private static readonly SKColor zombieEye = new(0xFF, 0xF6, 0x9A);

    public static void Star(SKCanvas c, float x, float y, float s, SKColor? color = null)
    {
        // A five-pointed star with a point up reaches 0.5 s above its centre but just 0.4 s below
        // it. Moving the centre down by 0.03 s evens out the space above and below.
        using var path = Shapes.Star(x, y + s * 0.03f, s * 0.5f, s * 0.24f, 5);
        Solid(c, path, color ?? Palette.Gold, s * 0.06f);
    }

    /// <summary>
    /// Lays lighter facets over one solid outline. With s at 100 the flat top is at -30, the widest
    /// line at -8 with 46 to both sides, and the lower tip at +42, measured from the centre.
    /// </summary>
    public static void Gem(SKCanvas c, float x, float y, float s, SKColor? color = null)
    {
        var body = color ?? UiColors.Gem;
        var top = y - s * 0.3f;
        var girdle = y - s * 0.08f;
        var bottom = y + s * 0.42f;
        var half = s * 0.46f;
        using var outline = Shapes.Polygon(
            new(x - half * 0.55f, top), new(x + half * 0.55f, top), new(x + half, girdle), new(x, bottom), new(x - half, girdle));
        Solid(c, outline, body, s * 0.06f, gloss: false);
        using var crown = Shapes.Polygon(new(x - half * 0.55f, top), new(x + half * 0.55f, top), new(x + half, girdle), new(x - half, girdle));
        Fill(c, crown, body.Lighten(0.35f));
        using var facet = Shapes.Polygon(new(x - half * 0.3f, girdle), new(x + half * 0.3f, girdle), new(x, bottom));
        Fill(c, facet, body.Lighten(0.15f));
        using var sparkle = Shapes.Star(x - half * 0.35f, top + s * 0.1f, s * 0.1f, s * 0.03f, 4);
        Fill(c, sparkle, SKColors.White);
        // The facets were filled up to the edge and covered the inner half of the first outline,
        // so the line is drawn again on top.
        Stroke(c, outline, Palette.Ink, s * 0.06f);
    }

    public static void Energy(SKCanvas c, float x, float y, float s, SKColor? color = null)
    {
        // The six points run down the left side of the bolt and back up the right. Changing their
        // order would make the edges cross.
        using var bolt = Shapes.Polygon(
            new(x + s * 0.1f, y - s * 0.48f), new(x - s * 0.32f, y + s * 0.06f), new(x - s * 0.02f, y + s * 0.06f),
            new(x - s * 0.12f, y + s * 0.48f), new(x + s * 0.32f, y - s * 0.1f), new(x + s * 0.02f, y - s * 0.1f));
        Solid(c, bolt, color ?? Palette.Gold.Lighten(0.1f), s * 0.06f);
    }

    public static void Coin(SKCanvas c, float x, float y, float s)
    {
        using var rim = Shapes.Circle(x, y, s * 0.46f);
        Solid(c, rim, Palette.Gold.Darken(0.05f), s * 0.06f);
        using var face = Shapes.Circle(x, y, s * 0.32f);
        Part(c, face, Palette.Gold.Lighten(0.15f), s * 0.035f);
        // The text's y lies below the middle by about a third of the text size, here 0.15 s for
        // 0.46 s. Burst and Exclamation use nearly the same ratio, so a change of size needs a new
        // offset.
        Text(c, "$", x, y + s * 0.15f, s * 0.46f, Palette.Gold.Darken(0.25f), 0);
    }

    public static void Skull(SKCanvas c, float x, float y, float s, SKColor? color = null)
    {
        var bone = color ?? UiColors.Cream;
        using var head = new SKPath();
        head.AddOval(new SKRect(x - s * 0.4f, y - s * 0.44f, x + s * 0.4f, y + s * 0.22f));
        head.AddRoundRect(new SKRect(x - s * 0.24f, y + s * 0.05f, x + s * 0.24f, y + s * 0.42f), s * 0.08f, s * 0.08f);
        // The cranium and the jaw overlap by 0.17 s and are merged so that no ink line separates
        // them. If Simplify fails it returns null, and the two shapes are drawn unmerged.
        using var merged = head.Simplify() ?? head;
        Solid(c, merged, bone, s * 0.06f);
        using var eyes = new SKPath();
        eyes.AddOval(new SKRect(x - s * 0.3f, y - s * 0.16f, x - s * 0.06f, y + s * 0.08f));
        eyes.AddOval(new SKRect(x + s * 0.06f, y - s * 0.16f, x + s * 0.3f, y + s * 0.08f));
        Fill(c, eyes, Palette.Ink);
        // Three tooth lines at -0.1 s, 0 and +0.1 s from the middle. They end at 0.4 s, just
        // inside the jaw's lower edge at 0.42 s.
        for (var i = -1; i <= 1; i++)
        {
            Line(c, x + i * s * 0.1f, y + s * 0.26f, x + i * s * 0.1f, y + s * 0.4f, Palette.Ink, s * 0.04f);
        }
    }

    /// <summary>
    /// Paints head, hair, eyes, mouth and stitch in that order. The knockedOut flag changes just
    /// the eyes, so both variants keep the same head and hair.
    /// </summary>
    public static void ZombieHead(SKCanvas c, float x, float y, float s, bool knockedOut = false)
    {
        using var head = Shapes.RoundRect(new SKRect(x - s * 0.4f, y - s * 0.42f, x + s * 0.4f, y + s * 0.4f), s * 0.3f);
        Solid(c, head, Palette.ZombieGreen, s * 0.06f);
        using var hair = new SKPath();
        hair.MoveTo(x - s * 0.38f, y - s * 0.18f);
        hair.QuadTo(x - s * 0.3f, y - s * 0.5f, x, y - s * 0.44f);
        hair.QuadTo(x + s * 0.3f, y - s * 0.52f, x + s * 0.38f, y - s * 0.2f);
        // The three lower points form a ragged fringe across the forehead, ending above the eyes.
        hair.LineTo(x + s * 0.2f, y - s * 0.26f);
        hair.LineTo(x + s * 0.05f, y - s * 0.18f);
        hair.LineTo(x - s * 0.12f, y - s * 0.27f);
        hair.Close();
        Part(c, hair, new SKColor(0x5A, 0x3A, 0x2A), s * 0.04f);
        if (knockedOut)
        {
            foreach (var ex in new[] { -0.17f, 0.17f })
            {
                // Two crossing strokes form an eye 0.16 s wide and high. With s at 100 the left
                // cross runs from 25 to 9 left of the centre, and from 10 above it to 6 below.
                Line(c, x + (ex - 0.08f) * s, y - s * 0.1f, x + (ex + 0.08f) * s, y + s * 0.06f, Palette.Ink, s * 0.06f);
                Line(c, x + (ex - 0.08f) * s, y + s * 0.06f, x + (ex + 0.08f) * s, y - s * 0.1f, Palette.Ink, s * 0.06f);
            }
        }
        else
        {
            // The eyes differ in radius, 0.11 s against 0.08 s, and in height, and the pupils are
            // off their centres, which gives the uneven stare.
            using var leftEye = Shapes.Circle(x - s * 0.17f, y - s * 0.02f, s * 0.11f);
            Part(c, leftEye, zombieEye, s * 0.03f);
            using var rightEye = Shapes.Circle(x + s * 0.17f, y - s * 0.04f, s * 0.08f);
            Part(c, rightEye, zombieEye, s * 0.03f);
            using var leftPupil = Shapes.Circle(x - s * 0.19f, y - s * 0.01f, s * 0.04f);
            Fill(c, leftPupil, Palette.Ink);
            using var rightPupil = Shapes.Circle(x + s * 0.16f, y - s * 0.03f, s * 0.03f);
            Fill(c, rightPupil, Palette.Ink);
        }

        using var mouth = new SKPath();
        mouth.MoveTo(x - s * 0.2f, y + s * 0.2f);
        mouth.LineTo(x - s * 0.1f, y + s * 0.25f);
        mouth.LineTo(x, y + s * 0.19f);
        mouth.LineTo(x + s * 0.1f, y + s * 0.26f);
        mouth.LineTo(x + s * 0.2f, y + s * 0.2f);
        // The mouth path is left open, because closing it would add a straight line from the last
        // point back to the first.
        Stroke(c, mouth, Palette.Ink, s * 0.045f);
        using var stitch = new SKPath();
        stitch.MoveTo(x + s * 0.22f, y - s * 0.3f);
        stitch.LineTo(x + s * 0.34f, y - s * 0.16f);
        Stroke(c, stitch, Palette.ZombieGreen.Darken(0.45f), s * 0.03f);
    }

    public static void Heart(SKCanvas c, float x, float y, float s, SKColor? color = null)
    {
        using var heart = new SKPath();
        heart.MoveTo(x, y + s * 0.42f);
        // Runs from the lower tip up the left side to the notch at the top, and the next curve
        // mirrors it back down. The control points lie outside the shape: halfway along, the curve
        // is at about 0.37 s left and 0.21 s up.
        heart.CubicTo(x - s * 0.62f, y - s * 0.02f, x - s * 0.36f, y - s * 0.6f, x, y - s * 0.22f);
        heart.CubicTo(x + s * 0.36f, y - s * 0.6f, x + s * 0.62f, y - s * 0.02f, x, y + s * 0.42f);
        heart.Close();
        Solid(c, heart, color ?? Palette.Red, s * 0.06f);
    }

    public static void Sword(SKCanvas c, float x, float y, float s)
    {
        c.Save();
        // The sword is laid out upright and the canvas is turned 45 degrees clockwise about its
        // centre, so the tip at 0.5 s above ends up 0.35 s right and 0.35 s up. Restore must
        // follow, or later drawing would be turned too.
        c.RotateDegrees(45, x, y);
        using var blade = Shapes.Polygon(
            new(x - s * 0.09f, y + s * 0.12f), new(x - s * 0.09f, y - s * 0.34f), new(x, y - s * 0.5f),
            new(x + s * 0.09f, y - s * 0.34f), new(x + s * 0.09f, y + s * 0.12f));
        Solid(c, blade, Palette.Steel.Lighten(0.3f), s * 0.05f);
        // The guard starts 0.02 s above the lower end of the blade and is painted over it, so the
        // join is hidden.
        using var guard = Shapes.RoundRect(new SKRect(x - s * 0.26f, y + s * 0.1f, x + s * 0.26f, y + s * 0.2f), s * 0.05f);
        Part(c, guard, Palette.Gold, s * 0.05f);
        using var grip = Shapes.RoundRect(new SKRect(x - s * 0.06f, y + s * 0.2f, x + s * 0.06f, y + s * 0.44f), s * 0.04f);
        Part(c, grip, UiColors.Wood, s * 0.05f);
        c.Restore();
    }

    public static void Speed(SKCanvas c, float x, float y, float s)
    {
        // The dial sits 0.06 s to the right, which puts its left edge at -0.32 s and leaves room
        // for the speed lines between -0.48 s and -0.36 s.
        using var face = Shapes.Circle(x + s * 0.06f, y, s * 0.38f);
        Solid(c, face, UiColors.Cream, s * 0.06f);
        OutlinedLine(c, x + s * 0.06f, y, x + s * 0.06f, y - s * 0.24f, Palette.Red, s * 0.05f, s * 0.02f);
        OutlinedLine(c, x + s * 0.06f, y, x + s * 0.22f, y + s * 0.08f, Palette.Gunmetal, s * 0.05f, s * 0.02f);
        for (var i = 0; i < 3; i++)
        {
            // Gives lines at 0.18 s above the centre, at the centre and 0.18 s below it.
            var ly = y - s * 0.18f + i * s * 0.18f;
            OutlinedLine(c, x - s * 0.48f, ly, x - s * 0.36f, ly, Palette.Sky.Lighten(0.3f), s * 0.06f, s * 0.025f);
        }
    }

    public static void Target(SKCanvas c, float x, float y, float s, SKColor? color = null)
    {
        // The chosen colour goes to the outer ring and the bull's-eye; the band between them stays
        // white. The discs are painted from large to small, as a larger one would cover those
        // before it.
        var ring = color ?? Palette.Red;
        using var outer = Shapes.Circle(x, y, s * 0.44f);
        Solid(c, outer, ring, s * 0.06f);
        using var middle = Shapes.Circle(x, y, s * 0.3f);
        Part(c, middle, Palette.White, s * 0.03f);
        using var inner = Shapes.Circle(x, y, s * 0.15f);
        Part(c, inner, ring, s * 0.03f);
    }

    public static void Burst(SKCanvas c, float x, float y, float s, SKColor? color = null)
    {
        using var burst = Shapes.Star(x, y, s * 0.5f, s * 0.28f, 8, -79);
        Solid(c, burst, color ?? Palette.Orange, s * 0.06f);
        Text(c, "!", x, y + s * 0.16f, s * 0.48f, Palette.White, s * 0.04f);
    }

    public static void Lock(SKCanvas c, float x, float y, float s)
    {
        using var shackle = new SKPath();
        // The arc starts at the left and runs 180 degrees over the top, giving the upper half of
        // the oval. It is painted before the body so that the body lies in front of it.
        shackle.AddArc(new SKRect(x - s * 0.22f, y - s * 0.46f, x + s * 0.22f, y + s * 0.02f), 180, 180);
        Stroke(c, shackle, Palette.Ink, s * 0.17f);
        // Steel at 0.09 s over ink at 0.17 s leaves a dark rim of 0.04 s on both sides. The ink
        // has to go first.
        Stroke(c, shackle, Palette.Steel.Lighten(0.2f), s * 0.09f);
        using var body = Shapes.RoundRect(new SKRect(x - s * 0.34f, y - s * 0.14f, x + s * 0.34f, y + s * 0.44f), s * 0.1f);
        Solid(c, body, Palette.Gold, s * 0.06f);
        using var hole = Shapes.Circle(x, y + s * 0.1f, s * 0.07f);
        Fill(c, hole, Palette.Ink);
        // Starts inside the round hole and runs down from it, so the two read as one keyhole.
        Line(c, x, y + s * 0.12f, x, y + s * 0.28f, Palette.Ink, s * 0.06f);
    }

    public static void Mine(SKCanvas c, float x, float y, float s, bool lightOn = true)
    {
        for (var i = 0; i < 8; i++)
        {
            // Eight spikes stand 45 degrees apart. They start at the centre, and the body of
            // radius 0.33 s, painted later, leaves their outer 0.11 s showing.
            var angle = i * MathF.PI / 4;
            OutlinedLine(c, x, y, x + MathF.Cos(angle) * s * 0.44f, y + MathF.Sin(angle) * s * 0.44f, Palette.Steel, s * 0.07f, s * 0.025f);
        }

        using var body = Shapes.Circle(x, y, s * 0.33f);
        Solid(c, body, new SKColor(0x4E, 0x5A, 0x3C), s * 0.05f);
        using var band = Shapes.RoundRect(new SKRect(x - s * 0.33f, y - s * 0.05f, x + s * 0.33f, y + s * 0.05f), s * 0.04f);
        Part(c, band, Palette.Gold.Darken(0.2f), s * 0.025f);
        var light = lightOn ? Palette.Red.Lighten(0.2f) : Palette.Red.Darken(0.5f);
        if (lightOn)
        {
            // The glow belongs between the body and the bulb: it lights the body and does not wash
            // out the bulb. With the light off the bulb is dark red and has no glow.
            Glow(c, x, y - s * 0.16f, s * 0.22f, Palette.Red.WithAlpha(0.7f));
        }

        using var bulb = Shapes.Circle(x, y - s * 0.16f, s * 0.08f);
        Part(c, bulb, light, s * 0.025f, gloss: true);
    }

    public static void Snowflake(SKCanvas c, float x, float y, float s, SKColor? color = null)
    {
        var ice = color ?? Palette.Ice;
        // Paints the whole flake in wide ink first and then again in narrower ice. Outlining arm
        // by arm would let the ink of a later arm cut across earlier ones near the centre. The
        // widths leave a rim of 0.035 s.
        for (var pass = 0; pass < 2; pass++)
        {
            var tint = pass == 0 ? Palette.Ink : ice;
            var width = pass == 0 ? s * 0.14f : s * 0.07f;
            for (var i = 0; i < 6; i++)
            {
                // Subtracting a quarter turn makes the first arm point straight up; the others
                // follow in steps of 60 degrees.
                var angle = i * MathF.PI / 3 - MathF.PI / 2;
                var (dx, dy) = (MathF.Cos(angle), MathF.Sin(angle));
                Line(c, x, y, x + dx * s * 0.44f, y + dy * s * 0.44f, tint, width);
                var bx = x + dx * s * 0.26f;
                var by = y + dy * s * 0.26f;
                foreach (var side in new[] { -1f, 1f })
                {
                    // Twigs leave the arm 0.26 s out and turn 0.75 radians, about 43 degrees, to
                    // both sides.
                    var branch = angle + side * 0.75f;
                    Line(c, bx, by, bx + MathF.Cos(branch) * s * 0.14f, by + MathF.Sin(branch) * s * 0.14f, tint, width);
                }
            }
        }

        using var centre = Shapes.Circle(x, y, s * 0.08f);
        Part(c, centre, SKColors.White, s * 0.02f);
    }

    /// <summary>A rocket pointing to the right; rotate the canvas to aim it.</summary>
    public static void Rocket(SKCanvas c, float x, float y, float s, bool flame = true, int flicker = 0)
    {
        // The flame goes first, so the fins and the body cover its root.
        if (flame)
        {
            // The remainder cycles through three lengths: 0.32 s, 0.38 s and 0.44 s for flicker
            // values 0, 1 and 2, then again from 3. The longest puts the tip 0.72 s left of the
            // centre, outside the usual square. Negative values give a negative remainder and a
            // shorter flame.
            var length = s * (0.32f + 0.06f * (flicker % 3));
            using var fire = Shapes.Polygon(new(x - s * 0.28f, y - s * 0.1f), new(x - s * 0.28f - length, y), new(x - s * 0.28f, y + s * 0.1f));
            Glow(c, x - s * 0.36f, y, s * 0.3f, Palette.Orange.WithAlpha(0.55f));
            Fill(c, fire, Palette.Gold);
            Stroke(c, fire, Palette.Orange, s * 0.03f);
        }

        using var fins = Shapes.Polygon(
            new(x - s * 0.3f, y - s * 0.22f), new(x - s * 0.1f, y - s * 0.08f), new(x - s * 0.1f, y + s * 0.08f),
            new(x - s * 0.3f, y + s * 0.22f));
        Solid(c, fins, Palette.Red, s * 0.045f, gloss: false);
        using var body = new SKPath();
        body.MoveTo(x - s * 0.3f, y - s * 0.1f);
        body.LineTo(x + s * 0.2f, y - s * 0.1f);
        // The curve does not touch its control point at 0.42 s; the nose ends at 0.31 s.
        body.QuadTo(x + s * 0.42f, y, x + s * 0.2f, y + s * 0.1f);
        body.LineTo(x - s * 0.3f, y + s * 0.1f);
        body.Close();
        Solid(c, body, Palette.Steel.Lighten(0.35f), s * 0.045f);
        using var tip = new SKPath();
        tip.MoveTo(x + s * 0.16f, y - s * 0.1f);
        // The red tip uses the same control point as the body but starts further back, so its
        // front stays at 0.29 s, just inside the nose.
        tip.QuadTo(x + s * 0.42f, y, x + s * 0.16f, y + s * 0.1f);
        tip.Close();
        Part(c, tip, Palette.Red, s * 0.03f);
    }

    /// <summary>A stubby cartoon bomber seen from the side, nose to the right.</summary>
    public static void Airplane(SKCanvas c, float x, float y, float s, float propellerPhase = 0)
    {
        // One olive tone, darkened for the tail and the far wing and lightened for the near wing,
        // gives the depth. The pieces are painted from the far side to the near side, so the near
        // wing must come after the body.
        var olive = new SKColor(0x6E, 0x9A, 0x3E);
        using var tail = Shapes.Polygon(new(x - s * 0.36f, y - s * 0.04f), new(x - s * 0.48f, y - s * 0.3f), new(x - s * 0.34f, y - s * 0.3f), new(x - s * 0.2f, y - s * 0.06f));
        Solid(c, tail, olive.Darken(0.1f), s * 0.03f, gloss: false);
        using var farWing = Shapes.RoundRect(new SKRect(x - s * 0.12f, y - s * 0.16f, x + s * 0.16f, y - s * 0.06f), s * 0.04f);
        Part(c, farWing, olive.Darken(0.3f), s * 0.025f);
        using var body = new SKPath();
        body.MoveTo(x - s * 0.46f, y - s * 0.06f);
        body.QuadTo(x - s * 0.1f, y - s * 0.16f, x + s * 0.3f, y - s * 0.12f);
        body.QuadTo(x + s * 0.44f, y - s * 0.08f, x + s * 0.44f, y + s * 0.02f);
        body.QuadTo(x + s * 0.42f, y + s * 0.12f, x + s * 0.2f, y + s * 0.13f);
        body.QuadTo(x - s * 0.2f, y + s * 0.12f, x - s * 0.46f, y + s * 0.02f);
        body.Close();
        Solid(c, body, olive, s * 0.03f);
        using var canopy = new SKPath();
        canopy.MoveTo(x + s * 0.02f, y - s * 0.13f);
        canopy.QuadTo(x + s * 0.12f, y - s * 0.27f, x + s * 0.24f, y - s * 0.13f);
        canopy.Close();
        Part(c, canopy, Palette.Ice, s * 0.02f, gloss: true);
        using var nose = Shapes.RoundRect(new SKRect(x + s * 0.38f, y - s * 0.09f, x + s * 0.47f, y + s * 0.1f), s * 0.04f);
        Part(c, nose, Palette.Red, s * 0.02f);
        using var nearWing = new SKPath();
        nearWing.MoveTo(x - s * 0.16f, y + s * 0.02f);
        nearWing.LineTo(x + s * 0.18f, y + s * 0.02f);
        nearWing.LineTo(x + s * 0.08f, y + s * 0.2f);
        nearWing.LineTo(x - s * 0.22f, y + s * 0.2f);
        nearWing.Close();
        Part(c, nearWing, olive.Lighten(0.12f), s * 0.025f, gloss: true);
        using var roundel = Shapes.Circle(x - s * 0.04f, y + s * 0.11f, s * 0.045f);
        Part(c, roundel, Palette.Gold, s * 0.015f);
        // The blade's half length follows the cosine of the phase, like a spinning propeller seen
        // from the side: 0.26 s at phase 0 and 0.04 s a quarter turn later. Abs keeps the
        // rectangle from turning inside out, and the added 0.04 s keeps it visible.
        var blade = s * (0.22f * MathF.Abs(MathF.Cos(propellerPhase)) + 0.04f);
        using var propeller = Shapes.RoundRect(new SKRect(x + s * 0.47f, y - blade, x + s * 0.51f, y + blade), s * 0.02f);
        Part(c, propeller, Palette.Gunmetal.Lighten(0.3f), s * 0.015f);
    }

    public static void Flag(SKCanvas c, float x, float y, float s, SKColor? color = null)
    {
        using var hill = new SKPath();
        hill.MoveTo(x - s * 0.48f, y + s * 0.44f);
        // The crest of the hill is at y + 0.21 s, halfway to the control point, so the pole ending
        // at y + 0.22 s stands just in the ground.
        hill.QuadTo(x, y - s * 0.02f, x + s * 0.48f, y + s * 0.44f);
        hill.Close();
        Solid(c, hill, Palette.Green, s * 0.05f, gloss: false);
        OutlinedLine(c, x - s * 0.02f, y + s * 0.22f, x - s * 0.02f, y - s * 0.44f, UiColors.Wood, s * 0.05f, s * 0.025f);
        using var cloth = new SKPath();
        cloth.MoveTo(x, y - s * 0.44f);
        cloth.QuadTo(x + s * 0.2f, y - s * 0.5f, x + s * 0.4f, y - s * 0.4f);
        cloth.LineTo(x + s * 0.4f, y - s * 0.14f);
        cloth.QuadTo(x + s * 0.2f, y - s * 0.24f, x, y - s * 0.18f);
        cloth.Close();
        // The optional colour reaches just the cloth; the hill and the pole keep theirs.
        Solid(c, cloth, color ?? Palette.Red, s * 0.045f);
    }

    public static void Play(SKCanvas c, float x, float y, float s, SKColor? color = null)
    {
        using var triangle = new SKPath();
        // The triangle reaches 0.4 s to the right but 0.26 s to the left. Its weight lies towards
        // the flat side, so this keeps it looking centred.
        triangle.MoveTo(x - s * 0.26f, y - s * 0.38f);
        triangle.LineTo(x + s * 0.4f, y);
        triangle.LineTo(x - s * 0.26f, y + s * 0.38f);
        triangle.Close();
        Solid(c, triangle, color ?? Palette.White, s * 0.07f, gloss: false);
    }

    public static void Video(SKCanvas c, float x, float y, float s)
    {
        using var screen = Shapes.RoundRect(new SKRect(x - s * 0.46f, y - s * 0.34f, x + s * 0.46f, y + s * 0.3f), s * 0.1f);
        Solid(c, screen, Palette.Purple, s * 0.06f);
        using var stand = Shapes.RoundRect(new SKRect(x - s * 0.2f, y + s * 0.3f, x + s * 0.2f, y + s * 0.42f), s * 0.04f);
        Part(c, stand, Palette.Gunmetal, s * 0.04f);
        // Reuses Play at 0.4 of the size and raises it by 0.02 s, because the screen runs from
        // -0.34 s to +0.3 s and has its middle there.
        Play(c, x + s * 0.02f, y - s * 0.02f, s * 0.4f);
    }

    public static void Home(SKCanvas c, float x, float y, float s, SKColor? color = null)
    {
        using var house = Shapes.Polygon(
            new(x, y - s * 0.44f), new(x + s * 0.46f, y - s * 0.02f), new(x + s * 0.32f, y - s * 0.02f),
            new(x + s * 0.32f, y + s * 0.4f), new(x - s * 0.32f, y + s * 0.4f), new(x - s * 0.32f, y - s * 0.02f),
            new(x - s * 0.46f, y - s * 0.02f));
        Solid(c, house, color ?? Palette.White, s * 0.07f, gloss: false);
        // The door ends at 0.4 s, on the floor line of the house, and stays ink whatever colour is
        // passed.
        using var door = Shapes.RoundRect(new SKRect(x - s * 0.1f, y + s * 0.1f, x + s * 0.1f, y + s * 0.4f), s * 0.04f);
        Fill(c, door, Palette.Ink);
    }

    public static void Replay(SKCanvas c, float x, float y, float s, SKColor? color = null)
    {
        var white = color ?? Palette.White;
        using var arc = new SKPath();
        // Starts at -60 degrees, in the upper right, and sweeps 290 degrees clockwise, which
        // leaves a gap of 70 degrees at the top.
        arc.AddArc(new SKRect(x - s * 0.32f, y - s * 0.32f, x + s * 0.32f, y + s * 0.32f), -60, 290);
        Stroke(c, arc, Palette.Ink, s * 0.26f);
        Stroke(c, arc, white, s * 0.13f);
        // Must equal the start angle of the arc, so that the head sits on that end. It points left
        // into the gap, and the arrow therefore turns anticlockwise.
        var tipAngle = -60 * MathF.PI / 180;
        var tx = x + MathF.Cos(tipAngle) * s * 0.32f;
        var ty = y + MathF.Sin(tipAngle) * s * 0.32f;
        using var head = Shapes.Polygon(new(tx - s * 0.22f, ty - s * 0.06f), new(tx + s * 0.12f, ty - s * 0.16f), new(tx + s * 0.06f, ty + s * 0.2f));
        Solid(c, head, white, s * 0.06f, gloss: false);
    }

    public static void Next(SKCanvas c, float x, float y, float s, SKColor? color = null)
    {
        // The shaft is 0.24 s thick and the head 0.72 s high, with the tip at the right. BackArrow
        // in MenuArt mirrors this shape, so a change here shows there as well.
        using var arrow = Shapes.Polygon(
            new(x - s * 0.4f, y - s * 0.12f), new(x + s * 0.02f, y - s * 0.12f), new(x + s * 0.02f, y - s * 0.36f),
            new(x + s * 0.44f, y), new(x + s * 0.02f, y + s * 0.36f), new(x + s * 0.02f, y + s * 0.12f),
            new(x - s * 0.4f, y + s * 0.12f));
        Solid(c, arrow, color ?? Palette.White, s * 0.07f, gloss: false);
    }

    public static void Speaker(SKCanvas c, float x, float y, float s, SKColor? color = null)
    {
        var white = color ?? Palette.White;
        using var cone = Shapes.Polygon(
            new(x - s * 0.4f, y - s * 0.14f), new(x - s * 0.2f, y - s * 0.14f), new(x + s * 0.06f, y - s * 0.38f),
            new(x + s * 0.06f, y + s * 0.38f), new(x - s * 0.2f, y + s * 0.14f), new(x - s * 0.4f, y + s * 0.14f));
        Solid(c, cone, white, s * 0.07f, gloss: false);
        foreach (var radius in new[] { 0.2f, 0.36f })
        {
            using var wave = new SKPath();
            // The arcs share a centre just right of x and open 45 degrees up and down from there.
            // The ink of the inner wave ends at 0.275 s and that of the outer begins at 0.285 s,
            // so a larger width would make them touch.
            wave.AddArc(new SKRect(x + s * 0.02f - s * radius, y - s * radius, x + s * 0.02f + s * radius, y + s * radius), -45, 90);
            Stroke(c, wave, Palette.Ink, s * 0.15f);
            Stroke(c, wave, white, s * 0.07f);
        }
    }

    public static void Note(SKCanvas c, float x, float y, float s, SKColor? color = null)
    {
        var white = color ?? Palette.White;
        // The beam rises to the right and goes first, so the stems cover it where they meet.
        using var beam = Shapes.Polygon(new(x - s * 0.2f, y - s * 0.28f), new(x + s * 0.34f, y - s * 0.42f), new(x + s * 0.34f, y - s * 0.26f), new(x - s * 0.2f, y - s * 0.12f));
        Solid(c, beam, white, s * 0.06f, gloss: false);
        OutlinedLine(c, x - s * 0.16f, y - s * 0.2f, x - s * 0.16f, y + s * 0.24f, white, s * 0.07f, s * 0.035f);
        OutlinedLine(c, x + s * 0.3f, y - s * 0.32f, x + s * 0.3f, y + s * 0.12f, white, s * 0.07f, s * 0.035f);
        using var leftHead = new SKPath();
        leftHead.AddOval(new SKRect(x - s * 0.42f, y + s * 0.14f, x - s * 0.12f, y + s * 0.38f));
        Solid(c, leftHead, white, s * 0.06f, gloss: false);
        using var rightHead = new SKPath();
        // The right head is 0.46 s to the right of the left one, the same distance as between the
        // stems, and 0.12 s higher, which matches its shorter stem. Move a head and its stem
        // together.
        rightHead.AddOval(new SKRect(x + s * 0.04f, y + s * 0.02f, x + s * 0.34f, y + s * 0.26f));
        Solid(c, rightHead, white, s * 0.06f, gloss: false);
    }

    public static void Cross(SKCanvas c, float x, float y, float s, SKColor? color = null)
    {
        // Passes the two diagonals of a square with a side of 0.64 s. The default is red, and
        // callers that place the cross on a red button pass another colour.
        CrossedBars(c, new(x - s * 0.32f, y - s * 0.32f), new(x + s * 0.32f, y + s * 0.32f),
            new(x - s * 0.32f, y + s * 0.32f), new(x + s * 0.32f, y - s * 0.32f), color ?? Palette.Red, s);
    }

    public static void Check(SKCanvas c, float x, float y, float s, SKColor? color = null)
    {
        using var tick = new SKPath();
        tick.MoveTo(x - s * 0.34f, y);
        tick.LineTo(x - s * 0.1f, y + s * 0.26f);
        tick.LineTo(x + s * 0.36f, y - s * 0.28f);
        // An open path stroked twice, ink first: 0.3 s under 0.17 s leaves a rim of 0.065 s. The
        // strokes go beyond the points, so the tick is larger than its coordinates suggest.
        Stroke(c, tick, Palette.Ink, s * 0.3f);
        Stroke(c, tick, color ?? Palette.Green.Lighten(0.2f), s * 0.17f);
    }

    public static void Share(SKCanvas c, float x, float y, float s, SKColor? color = null)
    {
        var white = color ?? Palette.White;
        // The order matters: the left dot is in the middle of the array because both lines meet
        // there. The dots are painted after the lines and hide their ends.
        var points = new SKPoint[] { new(x + s * 0.26f, y - s * 0.28f), new(x - s * 0.26f, y), new(x + s * 0.26f, y + s * 0.28f) };
        OutlinedLine(c, points[0].X, points[0].Y, points[1].X, points[1].Y, white, s * 0.07f, s * 0.04f);
        OutlinedLine(c, points[1].X, points[1].Y, points[2].X, points[2].Y, white, s * 0.07f, s * 0.04f);
        foreach (var p in points)
        {
            using var dot = Shapes.Circle(p.X, p.Y, s * 0.14f);
            Solid(c, dot, white, s * 0.06f, gloss: false);
        }
    }

    /// <summary>A camera, for saving a picture of the screen.</summary>
    public static void Camera(SKCanvas c, float x, float y, float s, SKColor? color = null)
    {
        // The colour goes to the casing and the finder, while lens, glass, glint and flash keep
        // fixed colours so that they stand out from it.
        var white = color ?? Palette.White;
        using var finder = Shapes.RoundRect(new SKRect(x - s * 0.2f, y - s * 0.36f, x + s * 0.1f, y - s * 0.14f), s * 0.05f);
        Solid(c, finder, white, s * 0.06f, gloss: false);
        // The body begins 0.1 s above the finder's lower edge and is painted over it, so the
        // finder seems to rise from behind.
        using var body = Shapes.RoundRect(new SKRect(x - s * 0.44f, y - s * 0.24f, x + s * 0.44f, y + s * 0.34f), s * 0.1f);
        Solid(c, body, white, s * 0.07f, gloss: false);
        using var lens = Shapes.Circle(x, y + s * 0.05f, s * 0.2f);
        Fill(c, lens, Palette.Ink);
        using var glass = Shapes.Circle(x, y + s * 0.05f, s * 0.12f);
        Fill(c, glass, Palette.Sky);
        using var glint = Shapes.Circle(x - s * 0.04f, y + s * 0.01f, s * 0.035f);
        Fill(c, glint, Palette.White);
        using var flash = Shapes.RoundRect(new SKRect(x + s * 0.24f, y - s * 0.16f, x + s * 0.36f, y - s * 0.08f), s * 0.02f);
        Fill(c, flash, Palette.Ink);
    }

    /// <summary>Two sheets, the front one written on, for copying a line of text.</summary>
    public static void Copy(SKCanvas c, float x, float y, float s, SKColor? color = null)
    {
        var white = color ?? Palette.White;
        using var back = Shapes.RoundRect(new SKRect(x - s * 0.38f, y - s * 0.42f, x + s * 0.14f, y + s * 0.2f), s * 0.06f);
        Solid(c, back, white, s * 0.06f, gloss: false);
        // The front sheet has the size of the back one, moved 0.24 s right and 0.22 s down. As
        // both have the same colour, the ink outline is what separates them.
        using var front = Shapes.RoundRect(new SKRect(x - s * 0.14f, y - s * 0.2f, x + s * 0.38f, y + s * 0.42f), s * 0.06f);
        Solid(c, front, white, s * 0.06f, gloss: false);
        foreach (var dy in new[] { -0.04f, 0.1f, 0.24f })
        {
            Line(c, x - s * 0.04f, y + dy * s, x + s * 0.28f, y + dy * s, Palette.Ink, s * 0.05f);
        }
    }

    public static void Pause(SKCanvas c, float x, float y, float s, SKColor? color = null)
    {
        // The bars are 0.18 s wide with centres 0.16 s from the middle, which leaves a gap of 0.14
        // s less the outlines.
        foreach (var dx in new[] { -0.16f, 0.16f })
        {
            using var bar = Shapes.RoundRect(new SKRect(x + (dx - 0.09f) * s, y - s * 0.32f, x + (dx + 0.09f) * s, y + s * 0.32f), s * 0.05f);
            Solid(c, bar, color ?? Palette.White, s * 0.07f, gloss: false);
        }
    }

    public static void FastForward(SKCanvas c, float x, float y, float s, SKColor? color = null)
    {
        // The arrows span -0.38 s to 0.02 s and -0.04 s to 0.36 s, so they overlap by 0.06 s. The
        // right one comes second and its flat side covers the tip of the left.
        foreach (var dx in new[] { -0.18f, 0.16f })
        {
            using var arrow = Shapes.Polygon(new(x + (dx - 0.2f) * s, y - s * 0.3f), new(x + (dx + 0.2f) * s, y), new(x + (dx - 0.2f) * s, y + s * 0.3f));
            Solid(c, arrow, color ?? Palette.White, s * 0.07f, gloss: false);
        }
    }

    public static void Plus(SKCanvas c, float x, float y, float s, SKColor? color = null)
    {
        // The level bar goes first, so it is the one CrossedBars paints again over the upright
        // bar's outline.
        CrossedBars(c, new(x - s * 0.3f, y), new(x + s * 0.3f, y), new(x, y - s * 0.3f), new(x, y + s * 0.3f), color ?? Palette.White, s);
    }

    public static void Gift(SKCanvas c, float x, float y, float s)
    {
        using var box = Shapes.RoundRect(new SKRect(x - s * 0.36f, y - s * 0.06f, x + s * 0.36f, y + s * 0.44f), s * 0.06f);
        Solid(c, box, Palette.Purple, s * 0.06f);
        // The lid is wider than the box, overlaps its top by 0.08 s and must be painted after it.
        using var lid = Shapes.RoundRect(new SKRect(x - s * 0.42f, y - s * 0.2f, x + s * 0.42f, y + s * 0.02f), s * 0.06f);
        Solid(c, lid, Palette.Purple.Lighten(0.15f), s * 0.06f);
        using var ribbon = new SKPath();
        // Runs from the top of the lid to the bottom of the box, so both have to be there first.
        ribbon.AddRect(new SKRect(x - s * 0.07f, y - s * 0.2f, x + s * 0.07f, y + s * 0.44f));
        Part(c, ribbon, Palette.Gold, s * 0.04f);
        foreach (var side in new[] { -1f, 1f })
        {
            using var bow = new SKPath();
            bow.MoveTo(x, y - s * 0.2f);
            // The curve ends where it began, at the top of the ribbon, which makes a closed loop.
            // The sign of side mirrors it for the other half of the bow.
            bow.CubicTo(x + side * s * 0.1f, y - s * 0.5f, x + side * s * 0.38f, y - s * 0.42f, x, y - s * 0.2f);
            Part(c, bow, Palette.Gold, s * 0.04f);
        }
    }

    public static void Exclamation(SKCanvas c, float x, float y, float s)
    {
        using var badge = Shapes.Circle(x, y, s * 0.44f);
        Solid(c, badge, Palette.Red, s * 0.07f);
        Text(c, "!", x, y + s * 0.22f, s * 0.7f, Palette.White, s * 0.03f);
    }

    /// <summary>A hand with the index finger pointing up; its fingertip is at (x, y - 0.46 s).</summary>
    public static void PointingHand(SKCanvas c, float x, float y, float s)
    {
        using var palm = new SKPath();
        palm.AddRoundRect(new SKRect(x - s * 0.26f, y - s * 0.06f, x + s * 0.3f, y + s * 0.34f), s * 0.14f, s * 0.14f);
        // The index finger spans x - 0.14 s to x + 0.04 s and its top is at y - 0.46 s. Code that
        // aims the hand at something depends on that height, so keep it when reshaping the hand.
        palm.AddRoundRect(new SKRect(x - s * 0.14f, y - s * 0.46f, x + s * 0.04f, y + s * 0.06f), s * 0.09f, s * 0.09f);
        palm.AddRoundRect(new SKRect(x - s * 0.36f, y - s * 0.02f, x - s * 0.16f, y + s * 0.2f), s * 0.1f, s * 0.1f);
        // Palm, finger and thumb overlap and become one outline here, so no ink lines cross the
        // hand. When Simplify returns null, the separate shapes are drawn with their seams.
        using var merged = palm.Simplify() ?? palm;
        Solid(c, merged, skin, s * 0.045f);
        for (var i = 0; i < 3; i++)
        {
            // Short creases at 0.08 s, 0.16 s and 0.24 s right of the centre mark the folded
            // fingers at the top of the palm.
            var kx = x + s * (0.08f + i * 0.08f);
            Line(c, kx, y - s * 0.04f, kx, y + s * 0.06f, skin.Darken(0.35f), s * 0.025f);
        }

        using var cuff = Shapes.RoundRect(new SKRect(x - s * 0.22f, y + s * 0.3f, x + s * 0.26f, y + s * 0.46f), s * 0.05f);
        Solid(c, cuff, Palette.Sky, s * 0.045f);
    }

    public static void DownArrow(SKCanvas c, float x, float y, float s, SKColor? color = null)
    {
        // The tip is at y + 0.46 s and the flat end at y - 0.46 s, so to point at a target the
        // caller must place the centre 0.46 s above it.
        using var arrow = Shapes.Polygon(
            new(x - s * 0.16f, y - s * 0.46f), new(x + s * 0.16f, y - s * 0.46f), new(x + s * 0.16f, y - s * 0.02f),
            new(x + s * 0.38f, y - s * 0.02f), new(x, y + s * 0.46f), new(x - s * 0.38f, y - s * 0.02f),
            new(x - s * 0.16f, y - s * 0.02f));
        Solid(c, arrow, color ?? Palette.Gold, s * 0.06f);
    }

    public static void Book(SKCanvas c, float x, float y, float s)
    {
        using var cover = Shapes.RoundRect(new SKRect(x - s * 0.38f, y - s * 0.4f, x + s * 0.38f, y + s * 0.42f), s * 0.06f);
        Solid(c, cover, Palette.Red.Darken(0.1f), s * 0.06f);
        using var pages = new SKPath();
        // The pale strip lies inside the lower edge of the cover and stops 0.02 s short of its
        // right side, so the cover frames the pages.
        pages.AddRect(new SKRect(x - s * 0.3f, y + s * 0.3f, x + s * 0.36f, y + s * 0.4f));
        Part(c, pages, UiColors.Cream, s * 0.03f);
        ZombieHead(c, x + s * 0.02f, y - s * 0.04f, s * 0.46f);
    }

    public static void Scroll(SKCanvas c, float x, float y, float s)
    {
        using var paper = Shapes.RoundRect(new SKRect(x - s * 0.32f, y - s * 0.36f, x + s * 0.32f, y + s * 0.36f), s * 0.04f);
        Solid(c, paper, UiColors.Cream, s * 0.06f);
        foreach (var ry in new[] { -0.36f, 0.36f })
        {
            // The rolls are centred on the upper and lower edges of the paper and are wider than
            // it, so they hide both ends.
            using var roll = Shapes.RoundRect(new SKRect(x - s * 0.4f, y + (ry - 0.07f) * s, x + s * 0.4f, y + (ry + 0.07f) * s), s * 0.07f);
            Solid(c, roll, UiColors.Wood, s * 0.05f);
        }

        for (var i = 0; i < 3; i++)
        {
            var ly = y - s * 0.14f + i * s * 0.14f;
            // The right end moves in by 0.06 s from line to line, to 0.2 s, 0.14 s and 0.08 s,
            // making room for the tick in the lower right.
            Line(c, x - s * 0.2f, ly, x + s * 0.2f - i * s * 0.06f, ly, UiColors.Wood.Darken(0.2f), s * 0.045f);
        }

        Check(c, x + s * 0.22f, y + s * 0.18f, s * 0.36f);
    }

    public static void Soldier(SKCanvas c, float x, float y, float s)
    {
        using var body = Shapes.RoundRect(new SKRect(x - s * 0.3f, y + s * 0.04f, x + s * 0.3f, y + s * 0.46f), s * 0.14f);
        Solid(c, body, Palette.Green.Darken(0.25f), s * 0.06f);
        using var face = Shapes.Circle(x, y - s * 0.08f, s * 0.24f);
        Solid(c, face, skin, s * 0.06f);
        using var helmet = new SKPath();
        // Takes the upper half of an oval whose middle is at y - 0.18 s. Closing the path adds the
        // straight brim at that height, and as the eyes are at y - 0.04 s the helmet does not
        // cover them.
        helmet.AddArc(new SKRect(x - s * 0.3f, y - s * 0.42f, x + s * 0.3f, y + s * 0.06f), 180, 180);
        helmet.Close();
        Solid(c, helmet, Palette.Green.Darken(0.1f), s * 0.06f);
        using var leftEye = Shapes.Circle(x - s * 0.08f, y - s * 0.04f, s * 0.035f);
        Fill(c, leftEye, Palette.Ink);
        using var rightEye = Shapes.Circle(x + s * 0.08f, y - s * 0.04f, s * 0.035f);
        Fill(c, rightEye, Palette.Ink);
    }

    public static void Grid(SKCanvas c, float x, float y, float s, SKColor? color = null)
    {
        foreach (var dx in new[] { -0.2f, 0.2f })
        {
            foreach (var dy in new[] { -0.2f, 0.2f })
            {
                // Cells are 0.3 s wide with centres 0.2 s from the middle, so 0.1 s lies between
                // neighbours before the outlines take their share.
                using var cell = Shapes.RoundRect(new SKRect(x + (dx - 0.15f) * s, y + (dy - 0.15f) * s, x + (dx + 0.15f) * s, y + (dy + 0.15f) * s), s * 0.06f);
                Solid(c, cell, color ?? Palette.White, s * 0.06f, gloss: false);
            }
        }
    }

    /// <summary>A cog of eight teeth with a hole in its hub: the settings.</summary>
    public static void Gear(SKCanvas c, float x, float y, float s, SKColor? color = null)
    {
        const int teeth = 8;
        var points = new List<SKPoint>();
        for (var i = 0; i < teeth * 4; i++)
        {
            // Each tooth: a rise, its flat top, a fall and the root between teeth.
            var radius = (i % 4) is 1 or 2 ? s * 0.42f : s * 0.31f;
            // Spreads 32 points 11.25 degrees apart. For the first tooth, points 0 and 3 are on
            // the root at about -5.6 and 28.1 degrees, and points 1 and 2 on the top at 5.6 and
            // 16.9.
            var angle = (i - 0.5f) * MathF.PI * 2 / (teeth * 4);
            points.Add(new SKPoint(x + radius * MathF.Cos(angle), y + radius * MathF.Sin(angle)));
        }

        using var cog = Shapes.Polygon([.. points]);
        using var hole = Shapes.Circle(x, y, s * 0.13f);
        // Under the even-odd rule the area inside both outlines counts twice and stays empty, so
        // the button behind shows through the hub. With the winding rule, a hole running in the
        // same direction as the cog would be filled.
        cog.FillType = SKPathFillType.EvenOdd;
        cog.AddPath(hole);
        Solid(c, cog, color ?? Palette.White, s * 0.06f, gloss: false);
    }

    public static void Exit(SKCanvas c, float x, float y, float s, SKColor? color = null)
    {
        var white = color ?? Palette.White;
        using var frame = new SKPath();
        // The door frame is an open path that leaves its right side free between -0.24 s and +0.24
        // s, where the arrow passes through.
        frame.MoveTo(x + s * 0.06f, y - s * 0.24f);
        frame.LineTo(x + s * 0.06f, y - s * 0.4f);
        frame.LineTo(x - s * 0.36f, y - s * 0.4f);
        frame.LineTo(x - s * 0.36f, y + s * 0.4f);
        frame.LineTo(x + s * 0.06f, y + s * 0.4f);
        frame.LineTo(x + s * 0.06f, y + s * 0.24f);
        Stroke(c, frame, Palette.Ink, s * 0.22f);
        Stroke(c, frame, white, s * 0.1f);
        // The arrow starts inside the frame at -0.16 s and ends outside at +0.44 s. It is painted
        // last so that its shaft stays whole.
        using var arrow = Shapes.Polygon(
            new(x - s * 0.16f, y - s * 0.08f), new(x + s * 0.14f, y - s * 0.08f), new(x + s * 0.14f, y - s * 0.24f),
            new(x + s * 0.44f, y), new(x + s * 0.14f, y + s * 0.24f), new(x + s * 0.14f, y + s * 0.08f), new(x - s * 0.16f, y + s * 0.08f));
        Solid(c, arrow, white, s * 0.06f, gloss: false);
    }

    // Two outlined bars; the first is drawn again on top so the second bar's outline does not cut across it.
    private static void CrossedBars(SKCanvas c, SKPoint firstFrom, SKPoint firstTo, SKPoint secondFrom, SKPoint secondTo, SKColor color, float s)
    {
        OutlinedLine(c, firstFrom.X, firstFrom.Y, firstTo.X, firstTo.Y, color, s * 0.16f, s * 0.06f);
        OutlinedLine(c, secondFrom.X, secondFrom.Y, secondTo.X, secondTo.Y, color, s * 0.16f, s * 0.06f);
        // Has no outline and must keep the width of 0.16 s used above: narrower would leave traces
        // of the second bar's ink, and wider would eat into the first bar's own outline.
        Line(c, firstFrom.X, firstFrom.Y, firstTo.X, firstTo.Y, color, s * 0.16f);
    }
}
