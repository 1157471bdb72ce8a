/*
 * Registers two pictures, each painted back to front by its own method. The backdrop works in
 * fixed 1280 x 720 layout units, while the logo takes its plank and ribbon from the canvas area
 * but keeps fixed margins and letter sizes. LogoWord is public so that other art can use the same
 * lettering.
 */
using LastLine.AssetForge.Forge;
using LastLine.AssetForge.Style;
using LastLine.AssetForge.Ui;
using static LastLine.AssetForge.Ui.UiShapes;

namespace LastLine.AssetForge.Scenery;

/// <summary>The title screen's backdrop and the game's logo (also shown on the transition doors).</summary>
public static class TitleArt
{
    public static void Register(ForgeRegistry r)
    {
        r.Picture("Textures/UI/Title/TitleBackground", c => Landscape.InLayoutUnits(c, 1280, 720, TitleBackground));
        r.Picture("Textures/UI/Logo", Logo);
    }

    // The defenders hold the sandbag line at sunset while the horde comes over the hill.
    private static void TitleBackground(SKCanvas c, SKRect a)
    {
        var random = new SeededRandom("TitleBackground");
        Landscape.Sky(c, a, new SKColor(0x4A, 0x2E, 0x7A), new SKColor(0xD0, 0x5A, 0x7A), new SKColor(0xFF, 0xB8, 0x5A));
        // Rays, glow and disc share the centre (640, 470) and must stay together. The disc reaches
        // down to y = 580, so the hills drawn later from about 520 hide its lower part and the sun
        // looks half set.
        Frames.Sunburst(c, a.MidX, 470, 900, new SKColor(0xFF, 0xE8, 0xA0).WithAlpha(0.35f), 22);
        Glow(c, a.MidX, 470, 260, new SKColor(0xFF, 0xE0, 0x8A).WithAlpha(0.9f));
        using (var sun = Shapes.Circle(a.MidX, 470, 110))
        {
            Fill(c, sun, new SKColor(0xFF, 0xEA, 0xA8));
        }

        Landscape.Cloud(c, 200, 120, 220, new SKColor(0xF8, 0xA8, 0xB8));
        Landscape.Cloud(c, 1100, 90, 240, new SKColor(0xF8, 0xA8, 0xB8));
        Landscape.Hills(c, a.Width, 520, a.Height, 20, 1.4f, 0.8f, new SKColor(0x6A, 0x3E, 0x76));
        // The horde comes between the two hill layers, so the nearer hill covers whatever reaches
        // down into it.
        Figures.Horde(c, 760, 1300, 560, 110, random);
        Landscape.Hills(c, a.Width, 610, a.Height, 14, 1.1f, 2.2f, new SKColor(0x4E, 0x8A, 0x44));
        Landscape.SandbagWall(c, 250, 560, 690, new SKColor(0xC8, 0xB0, 0x7A));
        Figures.Defender(c, 150, 680, 130);
        Figures.Defender(c, 60, 700, 120, coat: Palette.Navy.Lighten(0.3f));
        Figures.Zombie(c, 1060, 705, 150);
        Figures.Zombie(c, 1190, 712, 160, Palette.ZombieTeal);
    }

    private static void Logo(SKCanvas c)
    {
        var a = Area(c);
        var plank = new SKRect(a.Left + 30, a.Top + 40, a.Right - 30, a.Bottom - 70);
        c.Save();
        // Tilts plank, word and ribbon together, counter-clockwise about the picture's centre. The
        // skull and star come after Restore and so stay upright.
        c.RotateDegrees(-3, a.MidX, a.MidY);
        using (var board = Shapes.RoundRect(plank, 40))
        {
            Solid(c, board, UiColors.Wood);
            // Draws two seams, at one and two thirds of the height; the margin of 10 keeps a third
            // one off the bottom edge.
            for (var y = plank.Top + plank.Height / 3; y < plank.Bottom - 10; y += plank.Height / 3)
            {
                Line(c, plank.Left + 20, y, plank.Right - 20, y, Palette.DarkBrown.WithAlpha(0.6f), 4);
            }
        }

        LogoWord(c, "LAST LINE", a.MidX, plank.MidY + 30, 124);
        // Overlaps the plank by 44 and hangs 64 below it, in the space the plank's bottom margin
        // of 70 leaves free.
        var ribbon = new SKRect(a.Left + 170, plank.Bottom - 44, a.Right - 170, a.Bottom - 6);
        Frames.Ribbon(c, ribbon, Palette.Red);
        Text(c, "ZOMBIE DEFENCE", a.MidX, ribbon.MidY + 6, 34, Palette.White, 4);
        c.Restore();
        Symbols.Skull(c, a.Left + 62, a.Top + 58, 84);
        Symbols.Star(c, a.Right - 62, a.Top + 54, 84);
    }

    /// <summary>Chunky title letters: a thick ink rim, a sunny gradient and a highlight on top.</summary>
    public static void LogoWord(SKCanvas c, string word, float x, float baseline, float size)
    {
        // The x is the middle of the word, but the y is its baseline, not its centre. The stroke
        // widths scale with the size; the shadow and shine offsets are fixed pixels.
        using var font = ForgeFont.Sized(size);
        // Half of this stroke falls outside the letters: at size 124 it is 24.8 wide and about
        // 12.4 shows, because the fill drawn later covers the inner half.
        using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = size * 0.2f, StrokeJoin = SKStrokeJoin.Round, Color = Palette.Ink };
        // The offset copy goes first and serves as a drop shadow under the rim proper.
        c.DrawText(word, x + 4, baseline + 8, SKTextAlign.Center, font, rim);
        c.DrawText(word, x, baseline, SKTextAlign.Center, font, rim);
        using var shader = SKShader.CreateLinearGradient(
            new SKPoint(0, baseline - size * 0.75f), new SKPoint(0, baseline),
            [Palette.Yellow.Lighten(0.5f), Palette.Yellow, Palette.Orange], [0f, 0.45f, 1f], SKShaderTileMode.Clamp);
        using var fill = new SKPaint { IsAntialias = true, Shader = shader };
        c.DrawText(word, x, baseline, SKTextAlign.Center, font, fill);
        using var shine = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = size * 0.025f, Color = SKColors.White.WithAlpha(0.5f) };
        c.DrawText(word, x - 2, baseline - 3, SKTextAlign.Center, font, shine);
    }
}
