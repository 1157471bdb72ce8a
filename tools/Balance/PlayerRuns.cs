namespace LastLine.Balance;

/// <summary>Everything one player played: its campaign level by level, then its endless battle.</summary>
public sealed record PlayerRuns(int Seed, IReadOnlyList<LevelRun> Levels, EndlessRun Endless);
