/*
 * Draws hats, helmets and hair as stacks of filled shapes, where later shapes cover earlier ones.
 * Positions are multiples of the head radius measured from the head centre, with y growing
 * downwards, so a piece follows the head's place and size; capsule widths and some corner radii
 * are fixed numbers instead. A hat method lays its base first, from Hair, Helmet or shapes of its
 * own, and then the trim that tells the upgraded form from the plain one. UnitKinds picks the
 * method for each unit. Nothing is remembered between calls, and each path is disposed when its
 * method, block or loop pass ends.
 */
using LastLine.AssetForge.Style;

namespace LastLine.AssetForge.Characters;

/// <summary>Hats, helmets and hair, drawn in head space; the upgraded form gets metal and gold.</summary>
public static class Headwear
{
    public static void Hair(SKCanvas canvas, Rig rig, SKColor hair)
    {
        var c = rig.HeadCenter;
        var r = rig.Plan.HeadRadius;
        using var tuft = Shapes.Blob(8, new SKPoint(c.X - r * 1.05f, c.Y + r * 0.1f), new SKPoint(c.X - r * 0.9f, c.Y - r * 0.85f),
            new SKPoint(c.X + r * 0.2f, c.Y - r * 1.12f), new SKPoint(c.X + r * 0.95f, c.Y - r * 0.55f),
            new SKPoint(c.X + r * 0.3f, c.Y - r * 0.5f), new SKPoint(c.X - r * 0.5f, c.Y - r * 0.1f));
        Brush.Shape(canvas, tuft, hair);
    }

    public static void Helmet(SKCanvas canvas, Rig rig, SKColor color, bool upgraded)
    {
        var c = rig.HeadCenter;
        var r = rig.Plan.HeadRadius;
        using var dome = new SKPath();
        // Starting at 180 degrees and sweeping 180 traces the upper half of the oval, left to
        // right. The rectangle runs from 1.2r above the centre to 0.6r below, so its middle, and
        // the flat edge made by Close, lies 0.3r above the centre. The brim is placed there to
        // cover that edge.
        dome.AddArc(new SKRect(c.X - r * 1.12f, c.Y - r * 1.2f, c.X + r * 1.12f, c.Y + r * 0.6f), 180, 180);
        dome.Close();
        // Only the dome takes on steel; the brim below is darkened from the unmixed colour, so it
        // looks the same in both forms.
        Brush.Shape(canvas, dome, upgraded ? Palette.Mix(color, Palette.Steel, 0.35f) : color);
        using var brim = Shapes.Capsule(new SKPoint(c.X - r * 1.1f, c.Y - r * 0.28f), new SKPoint(c.X + r * 1.22f, c.Y - r * 0.3f), 11);
        Brush.Shape(canvas, brim, Palette.Darken(color, 0.2f));
        if (upgraded)
        {
            using var star = Shapes.Star(c.X + r * 0.05f, c.Y - r * 0.72f, r * 0.26f, r * 0.11f, 5);
            Brush.Shape(canvas, star, Palette.Gold, Ink.ThinOutline);
        }
    }

    public static void FireHelmet(SKCanvas canvas, Rig rig, SKColor color, bool upgraded)
    {
        // Passing false keeps the steel tint and the star off this helmet; the upgrade shows in
        // the crest and visor instead.
        Helmet(canvas, rig, color, false);
        var c = rig.HeadCenter;
        var r = rig.Plan.HeadRadius;
        using var crest = Shapes.Capsule(new SKPoint(c.X - r * 0.5f, c.Y - r * 1.06f), new SKPoint(c.X + r * 0.5f, c.Y - r * 1.02f), 12);
        Brush.Shape(canvas, crest, upgraded ? Palette.Gold : Palette.Yellow, Ink.ThinOutline);
        // The visor starts just right of the head centre and reaches 1.07r, so it covers only the
        // right side of the face. Its alpha of 0.85 lets a little of what was drawn before show
        // through.
        using var visor = Shapes.RoundRect(c.X + r * 0.02f, c.Y - r * 0.2f, r * 1.05f, r * 0.36f, 8);
        Brush.Shape(canvas, visor, Palette.WithAlpha(upgraded ? Palette.Sky : Palette.Ice, 0.85f), Ink.ThinOutline);
    }

    public static void Beret(SKCanvas canvas, Rig rig, SKColor color, bool upgraded)
    {
        // The hair must come first, so that the beret hides its top and only the lower parts stay
        // visible.
        Hair(canvas, rig, Palette.DarkBrown);
        var c = rig.HeadCenter;
        var r = rig.Plan.HeadRadius;
        using var beret = Shapes.Blob(14, new SKPoint(c.X - r * 1.15f, c.Y - r * 0.45f), new SKPoint(c.X - r * 0.9f, c.Y - r * 1.2f),
            new SKPoint(c.X + r * 0.5f, c.Y - r * 1.25f), new SKPoint(c.X + r * 0.95f, c.Y - r * 0.55f));
        Brush.Shape(canvas, beret, color);
        // The band follows the beret's lower edge, from 0.45r above the centre on the left to
        // 0.52r on the right, and so has to be drawn after it.
        using var band = Shapes.Capsule(new SKPoint(c.X - r * 0.95f, c.Y - r * 0.45f), new SKPoint(c.X + r * 0.9f, c.Y - r * 0.52f), 9);
        Brush.Shape(canvas, band, Palette.Darken(color, 0.3f), Ink.ThinOutline);
        using var badge = Shapes.Circle(c.X + r * 0.3f, c.Y - r * 0.8f, r * 0.16f);
        Brush.Shape(canvas, badge, upgraded ? Palette.Gold : Palette.Steel, Ink.ThinOutline);
        if (upgraded)
        {
            using var lens = Shapes.Circle(c.X + r * 0.68f, c.Y + r * 0.02f, r * 0.26f);
            Brush.Shape(canvas, lens, Palette.WithAlpha(Palette.Red, 0.6f), Ink.ThinOutline);
        }
    }

    public static void Cowboy(SKCanvas canvas, Rig rig, SKColor color, bool upgraded)
    {
        var c = rig.HeadCenter;
        var r = rig.Plan.HeadRadius;
        using var brim = Shapes.Oval(c.X + r * 0.05f, c.Y - r * 0.55f, r * 1.5f, r * 0.28f);
        Brush.Shape(canvas, brim, Palette.Darken(color, 0.1f));
        using var crown = Shapes.RoundRect(c.X - r * 0.7f, c.Y - r * 1.45f, r * 1.45f, r * 0.95f, r * 0.35f);
        Brush.Shape(canvas, crown, color);
        // The band shares the crown's left edge and width. It spans 0.82r to 0.6r above the
        // centre, inside the crown, whose bottom is at 0.5r, so a change to the crown's width must
        // be made here too.
        using var band = Shapes.RoundRect(c.X - r * 0.7f, c.Y - r * 0.82f, r * 1.45f, r * 0.22f, 4);
        Brush.Shape(canvas, band, upgraded ? Palette.Gold : Palette.Red, Ink.ThinOutline);
    }

    public static void HardHat(SKCanvas canvas, Rig rig, SKColor color, bool upgraded)
    {
        // The plain helmet is used in both forms, because here only the lens colour marks the
        // upgrade.
        Helmet(canvas, rig, color, false);
        var c = rig.HeadCenter;
        var r = rig.Plan.HeadRadius;
        using var goggles = Shapes.Capsule(new SKPoint(c.X - r * 0.2f, c.Y - r * 0.62f), new SKPoint(c.X + r * 0.9f, c.Y - r * 0.66f), 16);
        Brush.Shape(canvas, goggles, Palette.Gunmetal, Ink.ThinOutline);
        foreach (var x in new[] { c.X + r * 0.1f, c.X + r * 0.62f })
        {
            // The lenses sit at 0.64r, midway between the strip's end heights of 0.62r and 0.66r.
            // Their size is a fixed 9, matching the strip's fixed width of 16, so neither grows
            // with the head.
            using var lens = Shapes.Circle(x, c.Y - r * 0.64f, 9);
            Brush.Shape(canvas, lens, upgraded ? Palette.Lime : Palette.Sky, Ink.ThinOutline);
        }
    }

    public static void BackwardsCap(SKCanvas canvas, Rig rig, SKColor color, bool upgraded)
    {
        Hair(canvas, rig, Palette.Pink);
        var c = rig.HeadCenter;
        var r = rig.Plan.HeadRadius;
        // The bill points left and is drawn before the dome, which hides its inner end. The dome
        // reaches 1.02r to the left, so about 0.43r of the bill sticks out.
        using var bill = Shapes.Capsule(new SKPoint(c.X - r * 1.45f, c.Y - r * 0.42f), new SKPoint(c.X - r * 0.6f, c.Y - r * 0.55f), 12);
        Brush.Shape(canvas, bill, Palette.Darken(color, 0.2f));
        using var dome = new SKPath();
        dome.AddArc(new SKRect(c.X - r * 1.02f, c.Y - r * 1.12f, c.X + r * 1.02f, c.Y + r * 0.2f), 180, 180);
        dome.Close();
        Brush.Shape(canvas, dome, color);
        using var phones = Shapes.Oval(c.X - r * 0.42f, c.Y + r * 0.02f, r * 0.22f, r * 0.3f);
        Brush.Shape(canvas, phones, upgraded ? Palette.Gold : Palette.Gunmetal, Ink.ThinOutline);
    }

    public static void Bandana(SKCanvas canvas, Rig rig, SKColor color, bool upgraded)
    {
        var c = rig.HeadCenter;
        var r = rig.Plan.HeadRadius;
        // This is the hair on top, ending 0.52r above the centre, where the band then covers its
        // lower edge.
        using var flat = Shapes.RoundRect(c.X - r * 0.95f, c.Y - r * 1.22f, r * 1.85f, r * 0.7f, r * 0.3f);
        Brush.Shape(canvas, flat, Palette.DarkBrown);
        using var band = Shapes.Capsule(new SKPoint(c.X - r * 1.0f, c.Y - r * 0.5f), new SKPoint(c.X + r * 1.0f, c.Y - r * 0.6f), 14);
        Brush.Shape(canvas, band, color);
        // The knot's tail starts on the band near its left end and hangs outwards to 1.55r, in the
        // band's colour so that the two read as one cloth.
        using var tail = Shapes.Polygon(new SKPoint(c.X - r * 0.95f, c.Y - r * 0.55f), new SKPoint(c.X - r * 1.55f, c.Y - r * 0.2f),
            new SKPoint(c.X - r * 1.45f, c.Y + r * 0.05f));
        Brush.Shape(canvas, tail, color, Ink.ThinOutline);
        if (upgraded)
        {
            using var plate = Shapes.RoundRect(c.X + r * 0.1f, c.Y - r * 0.72f, r * 0.5f, r * 0.26f, 4);
            Brush.Shape(canvas, plate, Palette.Steel, Ink.ThinOutline);
        }
    }

    public static void Goggles(SKCanvas canvas, Rig rig, SKColor color, bool upgraded)
    {
        var c = rig.HeadCenter;
        var r = rig.Plan.HeadRadius;
        using var hair = Shapes.Star(c.X - r * 0.1f, c.Y - r * 0.75f, r * 0.75f, r * 0.42f, 7, -100);
        // The hair colour is the only thing the upgrade changes here; strap and lenses stay the
        // same.
        Brush.Shape(canvas, hair, upgraded ? Palette.Ice : Palette.White);
        using var strap = Shapes.Capsule(new SKPoint(c.X - r * 1.0f, c.Y - r * 0.45f), new SKPoint(c.X + r * 0.95f, c.Y - r * 0.5f), 10);
        Brush.Shape(canvas, strap, Palette.Gunmetal, Ink.ThinOutline);
        foreach (var x in new[] { c.X + r * 0.2f, c.X + r * 0.68f })
        {
            using var lens = Shapes.Circle(x, c.Y - r * 0.5f, r * 0.22f);
            Brush.Shape(canvas, lens, color, Ink.ThinOutline);
        }
    }
}
