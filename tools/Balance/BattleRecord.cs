namespace LastLine.Balance;

/// <summary>
/// One battle as the report counts it. <paramref name="Closest"/> is how near the zombie that came
/// furthest stood to the left edge, as a share of the field (0 at the edge, 1 where zombies enter);
/// <paramref name="Seconds"/> is the game time from the start of the fighting to its end.
/// </summary>
public sealed record BattleRecord(bool Won, int Stars, int UnitsLost, int UnitsAllowed, double Closest, double Seconds, bool TimedOut);
