/*
 * Draws scenery through static helpers that keep no state: a caller gives a position and a size,
 * and the parts are worked out as fractions of it. Standing pieces take a ground line and grow
 * upwards, towards smaller y, but x is the left edge for House, Barn, RuinedBlock and Car and the
 * centre for Tree, Windmill, HayBale and Rubble. Pieces with random detail use the caller's
 * generator, so their draws belong to the caller's sequence. InLayoutUnits wraps a whole picture
 * and sets the scale that the sizes here rely on.
 */
using LastLine.AssetForge.Style;
using LastLine.AssetForge.Ui;
using static LastLine.AssetForge.Ui.UiShapes;

namespace LastLine.AssetForge.Scenery;

/// <summary>
/// Pieces of the places the game shows: sky, clouds, hills, houses, trees, fences, ruins and the
/// sandbag wall of the defenders. They are drawn in layout units, so the outline here is half a
/// sprite's pixel weight and comes out the same on screen.
/// </summary>
public static class Landscape
{
    public const float Outline = Ink.Outline * 0.5f;

    /// <summary>
    /// Paints a picture in layout units (a full screen is 1280 x 720) onto a texture of any size,
    /// so that full-screen pictures keep the sprites' two pixels per unit.
    /// </summary>
    public static void InLayoutUnits(SKCanvas c, float width, float height, Action<SKCanvas, SKRect> paint)
    {
        // The clip bounds are in device pixels whatever the current matrix is, and they are taken
        // as the texture size, so the canvas must not be clipped to a part of it. A 2560 x 1440
        // texture gives a scale of 2; the axes scale separately, so other proportions stretch the
        // picture.
        var device = c.DeviceClipBounds;
        c.Save();
        c.Scale(device.Width / width, device.Height / height);
        paint(c, new SKRect(0, 0, width, height));
        c.Restore();
    }

    public static void Sky(SKCanvas c, SKRect r, params SKColor[] colors) => VerticalGradient(c, r, colors);

    public static void Cloud(SKCanvas c, float x, float y, float w, SKColor color)
    {
        using var cloud = new SKPath();
        cloud.AddRoundRect(new SKRect(x - w * 0.5f, y - w * 0.08f, x + w * 0.5f, y + w * 0.14f), w * 0.11f, w * 0.11f);
        cloud.AddCircle(x - w * 0.2f, y - w * 0.06f, w * 0.16f);
        cloud.AddCircle(x + w * 0.08f, y - w * 0.12f, w * 0.22f);
        cloud.AddCircle(x + w * 0.32f, y - w * 0.02f, w * 0.13f);
        // Joins the overlapping shapes into one outline; otherwise the stroke would also run along
        // the hidden part of each circle, inside the cloud. Simplify can return null, and then the
        // unjoined path is used.
        using var merged = cloud.Simplify() ?? cloud;
        Body(c, merged, color);
        Stroke(c, merged, color.Darken(0.25f), Outline * 0.8f);
    }

    /// <summary>A band of rolling hills whose top wavers round <paramref name="top"/>, filled down to <paramref name="bottom"/>.</summary>
    public static void Hills(SKCanvas c, float width, float top, float bottom, float amplitude, float waves, float phase, SKColor color)
    {
        using var hill = new SKPath();
        hill.MoveTo(0, bottom);
        for (var x = 0f; x <= width; x += 8)
        {
            var t = x / width * MathF.PI * 2 * waves + phase;
            // The weights 0.7 and 0.3 add up to 1, so the edge stays within amplitude of top: 180
            // with amplitude 18 lies between 162 and 198. The second wave, 2.3 times as fast,
            // breaks up the regular rhythm of the first.
            hill.LineTo(x, top + amplitude * (MathF.Sin(t) * 0.7f + MathF.Sin(t * 2.3f + 1) * 0.3f));
        }

        hill.LineTo(width, bottom);
        hill.Close();
        Body(c, hill, color);
        Stroke(c, hill, color.Darken(0.35f), Outline);
    }

    /// <summary>
    /// The ridge lies 0.45w above the walls and the eaves overhang by 0.1w. With w = 100 and h = 70
    /// on ground 244, the walls end at 174, the ridge is at 129 and the roof runs from x - 10 to x
    /// + 110, so callers have to leave room for the overhang.
    /// </summary>
    public static void House(SKCanvas c, float x, float ground, float w, float h, SKColor wall, SKColor roof, bool windowsLit)
    {
        var body = new SKRect(x, ground - h, x + w, ground);
        using var wallPath = new SKPath();
        wallPath.AddRect(body);
        Part(c, wallPath, wall, Outline);
        using var roofPath = Shapes.Polygon(new(x - w * 0.1f, ground - h), new(x + w * 0.5f, ground - h - w * 0.45f), new(x + w * 1.1f, ground - h));
        Part(c, roofPath, roof, Outline);
        var windowColor = windowsLit ? new SKColor(0xFF, 0xE0, 0x7A) : new SKColor(0x4A, 0x4E, 0x6A);
        // Both windows are 0.24w wide, which leaves 0.14w at either side and a gap from 0.38w to
        // 0.62w, where the door fits.
        foreach (var wx in new[] { 0.14f, 0.62f })
        {
            var window = new SKRect(x + w * wx, ground - h * 0.78f, x + w * (wx + 0.24f), ground - h * 0.42f);
            if (windowsLit)
            {
                Glow(c, window.MidX, window.MidY, w * 0.3f, windowColor.WithAlpha(0.35f));
            }

            using var windowPath = new SKPath();
            windowPath.AddRect(window);
            Part(c, windowPath, windowColor, Outline * 0.8f);
            Line(c, window.MidX, window.Top, window.MidX, window.Bottom, Palette.Ink.WithAlpha(0.6f), 2);
        }

        using var door = new SKPath();
        door.AddRect(new SKRect(x + w * 0.4f, ground - h * 0.36f, x + w * 0.58f, ground));
        Part(c, door, roof.Darken(0.2f), Outline * 0.8f);
    }

    public static void Tree(SKCanvas c, float x, float ground, float size, SKColor leaves)
    {
        using var trunk = new SKPath();
        trunk.AddRect(new SKRect(x - size * 0.07f, ground - size * 0.5f, x + size * 0.07f, ground));
        Part(c, trunk, Palette.DarkBrown, Outline);
        using var crown = new SKPath();
        // The three circles hide the top of the trunk, and the highest reaches 1.07 times size, so
        // a tree of 100 is 107 tall.
        crown.AddCircle(x, ground - size * 0.75f, size * 0.32f);
        crown.AddCircle(x - size * 0.24f, ground - size * 0.55f, size * 0.22f);
        crown.AddCircle(x + size * 0.24f, ground - size * 0.56f, size * 0.24f);
        using var merged = crown.Simplify() ?? crown;
        Body(c, merged, leaves);
        Gloss(c, merged, 0.2f);
        Stroke(c, merged, leaves.Darken(0.45f), Outline);
    }

    public static void Fence(SKCanvas c, float left, float right, float ground, float height, SKColor paint)
    {
        for (var rail = 0; rail < 2; rail++)
        {
            var y = ground - height * (0.35f + rail * 0.35f);
            using var bar = new SKPath();
            bar.AddRect(new SKRect(left, y - 3, right, y + 3));
            Part(c, bar, paint.Darken(0.1f), Outline * 0.7f);
        }

        // Pickets are 0.2 of the height wide, start 0.45 of it apart and cover the rails. The test
        // looks at a picket's left side, so the last one may pass right by up to a fifth of the
        // height.
        for (var x = left; x < right; x += height * 0.45f)
        {
            using var picket = Shapes.Polygon(
                new(x, ground), new(x, ground - height * 0.85f), new(x + height * 0.1f, ground - height),
                new(x + height * 0.2f, ground - height * 0.85f), new(x + height * 0.2f, ground));
            Part(c, picket, paint, Outline * 0.7f);
        }
    }

    public static void StreetLamp(SKCanvas c, float x, float ground, float height)
    {
        // The glow comes first so that post, arm and bulb stay sharp on top of it.
        Glow(c, x + height * 0.12f, ground - height, height * 0.45f, new SKColor(0xFF, 0xD8, 0x6A).WithAlpha(0.45f));
        OutlinedLine(c, x, ground, x, ground - height, Palette.Gunmetal, 5, 2);
        OutlinedLine(c, x, ground - height, x + height * 0.14f, ground - height, Palette.Gunmetal, 4, 2);
        using var bulb = Shapes.Circle(x + height * 0.14f, ground - height + 6, 8);
        Part(c, bulb, new SKColor(0xFF, 0xF0, 0xA0), Outline * 0.6f);
    }

    /// <summary>The defenders' wall of sandbags along the left edge, where the last line stands.</summary>
    public static void SandbagWall(SKCanvas c, float x, float top, float bottom, SKColor bag)
    {
        var bagHeight = 30f;
        var row = 0;
        // y is the top of a row. Rows are built from the bottom up, 24.6 apart for sacks 30 high,
        // so each overlaps the one below by 5.4. The loop ends once a row would lie wholly above
        // top, so the highest may stand out over it: from 720 up to 250 gives 20 rows, the last at
        // 222.6.
        for (var y = bottom - bagHeight; y > top - bagHeight; y -= bagHeight * 0.82f, row++)
        {
            // Odd rows shift by 18 to break the joints, as in brickwork. With x = 30 the sacks
            // start at 0 and 44 or at 18 and 62, so the wall covers 0 to 110.
            var offset = row % 2 == 0 ? 0 : 18;
            for (var bx = x - 30 + offset; bx < x + 40; bx += 44)
            {
                using var sack = Shapes.RoundRect(new SKRect(bx, y, bx + 48, y + bagHeight), 13);
                Part(c, sack, bag, Outline * 0.8f, gloss: true);
                Line(c, bx + 10, y + bagHeight * 0.55f, bx + 38, y + bagHeight * 0.55f, bag.Darken(0.3f), 2);
            }
        }
    }

    /// <summary>Soft grass tufts and pebbles sprinkled over the ground, faint enough to keep the lanes calm.</summary>
    public static void Speckle(SKCanvas c, SKRect area, SeededRandom random, int count, SKColor tuft, SKColor pebble)
    {
        for (var i = 0; i < count; i++)
        {
            var x = random.Range(area.Left, area.Right);
            var y = random.Range(area.Top, area.Bottom);
            // Sizes grow from 0.6 times at the top of the area to 1.2 times at the bottom, which
            // gives depth. The area's height is the divisor, so it must be above zero.
            var size = random.Range(5f, 11f) * (0.6f + 0.6f * (y - area.Top) / area.Height);
            // About three quarters become tufts and the rest pebbles. Neither branch draws again,
            // so an item uses exactly four draws whichever it becomes.
            if (random.NextFloat() < 0.75f)
            {
                for (var blade = -1; blade <= 1; blade++)
                {
                    Line(c, x, y, x + blade * size * 0.5f, y - size * (blade == 0 ? 1.2f : 0.8f), tuft, 2.2f);
                }
            }
            else
            {
                using var stone = new SKPath();
                stone.AddOval(new SKRect(x - size * 0.6f, y - size * 0.35f, x + size * 0.6f, y + size * 0.35f));
                Fill(c, stone, pebble);
            }
        }
    }

    public static void Barn(SKCanvas c, float x, float ground, float w)
    {
        var h = w * 0.7f;
        using var wall = Shapes.Polygon(new(x, ground), new(x, ground - h), new(x + w * 0.5f, ground - h - w * 0.35f), new(x + w, ground - h), new(x + w, ground));
        Part(c, wall, new SKColor(0xD2, 0x3C, 0x32), Outline, gloss: true);
        // A bent band: the first three points are the outer edge from eave to ridge to eave, the
        // last three the inner edge back again. For w = 150 the ridge is 60 above the wall tops on
        // the outside and 45 on the inside.
        using var roof = Shapes.Polygon(new(x - w * 0.08f, ground - h + 6), new(x + w * 0.5f, ground - h - w * 0.4f), new(x + w * 1.08f, ground - h + 6), new(x + w, ground - h - 4), new(x + w * 0.5f, ground - h - w * 0.3f), new(x, ground - h - 4));
        Part(c, roof, Palette.Gunmetal.Lighten(0.2f), Outline);
        var door = new SKRect(x + w * 0.3f, ground - h * 0.6f, x + w * 0.7f, ground);
        using var doorPath = new SKPath();
        doorPath.AddRect(door);
        Part(c, doorPath, UiColors.Cream, Outline);
        Line(c, door.Left, door.Top, door.Right, door.Bottom, new SKColor(0xD2, 0x3C, 0x32), 5);
        Line(c, door.Right, door.Top, door.Left, door.Bottom, new SKColor(0xD2, 0x3C, 0x32), 5);
        using var loft = new SKPath();
        loft.AddRect(new SKRect(x + w * 0.42f, ground - h - w * 0.12f, x + w * 0.58f, ground - h + w * 0.02f));
        Part(c, loft, UiColors.Cream, Outline * 0.8f);
    }

    public static void Windmill(SKCanvas c, float x, float ground, float h, float turnDegrees)
    {
        using var tower = Shapes.Polygon(new(x - h * 0.12f, ground), new(x - h * 0.06f, ground - h), new(x + h * 0.06f, ground - h), new(x + h * 0.12f, ground));
        Part(c, tower, UiColors.Cream.Darken(0.1f), Outline, gloss: true);
        var hubY = ground - h;
        for (var i = 0; i < 4; i++)
        {
            var angle = (turnDegrees + i * 90) * MathF.PI / 180f;
            var (dx, dy) = (MathF.Cos(angle), MathF.Sin(angle));
            // The blade's direction turned by 90 degrees. Adding it widens the blade to one side
            // only, which gives the sails their pinwheel look. With turnDegrees 20 the blades
            // point to 20, 110, 200 and 290 degrees.
            var (nx, ny) = (-dy, dx);
            using var blade = Shapes.Polygon(
                new(x + dx * h * 0.08f, hubY + dy * h * 0.08f), new(x + dx * h * 0.55f, hubY + dy * h * 0.55f),
                new(x + dx * h * 0.55f + nx * h * 0.12f, hubY + dy * h * 0.55f + ny * h * 0.12f), new(x + dx * h * 0.12f + nx * h * 0.1f, hubY + dy * h * 0.12f + ny * h * 0.1f));
            Part(c, blade, UiColors.Wood.Lighten(0.3f), Outline * 0.8f);
        }

        using var hub = Shapes.Circle(x, hubY, h * 0.05f);
        Part(c, hub, Palette.Red, Outline * 0.8f);
    }

    public static void HayBale(SKCanvas c, float x, float ground, float size)
    {
        using var bale = Shapes.RoundRect(new SKRect(x - size * 0.6f, ground - size, x + size * 0.6f, ground), size * 0.25f);
        Part(c, bale, new SKColor(0xF0, 0xC2, 0x4E), Outline, gloss: true);
        foreach (var t in new[] { 0.3f, 0.7f })
        {
            // The strings stop 4 units short of top and bottom, which keeps their ends off the
            // bale's outline.
            Line(c, x - size * 0.6f + size * 1.2f * t, ground - size + 4, x - size * 0.6f + size * 1.2f * t, ground - 4, new SKColor(0xB0, 0x80, 0x2A), 3);
        }
    }

    /// <summary>A broken tower block: a jagged top, rows of dark windows, some of them glowing with fire.</summary>
    public static void RuinedBlock(SKCanvas c, float x, float ground, float w, float h, SKColor wall, SeededRandom random)
    {
        using var block = new SKPath();
        block.MoveTo(x, ground);
        block.LineTo(x, ground - h * random.Range(0.85f, 1f));
        var steps = 5;
        for (var i = 1; i <= steps; i++)
        {
            // Five steps of two points each set a new height every 0.1w, since a step is 0.2w
            // wide. The 0.1 is half a step, so changing steps alone makes the spacing uneven.
            block.LineTo(x + w * i / steps - w * 0.1f, ground - h * random.Range(0.7f, 1f));
            block.LineTo(x + w * i / steps, ground - h * random.Range(0.8f, 1f));
        }

        block.LineTo(x + w, ground);
        block.Close();
        Part(c, block, wall, Outline);
        c.Save();
        // The windows lie on a plain grid up to the full h, so the clip cuts off those that would
        // float above the jagged top. Restore lifts it again for the next piece.
        c.ClipPath(block, antialias: true);
        for (var wy = ground - h + 18; wy < ground - 14; wy += 26)
        {
            for (var wx = x + 10; wx < x + w - 14; wx += 22)
            {
                // Drawn once per window, burning or not, so the number of draws depends on the
                // block's size. About one window in twelve burns.
                var burning = random.NextFloat() < 0.08f;
                var color = burning ? new SKColor(0xFF, 0x9A, 0x3A) : wall.Darken(0.45f);
                if (burning)
                {
                    Glow(c, wx + 6, wy + 7, 22, Palette.Orange.WithAlpha(0.5f));
                }

                using var window = new SKPath();
                window.AddRect(new SKRect(wx, wy, wx + 12, wy + 14));
                Fill(c, window, color);
            }
        }

        c.Restore();
    }

    public static void Rubble(SKCanvas c, float x, float ground, float size, SKColor stone, SeededRandom random)
    {
        for (var i = 0; i < 6; i++)
        {
            // Chunks are centred up to size away and reach at most half a size further, so a heap
            // of size 34 can spread 51 units from x.
            var bx = x + random.Range(-size, size);
            var bs = random.Range(size * 0.25f, size * 0.5f);
            using var chunk = Shapes.Polygon(
                new(bx - bs, ground), new(bx - bs * 0.7f, ground - bs * random.Range(0.6f, 1f)), new(bx + bs * 0.2f, ground - bs * random.Range(0.8f, 1.2f)),
                new(bx + bs, ground - bs * 0.3f), new(bx + bs, ground));
            Part(c, chunk, stone.Lighten(random.Range(0f, 0.2f)), Outline * 0.8f, gloss: true);
        }
    }

    public static void Smoke(SKCanvas c, float x, float y, float size, SKColor color)
    {
        for (var i = 0; i < 5; i++)
        {
            // Each puff is further right, higher, wider and fainter. For size 70 the first has
            // radius 28 and alpha 0.35, and the fifth lies 70 right and 126 up with radius 61.6
            // and alpha 0.15; an eighth would have no alpha left.
            Glow(c, x + i * size * 0.25f, y - i * size * 0.45f, size * (0.4f + i * 0.12f), color.WithAlpha(0.35f - i * 0.05f));
        }
    }

    /// <summary>A small round car, nose to the right; a wrecked one is burnt grey, flat-tyred and smoking.</summary>
    public static void Car(SKCanvas c, float x, float ground, float w, SKColor paint, bool wrecked)
    {
        var body = wrecked ? new SKColor(0x5A, 0x52, 0x58) : paint;
        var h = w * 0.42f;
        using var shell = new SKPath();
        shell.MoveTo(x, ground - h * 0.25f);
        shell.LineTo(x, ground - h * 0.55f);
        shell.QuadTo(x + w * 0.02f, ground - h * 0.62f, x + w * 0.2f, ground - h * 0.62f);
        shell.LineTo(x + w * 0.3f, ground - h);
        shell.LineTo(x + w * 0.72f, ground - h);
        shell.LineTo(x + w * 0.84f, ground - h * 0.62f);
        shell.QuadTo(x + w, ground - h * 0.58f, x + w, ground - h * 0.4f);
        shell.LineTo(x + w, ground - h * 0.25f);
        shell.Close();
        Part(c, shell, body, Outline, gloss: !wrecked);
        using var window = Shapes.Polygon(new(x + w * 0.33f, ground - h * 0.92f), new(x + w * 0.69f, ground - h * 0.92f), new(x + w * 0.78f, ground - h * 0.64f), new(x + w * 0.26f, ground - h * 0.64f));
        Part(c, window, wrecked ? Palette.Ink.WithAlpha(0.8f) : Palette.Ice, Outline * 0.7f, gloss: !wrecked);
        // Lowers the tyre's centre and its vertical radius alike, so a flat tyre is an oval that
        // still touches the ground: 0.14h less 0.154h, against 0.2h less 0.22h on a sound car.
        var squash = wrecked ? 0.7f : 1f;
        foreach (var wheel in new[] { 0.22f, 0.78f })
        {
            using var tyre = Shapes.Oval(x + w * wheel, ground - h * 0.2f * squash, h * 0.22f, h * 0.22f * squash);
            Part(c, tyre, Palette.Ink.Lighten(0.15f), Outline * 0.7f);
            using var hub = Shapes.Circle(x + w * wheel, ground - h * 0.2f * squash, h * 0.08f);
            Fill(c, hub, Palette.Steel);
        }

        if (wrecked)
        {
            // Fire and smoke come after the body and wheels, so they drift in front of the wreck;
            // the smoke starts at 1.3h, above the roof.
            Glow(c, x + w * 0.5f, ground - h, w * 0.4f, Palette.Orange.WithAlpha(0.5f));
            Smoke(c, x + w * 0.5f, ground - h * 1.3f, w * 0.35f, new SKColor(0x8A, 0x70, 0x80));
        }
    }

    public static void Mailbox(SKCanvas c, float x, float ground, float h)
    {
        OutlinedLine(c, x, ground, x, ground - h * 0.6f, UiColors.Wood, h * 0.1f, 2);
        using var box = Shapes.RoundRect(new SKRect(x - h * 0.3f, ground - h, x + h * 0.3f, ground - h * 0.6f), h * 0.15f);
        Part(c, box, Palette.Sky, Outline * 0.8f, gloss: true);
        using var flag = new SKPath();
        // The flag rises to 1.12h, a little over the box, so the whole piece is taller than h.
        flag.AddRect(new SKRect(x + h * 0.24f, ground - h * 1.12f, x + h * 0.3f, ground - h * 0.8f));
        Part(c, flag, Palette.Red, Outline * 0.6f);
    }
}
