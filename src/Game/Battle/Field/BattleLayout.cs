using LastLine.Game.Battle.Units;
using LastLine.Platform.Core;

namespace LastLine.Game.Battle.Field;

/// <summary>
/// The battlefield's geometry in layout units: where the lanes lie under the unit and skill bars, and so
/// how many lanes and build positions a level may have. The data tables check their levels against it.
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
