/*
 * Registers the pictures that dialogs and the level result use, giving the registry a path and a
 * drawing callback for each. Register is the entry point; a callback measures the canvas it
 * receives, so shapes scale with the picture apart from a few fixed pixel margins. Frames supplies
 * boards, ribbons and bars, Symbols supplies the glyphs, and the private methods here combine the
 * two. No drawing state is kept here between pictures.
 */
using LastLine.AssetForge.Forge;
using LastLine.AssetForge.Style;
using static LastLine.AssetForge.Ui.UiShapes;

namespace LastLine.AssetForge.Ui;

/// <summary>Dialog frames, buttons, button icons and the pictures of the level result.</summary>
public static class DialogArt
{
    private const string Folder = "Textures/UI/Dialog/";

    /// <summary>
    /// Carries the colour as a required fifth parameter. C# does not convert a method with an
    /// optional parameter to a delegate that lacks it, so this shape lets the table below list
    /// symbols by name.
    /// </summary>
    private delegate void Icon(SKCanvas c, float x, float y, float s, SKColor? color);

    private static readonly (string Name, Icon Draw)[] buttonIcons =
    [
        ("Icon_Home", Symbols.Home),
        ("Icon_Replay", Symbols.Replay),
        ("Icon_Next", Symbols.Next),
        ("Icon_Play", Symbols.Play),
        ("Icon_Sound", Symbols.Speaker),
        ("Icon_Music", Symbols.Note),
        ("Icon_Off", Symbols.Cross),
        ("Icon_Share", Symbols.Share),
        ("Icon_Rate", (c, x, y, s, color) => Symbols.Heart(c, x, y, s * 0.9f, color)),
        ("Icon_Check", Symbols.Check),
        ("Icon_More", Symbols.Grid),
        ("Icon_Exit", Symbols.Exit),
        ("Icon_Picture", Symbols.Camera),
        ("Icon_Copy", Symbols.Copy),
        ("Icon_Settings", Symbols.Gear),
    ];

    public static void Register(ForgeRegistry r)
    {
        r.Picture(Folder + "Panel", c => Frames.Board(c, Inset(c, 14), UiColors.Wood, UiColors.Cream));
        r.Picture(Folder + "Panel_Small", c => Frames.Board(c, Inset(c, 14), UiColors.Wood, UiColors.Cream));
        r.Picture(Folder + "TitleRibbon", c => Frames.Ribbon(c, Inset(c, 10), Palette.Red));
        foreach (var (name, color) in new[] { ("Green", Palette.Green), ("Orange", Palette.Orange), ("Blue", Palette.Sky), ("Red", Palette.Red) })
        {
            r.Picture($"{Folder}Button_{name}", c => Button(c, Inset(c, 8), color, Inset(c, 8).Height * 0.4f));
        }

        r.Picture(Folder + "Button_Round_Green", c => Round(c, Palette.Green));
        r.Picture(Folder + "Button_Round_Orange", c => Round(c, Palette.Orange));
        r.Picture(Folder + "Button_Round_Blue", c => Round(c, Palette.Sky));
        r.Picture(Folder + "Button_Close", CloseButton);
        foreach (var (name, draw) in buttonIcons)
        {
            // A null colour makes the symbol use its own default: red for the cross and the heart,
            // light green for the check, white for the others in the table.
            r.Picture(Folder + name, c => draw(c, Area(c).MidX, Area(c).MidY, Area(c).Width * 0.8f, null));
        }

        r.Picture(Folder + "ProgressBar_Back", c => Frames.Slot(c, Inset(c, 4), 0.7f));
        r.Picture(Folder + "ProgressBar_Fill", c => Frames.Bar(c, Inset(c, 3), Palette.Green));
        r.Picture("Textures/UI/WhiteSquare", c => c.Clear(SKColors.White));
        r.Picture(Folder + "LevelComplete/victory", c => ResultTitle(c, "VICTORY!", Palette.Green, Palette.Gold, (c, x, y, s) => Symbols.Star(c, x, y, s)));
        r.Picture(Folder + "LevelComplete/defeat", c => ResultTitle(c, "DEFEAT", Palette.Gunmetal.Lighten(0.15f), UiColors.Grey.Lighten(0.4f), (c, x, y, s) => Symbols.Skull(c, x, y, s)));
        r.Picture(Folder + "LevelComplete/victoryBackground", c => ResultBackground(c, Palette.Gold, UiColors.Cream));
        r.Picture(Folder + "LevelComplete/defeatBackground", c => ResultBackground(c, Palette.Gunmetal.Lighten(0.1f), new SKColor(0xD8, 0xD8, 0xE6)));
        // At 0.88 of the width the points reach 0.44 of it, the outer radius StarSlot uses, so a
        // star laid over the slot nearly covers it. Change both sizes together.
        r.Picture(Folder + "LevelComplete/Star", c => Symbols.Star(c, Area(c).MidX, Area(c).MidY, Area(c).Width * 0.88f));
        r.Picture(Folder + "LevelComplete/Star_Slot", StarSlot);
    }

    private static void Round(SKCanvas c, SKColor color)
    {
        var a = Area(c);
        RoundButton(c, a.MidX, a.MidY, a.Width * 0.44f, color);
    }

    private static void CloseButton(SKCanvas c) =>
        Frames.IconButton(c, Palette.Red, (c, x, y, s) => Symbols.Cross(c, x, y, s, Palette.White), 0.5f);

    /// <summary>
    /// Paints the ribbon, then the badges, then the letters, so the badges overlap the ribbon. In a
    /// 600 by 200 picture the ribbon's rectangle starts at y 24; the badges have side 80 and
    /// centres at y 52, so their squares rise 12 above it.
    /// </summary>
    private static void ResultTitle(SKCanvas c, string text, SKColor ribbon, SKColor letters, Action<SKCanvas, float, float, float> badge)
    {
        var a = Area(c);
        Frames.Ribbon(c, new SKRect(a.Left + 10, a.Top + a.Height * 0.12f, a.Right - 10, a.Bottom - 10), ribbon);
        badge(c, a.Left + a.Width * 0.15f, a.Top + a.Height * 0.26f, a.Height * 0.4f);
        badge(c, a.Right - a.Width * 0.15f, a.Top + a.Height * 0.26f, a.Height * 0.4f);
        Text(c, text, a.MidX, a.Top + a.Height * 0.6f, a.Height * 0.38f, letters, Ink.Outline * 1.3f);
    }

    // The board of the result dialog, with a coloured header band where the title picture sits.
    private static void ResultBackground(SKCanvas c, SKColor header, SKColor board)
    {
        var frame = Inset(c, 14);
        Frames.Board(c, frame, UiColors.Wood, board);
        // Asks for the same border Board has just used, so the band lies inside the wood. A 600 by
        // 400 frame gives a border of 28 and a band from 28 to 120 below the frame's top.
        var border = Frames.BoardBorder(frame);
        var band = new SKRect(frame.Left + border, frame.Top + border, frame.Right - border, frame.Top + frame.Height * 0.3f);
        using var bandPath = Shapes.RoundRect(band, border);
        Body(c, bandPath, header);
        c.Save();
        // The rays spread from the middle of the band's lower edge, so half of them would fall on
        // the board, and others would run past the sides. The clip cuts both off.
        c.ClipPath(bandPath, antialias: true);
        Frames.Sunburst(c, band.MidX, band.Bottom, band.Width * 0.6f, SKColors.White.WithAlpha(0.3f), 20);
        // The clip must end before the outline is drawn, or it would cut away the outer half of
        // the stroke.
        c.Restore();
        Stroke(c, bandPath, Palette.Ink, Ink.Outline * 0.7f);
    }

    private static void StarSlot(SKCanvas c)
    {
        var a = Area(c);
        using var star = Shapes.Star(a.MidX, a.MidY + a.Height * 0.02f, a.Width * 0.44f, a.Width * 0.21f, 5);
        Fill(c, star, Palette.Ink.WithAlpha(0.45f));
        Stroke(c, star, Palette.Ink, Ink.Outline);
    }
}
