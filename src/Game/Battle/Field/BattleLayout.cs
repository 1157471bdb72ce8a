using LastLine.Game.Battle.Units;
using LastLine.Platform.Core;

namespace LastLine.Game.Battle.Field;

/// <summary>
/// The battle screen's geometry in layout units: the HUD row along the top edge, the unit and skill bars
/// under it, and where the lanes lie beneath them, and so how many lanes and build positions a level may
/// have. The data tables check their levels against it; the tutorial's guides point at its places.
/// </summary>
public static class BattleLayout
{
    /// <summary>Centre of each lane's first build position, in layout units: near the left edge, the side the units defend, clear of the wall drawn there.</summary>
    public const float LanesLeft = -470f;

    /// <summary>Lanes come no closer than this: what a zombie hurts with then still misses the units of the lanes beside.</summary>
    public const float MinLaneSpacing = 94f;

    /// <summary>Fewer lanes spread out to at most this: wider, and the bare ground between the strips reads as paths of their own.</summary>
    private const float MaxLaneSpacing = 120f;

    /// <summary>
    /// What the tallest combatant needs above its lane's line: a unit's upgrade bar ends 131.5 over its feet,
    /// and the brute, walking 30 below the line, carries the top of its health bar to 130.5.
    /// </summary>
    private const float CombatantHeadroom = 132f;

    /// <summary>The band above the lanes: the HUD row along the top edge, the unit and skill bars under it.</summary>
    public const float HudRowY = 326f;

    /// <summary>Centre of the unit bar's first card, near the left edge, and the gap between cards (template units, scaled with the bar).</summary>
    public const float UnitBarLeft = -592f;
    public const float CardGap = 8f;

    /// <summary>Centre of the skill bar's first button: a little right of the eighth unit card, far from the new-zombie notice at the right edge.</summary>
    public const float SkillBarLeft = 110f;

    /// <summary>Centres along the HUD row, left to right: gold, dead units, level, zombie progress, speed, pause.</summary>
    public const float GoldX = -540f;
    public const float DeadUnitsX = -365f;
    public const float LevelX = -180f;
    public const float ProgressX = 130f;
    public const float SpeedX = 520f;
    public const float PauseX = 596f;

    /// <summary>Height of the unit and skill bars' middle, in layout units: the cards' tops just clear the HUD's round buttons (down to 294).</summary>
    public const float TopBandY = 240f;

    /// <summary>The bars' cards and buttons are drawn at this share of their template size, so one slim row leaves the first lane free.</summary>
    public const float BarScale = 0.8f;

    /// <summary>Lower edge of the unit and skill bars.</summary>
    public const float BarsBottom = TopBandY - (UnitSelectTemplates.CardHeight * BarScale / 2);

    /// <summary>
    /// Where the lanes lie: from the first lane, whose combatants and their bars stay under the unit bar,
    /// down to a last lane whose build tiles end on the bottom edge.
    /// </summary>
    public static readonly LaneBand Lanes = new(
        BarsBottom - CombatantHeadroom,
        (-Screen.Height / 2f) + (UnitPositionTemplates.PositionSize.Y / 2),
        MinLaneSpacing,
        MaxLaneSpacing);

    /// <summary>The most lanes a level may have: as many as the band holds at the closest spacing. Five with this layout.</summary>
    public static readonly int MaxLanes = Lanes.MaxLanes;

    /// <summary>
    /// The most build positions a lane shows whole: they step right from <see cref="LanesLeft"/>, and the last
    /// tile must end inside the right edge, where the zombies come in. Eleven with this layout.
    /// </summary>
    public static readonly int MaxPositionsInLane =
        1 + (int)((Screen.Width / 2f - UnitPositionTemplates.PositionSize.X / 2 - LanesLeft) / UnitPositionTemplates.PositionSpacing);
}
