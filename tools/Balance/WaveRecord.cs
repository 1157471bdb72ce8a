namespace LastLine.Balance;

/// <summary>
/// One wave of an endless battle as the report counts it: its size and strength, how near the
/// zombie that came furthest while it was fought stood to the left edge (0 at the edge, 1 where
/// zombies enter), the units lost while it was fought, and whether the battle ended in it.
/// </summary>
public sealed record WaveRecord(int Wave, int Zombies, int ZombieLevel, double Closest, int UnitsLost, bool Fell);
