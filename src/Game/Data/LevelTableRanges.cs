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
    /// the window. The contact search visits only what can touch, so a crowd no longer costs the
    /// square of its number; what grows is the drawing. Measured on 25 Dec 2026 on the shared build
    /// machine (software OpenGL under Xvfb, 1280 x 720, Release; level 10's field played by the
    /// scripted player for 900 frames with its waves replaced by zombies entering at once; median
    /// whole frame, swap included, at a load of 8 to 13 on 15 cores): level 10 unchanged 6.4 and
    /// 8.8 ms; on one spot 200 zombies 13.6 ms, 250 12.7 ms; over the five lanes 250 zombies 11.0 ms,
    /// 300 11.8 ms, 350 12.1 ms, 400 13.8 ms, 500 23.2 ms. (At a load of 40 to 98 every figure was
    /// about twice as much, the unchanged level included.)
    /// </summary>
    /// <remarks>
    /// A sequence's zombies are made in one frame and enter on one spot of their lane. A wave's
    /// sequences may follow each other on delays of 0 s, so a whole wave can stand as one crowd. The
    /// next wave comes after 30 s even when the last is not cleared, so a level's zombies can all be
    /// on the field at once: 400 hold 16.7 ms a frame, 500 do not.
    /// </remarks>
    public const int MaxZombiesPerSequence = 200;

    /// <inheritdoc cref="MaxZombiesPerSequence"/>
    public const int MaxZombiesPerWave = 250;

    /// <inheritdoc cref="MaxZombiesPerSequence"/>
    public const int MaxZombiesPerLevel = 400;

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
