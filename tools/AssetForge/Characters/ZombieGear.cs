/*
 * Draws the add-ons that set zombie kinds apart, from hats and packs to the bomb and the swollen
 * belly. Apart from Rock, which takes a bare canvas and position, the methods read a ZombieDraw:
 * torso pieces scale with its Width and Height, head pieces with its Radius around Head. Torso
 * coordinates start at y = 0 at the bottom and go negative upward, and negative x is the zombie's
 * back. No state is kept here; movement comes from the frame and state passed in, and the caller's
 * order of calls sets the layers.
 */
using LastLine.AssetForge.Style;

namespace LastLine.AssetForge.Characters;

/// <summary>The extras that make each zombie's ability readable at a glance.</summary>
public static class ZombieGear
{
    public static void Hair(ZombieDraw d, SKColor color)
    {
        var (c, r) = (d.Head, d.Radius);
        using var tufts = Shapes.Star(c.X - r * 0.3f, c.Y - r * 0.82f, r * 0.5f, r * 0.22f, 5, -70);
        Brush.Shape(d.Canvas, tufts, color, Ink.ThinOutline);
    }

    public static void Headband(ZombieDraw d)
    {
        var (c, r) = (d.Head, d.Radius);
        using var band = Shapes.Capsule(new SKPoint(c.X - r, c.Y - r * 0.5f), new SKPoint(c.X + r * 0.95f, c.Y - r * 0.55f), 12);
        Brush.Shape(d.Canvas, band, Palette.White, Ink.ThinOutline);
        // The tail's tip alternates between two heights 6 units apart on even and odd frames, so
        // the loose end flutters while its root stays on the band.
        using var tail = Shapes.Polygon(new SKPoint(c.X - r * 0.95f, c.Y - r * 0.55f), new SKPoint(c.X - r * 1.6f, c.Y - r * 0.75f + d.Frame % 2 * 6),
            new SKPoint(c.X - r * 1.5f, c.Y - r * 0.3f));
        Brush.Shape(d.Canvas, tail, Palette.White, Ink.ThinOutline);
    }

    public static void TrackStripes(ZombieDraw d)
    {
        foreach (var x in new[] { -d.Width * 0.3f, d.Width * 0.2f })
        {
            // Height already includes the pose's squash, so the stripes shorten with the torso.
            // They start 2 above its top and end 2 above its base.
            WeaponParts.Block(d.Canvas, x, -d.Height - 2, 7, d.Height, Palette.White, 3);
        }

        using var number = Shapes.Circle(d.Width * -0.02f, -d.Height * 0.5f, 9);
        Brush.Shape(d.Canvas, number, Palette.Yellow, Ink.ThinOutline);
    }

    public static void IcePlates(ZombieDraw d)
    {
        var ice = Palette.WithAlpha(Palette.Ice, 0.92f);
        using var chest = Shapes.Polygon(new SKPoint(-d.Width * 0.42f, -d.Height * 0.9f), new SKPoint(d.Width * 0.1f, -d.Height * 1.05f),
            new SKPoint(d.Width * 0.46f, -d.Height * 0.7f), new SKPoint(d.Width * 0.3f, -d.Height * 0.2f), new SKPoint(-d.Width * 0.3f, -d.Height * 0.3f));
        Brush.Shape(d.Canvas, chest, ice);
        Brush.Line(d.Canvas, new SKPoint(-d.Width * 0.1f, -d.Height * 0.85f), new SKPoint(d.Width * 0.05f, -d.Height * 0.5f), 3, Palette.White);
    }

    public static void IceShoulder(ZombieDraw d)
    {
        var ice = Palette.WithAlpha(Palette.Ice, 0.92f);
        // Taking the shoulder from the rig makes the ice follow the near arm's joint as the pose
        // changes, unlike the chest plates, which are placed from the torso's size.
        var shoulder = d.Rig.Shoulder(true);
        using var spike = Shapes.Polygon(new SKPoint(shoulder.X - 18, shoulder.Y + 4), new SKPoint(shoulder.X - 6, shoulder.Y - 30),
            new SKPoint(shoulder.X + 4, shoulder.Y - 10), new SKPoint(shoulder.X + 14, shoulder.Y - 24), new SKPoint(shoulder.X + 18, shoulder.Y + 6));
        Brush.Shape(d.Canvas, spike, ice);
    }

    public static void IceCrown(ZombieDraw d)
    {
        var (c, r) = (d.Head, d.Radius);
        // Three peaks alternate with valleys at 0.95 of the radius above centre. The middle peak
        // is tallest at 1.6, and both ends of the base sit at 0.45, low enough to overlap the
        // skull.
        using var crown = Shapes.Polygon(new SKPoint(c.X - r * 0.95f, c.Y - r * 0.45f), new SKPoint(c.X - r * 0.8f, c.Y - r * 1.35f),
            new SKPoint(c.X - r * 0.4f, c.Y - r * 0.95f), new SKPoint(c.X, c.Y - r * 1.6f), new SKPoint(c.X + r * 0.35f, c.Y - r * 0.95f),
            new SKPoint(c.X + r * 0.75f, c.Y - r * 1.3f), new SKPoint(c.X + r * 0.95f, c.Y - r * 0.45f));
        Brush.Shape(d.Canvas, crown, Palette.WithAlpha(Palette.Ice, 0.95f));
        Brush.Gloss(d.Canvas, c.X - r * 0.1f, c.Y - r * 1.1f, 4, 9, 0.8f);
    }

    public static void SafetyVest(ZombieDraw d)
    {
        using var vest = Shapes.RoundRect(-d.Width * 0.48f, -d.Height - 2, d.Width * 0.96f, d.Height * 0.95f, 10);
        // The wedge starts 2 units above the vest's top edge, so the cut opens the neckline
        // completely and leaves no thin strip.
        using var open = Shapes.Polygon(new SKPoint(-d.Width * 0.05f, -d.Height - 4), new SKPoint(d.Width * 0.25f, -d.Height - 4),
            new SKPoint(d.Width * 0.1f, -d.Height * 0.3f));
        // Op returns null when the path operation fails. The fallback is a copy of the uncut vest
        // rather than the vest itself, so that shape and vest remain separate objects and each is
        // disposed once.
        using var shape = vest.Op(open, SKPathOp.Difference) ?? new SKPath(vest);
        Brush.Shape(d.Canvas, shape, Palette.Yellow);
        WeaponParts.Block(d.Canvas, -d.Width * 0.48f, -d.Height * 0.42f, d.Width * 0.96f, 8, Palette.Steel, 2);
    }

    public static void HardHat(ZombieDraw d)
    {
        var (c, r) = (d.Head, d.Radius);
        using var dome = new SKPath();
        // Starting at 180 degrees and sweeping 180 traces the oval's upper half. The box runs from
        // -1.25 to 0.25 of the radius, so its middle, the dome's flat edge, is at -0.5, which is
        // where the brim is laid.
        dome.AddArc(new SKRect(c.X - r * 1.02f, c.Y - r * 1.25f, c.X + r * 1.02f, c.Y + r * 0.25f), 180, 180);
        dome.Close();
        Brush.Shape(d.Canvas, dome, Palette.Orange);
        // The brim reaches 1.3 radii forward but 1.05 back, because the zombie faces right.
        using var brim = Shapes.Capsule(new SKPoint(c.X - r * 1.05f, c.Y - r * 0.5f), new SKPoint(c.X + r * 1.3f, c.Y - r * 0.52f), 10);
        Brush.Shape(d.Canvas, brim, Palette.Darken(Palette.Orange, 0.15f), Ink.ThinOutline);
        WeaponParts.Block(d.Canvas, c.X - r * 0.15f, c.Y - r * 1.22f, r * 0.3f, r * 0.7f, Palette.Lighten(Palette.Orange, 0.3f), 4);
    }

    public static void RockSack(ZombieDraw d)
    {
        // The sack hangs off the back edge of the torso and overlaps it slightly: with a width of
        // 60 it spans about -60 to -20. The rocks are drawn after it, near its top edge, so they
        // look heaped in the opening.
        using var sack = Shapes.Blob(12, new SKPoint(-d.Width * 0.5f - 26, -d.Height * 0.9f), new SKPoint(-d.Width * 0.5f + 6, -d.Height * 1.05f),
            new SKPoint(-d.Width * 0.5f + 10, -d.Height * 0.1f), new SKPoint(-d.Width * 0.5f - 30, -d.Height * 0.15f));
        Brush.Shape(d.Canvas, sack, Palette.Khaki);
        foreach (var (x, y) in new[] { (-d.Width * 0.5f - 14, -d.Height * 1.02f), (-d.Width * 0.5f, -d.Height * 1.08f) })
        {
            Rock(d.Canvas, x, y, 11);
        }
    }

    public static void HeldRock(ZombieDraw d)
    {
        // The rock is in hand for attack frames 0 to 2 and gone from frame 3, which reads as the
        // throw. Any change to the timing of the attack pose needs this limit changed too.
        if (d.State == "Attack" && d.Frame <= 2)
        {
            var hand = d.Rig.Pose.FrontHand;
            // At size 20 the rock reaches 18 below its centre, so lifting it 16 puts its underside
            // just past the hand.
            Rock(d.Canvas, hand.X + 4, hand.Y - 16, 20);
        }
    }

    /// <summary>
    /// Size is the half-width, so a rock of size 20 is about 40 across. Turn is in degrees about
    /// the rock's own centre, and the scope undoes the rotation so later drawing is unaffected.
    /// </summary>
    public static void Rock(SKCanvas canvas, float x, float y, float size, float turn = 0)
    {
        using var scope = new CanvasScope(canvas);
        canvas.RotateDegrees(turn, x, y);
        using var rock = Shapes.Blob(size * 0.3f, new SKPoint(x - size, y + size * 0.3f), new SKPoint(x - size * 0.6f, y - size * 0.8f),
            new SKPoint(x + size * 0.5f, y - size * 0.9f), new SKPoint(x + size, y), new SKPoint(x + size * 0.5f, y + size * 0.85f),
            new SKPoint(x - size * 0.5f, y + size * 0.9f));
        Brush.Shape(canvas, rock, Palette.Rock);
        Brush.Line(canvas, new SKPoint(x - size * 0.2f, y - size * 0.3f), new SKPoint(x + size * 0.3f, y + size * 0.1f), 2.5f);
    }

    public static void StrappedBomb(ZombieDraw d)
    {
        var attacking = d.State == "Attack";
        Brush.Line(d.Canvas, new SKPoint(-d.Width * 0.5f, -d.Height * 0.9f), new SKPoint(d.Width * 0.5f, -d.Height * 0.3f), 8, Palette.DarkBrown);
        var cx = d.Width * 0.18f;
        var cy = -d.Height * 0.4f;
        // The bomb grows by 1.5 per attack frame, from 26 to 32 at frame 4. The cap, fuse, spark
        // and highlight are all placed from radius, so they move outward with it.
        var radius = 26 + (attacking ? d.Frame * 1.5f : 0);
        using var bomb = Shapes.Circle(cx, cy, radius);
        // Attacking flashes on odd frames; other states flash on one frame in four, such as 2 and
        // 6. The quicker blink signals the coming blast.
        var flash = attacking ? d.Frame % 2 == 1 : d.Frame % 4 == 2;
        Brush.Shape(d.Canvas, bomb, flash ? Palette.Red : new SKColor(0x3a, 0x34, 0x48));
        Brush.Gloss(d.Canvas, cx - radius * 0.35f, cy - radius * 0.4f, radius * 0.25f, radius * 0.16f);
        WeaponParts.Block(d.Canvas, cx - 7, cy - radius - 8, 14, 10, Palette.Gunmetal, 2);
        using var fuse = new SKPath();
        fuse.MoveTo(cx, cy - radius - 8);
        // The curve ends at the point where the spark and its glow are centred, so these three
        // positions must be kept equal.
        fuse.QuadTo(cx + radius * 0.9f, cy - radius - 22, cx + radius + 12, cy - radius - 6);
        Brush.Stroke(d.Canvas, fuse, 4, Palette.Khaki);
        // The spark grows by 2 per frame from 14 during an attack; otherwise it flickers between 9
        // and 12.
        var spark = attacking ? 14 + d.Frame * 2 : 9 + d.Frame % 2 * 3;
        using var star = Shapes.Star(cx + radius + 12, cy - radius - 6, spark, spark * 0.45f, 6, d.Frame * 15);
        Brush.Flat(d.Canvas, star, Palette.Yellow, 0);
        WeaponParts.Glow(d.Canvas, cx + radius + 12, cy - radius - 6, spark * 0.5f, Palette.Orange);
        using var light = Shapes.Circle(cx + radius * 0.45f, cy + radius * 0.3f, 5);
        // The light takes the opposite colour to the casing, so it stays visible when the bomb
        // turns red.
        Brush.Flat(d.Canvas, light, flash ? Palette.Yellow : Palette.Red, 2.5f);
    }

    public static void Goggles(ZombieDraw d)
    {
        var (c, r) = (d.Head, d.Radius);
        // The strap and lens sit about two thirds of a radius above the head's centre, so the
        // goggles rest on the forehead and leave the face clear.
        using var strap = Shapes.Capsule(new SKPoint(c.X - r, c.Y - r * 0.62f), new SKPoint(c.X + r * 0.9f, c.Y - r * 0.68f), 9);
        Brush.Shape(d.Canvas, strap, Palette.DarkBrown, Ink.ThinOutline);
        using var lens = Shapes.Circle(c.X + r * 0.45f, c.Y - r * 0.68f, r * 0.24f);
        Brush.Shape(d.Canvas, lens, Palette.Orange, Ink.ThinOutline);
    }

    public static void Boils(ZombieDraw d)
    {
        using var belly = Shapes.Oval(d.Width * 0.12f, -d.Height * 0.45f, d.Width * 0.52f, d.Height * 0.45f);
        // When dead, the belly swells by 5% per frame, reaching 1.2 at frame 4. In other states it
        // pulses between 1 and 1.02.
        var swell = d.State == "Dead" ? 1 + d.Frame * 0.05f : 1 + (d.Frame % 2) * 0.02f;
        using (var scope = new CanvasScope(d.Canvas))
        {
            // Scaling about the belly's own centre makes it swell in place; scaling about the
            // origin would also push it away from the body. The boils and stitches inside the
            // scope grow with it.
            d.Canvas.Scale(swell, swell, d.Width * 0.12f, -d.Height * 0.45f);
            Brush.Shape(d.Canvas, belly, Palette.Lighten(Palette.ZombiePurple, 0.15f));
            foreach (var (x, y, s) in new[] { (0.3f, -0.6f, 9f), (-0.05f, -0.3f, 7f), (0.45f, -0.25f, 6f) })
            {
                using var boil = Shapes.Circle(d.Width * x, d.Height * y, s);
                Brush.Shape(d.Canvas, boil, Palette.Lime, Ink.ThinOutline);
            }

            for (var i = 0; i < 4; i++)
            {
                // Four ticks, 9 apart, span 27 units and fit on the seam drawn below, which runs
                // on to 30.
                var x = -d.Width * 0.25f + i * 9;
                Brush.Line(d.Canvas, new SKPoint(x, -d.Height * 0.75f - 5), new SKPoint(x + 2, -d.Height * 0.75f + 5), 2.5f);
            }

            Brush.Line(d.Canvas, new SKPoint(-d.Width * 0.28f, -d.Height * 0.75f), new SKPoint(-d.Width * 0.25f + 30, -d.Height * 0.73f), 2.5f);
        }

        // Called after the scope closes so that the wisps do not swell with the belly.
        Stink(d);
    }

    // Green wisps rising off the belly say "this one will burst".
    private static void Stink(ZombieDraw d)
    {
        // The wisps climb 0, 3, 6, then 9 units over four frames and start again, so the rise
        // loops smoothly only if the frame count is a multiple of four.
        var drift = d.Frame % 4 * 3f;
        for (var i = 0; i < 2; i++)
        {
            var x = -d.Width * (0.75f - i * 0.3f);
            using var wisp = new SKPath();
            wisp.MoveTo(x, -d.Height * 0.95f - drift);
            wisp.CubicTo(x + 12, -d.Height * 1.1f - drift, x - 12, -d.Height * 1.25f - drift, x + 4, -d.Height * 1.4f - drift);
            // The wide dark stroke goes first, and the narrower lime one leaves 2 units of it
            // showing on either side as an outline.
            Brush.Stroke(d.Canvas, wisp, 8, Palette.WithAlpha(Palette.Ink, 0.6f));
            Brush.Stroke(d.Canvas, wisp, 4, Palette.Lime);
        }
    }

    public static void SpikedHarness(ZombieDraw d)
    {
        // The strap is drawn before the belt, and the buckle last, standing 2 units proud of the
        // belt at top and bottom.
        Brush.Line(d.Canvas, new SKPoint(-d.Width * 0.45f, -d.Height), new SKPoint(d.Width * 0.4f, -d.Height * 0.2f), 10, Palette.DarkBrown);
        using var belt = Shapes.RoundRect(-d.Width * 0.5f, -14, d.Width, 14, 4);
        Brush.Shape(d.Canvas, belt, Palette.DarkBrown, Ink.ThinOutline);
        WeaponParts.Block(d.Canvas, -8, -16, 18, 18, Palette.Gold, 3);
    }

    public static void SpikedPad(ZombieDraw d)
    {
        var shoulder = d.Rig.Shoulder(true);
        using var pad = Shapes.Oval(shoulder.X, shoulder.Y, 24, 16);
        Brush.Shape(d.Canvas, pad, Palette.Steel);
        for (var i = -1; i <= 1; i++)
        {
            // Bases are 12 apart but tips 14 apart, so the outer spikes lean outward by 2. The
            // bases sit inside the pad's top edge, which leaves no gap.
            using var spike = Shapes.Polygon(new SKPoint(shoulder.X + i * 12 - 5, shoulder.Y - 12), new SKPoint(shoulder.X + i * 14, shoulder.Y - 30),
                new SKPoint(shoulder.X + i * 12 + 5, shoulder.Y - 12));
            Brush.Shape(d.Canvas, spike, Palette.White, Ink.ThinOutline);
        }
    }

    public static void MetalJaw(ZombieDraw d)
    {
        var (c, r) = (d.Head, d.Radius);
        using var jaw = Shapes.RoundRect(c.X + r * 0.05f, c.Y + r * 0.3f, r * 0.95f, r * 0.55f, 6);
        Brush.Shape(d.Canvas, jaw, Palette.Steel);
        for (var i = 0; i < 3; i++)
        {
            // The bars stand at 0.3, 0.55 and 0.8 of the radius and stop short of the plate's top
            // and bottom, so they stay within its outline.
            Brush.Line(d.Canvas, new SKPoint(c.X + r * (0.3f + i * 0.25f), c.Y + r * 0.35f), new SKPoint(c.X + r * (0.3f + i * 0.25f), c.Y + r * 0.8f), 2.5f);
        }

        using var horn = Shapes.Polygon(new SKPoint(c.X - r * 0.5f, c.Y - r * 0.8f), new SKPoint(c.X - r * 0.2f, c.Y - r * 1.5f), new SKPoint(c.X + r * 0.05f, c.Y - r * 0.9f));
        Brush.Shape(d.Canvas, horn, Palette.White, Ink.ThinOutline);
    }

    public static void RadioPack(ZombieDraw d)
    {
        // The box ends 8 units inside the torso's back edge, so no gap shows between pack and
        // body.
        using var box = Shapes.RoundRect(-d.Width * 0.5f - 26, -d.Height - 4, 34, d.Height * 0.85f, 6);
        Brush.Shape(d.Canvas, box, Palette.Gunmetal);
        WeaponParts.Glow(d.Canvas, -d.Width * 0.5f - 14, -d.Height * 0.7f, 4, d.Frame % 2 == 0 ? Palette.Lime : Palette.Red);
        var baseX = -d.Width * 0.5f - 16;
        // The mast rises a fixed 110 units above the torso's top and leans back by 6, so it does
        // not scale with the body's height, though it does bob with the squash.
        var top = new SKPoint(baseX - 6, -d.Height - 110);
        using var mast = Shapes.Capsule(new SKPoint(baseX, -d.Height), top, 6);
        Brush.Shape(d.Canvas, mast, Palette.Steel, Ink.ThinOutline);
        using var tip = Shapes.Circle(top.X, top.Y, 8);
        Brush.Shape(d.Canvas, tip, Palette.Red, Ink.ThinOutline);
        // The tip's glow swells to 10 on even frames, the same frames on which the pack's light is
        // lime, so both blink together.
        WeaponParts.Glow(d.Canvas, top.X, top.Y, d.Frame % 2 == 0 ? 10 : 6, Palette.Red);
    }

    public static void Headphones(ZombieDraw d)
    {
        var (c, r) = (d.Head, d.Radius);
        using var arc = new SKPath();
        // Sweeping 140 degrees from 200 ends at 340, so the band is even over the top and stops 20
        // degrees above level on both sides.
        arc.AddArc(new SKRect(c.X - r * 0.95f, c.Y - r * 1.15f, c.X + r * 0.7f, c.Y + r * 0.5f), 200, 140);
        // The same arc is stroked twice: 11 wide for the outline, then 5 wide in metal, leaving 3
        // units of outline along each edge. The ear cup follows and covers part of the head
        // beneath the band.
        Brush.Stroke(d.Canvas, arc, 11);
        Brush.Stroke(d.Canvas, arc, 5, Palette.Gunmetal);
        using var cup = Shapes.Oval(c.X - r * 0.25f, c.Y - r * 0.05f, r * 0.26f, r * 0.34f);
        Brush.Shape(d.Canvas, cup, Palette.Purple, Ink.ThinOutline);
    }
}
