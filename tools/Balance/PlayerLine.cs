namespace LastLine.Balance;

/// <summary>One line a player process prints: a level it played, or its endless battle at the end.</summary>
public sealed record PlayerLine(LevelRun? Level, EndlessRun? Endless);
