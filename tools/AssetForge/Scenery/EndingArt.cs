/*
 * Turns a table of four painters into four numbered pictures. Each painter works in fixed 1280 x
 * 720 coordinates: Town gives sky, hills and houses, Field covers the ground below 360, and
 * figures, wall and effects go on top. The painter's SeededRandom is handed to Town first, so a
 * change in the number of draws there moves the stars, horde or confetti that come after it; Field
 * has a generator of its own.
 */
using LastLine.AssetForge.Forge;
using LastLine.AssetForge.Skills;
using LastLine.AssetForge.Style;
using LastLine.AssetForge.Ui;
using static LastLine.AssetForge.Ui.UiShapes;

namespace LastLine.AssetForge.Scenery;

/// <summary>
/// The story told after the last level, in four pictures of the home town: the horde comes at
/// night; the last stand under an air strike; dawn over an empty field; the town celebrates.
/// </summary>
public static class EndingArt
{
    private const float Horizon = 360;

    /// <summary>
    /// The position sets the file number: index 0 becomes Ending_1, so reordering the table renames
    /// the pictures.
    /// </summary>
    private static readonly Action<SKCanvas>[] pictures = [HordeComes, LastStand, Dawn, Celebration];

    public static void Register(ForgeRegistry r)
    {
        for (var i = 0; i < pictures.Length; i++)
        {
            // Copied into a local of the loop body because the callback would otherwise share the
            // single i of the loop, which stands at 4, past the end of the table, once the loop is
            // over. The area argument is dropped, since the painters use literal coordinates.
            var picture = pictures[i];
            r.Picture($"Textures/UI/Ending/Ending_{i + 1}", c => Landscape.InLayoutUnits(c, 1280, 720, (canvas, _) => picture(canvas)));
        }
    }

    private static void HordeComes(SKCanvas c)
    {
        var random = new SeededRandom("Ending_1");
        Town(c, random, lit: true, [new SKColor(0x14, 0x16, 0x3A), new SKColor(0x2C, 0x2A, 0x5E), new SKColor(0x4A, 0x3C, 0x72)]);
        Stars(c, random, 70);
        Moon(c, 1040, 90);
        Field(c, new SKColor(0x2E, 0x4A, 0x3A), new SKColor(0x1E, 0x32, 0x2C));
        Figures.Horde(c, 620, 1320, Horizon + 150, 150, random);
        Barricade(c);
        // The defenders come after the wall so that the second one's rifle lies across the
        // sandbags: at x = 250 and h = 140 it reaches from 257 to 327, and the sacks start at 300.
        Figures.Defender(c, 120, 640, 150);
        Figures.Defender(c, 250, 600, 140, coat: Palette.Navy.Lighten(0.3f));
        Night(c);
    }

    private static void LastStand(SKCanvas c)
    {
        var random = new SeededRandom("Ending_2");
        Town(c, random, lit: true, [new SKColor(0x3A, 0x1E, 0x3A), new SKColor(0x9A, 0x3A, 0x3A), new SKColor(0xF0, 0x8A, 0x3A)]);
        Field(c, new SKColor(0x5A, 0x5A, 0x3A), new SKColor(0x3A, 0x3A, 0x2C));
        Figures.Horde(c, 700, 1320, Horizon + 160, 140, random);
        foreach (var (x, y, radius, t) in new[] { (820f, 470f, 150f, 0.25f), (1080f, 520f, 170f, 0.4f), (960f, 420f, 110f, 0.15f) })
        {
            Blast.Draw(c, x, y, radius, t, $"Ending_2_{x}");
        }

        Symbols.Airplane(c, 700, 110, 300, 0.2f);
        foreach (var (x, y) in new[] { (760f, 230f), (860f, 300f) })
        {
            // Save and Restore confine the 78-degree turn about the rocket's own point; without
            // them the wall and the defenders painted next would be tilted too.
            c.Save();
            c.RotateDegrees(78, x, y);
            Symbols.Rocket(c, x, y, 90);
            c.Restore();
        }

        Barricade(c);
        Figures.Defender(c, 120, 640, 150);
        Figures.Defender(c, 250, 600, 140, coat: Palette.Navy.Lighten(0.3f));
        MuzzleFlash(c, 300, 566);
        MuzzleFlash(c, 182, 600);
    }

    private static void Dawn(SKCanvas c)
    {
        var random = new SeededRandom("Ending_3");
        // Sunrise is passed in rather than called afterwards, because it must land on the sky but
        // under the hills and houses. The sun reaches down to 420, so its lower part disappears
        // behind the hills and the field.
        Town(c, random, lit: false, [new SKColor(0x6A, 0x8A, 0xD8), new SKColor(0xF8, 0xB8, 0xA8), new SKColor(0xFF, 0xE0, 0x9A)], Sunrise);
        Field(c, new SKColor(0x7A, 0xB8, 0x5A), new SKColor(0x5A, 0x98, 0x48));
        foreach (var (x, y) in new[] { (760f, 520f), (980f, 600f), (1150f, 500f), (880f, 680f) })
        {
            Figures.Zombie(c, x, y, 120, knockedDown: true);
        }

        Barricade(c);
        Figures.Defender(c, 120, 640, 150, cheering: true);
        Figures.Defender(c, 250, 600, 140, cheering: true, coat: Palette.Navy.Lighten(0.3f));
    }

    private static void Celebration(SKCanvas c)
    {
        var random = new SeededRandom("Ending_4");
        Town(c, random, lit: false, [new SKColor(0x3C, 0xA8, 0xF0), new SKColor(0x9C, 0xDC, 0xFF), new SKColor(0xE0, 0xF6, 0xFF)]);
        Bunting(c);
        Figures.Firework(c, 300, 110, 70, Palette.Pink);
        Figures.Firework(c, 980, 90, 80, Palette.Yellow);
        Figures.Firework(c, 640, 160, 55, Palette.Sky.Lighten(0.3f));
        Field(c, new SKColor(0x72, 0xC0, 0x52), new SKColor(0x52, 0x9E, 0x42));
        Barricade(c);
        // The pole stands at 520, about the top of the wall, whose highest row of sacks starts
        // near 518.
        FlagOnPole(c, 360, 520);
        var coats = new[] { Palette.Olive, Palette.Navy.Lighten(0.3f), Palette.Red, Palette.Purple, Palette.Teal, Palette.Orange };
        for (var i = 0; i < coats.Length; i++)
        {
            // Feet alternate between 600 and 650 for two staggered rows. With 140 between
            // neighbours and raised arms reaching about 50 to either side, nobody overlaps, so
            // painting from left to right is enough.
            Figures.Defender(c, 420 + i * 140, 600 + (i % 2) * 50, 140, cheering: true, coat: coats[i]);
        }

        Figures.Confetti(c, new SKRect(0, 0, 1280, 720), random, 140);
    }

    private static void Sunrise(SKCanvas c)
    {
        Frames.Sunburst(c, 900, Horizon, 800, new SKColor(0xFF, 0xF0, 0xB0).WithAlpha(0.35f), 20);
        Glow(c, 900, Horizon - 10, 220, new SKColor(0xFF, 0xE8, 0x9A).WithAlpha(0.9f));
        using var sun = Shapes.Circle(900, Horizon - 20, 80);
        Fill(c, sun, new SKColor(0xFF, 0xEE, 0xB0));
    }

    /// <summary>
    /// lit stands for the whole dark look: besides the windows it picks muted walls, dark trees and
    /// hills darkened from the last sky colour, so sky must not be empty. Both looks take the same
    /// number of draws, so the switch does not shift the random pieces painted afterwards.
    /// </summary>
    private static void Town(SKCanvas c, SeededRandom random, bool lit, SKColor[] sky, Action<SKCanvas>? behindHouses = null)
    {
        Landscape.Sky(c, new SKRect(0, 0, 1280, Horizon), sky);
        behindHouses?.Invoke(c);
        Landscape.Hills(c, 1280, Horizon - 70, Horizon, 16, 1.8f, 0.5f, lit ? sky[^1].Darken(0.45f) : new SKColor(0x8C, 0xC8, 0x6A));
        var x = 40f;
        for (var i = 0; x < 1280; i++)
        {
            var w = random.Range(110f, 150f);
            var wall = lit ? new SKColor(0x6A, 0x6A, 0x92) : new[] { new SKColor(0xF2, 0xD6, 0xA8), new SKColor(0xA8, 0xD2, 0xE8), new SKColor(0xF0, 0xB8, 0xB0) }[i % 3];
            var roof = lit ? new SKColor(0x3A, 0x34, 0x5A) : new SKColor(0xB8, 0x48, 0x3E);
            Landscape.House(c, x, Horizon - 4, w, random.Range(80f, 110f), wall, roof, windowsLit: lit);
            Landscape.Tree(c, x + w + 34, Horizon - 2, random.Range(90f, 120f), lit ? new SKColor(0x2E, 0x5A, 0x4A) : new SKColor(0x4E, 0x9A, 0x4A));
            x += w + random.Range(80f, 110f);
        }
    }

    /// <summary>
    /// A fixed seed of its own puts tufts and pebbles at the same places in all four pictures and
    /// takes nothing from the caller's generator. The gradient runs from far at the top to near at
    /// the bottom, the reverse of the parameter order.
    /// </summary>
    private static void Field(SKCanvas c, SKColor near, SKColor far)
    {
        VerticalGradient(c, new SKRect(0, Horizon, 1280, 720), far, near);
        Line(c, 0, Horizon, 1280, Horizon, Palette.Ink.WithAlpha(0.4f), 3);
        Landscape.Speckle(c, new SKRect(0, Horizon + 20, 1280, 720), new SeededRandom("EndingField"), 160, far.Darken(0.25f).WithAlpha(0.6f), near.Darken(0.2f).WithAlpha(0.6f));
    }

    private static void Barricade(SKCanvas c) => Landscape.SandbagWall(c, 330, 540, 720, new SKColor(0xC8, 0xB0, 0x7A));

    private static void FlagOnPole(SKCanvas c, float x, float foot)
    {
        OutlinedLine(c, x, foot, x, foot - 200, UiColors.Wood, 8, 3);
        using var cloth = new SKPath();
        cloth.MoveTo(x + 4, foot - 196);
        cloth.QuadTo(x + 60, foot - 214, x + 120, foot - 190);
        cloth.LineTo(x + 120, foot - 120);
        cloth.QuadTo(x + 60, foot - 144, x + 4, foot - 126);
        cloth.Close();
        Solid(c, cloth, Palette.Red);
        Symbols.Star(c, x + 62, foot - 160, 44);
    }

    private static void Stars(SKCanvas c, SeededRandom random, int count)
    {
        for (var i = 0; i < count; i++)
        {
            using var star = Shapes.Circle(random.Range(0f, 1280f), random.Range(0f, Horizon - 120), random.Range(1f, 2.6f));
            Fill(c, star, SKColors.White.WithAlpha(random.Range(0.5f, 1f)));
        }
    }

    private static void Moon(SKCanvas c, float x, float y)
    {
        Glow(c, x, y, 130, new SKColor(0xFF, 0xF4, 0xD0).WithAlpha(0.3f));
        using var moon = Shapes.Circle(x, y, 48);
        Fill(c, moon, new SKColor(0xF8, 0xF0, 0xD8));
    }

    /// <summary>
    /// Both ends share one colour and differ only in alpha, from 0 at the top to 0x50, about 31%,
    /// at the bottom, so the lower part of the picture darkens most.
    /// </summary>
    private static void Night(SKCanvas c) =>
        VerticalGradient(c, new SKRect(0, 0, 1280, 720), new SKColor(0x10, 0x10, 0x30, 0), new SKColor(0x10, 0x10, 0x30, 0x50));

    private static void MuzzleFlash(SKCanvas c, float x, float y)
    {
        Glow(c, x + 20, y, 40, Palette.Yellow.WithAlpha(0.8f));
        using var flash = Shapes.Star(x + 20, y, 26, 10, 6, 0);
        Fill(c, flash, Palette.Yellow.Lighten(0.4f));
    }

    private static void Bunting(SKCanvas c)
    {
        SKColor[] colors = [Palette.Red, Palette.Yellow, Palette.Sky, Palette.Lime];
        using var rope = new SKPath();
        rope.MoveTo(0, 40);
        rope.QuadTo(640, 130, 1280, 40);
        Stroke(c, rope, Palette.Ink, 3);
        for (var i = 0; i < 20; i++)
        {
            var t = (i + 0.5f) / 20;
            var x = t * 1280;
            // Height of the rope at t: its curve runs from 40 by way of control height 130 back to
            // 40, which works out to 40 + 180t(1 - t), or 85 in the middle. The control point is
            // centred, so x is simply 1280t. A change to the rope needs the same change here, or
            // the pennants come off it.
            var y = 40 + 180 * t * (1 - t);
            using var pennant = Shapes.Polygon(new(x - 22, y), new(x + 22, y), new(x, y + 40));
            Part(c, pennant, colors[i % colors.Length], 3);
        }
    }
}
