/*
 * Paints the scrolling map back to front: sky and ground tints, then scenery, then the road, and
 * last one stone pad per level, so later layers cover earlier ones. RoadY is the shared curve:
 * Slot, the road stroke and the scenery placement all read it, which keeps pads on the road and
 * scenery off it. One seeded random sequence runs through the scenery, so an added, removed or
 * reordered draw changes what comes after it.
 */
using LastLine.AssetForge.Forge;
using LastLine.AssetForge.Style;
using static LastLine.AssetForge.Ui.UiShapes;

namespace LastLine.AssetForge.Scenery;

/// <summary>
/// The level map: one picture 3600 x 720 (one pixel per layout unit; the menu scrolls it by up to
/// 2320 units), a road winding through the three battle places with a stone pad for each of the
/// 40 levels. <see cref="Slot"/> gives the pad centres that the level slots of the menu use.
/// </summary>
public static class LevelMapArt
{
    /// <summary>
    /// With the present spacing level 40 lies at x = 3426 and level 42 would lie at 3594, so a
    /// higher count needs a wider map or closer pads.
    /// </summary>
    public const int Levels = 40;

    private const float Width = 3600;
    private const float Height = 720;
    private const float FarmStart = 1300;
    private const float CityStart = 2480;
    private const float FirstSlotX = 150;
    private const float SlotSpacing = 84;

    /// <summary>Centre of the pad of a level (1-based), in pixels from the map's top-left corner.</summary>
    public static SKPoint Slot(int level)
    {
        // Level 1 gives (150, 430) and level 2 about (234, 503). The level is not range-checked,
        // so 0 or a large number yields a point with no pad.
        var x = FirstSlotX + (level - 1) * SlotSpacing;
        return new SKPoint(x, RoadY(x));
    }

    public static void Register(ForgeRegistry r) => r.Picture("Textures/UI/Menu/Map/LevelMap", Map);

    private static void Map(SKCanvas c)
    {
        var random = new SeededRandom("LevelMap");
        Regions(c);
        Decorations(c, random);
        Road(c);
        for (var level = 1; level <= Levels; level++)
        {
            Pad(c, Slot(level));
        }
    }

    private static void Regions(SKCanvas c)
    {
        Landscape.Sky(c, new SKRect(0, 0, Width, 170), new SKColor(0x7C, 0xC8, 0xFF), new SKColor(0xC8, 0xEC, 0xFF));
        // Both ends share one colour and differ only in alpha. Clamping keeps the sky clear left
        // of x = 2180 and fully darkened right of 2680.
        using var skyToNight = SKShader.CreateLinearGradient(
            new SKPoint(CityStart - 300, 0), new SKPoint(CityStart + 200, 0),
            [new SKColor(0x3A, 0x2E, 0x5A, 0), new SKColor(0x3A, 0x2E, 0x5A, 0xE0)], SKShaderTileMode.Clamp);
        using (var night = new SKPaint { Shader = skyToNight })
        {
            c.DrawRect(new SKRect(0, 0, Width, 170), night);
        }

        Landscape.Hills(c, Width, 150, Height, 14, 9, 0.3f, new SKColor(0x7C, 0xC6, 0x5A));
        VerticalGradient(c, new SKRect(0, 175, Width, Height), new SKColor(0x78, 0xC4, 0x56), new SKColor(0x5A, 0xA8, 0x44));
        // Each tint runs on to the right edge, so the city tint lies over the farm tint and must
        // be drawn second.
        Blend(c, FarmStart, new SKColor(0xC8, 0xA0, 0x5C).WithAlpha(0.45f));
        Blend(c, CityStart, new SKColor(0x6A, 0x62, 0x72).WithAlpha(0.85f));
    }

    // Tints the ground from x on, fading in over a few hundred pixels so the places merge.
    private static void Blend(SKCanvas c, float x, SKColor tint)
    {
        using var shader = SKShader.CreateLinearGradient(
            new SKPoint(x - 150, 0), new SKPoint(x + 150, 0), [tint.WithAlpha(0f), tint], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader };
        c.DrawRect(new SKRect(x - 150, 165, Width, Height), paint);
    }

    private static void Decorations(SKCanvas c, SeededRandom random)
    {
        // The step is drawn after the body has run, so a change in how many numbers Decoration
        // uses also moves every later decoration.
        for (var x = 60f; x < Width; x += random.Range(70f, 120f))
        {
            var road = RoadY(x);
            // Scenery goes to the roomier side: below a road in the upper half, above one in the
            // lower half. A road at 300 gives y from 420 to 700, one at 560 gives 200 to 450.
            var y = road < 430 ? random.Range(road + 120, Height - 20) : random.Range(200f, road - 110);
            if (y < 195 || y > Height - 15)
            {
                continue;
            }

            Decoration(c, x, y, random);
        }

        // Gives five houses, at x = 100, 330, 560, 790 and 1020; the bound keeps the row short of
        // the farmland.
        for (var x = 100f; x < FarmStart - 100; x += 230)
        {
            Landscape.House(c, x, 172, 80, 56, new SKColor(0xF2, 0xD6, 0xA8), new SKColor(0xB8, 0x48, 0x3E), windowsLit: false);
        }

        Landscape.Barn(c, FarmStart + 300, 172, 120);
        Landscape.Windmill(c, FarmStart + 760, 170, 110, 30);
        for (var x = CityStart + 80; x < Width; x += random.Range(90f, 130f))
        {
            Landscape.RuinedBlock(c, x, 178, random.Range(60f, 90f), random.Range(90f, 150f), new SKColor(0x5A, 0x4C, 0x6A), random);
        }
    }

    private static void Decoration(SKCanvas c, float x, float y, SeededRandom random)
    {
        if (x < FarmStart)
        {
            Landscape.Tree(c, x, y, random.Range(60f, 90f), new SKColor(0x4E, 0xA6, 0x44));
        }
        else if (x < CityStart)
        {
            // One draw picks the kind: 35% crop field, 30% hay bale, 35% tree.
            var pick = random.NextFloat();
            if (pick < 0.35f)
            {
                CropField(c, x, y);
            }
            else if (pick < 0.65f)
            {
                Landscape.HayBale(c, x, y, random.Range(26f, 36f));
            }
            else
            {
                Landscape.Tree(c, x, y, random.Range(55f, 80f), new SKColor(0x6C, 0xB0, 0x3C));
            }
        }
        else
        {
            Glow(c, x, y - 10, 50, Palette.Orange.WithAlpha(0.35f));
            Landscape.Rubble(c, x, y, 28, new SKColor(0x9A, 0x90, 0x9A), random);
        }
    }

    private static void CropField(SKCanvas c, float x, float y)
    {
        var field = new SKRect(x - 60, y - 46, x + 60, y);
        using var soil = Shapes.RoundRect(field, 12);
        Part(c, soil, new SKColor(0xB0, 0x7A, 0x44), Landscape.Outline);
        // The soil is 46 high, so this gives three rows, at 36, 24 and 12 above y.
        for (var row = field.Top + 10; row < field.Bottom - 4; row += 12)
        {
            Line(c, field.Left + 10, row, field.Right - 10, row, new SKColor(0x6C, 0xB8, 0x3C), 5);
        }
    }

    // The road's curve, measured in pad steps, so that every pad sits on the road.
    private static float RoadY(float x) => 430 + 140 * MathF.Sin((x - FirstSlotX) / SlotSpacing * 0.55f);

    private static void Road(SKCanvas c)
    {
        using var road = new SKPath();
        road.MoveTo(0, RoadY(0));
        for (var x = 10f; x <= Width; x += 10)
        {
            road.LineTo(x, RoadY(x));
        }

        // The 52 wide stroke over the 62 wide one leaves a 5 pixel ink rim on each side.
        Stroke(c, road, Palette.Ink, 62);
        Stroke(c, road, new SKColor(0xE8, 0xC8, 0x8A), 52);
        // Round caps add 3 pixels to each dash end, so 16 on and 22 off looks like about 22 on and
        // 16 off.
        using var dashes = SKPathEffect.CreateDash([16, 22], 0);
        using var dashPaint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 6, StrokeCap = SKStrokeCap.Round, Color = SKColors.White.WithAlpha(0.7f), PathEffect = dashes };
        c.DrawPath(road, dashPaint);
    }

    private static void Pad(SKCanvas c, SKPoint centre)
    {
        // The stone is centred 16 pixels below the slot point, so Slot does not give the middle of
        // the drawn oval.
        using var stone = Shapes.Oval(centre.X, centre.Y + 16, 36, 18);
        Solid(c, stone, new SKColor(0xB8, 0xB0, 0xA8), Landscape.Outline, gloss: false);
    }
}
