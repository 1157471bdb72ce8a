/*
 * Registers the pictures and frame sequences of the three skills. For the animations the frame
 * number selects the phase: an idle or falling drawing first, then a time from 0 to 1 computed for
 * Blast.Draw. Icons and cards share one scheme, in which a symbol is a delegate taking canvas,
 * centre x, centre y and size, so Badge and Card can frame any of them.
 */
using LastLine.AssetForge.Forge;
using LastLine.AssetForge.Style;
using LastLine.AssetForge.Ui;
using static LastLine.AssetForge.Ui.UiShapes;

namespace LastLine.AssetForge.Skills;

/// <summary>
/// The three skills: the mine (frames 0-19 lying and blinking, 20-32 going off), the freeze circle,
/// the air strike (frames 0-3 a falling rocket, 4 the flash of impact, 5-16 the blast, its target
/// band and its airplane), and their icons and cards.
/// </summary>
public static class SkillArt
{
    /// <summary>
    /// Two whole blinks of ten frames; keep it a multiple of ten so the idle loop closes without a
    /// jump.
    /// </summary>
    private const int MineIdleFrames = 20;
    private const int RocketFallFrames = 4;
    /// <summary>
    /// Has to equal RocketFallFrames, since frames count from 0: were it larger, the frames between
    /// would reach the blast with a negative time.
    /// </summary>
    private const int RocketImpactFrame = 4;

    // The rocket falls from above the screen to just past its row, drifting right as it goes.
    private const float RocketFallDegrees = 78;

    public static void Register(ForgeRegistry r)
    {
        r.Frames("Textures/Skills/Skill_01/SkillAnimation", MineFrame);
        r.Picture("Textures/Skills/Skill_02/FreezeArea", FreezeArea);
        r.Frames("Textures/Skills/Skill_03/SkillAnimation", RocketFrame);
        r.Picture("Textures/Skills/Skill_03/TargetMarker", TargetMarker);
        r.Picture("Textures/Skills/Skill_03/Airplane", c => Symbols.Airplane(c, Area(c).MidX, Area(c).MidY, Area(c).Width * 0.94f, 0.3f));
        // The lambda fits a symbol that also accepts further arguments to the four-argument
        // delegate; AirStrikeSymbol already has that shape.
        RegisterBadges(r, "01", Palette.Orange, (c, x, y, s) => Symbols.Mine(c, x, y, s));
        RegisterBadges(r, "02", Palette.Sky, (c, x, y, s) => Symbols.Snowflake(c, x, y, s));
        RegisterBadges(r, "03", Palette.Red, AirStrikeSymbol);
        r.Picture("Textures/Skills/skill_locked", c => Badge(c, UiColors.Grey.Darken(0.2f), (c, x, y, s) => Symbols.Lock(c, x, y, s * 0.8f)));
    }

    private static void MineFrame(SKCanvas c, int frame)
    {
        var a = Area(c);
        var cx = a.MidX;
        var cy = a.MidY + 20;
        if (frame < MineIdleFrames)
        {
            Shadow.Ground(c, cx, cy + 58, 76);
            // Lit on frames 0-4 and 10-14, dark on 5-9 and 15-19.
            var blinkOn = frame % 10 < 5;
            Symbols.Mine(c, cx, cy, 150, blinkOn);
            return;
        }

        // The first blast frame gives 0 and the last gives 1: with 33 frames, frame 20 gives 0, 26
        // gives 0.5 and 32 gives 1. The float cast prevents integer division, and the count must
        // exceed 21 or the divisor is zero.
        var t = (frame - MineIdleFrames) / (float)(AssetManifest.MineFrameCount - MineIdleFrames - 1);
        // The shock ring can grow to 1.05 of this radius, about 0.483 of the width, so it stays
        // just inside the frame.
        Blast.Draw(c, cx, a.MidY, a.Width * 0.46f, t, "mine");
    }

    private static void RocketFrame(SKCanvas c, int frame)
    {
        var a = Area(c);
        if (frame < RocketFallFrames)
        {
            c.Save();
            // Turns the rocket about its own centre, so it tilts without leaving the middle of the
            // frame; the frame number only changes the flame.
            c.RotateDegrees(RocketFallDegrees, a.MidX, a.MidY);
            Symbols.Rocket(c, a.MidX, a.MidY, 130, flame: true, flicker: frame);
            c.Restore();
            return;
        }

        if (frame == RocketImpactFrame)
        {
            ImpactFlash(c, a.MidX, a.MidY, a.Width * 0.4f);
            return;
        }

        // The extra 1 skips the flash frame. With 17 frames the divisor is 11, so frame 5 gives 0
        // and frame 16 gives 1.
        var t = (frame - RocketImpactFrame - 1) / (float)(AssetManifest.AirStrikeFrameCount - RocketImpactFrame - 2);
        Blast.Draw(c, a.MidX, a.MidY, a.Width * 0.46f, t, "rocket");
    }

    private static void ImpactFlash(SKCanvas c, float x, float y, float r)
    {
        Glow(c, x, y, r * 1.2f, SKColors.White.WithAlpha(0.9f));
        using var flash = Shapes.Star(x, y, r, r * 0.35f, 8, 10);
        Fill(c, flash, Palette.Yellow.Lighten(0.5f));
        Stroke(c, flash, Palette.Orange, 4);
    }

    private static void FreezeArea(SKCanvas c)
    {
        var a = Area(c);
        // Stops short of half the width, leaving room for the rim stroke, half of which lies
        // outside the circle.
        var r = a.Width * 0.47f;
        // Alpha climbs slowly over the inner three quarters and steeply towards the rim, so the
        // edge reads clearly while the ground still shows through the middle.
        using var shader = SKShader.CreateRadialGradient(
            new SKPoint(a.MidX, a.MidY), r,
            [Palette.Ice.WithAlpha(0.15f), Palette.Ice.WithAlpha(0.35f), Palette.IceDeep.WithAlpha(0.65f)],
            [0f, 0.75f, 1f], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        c.DrawCircle(a.MidX, a.MidY, r, paint);
        using var rim = Shapes.Circle(a.MidX, a.MidY, r);
        Stroke(c, rim, SKColors.White.WithAlpha(0.9f), 5);
        for (var i = 0; i < 8; i++)
        {
            // Steps of 45 degrees set eight flakes evenly around the circle.
            var angle = i * MathF.PI / 4;
            Symbols.Snowflake(c, a.MidX + MathF.Cos(angle) * r * 0.7f, a.MidY + MathF.Sin(angle) * r * 0.7f, r * 0.22f, SKColors.White);
        }

        Symbols.Snowflake(c, a.MidX, a.MidY, r * 0.6f, SKColors.White.WithAlpha(0.9f));
    }

    // Drawn to be stretched sideways by the skill's range: no round shapes that would distort much.
    private static void TargetMarker(SKCanvas c)
    {
        // The inset leaves room for the outer half of the 6 wide border.
        var r = Inset(c, 6);
        using var band = Shapes.RoundRect(r, 18);
        Fill(c, band, Palette.Red.WithAlpha(0.3f));
        using var dashes = SKPathEffect.CreateDash([18, 12], 0);
        using var border = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 6, Color = Palette.White, PathEffect = dashes };
        c.DrawPath(band, border);
        foreach (var side in new[] { -1f, 1f })
        {
            var x = r.MidX + side * r.Width * 0.3f;
            // Multiplying by side mirrors the shape, so both chevrons point away from the centre:
            // the tip is 10 beyond x, the open ends 14 behind it.
            using var chevron = Shapes.Polygon(new(x - side * 14, r.MidY - 22), new(x + side * 10, r.MidY), new(x - side * 14, r.MidY + 22));
            Fill(c, chevron, Palette.White.WithAlpha(0.9f));
        }

        OutlinedLine(c, r.MidX - 20, r.MidY, r.MidX + 20, r.MidY, Palette.Red, 6, 3);
        OutlinedLine(c, r.MidX, r.MidY - 20, r.MidX, r.MidY + 20, Palette.Red, 6, 3);
    }

    private static void RegisterBadges(ForgeRegistry r, string id, SKColor color, Action<SKCanvas, float, float, float> symbol)
    {
        // An id of "01" gives Skill_01/Skill_01_Icon, so the id must keep its leading zero to
        // match the folder names used in Register.
        r.Picture($"Textures/Skills/Skill_{id}/Skill_{id}_Icon", c => Badge(c, color, symbol));
        r.Picture($"Textures/Skills/Skill_{id}/Skill_{id}_Card", c => Card(c, color, symbol));
    }

    private static void Badge(SKCanvas c, SKColor color, Action<SKCanvas, float, float, float> symbol)
    {
        var r = Inset(c, 12);
        using var tile = Shapes.RoundRect(r, r.Width * 0.24f);
        Solid(c, tile, color);
        symbol(c, r.MidX, r.MidY, r.Width * 0.74f);
    }

    private static void Card(SKCanvas c, SKColor color, Action<SKCanvas, float, float, float> symbol)
    {
        var r = Inset(c, 12);
        using var card = Shapes.RoundRect(r, 26);
        Solid(c, card, color.Darken(0.15f));
        var window = new SKRect(r.Left + 14, r.Top + 14, r.Right - 14, r.Bottom - 14);
        using var inner = Shapes.RoundRect(window, 18);
        c.Save();
        // Keeps the gradient and rays inside the rounded window. The clip is lifted before the
        // outline is stroked, as it would otherwise cut off the outline's outer half.
        c.ClipPath(inner, antialias: true);
        VerticalGradient(c, window, color.Lighten(0.45f), color);
        Frames.Sunburst(c, window.MidX, window.MidY, window.Height * 0.7f, SKColors.White.WithAlpha(0.35f), 14);
        c.Restore();
        Stroke(c, inner, Palette.Ink, 4);
        symbol(c, window.MidX, window.MidY, window.Width * 0.8f);
    }

    private static void AirStrikeSymbol(SKCanvas c, float x, float y, float s)
    {
        // Two rockets, each turned about its own centre by the same angle as in the falling
        // frames. The airplane is drawn last and covers them where they overlap.
        foreach (var dx in new[] { -0.22f, 0.12f })
        {
            c.Save();
            c.RotateDegrees(RocketFallDegrees, x + dx * s, y + s * 0.2f);
            Symbols.Rocket(c, x + dx * s, y + s * 0.2f, s * 0.42f);
            c.Restore();
        }

        Symbols.Airplane(c, x, y - s * 0.18f, s * 0.9f, 0.3f);
    }
}
