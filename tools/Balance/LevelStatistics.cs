namespace LastLine.Balance;

/// <summary>
/// One level over every player of the report. Rates and means are over all battles fought at the
/// level (lost attempts included) unless named otherwise. <see cref="Difficulty"/> is the level's
/// place on the curve, from 0 to 100: 40 parts how close the zombies came to the left edge, 30
/// parts the share of the allowed units lost, 30 parts the share of battles lost.
/// </summary>
public sealed record LevelStatistics(
    int Level,
    int Players,
    int PlayersWon,
    double WinRate,
    double Stars,
    double UnitsLost,
    int UnitsAllowed,
    double Closest,
    double Seconds,
    double Attempts,
    int MostAttempts,
    double Difficulty)
{
    public const double PressureWeight = 40;
    public const double LossWeight = 30;
    public const double DefeatWeight = 30;

    public static LevelStatistics Of(int level, IReadOnlyList<LevelRun> runs)
    {
        var battles = runs.SelectMany(run => run.Attempts).ToList();
        var winning = runs.Where(run => run.Won).Select(run => run.Attempts[^1]).ToList();
        var winRate = battles.Count(battle => battle.Won) / (double)battles.Count;
        var closest = battles.Average(battle => battle.Closest);
        var lossShare = battles.Average(battle => Math.Min(1, battle.UnitsLost / (double)battle.UnitsAllowed));
        var difficulty = (PressureWeight * (1 - closest)) + (LossWeight * lossShare) + (DefeatWeight * (1 - winRate));
        return new LevelStatistics(
            level,
            runs.Count,
            winning.Count,
            winRate,
            winning.Count == 0 ? 0 : winning.Average(battle => battle.Stars),
            battles.Average(battle => battle.UnitsLost),
            battles[0].UnitsAllowed,
            closest,
            battles.Average(battle => battle.Seconds),
            runs.Average(run => run.Attempts.Count),
            runs.Max(run => run.Attempts.Count),
            difficulty);
    }
}
