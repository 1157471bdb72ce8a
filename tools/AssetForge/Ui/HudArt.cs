/*
 * Registers the pictures of the battle screen: counters, progress bars, control buttons, unit
 * cards, skill buttons and warning signs. Register pairs a path with a callback that draws on the
 * canvas it is given, mostly by calling Frames for the base and Symbols for the glyph. Several
 * pictures are meant to be laid over one another, such as a card and its countdown cover, so their
 * insets and radii have to agree. Nothing drawn for one picture is reused for the next.
 */
using LastLine.AssetForge.Forge;
using LastLine.AssetForge.Style;
using static LastLine.AssetForge.Ui.UiShapes;

namespace LastLine.AssetForge.Ui;

/// <summary>The battle screen's counters, progress bar, buttons, unit cards and skill buttons.</summary>
public static class HudArt
{
    private const string Folder = "Textures/UI/HUD/";

    public static void Register(ForgeRegistry r)
    {
        r.Picture(Folder + "CounterPanel", c => Frames.Slot(c, Inset(c, 8)));
        r.Picture(Folder + "Icon_Gold", c => Symbols.Coin(c, Area(c).MidX, Area(c).MidY, Area(c).Width * 0.86f));
        r.Picture(Folder + "Icon_DeadUnits", DeadUnitsIcon);
        r.Picture(Folder + "LevelPanel", LevelPanel);
        r.Picture(Folder + "ZombieProgressBar_Back", c => Frames.Slot(c, Inset(c, 6), 0.7f));
        r.Picture(Folder + "ZombieProgressBar_Fill", c => Frames.Bar(c, Inset(c, 4), Palette.Red));
        r.Picture(Folder + "ZombieProgressHead", ProgressHead);
        r.Picture(Folder + "Button_Pause", c => HudButton(c, Palette.Orange, Symbols.Pause, pressed: false));
        r.Picture(Folder + "Button_Pause_Pressed", c => HudButton(c, Palette.Orange, Symbols.Pause, pressed: true));
        r.Picture(Folder + "Button_Speed_Normal", c => HudButton(c, Palette.Sky, Symbols.Play, pressed: false));
        r.Picture(Folder + "Button_Speed_Double", SpeedDouble);
        r.Picture(Folder + "UnitCard", UnitCard);
        // Inset 8 and corner 24 repeat the outline of UnitCard and JammedSign, so the cover fits
        // the card. A change to one belongs in the others too.
        r.Picture(Folder + "UnitCard_Countdown", c => Cover(c, Shapes.RoundRect(Inset(c, 8), 24)));
        r.Picture(Folder + "PriceTag", PriceTag);
        r.Picture(Folder + "BlockByEnemy", JammedSign);
        r.Picture(Folder + "SkillButton", SkillButton);
        // The radius of 0.42 is a little smaller than the 0.44 of the disc in SkillButton, so a
        // narrow edge of the button stays uncovered.
        r.Picture(Folder + "SkillButton_Countdown", c => Cover(c, Shapes.Circle(Area(c).MidX, Area(c).MidY, Area(c).Width * 0.42f)));
        r.Picture(Folder + "NewEnemyButton", NewEnemyButton);
        r.Picture(Folder + "LevelTitle", c => Frames.Ribbon(c, Inset(c, 10), Palette.Orange));
    }

    private static void DeadUnitsIcon(SKCanvas c)
    {
        var a = Area(c);
        Symbols.Skull(c, a.MidX, a.MidY, a.Width * 0.8f);
    }

    private static void LevelPanel(SKCanvas c)
    {
        var r = Inset(c, 8);
        using var plaque = Shapes.RoundRect(r, r.Height * 0.3f);
        Solid(c, plaque, UiColors.Wood);
        using var inner = Shapes.RoundRect(new SKRect(r.Left + 10, r.Top + 10, r.Right - 10, r.Bottom - 12), r.Height * 0.22f);
        Fill(c, inner, Palette.DarkBrown.WithAlpha(0.55f));
        Stroke(c, inner, Palette.DarkBrown.Darken(0.3f), 3);
    }

    private static void ProgressHead(SKCanvas c)
    {
        var a = Area(c);
        using var ring = Shapes.Circle(a.MidX, a.MidY, a.Width * 0.44f);
        Solid(c, ring, UiColors.Cream);
        Symbols.ZombieHead(c, a.MidX, a.MidY + 2, a.Width * 0.62f);
    }

    /// <summary>
    /// Adapts a symbol with a colour parameter to the four-argument callback IconButton expects,
    /// passing null so that the symbol keeps its default colour.
    /// </summary>
    private static void HudButton(SKCanvas c, SKColor color, Action<SKCanvas, float, float, float, SKColor?> symbol, bool pressed) =>
        Frames.IconButton(c, color, (c, x, y, s) => symbol(c, x, y, s, null), 0.42f, pressed);

    // Double speed glows, so the player sees at a glance that the battle runs fast.
    private static void SpeedDouble(SKCanvas c)
    {
        var a = Area(c);
        // The glow has to be painted before the button. It reaches 0.5 of the width and the button
        // 0.42, so in a picture 200 wide a halo of about 16 pixels shows round it.
        Glow(c, a.MidX, a.MidY, a.Width * 0.5f, Palette.Gold.WithAlpha(0.8f));
        Frames.IconButton(c, Palette.Green, (c, x, y, s) => Symbols.FastForward(c, x, y, s, Palette.Gold.Lighten(0.4f)), 0.46f);
    }

    private static void UnitCard(SKCanvas c)
    {
        var r = Inset(c, 8);
        using var card = Shapes.RoundRect(r, 24);
        Solid(c, card, Palette.Sky.Darken(0.1f));
        // The window keeps a margin of 12 on three sides and 44 at the bottom, which leaves a
        // wider strip of the card's blue below it. These are fixed pixels, so the inset card must
        // be wider than 24 and higher than 56.
        var window = new SKRect(r.Left + 12, r.Top + 12, r.Right - 12, r.Bottom - 44);
        using var inner = Shapes.RoundRect(window, 16);
        using var shader = SKShader.CreateRadialGradient(
            new SKPoint(window.MidX, window.MidY - 10), window.Height * 0.7f,
            [Palette.Ice.Lighten(0.5f), Palette.Sky.Lighten(0.2f)], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        c.DrawPath(inner, paint);
        Stroke(c, inner, Palette.Ink, 4);
    }

    // The cool-down cover: dark and see-through, so the card under it still shows.
    private static void Cover(SKCanvas c, SKPath shape)
    {
        // Takes ownership of the path and disposes it after filling, so callers build a fresh one
        // for the call and must not use it again.
        using (shape)
        {
            Fill(c, shape, Palette.Ink.WithAlpha(0.62f));
        }
    }

    private static void PriceTag(SKCanvas c)
    {
        var r = Inset(c, 6);
        // The slot starts 0.4 of the height in, behind the coin. With a height of 50 it begins at
        // 20, and the coin, painted afterwards, spans about 2 to 48 and hides the slot's round
        // end.
        Frames.Slot(c, new SKRect(r.Left + r.Height * 0.4f, r.Top + 2, r.Right, r.Bottom - 2), 0.75f);
        Symbols.Coin(c, r.Left + r.Height * 0.5f, r.MidY, r.Height);
    }

    private static void JammedSign(SKCanvas c)
    {
        var r = Inset(c, 8);
        using var card = Shapes.RoundRect(r, 24);
        Fill(c, card, Palette.Red.Darken(0.5f).WithAlpha(0.55f));
        var cx = r.MidX;
        var cy = r.MidY - 6;
        // Mast, waves, ring and slash are measured in s, 0.8 of the card's width, and painted in
        // that order so that the slash crosses the rest.
        var s = r.Width * 0.8f;
        OutlinedLine(c, cx, cy + s * 0.34f, cx, cy - s * 0.02f, Palette.Steel, s * 0.07f);
        foreach (var radius in new[] { 0.14f, 0.26f, 0.38f })
        {
            using var wave = new SKPath();
            // Skia measures angles clockwise from the right, so 215 plus half of 110 gives 270,
            // straight up: the waves open evenly above the mast.
            wave.AddArc(new SKRect(cx - s * radius, cy - s * radius - s * 0.04f, cx + s * radius, cy + s * radius - s * 0.04f), 215, 110);
            Stroke(c, wave, Palette.Ink, s * 0.1f);
            Stroke(c, wave, Palette.Gold, s * 0.05f);
        }

        using var ring = Shapes.Circle(cx, cy, s * 0.46f);
        // Ink at 0.16 s under red at 0.09 s leaves a rim of 0.035 s on both sides of the ring.
        Stroke(c, ring, Palette.Ink, s * 0.16f);
        Stroke(c, ring, Palette.Red, s * 0.09f);
        // The ends lie 0.32 s out on both axes, about 0.45 s from the centre, so the slash meets
        // the ring of radius 0.46 s.
        OutlinedLine(c, cx - s * 0.32f, cy - s * 0.32f, cx + s * 0.32f, cy + s * 0.32f, Palette.Red, s * 0.09f, s * 0.035f);
    }

    private static void SkillButton(SKCanvas c)
    {
        var a = Area(c);
        using var disc = Shapes.Circle(a.MidX, a.MidY, a.Width * 0.44f);
        Solid(c, disc, Palette.Purple);
        using var well = Shapes.Circle(a.MidX, a.MidY, a.Width * 0.35f);
        Fill(c, well, Palette.Purple.Darken(0.45f));
        Stroke(c, well, Palette.Ink, 4);
    }

    private static void NewEnemyButton(SKCanvas c)
    {
        var a = Area(c);
        using var bubble = new SKPath();
        bubble.AddCircle(a.MidX, a.MidY - a.Height * 0.04f, a.Width * 0.38f);
        bubble.AddPoly([new(a.MidX - a.Width * 0.16f, a.MidY + a.Height * 0.26f), new(a.MidX - a.Width * 0.26f, a.Bottom - 10), new(a.MidX + a.Width * 0.04f, a.MidY + a.Height * 0.3f)]);
        // Joins the circle and the tail into one outline, so no ink line runs across the place
        // where they meet. Simplify returns null when it fails, and then the unmerged path is
        // drawn.
        using var merged = bubble.Simplify() ?? bubble;
        Solid(c, merged, UiColors.Cream);
        Symbols.ZombieHead(c, a.MidX, a.MidY - a.Height * 0.05f, a.Width * 0.5f);
        Symbols.Exclamation(c, a.Right - a.Width * 0.2f, a.Top + a.Height * 0.2f, a.Width * 0.32f);
    }
}
