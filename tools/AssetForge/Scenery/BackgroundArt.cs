/*
 * Registers one painting callback per battlefield; each lays its picture down back to front in a
 * 1280 x 720 space that Landscape.InLayoutUnits scales to the texture. Sky and scenery come first,
 * then Ground is painted a second time a little lower, hiding whatever hangs below the new edge,
 * before the details of the field and the sandbag wall. One SeededRandom per picture is handed
 * from helper to helper, so the order of the draws is part of the picture: an added or moved draw
 * changes the scatter that follows it.
 */
using LastLine.AssetForge.Forge;
using LastLine.AssetForge.Style;
using LastLine.AssetForge.Ui;
using static LastLine.AssetForge.Ui.UiShapes;

namespace LastLine.AssetForge.Scenery;

/// <summary>
/// The three battlefields: a suburban street at dusk (levels 1-15), a farm in the afternoon
/// (16-29) and a burning city at night (30 on). The upper third is the place; the lower two thirds,
/// where the lanes lie, stay an even ground so that units and zombies read on it.
/// </summary>
public static class BackgroundArt
{
    /// <summary>Row, in layout units from the top, where the scenery meets the battlefield ground.</summary>
    public const float Horizon = 250;

    public static void Register(ForgeRegistry r)
    {
        r.Picture("Textures/Background/bg_stage_1", c => Landscape.InLayoutUnits(c, 1280, 720, Suburb));
        r.Picture("Textures/Background/bg_stage_2", c => Landscape.InLayoutUnits(c, 1280, 720, Farm));
        r.Picture("Textures/Background/bg_stage_3", c => Landscape.InLayoutUnits(c, 1280, 720, Ruins));
    }

    private static void Suburb(SKCanvas c, SKRect a)
    {
        var random = new SeededRandom("bg_stage_1");
        Landscape.Sky(c, new SKRect(0, 0, a.Width, Horizon), new SKColor(0x3E, 0x33, 0x78), new SKColor(0xB8, 0x55, 0x86), new SKColor(0xFF, 0xB0, 0x62));
        Glow(c, 900, Horizon - 40, 200, new SKColor(0xFF, 0xD2, 0x7A).WithAlpha(0.85f));
        using (var sun = Shapes.Circle(900, Horizon - 40, 60))
        {
            Fill(c, sun, new SKColor(0xFF, 0xE4, 0x9A));
        }

        foreach (var (x, y, w) in new[] { (170f, 80f, 190f), (560f, 120f, 150f), (1140f, 70f, 210f) })
        {
            Landscape.Cloud(c, x, y, w, new SKColor(0xF4, 0x9C, 0xA8));
        }

        // This first ground backs the feet of houses and trees. After the second Ground call
        // further down, only the strip from 248 to 276 is left of it, and the pavement covers part
        // of that.
        Ground(c, a, Horizon - 2, new SKColor(0x66, 0xA6, 0x4C), new SKColor(0x4A, 0x84, 0x3C));
        Landscape.Hills(c, a.Width, Horizon - 60, Horizon, 14, 2.2f, 0.4f, new SKColor(0x6A, 0x3E, 0x76));
        var wallColors = new[] { new SKColor(0xF2, 0xD6, 0xA8), new SKColor(0xA8, 0xD2, 0xE8), new SKColor(0xF0, 0xB8, 0xB0), new SKColor(0xD8, 0xE6, 0xA8) };
        var roofColors = new[] { new SKColor(0xB8, 0x48, 0x3E), new SKColor(0x4E, 0x5C, 0x8C), new SKColor(0x8A, 0x4E, 0x3A) };
        var houseX = 150f;
        // A house takes 90-130 units plus a gap of 70-100, so five to eight fit between 150 and
        // the right edge. Four wall and three roof colours repeat as a pair only after twelve
        // houses, so no two here match; i % 3 != 1 leaves the second, fifth and eighth dark.
        for (var i = 0; houseX < a.Width; i++)
        {
            var w = random.Range(90f, 130f);
            Landscape.House(c, houseX, Horizon - 6, w, random.Range(60f, 86f), wallColors[i % wallColors.Length], roofColors[i % roofColors.Length], windowsLit: i % 3 != 1);
            Landscape.Tree(c, houseX + w + 30, Horizon - 4, random.Range(70f, 95f), new SKColor(0x4E, 0x9A, 0x4A));
            houseX += w + random.Range(70f, 100f);
        }

        for (var x = 240f; x < a.Width; x += 320)
        {
            Landscape.StreetLamp(c, x, Horizon + 6, 110);
        }

        Landscape.Fence(c, 90, a.Width, Horizon + 10, 26, UiColors.Cream);
        // The pavement starts exactly at the foot of the fence and ends where the lawn begins. The
        // offsets 10 and 26 here have to move together with those of the fence and the ground, or
        // a strip of the first ground shows between them.
        VerticalGradient(c, new SKRect(0, Horizon + 10, a.Width, Horizon + 26), new SKColor(0xB8, 0xA8, 0x9A), new SKColor(0x9A, 0x8C, 0x84));
        Ground(c, a, Horizon + 26, new SKColor(0x66, 0xA6, 0x4C), new SKColor(0x4A, 0x84, 0x3C));
        Landscape.Car(c, 470, Horizon + 28, 110, Palette.Red, wrecked: false);
        Landscape.Car(c, 1010, Horizon + 28, 100, Palette.Sky, wrecked: false);
        Landscape.Mailbox(c, 700, Horizon + 24, 40);
        // Starts at 80, underneath the sacks of the wall, which reach to 110; the wall is painted
        // later, so no bare stripe is left beside it.
        Landscape.Speckle(c, new SKRect(80, Horizon + 40, a.Width, a.Height), random, 260, new SKColor(0x3E, 0x78, 0x34).WithAlpha(0.55f), new SKColor(0x58, 0x7A, 0x48).WithAlpha(0.6f));
        Flowers(c, random, 40);
        Landscape.SandbagWall(c, 30, Horizon, a.Height, new SKColor(0xC8, 0xB0, 0x7A));
        // Goes last because it tints whatever is already painted below the horizon, the wall
        // included.
        Dusk(c, a);
    }

    private static void Farm(SKCanvas c, SKRect a)
    {
        // Only Furrows draws from this generator; the rest of the farm sits at fixed places.
        var random = new SeededRandom("bg_stage_2");
        Landscape.Sky(c, new SKRect(0, 0, a.Width, Horizon), new SKColor(0x4C, 0xB4, 0xF4), new SKColor(0xA6, 0xE0, 0xFF), new SKColor(0xE6, 0xF8, 0xFF));
        Glow(c, 1120, 70, 150, new SKColor(0xFF, 0xF4, 0xB0).WithAlpha(0.9f));
        using (var sun = Shapes.Circle(1120, 70, 46))
        {
            Fill(c, sun, new SKColor(0xFF, 0xEE, 0x8A));
        }

        foreach (var (x, y, w) in new[] { (220f, 90f, 200f), (640f, 60f, 170f), (930f, 130f, 140f) })
        {
            Landscape.Cloud(c, x, y, w, SKColors.White);
        }

        Ground(c, a, Horizon - 2, new SKColor(0xB8, 0x84, 0x4E), new SKColor(0x9A, 0x68, 0x3A));
        Landscape.Hills(c, a.Width, Horizon - 70, Horizon, 18, 1.6f, 1.1f, new SKColor(0x9C, 0xD4, 0x7A));
        Landscape.Hills(c, a.Width, Horizon - 30, Horizon, 12, 2.4f, 2.4f, new SKColor(0x7C, 0xC0, 0x5A));
        Landscape.Windmill(c, 1010, Horizon - 20, 130, 20);
        Landscape.Barn(c, 520, Horizon - 4, 150);
        foreach (var (x, size) in new[] { (300f, 100f), (760f, 90f), (1200f, 110f) })
        {
            Landscape.Tree(c, x, Horizon - 2, size, new SKColor(0x5C, 0xAE, 0x44));
        }

        foreach (var (x, size) in new[] { (420f, 34f), (720f, 30f), (870f, 36f) })
        {
            Landscape.HayBale(c, x, Horizon + 2, size);
        }

        Landscape.Fence(c, 90, a.Width, Horizon + 10, 28, UiColors.Wood.Lighten(0.2f));
        // Covers the field from the foot of the fence at 260 downwards with a fresh gradient and
        // edge line. The bales stand at 252 and the barn at 246, above that edge, so they are not
        // cut off.
        Ground(c, a, Horizon + 10, new SKColor(0xB8, 0x84, 0x4E), new SKColor(0x9A, 0x68, 0x3A));
        Furrows(c, a, random);
        Landscape.SandbagWall(c, 30, Horizon, a.Height, new SKColor(0xD0, 0xB8, 0x80));
    }

    private static void Ruins(SKCanvas c, SKRect a)
    {
        var random = new SeededRandom("bg_stage_3");
        Landscape.Sky(c, new SKRect(0, 0, a.Width, Horizon), new SKColor(0x22, 0x1E, 0x3C), new SKColor(0x5E, 0x34, 0x52), new SKColor(0xD0, 0x68, 0x3E));
        Ground(c, a, Horizon - 2, new SKColor(0x62, 0x58, 0x62), new SKColor(0x48, 0x44, 0x52));
        using (var moon = Shapes.Circle(260, 80, 38))
        {
            Glow(c, 260, 80, 110, new SKColor(0xFF, 0xE8, 0xC8).WithAlpha(0.35f));
            Fill(c, moon, new SKColor(0xF6, 0xE8, 0xD0));
        }

        // The gap to the next block is drawn after the block itself, and RuinedBlock takes one
        // draw per window, so changing the size of one block also changes the blocks that follow.
        for (var x = 60f; x < a.Width; x += random.Range(70f, 110f))
        {
            Landscape.RuinedBlock(c, x, Horizon - 20, random.Range(60f, 90f), random.Range(110f, 190f), new SKColor(0x4A, 0x3C, 0x5A), random);
        }

        foreach (var (x, y) in new[] { (420f, 150f), (880f, 120f), (1160f, 170f) })
        {
            Landscape.Smoke(c, x, y, 70, new SKColor(0x8A, 0x70, 0x80));
        }

        for (var x = 110f; x < a.Width; x += random.Range(110f, 160f))
        {
            Landscape.RuinedBlock(c, x, Horizon + 4, random.Range(70f, 110f), random.Range(70f, 130f), new SKColor(0x6C, 0x5C, 0x74), random);
        }

        // The paint colour has no effect on a wreck, because Car replaces it with burnt grey.
        Landscape.Car(c, 560, Horizon + 14, 110, Palette.Red, wrecked: true);
        Landscape.Car(c, 1020, Horizon + 14, 100, Palette.Sky, wrecked: true);
        for (var x = 140f; x < a.Width; x += 150)
        {
            Glow(c, x + random.Range(-30f, 30f), Horizon, 70, Palette.Orange.WithAlpha(0.4f));
            Landscape.Rubble(c, x, Horizon + 12, 34, new SKColor(0x8A, 0x80, 0x8A), random);
        }

        Ground(c, a, Horizon + 12, new SKColor(0x5E, 0x58, 0x64), new SKColor(0x44, 0x42, 0x4E));
        // The second ground wipes out the fire glows below 262, so this fading orange band puts
        // their light back on the field, down to 390.
        VerticalGradient(c, new SKRect(0, Horizon + 12, a.Width, Horizon + 140), Palette.Orange.WithAlpha(0.22f), Palette.Orange.WithAlpha(0f));
        Cracks(c, a, random);
        Landscape.SandbagWall(c, 30, Horizon, a.Height, new SKColor(0xA8, 0x98, 0x70));
    }

    /// <summary>
    /// Fills from top to the bottom edge, opaque with the colours passed here, so a later call with
    /// a larger top leaves only a strip of the earlier one. The translucent ink line marks the
    /// seam.
    /// </summary>
    private static void Ground(SKCanvas c, SKRect a, float top, SKColor upper, SKColor lower)
    {
        VerticalGradient(c, new SKRect(0, top, a.Width, a.Height), upper, lower);
        Line(c, 0, top, a.Width, top, Palette.Ink.WithAlpha(0.35f), 3);
    }

    /// <summary>
    /// The ranges are literals for a 1280 x 720 picture and stay ten units clear of the right and
    /// bottom edges. Petal colours go round in turn, so 40 flowers give 14 yellow, 13 pink and 13
    /// white.
    /// </summary>
    private static void Flowers(SKCanvas c, SeededRandom random, int count)
    {
        SKColor[] petals = [new(0xFF, 0xF2, 0x8A), new(0xFF, 0xB0, 0xD0), SKColors.White];
        for (var i = 0; i < count; i++)
        {
            var x = random.Range(100f, 1270f);
            var y = random.Range(Horizon + 40, 710f);
            using var flower = Shapes.Circle(x, y, 3.2f);
            Fill(c, flower, petals[i % petals.Length].WithAlpha(0.8f));
        }
    }

    // Soil rows run along the lanes, so they guide the eye instead of cutting across it.
    private static void Furrows(SKCanvas c, SKRect a, SeededRandom random)
    {
        for (var y = Horizon + 30; y < a.Height; y += 46)
        {
            VerticalGradient(c, new SKRect(0, y, a.Width, y + 14), new SKColor(0x8A, 0x58, 0x30).WithAlpha(0.45f), new SKColor(0x8A, 0x58, 0x30).WithAlpha(0f));
            // Each of the ten rows starts at its own offset of 0-30, so the sprouts of
            // neighbouring rows do not line up. A sprout is two strokes leaning apart from one
            // root.
            for (var x = 90 + random.Range(0f, 30f); x < a.Width; x += random.Range(40f, 70f))
            {
                Line(c, x, y, x - 4, y - 8, new SKColor(0x6C, 0xB0, 0x44).WithAlpha(0.8f), 2.5f);
                Line(c, x, y, x + 4, y - 7, new SKColor(0x6C, 0xB0, 0x44).WithAlpha(0.8f), 2.5f);
            }
        }
    }

    private static void Cracks(SKCanvas c, SKRect a, SeededRandom random)
    {
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2, Color = Palette.Ink.WithAlpha(0.3f) };
        for (var i = 0; i < 22; i++)
        {
            using var crack = new SKPath();
            var x = random.Range(100f, a.Width);
            var y = random.Range(Horizon + 30, a.Height);
            crack.MoveTo(x, y);
            // Four steps of up to 30 across but only 12 up or down make a crack run mostly
            // sideways, at most 120 units across from its start.
            for (var step = 0; step < 4; step++)
            {
                x += random.Range(-30f, 30f);
                y += random.Range(-12f, 12f);
                crack.LineTo(x, y);
            }

            c.DrawPath(crack, paint);
        }

        Landscape.Speckle(c, new SKRect(90, Horizon + 30, a.Width, a.Height), random, 120, new SKColor(0x6E, 0x7A, 0x50).WithAlpha(0.4f), new SKColor(0x7A, 0x76, 0x80).WithAlpha(0.6f));
    }

    // Evening light: the far ground is a little darker and warmer than the near.
    private static void Dusk(SKCanvas c, SKRect a) =>
        VerticalGradient(c, new SKRect(0, Horizon, a.Width, a.Height), new SKColor(0x6A, 0x3E, 0x76).WithAlpha(0.25f), new SKColor(0x6A, 0x3E, 0x76).WithAlpha(0f));
}
