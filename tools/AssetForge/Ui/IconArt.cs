/*
 * Registers small icons: wallet symbols, unit statistics, upgrade pips and numbered quest badges.
 * Three tables pair a path, a statistic name or a badge colour with a drawing function, and
 * Register walks them and wraps the functions in Centred or QuestBadge. Those wrappers turn the
 * canvas size into the centre and side the symbol needs.
 */
using LastLine.AssetForge.Forge;
using LastLine.AssetForge.Style;
using static LastLine.AssetForge.Ui.UiShapes;

namespace LastLine.AssetForge.Ui;

/// <summary>Wallet icons, statistic icons, upgrade pips and the quest badges.</summary>
public static class IconArt
{
    /// <summary>
    /// Has no colour parameter, so a symbol with an optional argument must be wrapped in a lambda,
    /// while Lock, Sword, Speed and Video fit as they are.
    /// </summary>
    private delegate void Symbol(SKCanvas c, float x, float y, float s);

    private static readonly (string Path, Symbol Draw)[] walletIcons =
    [
        ("Textures/UI/Icons/Gem", (c, x, y, s) => Symbols.Gem(c, x, y, s)),
        ("Textures/UI/Icons/Star", (c, x, y, s) => Symbols.Star(c, x, y, s)),
        ("Textures/UI/Icons/Energy", (c, x, y, s) => Symbols.Energy(c, x, y, s)),
        ("Textures/UI/Icons/Lock", Symbols.Lock),
    ];

    /// <summary>
    /// Needs a key for each name in AssetManifest.UnitStatisticNames. The lookup happens inside the
    /// drawing callback, so a missing name throws KeyNotFoundException when that picture is drawn.
    /// </summary>
    private static readonly Dictionary<string, Symbol> statisticIcons = new()
    {
        ["Damage"] = Symbols.Sword,
        ["Health"] = (c, x, y, s) => Symbols.Heart(c, x, y, s),
        ["AttackSpeed"] = Symbols.Speed,
        ["Range"] = (c, x, y, s) => Symbols.Target(c, x, y, s),
        ["Critical"] = (c, x, y, s) => Symbols.Burst(c, x, y, s),
    };

    // One badge per quest hook, in hook order: the colour of the badge and what it shows.
    private static readonly (SKColor Badge, Symbol Draw)[] questBadges =
    [
        (Palette.Green, (c, x, y, s) => Symbols.ZombieHead(c, x, y, s, knockedOut: true)),
        (Palette.Sky, (c, x, y, s) => Symbols.Flag(c, x, y, s)),
        (Palette.Orange, (c, x, y, s) => Symbols.Mine(c, x, y, s)),
        (Palette.Sky.Darken(0.15f), (c, x, y, s) => Symbols.Snowflake(c, x, y, s)),
        (Palette.Red, (c, x, y, s) => Symbols.Airplane(c, x, y, s * 1.1f, 0.4f)),
        (Palette.Purple, ThreeStars),
        (Palette.Pink, Symbols.Video),
        (Palette.Purple.Darken(0.1f), (c, x, y, s) => Symbols.Gem(c, x, y, s)),
        (Palette.Orange.Darken(0.1f), StarWithPlus),
        (Palette.Gunmetal.Lighten(0.2f), (c, x, y, s) => Symbols.Energy(c, x, y, s)),
    ];

    public static void Register(ForgeRegistry r)
    {
        foreach (var (path, draw) in walletIcons)
        {
            r.Picture(path, c => Centred(c, draw, 0.86f));
        }

        foreach (var name in AssetManifest.UnitStatisticNames)
        {
            r.Picture($"Textures/UI/UnitStats/{name}", c => Centred(c, statisticIcons[name], 0.84f));
        }

        r.Picture("Textures/UI/upgrade_progress_icon_enable", c => ProgressPip(c, Palette.Gold, lit: true));
        r.Picture("Textures/UI/upgrade_progress_icon_disable", c => ProgressPip(c, Palette.Gunmetal.Lighten(0.25f), lit: false));

        for (var i = 0; i < questBadges.Length; i++)
        {
            var (badge, draw) = questBadges[i];
            // The position in the table becomes the file number, counted from one: index 0 gives
            // quest_icon_01 and index 9 gives quest_icon_10. Inserting or moving an entry
            // therefore changes which picture the later numbers show.
            r.Picture($"Textures/Quests/quest_icon_{i + 1:00}", c => QuestBadge(c, badge, draw));
        }
    }

    private static void Centred(SKCanvas c, Symbol draw, float share)
    {
        var a = Area(c);
        // Places the symbol 2 percent of the height above the middle. In a 128 by 128 picture with
        // a share of 0.86 the centre is at y 61.4 and the side is 110.
        draw(c, a.MidX, a.MidY - a.Height * 0.02f, a.Width * share);
    }

    private static void ProgressPip(SKCanvas c, SKColor color, bool lit)
    {
        var a = Area(c);
        var pip = new SKRect(a.Left + 6, a.Top + 6, a.Right - 6, a.Bottom - 8);
        using var path = Shapes.RoundRect(pip, 8);
        Solid(c, path, color, 4, gloss: lit);
        if (lit)
        {
            // Must follow the solid shape, since the light lies on the pip's face.
            Glow(c, pip.MidX, pip.MidY - 6, pip.Width * 0.5f, SKColors.White.WithAlpha(0.35f));
        }
    }

    private static void QuestBadge(SKCanvas c, SKColor badge, Symbol draw)
    {
        var a = Area(c);
        var radius = a.Width * 0.44f;
        using var disc = Shapes.Circle(a.MidX, a.MidY, radius);
        Solid(c, disc, badge);
        using var ring = Shapes.Circle(a.MidX, a.MidY, radius - 10);
        Stroke(c, ring, badge.Lighten(0.35f), 4);
        // The symbol's square has a half diagonal of about 0.81 of the radius. In a badge 256 wide
        // that is 92, which stays inside the pale ring at about 103.
        draw(c, a.MidX, a.MidY, radius * 1.15f);
    }

    private static void ThreeStars(SKCanvas c, float x, float y, float s)
    {
        Symbols.Star(c, x - s * 0.3f, y + s * 0.1f, s * 0.42f);
        Symbols.Star(c, x + s * 0.3f, y + s * 0.1f, s * 0.42f);
        // The larger middle star comes last so that it overlaps the inner points of the two beside
        // it.
        Symbols.Star(c, x, y - s * 0.12f, s * 0.55f);
    }

    private static void StarWithPlus(SKCanvas c, float x, float y, float s)
    {
        // The star is shrunk and moved left and down to free the upper right corner for the plus,
        // which is painted over it.
        Symbols.Star(c, x - s * 0.06f, y + s * 0.04f, s * 0.8f);
        Symbols.Plus(c, x + s * 0.3f, y - s * 0.28f, s * 0.4f, Palette.Green.Lighten(0.2f));
    }
}
