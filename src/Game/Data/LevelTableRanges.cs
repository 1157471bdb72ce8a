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

    /// <summary>
    /// How many zombies a table may send is bound by what the battle carries at 60 frames a second in
    /// the window. The contact search visits only what can touch, so a crowd no longer costs the
    /// square of its number; what grows is the drawing. Measured on 25 Dec 2026 on the shared build
    /// machine (software OpenGL under Xvfb, 1280 x 720, Release, level 10's field played by the
    /// scripted player with its waves replaced; median whole frame, swap included, each beside the
    /// unchanged level 10 in the same round, under a load of 40 to 98 on 15 cores that moved every
    /// figure): 200 zombies entering on one spot take 1.1 to 1.4 times the unchanged level, 250 over
    /// the five lanes 1.5 times, 500 1.6 to 1.7 times, 1000 2.4 times. At a low load the busy battle
    /// (35 units, 80 zombies, more than the unchanged level) took 9.3 to 11.5 ms (README, Benchmark);
    /// 16.7 ms is 1.8 times 9.3 ms, so the bounds keep within 1.8 times the unchanged level.
    /// </summary>
    /// <remarks>
    /// A sequence's zombies are made in one frame and enter on one spot of their lane. A wave's
    /// sequences may follow each other on delays of 0 s, so a whole wave can stand as one crowd. The
    /// next wave comes after 30 s even when the last is not cleared, so a level's zombies can all be
    /// on the field at once: 500 of them stay below 1.8 times, 1000 would not.
    /// </remarks>
    public const int MaxZombiesPerSequence = 200;

    /// <inheritdoc cref="MaxZombiesPerSequence"/>
    public const int MaxZombiesPerWave = 250;

    /// <inheritdoc cref="MaxZombiesPerSequence"/>
    public const int MaxZombiesPerLevel = 500;

    /// <summary>What the zombie bounds count: every entry of a sequence is one zombie released.</summary>
    private const string Zombies = "zombies";

    public static readonly IReadOnlyList<FieldRange<LevelData>> Level =
    [
        new("NumberOfLanes", level => level.NumberOfLanes, Lanes),
        new("NumberOfPositionsCanBuildUnitInLane", level => level.NumberOfPositionsCanBuildUnitInLane, ValueRange.From(1, BattleScene.MaxPositionsInLane)),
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
