using LastLine.Game.Battle.Field;

namespace LastLine.Game.Data;

/// <summary>
/// The range of every number in the endless table. A wave is bound as a level's wave is (its size and
/// its sequences' by what the battle carries), so that a wave can never grow past what a level may send.
/// </summary>
public static class EndlessTableRanges
{
    /// <summary>
    /// The strongest zombies may be: 160 levels past the last one, health grows some ten thousand times
    /// over, which no defence holds, while every statistic stays a finite number.
    /// </summary>
    public const int MaxZombieLevel = 200;

    /// <summary>How much more often one kind may be drawn than another.</summary>
    public const double MaxWeight = 1000;

    private static readonly ValueRange zombiesPerWave = ValueRange.From(1, LevelTableRanges.MaxZombiesPerWave);

    public static readonly IReadOnlyList<FieldRange<EndlessData>> Battle =
    [
        new("NumberOfLanes", endless => endless.NumberOfLanes, LevelTableRanges.Lanes),
        new("NumberOfPositionsCanBuildUnitInLane", endless => endless.NumberOfPositionsCanBuildUnitInLane, ValueRange.From(1, BattleLayout.MaxPositionsInLane)),
        new("NumberOfUnitsAllowedDead", endless => endless.NumberOfUnitsAllowedDead, ValueRange.From(1, ValueRange.MaxCount)),
        new("InitialGold", endless => endless.InitialGold, ValueRange.From(0, ValueRange.MaxCount)),
        new("FirstWaveZombies", endless => endless.FirstWaveZombies, zombiesPerWave),
        new("ZombiesAddedPerWave", endless => endless.ZombiesAddedPerWave, ValueRange.From(0, LevelTableRanges.MaxZombiesPerWave)),
        new("MostZombiesPerWave", endless => endless.MostZombiesPerWave, zombiesPerWave),
        new("ZombiesPerSequence", endless => endless.ZombiesPerSequence, ValueRange.From(1, LevelTableRanges.MaxZombiesPerSequence)),
        new("WaveLeadTime", endless => endless.WaveLeadTime, ValueRange.From(0, LevelTableRanges.MaxSequenceTime)),
        new("SequenceTime", endless => endless.SequenceTime, ValueRange.From(0, LevelTableRanges.MaxSequenceTime)),
        new("FirstZombieLevel", endless => endless.FirstZombieLevel, ValueRange.From(1, MaxZombieLevel)),
        new("WavesPerZombieLevel", endless => endless.WavesPerZombieLevel, ValueRange.From(1, ValueRange.MaxCount)),
        new("MostZombieLevel", endless => endless.MostZombieLevel, ValueRange.From(1, MaxZombieLevel)),
    ];

    public static readonly IReadOnlyList<FieldRange<EndlessKind>> Kind =
    [
        new("Weight", kind => kind.Weight, ValueRange.Above(0, MaxWeight)),
        new("FromWave", kind => kind.FromWave, ValueRange.From(1, ValueRange.MaxCount)),
    ];

    /// <summary>A step pays at most what a quest's first step may: more would make the levels' rewards pointless.</summary>
    public static readonly IReadOnlyList<FieldRange<EndlessReward>> Reward =
    [
        new("Waves", reward => reward.Waves, ValueRange.From(1, ValueRange.MaxCount)),
        new("Star", reward => reward.Star, ValueRange.From(0, QuestTableRanges.MaxStarReward)),
        new("Gem", reward => reward.Gem, ValueRange.From(0, QuestTableRanges.MaxGemReward)),
    ];
}
