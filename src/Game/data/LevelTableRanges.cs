using LastLine.Game.Content;

namespace LastLine.Game.Data;

/// <summary>
/// The range of every number in the level table. Two are not listed: a zombie's `Lane`, whose range is its
/// own level's lanes and is checked with the level, and `LevelIndex`, which loading renumbers by position.
/// </summary>
public static class LevelTableRanges
{
    /// <summary>As many lanes as the battlefield shows whole.</summary>
    public static readonly ValueRange Lanes = ValueRange.From(1, BattleScene.MaxLanes);

    /// <summary>A sequence's delay: longer than ten minutes would leave the player watching an empty field.</summary>
    public const double MaxSequenceTime = 600;

    public static readonly IReadOnlyList<FieldRange<LevelData>> Level =
    [
        new("NumberOfLanes", level => level.NumberOfLanes, Lanes),
        new("NumberOfPositionsCanBuildUnitInLane", level => level.NumberOfPositionsCanBuildUnitInLane, ValueRange.From(1, BattleScene.MaxPositionsInLane)),
        new("NumberOfUnitsAllowedDead", level => level.NumberOfUnitsAllowedDead, ValueRange.From(1, ValueRange.MaxCount)),
        new("InitialGold", level => level.InitialGold, ValueRange.From(0, ValueRange.MaxCount)),
    ];

    public static readonly IReadOnlyList<FieldRange<Sequences>> Sequence =
    [
        new("Time", sequence => sequence.Time, ValueRange.From(0, MaxSequenceTime)),
    ];
}
