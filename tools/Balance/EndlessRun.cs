namespace LastLine.Balance;

/// <summary>One player's endless battle: its score, its length in game time, and each wave it reached.</summary>
public sealed record EndlessRun(int WavesSurvived, int Kills, double Seconds, bool TimedOut, int Stars, int Gems, int UnitsAllowed, IReadOnlyList<WaveRecord> Waves);
