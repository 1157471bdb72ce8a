using LastLine.Game.Battle.Field;

namespace LastLine.Game.Data;

/// <summary>
/// The range of every number in the level table. Two are not listed: a zombie's `Lane`, whose range is its
/// own level's lanes and is checked with the level, and `LevelIndex`, which loading renumbers by position.
/// </summary>
public static class LevelTableRanges
{
    /// <summary>As many lanes as the battlefield shows whole.</summary>
    public static readonly ValueRange Lanes = ValueRange.From(1, BattleLayout.MaxLanes);

    /// <summary>A sequence's delay: longer than ten minutes would leave the player watching an empty field.</summary>
    public const double MaxSequenceTime = 600;

    /// <summary>
    /// How many zombies a table may send is bound by what the battle carries at 60 frames a second in
    /// the window today. Measured in Dec 2026 on the shared build machine (software OpenGL under Xvfb,
    /// 1280 x 720, Release; the 99th percentile of update plus drawing over 1200 frames): zombies that
    /// enter together stand on one spot, where the battle's cost grows with the square of their
    /// number: 100 of them take 10 to 11 ms a frame, 150 take 17 to 20 ms, 200 take 28 ms. Spread along
    /// five lanes against 35 units (the busy battle with more zombies), 240 take 15 ms and 320 take 24 ms.
    /// </summary>
    /// <remarks>
    /// A sequence's zombies are made in one frame and enter on one spot of their lane: half of the 100
    /// that one spot carries. A wave's sequences may follow each other on delays of 0 s, so a whole
    /// wave can stand as one crowd: well below those 100. The next wave comes after 30 s even when the
    /// last is not cleared, so a level's zombies can all be on the field, by then spread along the
    /// lanes or held at the units: half of the 240 that a spread field carries.
    /// </remarks>
    public const int MaxZombiesPerSequence = 50;

    /// <inheritdoc cref="MaxZombiesPerSequence"/>
    public const int MaxZombiesPerWave = 80;

    /// <inheritdoc cref="MaxZombiesPerSequence"/>
    public const int MaxZombiesPerLevel = 120;

    /// <summary>What the zombie bounds count: every entry of a sequence is one zombie released.</summary>
    private const string Zombies = "zombies";

    public static readonly IReadOnlyList<FieldRange<LevelData>> Level =
    [
        new("NumberOfLanes", level => level.NumberOfLanes, Lanes),
        new("NumberOfPositionsCanBuildUnitInLane", level => level.NumberOfPositionsCanBuildUnitInLane, ValueRange.From(1, BattleLayout.MaxPositionsInLane)),
        new("NumberOfUnitsAllowedDead", level => level.NumberOfUnitsAllowedDead, ValueRange.From(1, ValueRange.MaxCount)),
        new("InitialGold", level => level.InitialGold, ValueRange.From(0, ValueRange.MaxCount)),
        new("Waves", level => level.ListWaves.Sum(ZombiesOf), ValueRange.From(0, MaxZombiesPerLevel), Zombies),
    ];

    public static readonly IReadOnlyList<FieldRange<Waves>> Wave =
    [
        new("Sequences", wave => ZombiesOf(wave), ValueRange.From(0, MaxZombiesPerWave), Zombies),
    ];

    public static readonly IReadOnlyList<FieldRange<Sequences>> Sequence =
    [
        new("Time", sequence => sequence.Time, ValueRange.From(0, MaxSequenceTime)),
        new("Enemies", sequence => sequence.ListEnemyAtSequence.Count, ValueRange.From(0, MaxZombiesPerSequence), Zombies),
    ];

    private static int ZombiesOf(Waves wave) => wave.ListSequences.Sum(sequence => sequence.ListEnemyAtSequence.Count);
}
