namespace LastLine.Balance;

/// <summary>Every attempt one player made at one level, up to the win or the last attempt allowed.</summary>
public sealed record LevelRun(int Level, IReadOnlyList<BattleRecord> Attempts)
{
    public bool Won => Attempts[^1].Won;
}
