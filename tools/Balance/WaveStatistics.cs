namespace LastLine.Balance;

/// <summary>
/// One wave of the endless battle over the players that reached it. <see cref="Difficulty"/> is
/// counted as a level's is (0 to 100): 40 parts how close the zombies came to the left edge, 30
/// parts the share of the allowed units lost while it was fought, 30 parts the share of the
/// players that reached it whose battle ended in it.
/// </summary>
public sealed record WaveStatistics(int Wave, int Zombies, int ZombieLevel, int Players, double Closest, double UnitsLost, double FellRate, double Difficulty)
{
    public static IReadOnlyList<WaveStatistics> Of(IReadOnlyList<EndlessRun> runs)
    {
        var most = runs.Max(run => run.Waves.Count);
        return [.. Enumerable.Range(1, most).Select(wave => OfWave(wave, runs.Where(run => run.Waves.Count >= wave).ToList()))];
    }

    private static WaveStatistics OfWave(int wave, IReadOnlyList<EndlessRun> reached)
    {
        var records = reached.Select(run => run.Waves[wave - 1]).ToList();
        var closest = records.Average(record => record.Closest);
        var lossShare = reached.Average(run => Math.Min(1, run.Waves[wave - 1].UnitsLost / (double)run.UnitsAllowed));
        var fellRate = records.Count(record => record.Fell) / (double)records.Count;
        var difficulty = (LevelStatistics.PressureWeight * (1 - closest)) + (LevelStatistics.LossWeight * lossShare) + (LevelStatistics.DefeatWeight * fellRate);
        return new WaveStatistics(wave, records[0].Zombies, records[0].ZombieLevel, records.Count, closest, records.Average(record => record.UnitsLost), fellRate, difficulty);
    }
}
