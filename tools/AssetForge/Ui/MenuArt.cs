/*
 * Registers the menu pictures: level buttons with their star rows, panel buttons, bars, list rows
 * and the pedestal for a unit. Register passes the registry a path and a callback, and the
 * callbacks mix Frames and Symbols with a few shapes of their own. Sizes follow the canvas, but
 * many margins and offsets are fixed pixels and do not grow with it.
 */
using LastLine.AssetForge.Forge;
using LastLine.AssetForge.Scenery;
using LastLine.AssetForge.Style;
using static LastLine.AssetForge.Ui.UiShapes;

namespace LastLine.AssetForge.Ui;

/// <summary>Level buttons and their stars, the menu's panel buttons, bars and list rows.</summary>
public static class MenuArt
{
    private const string Folder = "Textures/UI/Menu/";

    /// <summary>
    /// The symbol type has four arguments, so Energy, with its optional colour, needs a lambda,
    /// while Soldier, Scroll and Book are passed by name.
    /// </summary>
    private static readonly (string Name, SKColor Color, Action<SKCanvas, float, float, float> Symbol)[] panelButtons =
    [
        ("Units", Palette.Green, Symbols.Soldier),
        ("Skills", Palette.Orange, (c, x, y, s) => Symbols.Energy(c, x, y, s)),
        ("Quests", Palette.Sky, Symbols.Scroll),
        ("Library", Palette.Purple, Symbols.Book),
    ];

    public static void Register(ForgeRegistry r)
    {
        r.Picture(Folder + "Buttons/BG_LevelButton", c => LevelButton(c, Palette.Orange, locked: false));
        r.Picture(Folder + "Buttons/BG_LevelButton_Inactive", c => LevelButton(c, UiColors.Grey, locked: true));
        for (var stars = 0; stars <= 3; stars++)
        {
            // The variable of a for loop is shared by its iterations. Without this copy, callbacks
            // run after the loop would see 4 and light all three stars in each picture.
            var lit = stars;
            r.Picture($"{Folder}Stars/{stars}", c => StarRow(c, lit));
        }

        r.Picture(Folder + "PanelBackground", c => Landscape.InLayoutUnits(c, 1280, 720, PanelBackground));
        r.Picture(Folder + "TopBar", TopBar);
        r.Picture(Folder + "CurrencySlot", c => Frames.Slot(c, Inset(c, 8)));
        foreach (var (name, color, symbol) in panelButtons)
        {
            r.Picture($"{Folder}Buttons/{name}", c => PanelButton(c, color, symbol));
        }

        r.Picture(Folder + "Buttons/Back", Back);
        r.Picture(Folder + "Buttons/Plus", PlusButton);
        r.Picture(Folder + "Buttons/FreeReward", FreeReward);
        r.Picture(Folder + "AlertIcon", c => Symbols.Exclamation(c, Area(c).MidX, Area(c).MidY, Area(c).Width * 0.9f));
        r.Picture(Folder + "QuestItem", c => Row(c, Palette.White));
        r.Picture(Folder + "StatsRow", c => Row(c, UiColors.Cream));
        r.Picture(Folder + "UnitPedestal", UnitPedestal);
    }

    private static void LevelButton(SKCanvas c, SKColor color, bool locked)
    {
        var a = Area(c);
        var cx = a.MidX;
        // Centres the disc by the width, not the height, so a picture taller than wide keeps free
        // space below it. At 200 by 240 the centre is at y 100 and the disc ends at y 180.
        var cy = a.Top + a.Width * 0.5f;
        var radius = a.Width * 0.4f;
        using var rim = Shapes.Circle(cx, cy, radius);
        Solid(c, rim, color.Darken(0.15f));
        using var face = Shapes.Circle(cx, cy - 3, radius * 0.78f);
        Part(c, face, color.Lighten(0.1f), Ink.Outline * 0.6f, gloss: true);
        // Being locked adds just the padlock; the grey of an inactive button comes from the colour
        // the caller passes.
        if (locked)
        {
            Symbols.Lock(c, cx, cy - 4, radius * 0.9f);
        }
    }

    private static void StarRow(SKCanvas c, int lit)
    {
        var a = Area(c);
        for (var i = 0; i < 3; i++)
        {
            // Stars stand at 20, 50 and 80 percent of the width. The middle one is larger and sits
            // 8 pixels higher than its neighbours.
            var x = a.Left + a.Width * (0.2f + i * 0.3f);
            var y = a.MidY + (i == 1 ? -4 : 4);
            var size = i == 1 ? a.Height * 0.9f : a.Height * 0.76f;
            // Fills from the left: with lit at 2 the first two are gold stars and the third is an
            // empty slot; 0 gives three slots.
            if (i < lit)
            {
                Symbols.Star(c, x, y, size);
            }
            else
            {
                using var slot = Shapes.Star(x, y, size * 0.46f, size * 0.22f, 5);
                Fill(c, slot, Palette.Ink.WithAlpha(0.45f));
                Stroke(c, slot, Palette.Ink, Ink.Outline * 0.6f);
            }
        }
    }

    private static void PanelBackground(SKCanvas c, SKRect a)
    {
        VerticalGradient(c, a, new SKColor(0x5C, 0xB8, 0xF0), new SKColor(0x2E, 0x6E, 0xC0));
        // In an area of 1280 by 720 the rays reach 960 from the centre. The corners are about 734
        // away, so the rays are still faintly visible there.
        Frames.Sunburst(c, a.MidX, a.MidY, a.Width * 0.75f, SKColors.White.WithAlpha(0.12f), 24);
        // Mirror repeats the fade back and forth as soft diagonal stripes. Along the top edge the
        // white is gone at x 80 and back at full strength at x 160.
        using var diagonal = SKShader.CreateLinearGradient(
            new SKPoint(0, 0), new SKPoint(40, 40), [SKColors.White.WithAlpha(0.05f), SKColors.White.WithAlpha(0f)],
            null, SKShaderTileMode.Mirror);
        using var paint = new SKPaint { Shader = diagonal };
        c.DrawRect(a, paint);
    }

    private static void TopBar(SKCanvas c)
    {
        var a = Area(c);
        // The bar runs 20 pixels past the left, top and right, so the canvas edge cuts off its
        // outline there and the lower edge is what shows. With a corner radius of 30, that edge
        // rises less than 2 pixels at the sides.
        var bar = new SKRect(a.Left - 20, a.Top - 20, a.Right + 20, a.Bottom - 14);
        using var path = Shapes.RoundRect(bar, 30);
        Solid(c, path, UiColors.Wood);
        Line(c, a.Left, bar.Bottom - 14, a.Right, bar.Bottom - 14, Palette.DarkBrown.WithAlpha(0.5f), 4);
    }

    private static void PanelButton(SKCanvas c, SKColor color, Action<SKCanvas, float, float, float> symbol)
    {
        var r = Inset(c, 10);
        Button(c, r, color, r.Width * 0.26f);
        symbol(c, r.MidX, r.MidY - r.Height * 0.06f, r.Width * 0.62f);
    }

    private static void Back(SKCanvas c) => Frames.IconButton(c, Palette.Sky, BackArrow, 0.46f);

    private static void BackArrow(SKCanvas c, float x, float y, float s)
    {
        c.Save();
        // Mirrors the canvas about x, so the arrow of Next points left without a second shape.
        // Restore ends the mirroring for whatever is drawn afterwards.
        c.Scale(-1, 1, x, y);
        Symbols.Next(c, x, y, s);
        c.Restore();
    }

    private static void PlusButton(SKCanvas c) => Frames.IconButton(c, Palette.Green, (c, x, y, s) => Symbols.Plus(c, x, y, s), 0.5f);

    private static void FreeReward(SKCanvas c)
    {
        var a = Area(c);
        // The rays go behind the gift and fade out at the picture's side edges.
        Frames.Sunburst(c, a.MidX, a.MidY, a.Width * 0.5f, Palette.Gold.WithAlpha(0.8f), 12);
        Symbols.Gift(c, a.MidX, a.MidY + a.Height * 0.04f, a.Width * 0.7f);
    }

    // The stage the upgrade panel's live unit preview stands on.
    private static void UnitPedestal(SKCanvas c)
    {
        var a = Area(c);
        using var side = Shapes.Oval(a.MidX, a.MidY + 16, a.Width * 0.44f, a.Height * 0.3f);
        Solid(c, side, UiColors.Wood.Darken(0.2f), Ink.Outline, gloss: false);
        // The top has the same width as the side below it and its centre is 26 pixels higher,
        // which reads as the thickness of the stage. That distance is fixed, while the ovals scale
        // with the picture.
        using var top = Shapes.Oval(a.MidX, a.MidY - 10, a.Width * 0.44f, a.Height * 0.26f);
        Part(c, top, UiColors.Wood.Lighten(0.15f), Ink.Outline, gloss: true);
        using var ring = Shapes.Oval(a.MidX, a.MidY - 10, a.Width * 0.32f, a.Height * 0.17f);
        Stroke(c, ring, Palette.Gold, 5);
    }

    private static void Row(SKCanvas c, SKColor face)
    {
        var r = Inset(c, 10);
        using var row = Shapes.RoundRect(r, r.Height * 0.3f);
        Solid(c, row, face, Ink.Outline, gloss: false);
        // The faint inner line is 10 pixels in on all four sides, so the row must be larger than
        // 20 both ways.
        using var inner = Shapes.RoundRect(new SKRect(r.Left + 10, r.Top + 10, r.Right - 10, r.Bottom - 10), r.Height * 0.22f);
        Stroke(c, inner, Palette.Ink.WithAlpha(0.15f), 3);
    }
}
