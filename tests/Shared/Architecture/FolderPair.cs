namespace LastLine.Tests.Architecture;

/// <summary>Two top-level folders that use each other, with one use each way as the evidence.</summary>
public sealed record FolderPair(FolderUse FirstUsesSecond, FolderUse SecondUsesFirst)
{
    public string First => FirstUsesSecond.From;

    public string Second => FirstUsesSecond.To;

    public string Name => $"{First}<->{Second}";

    public override string ToString() => $"{Name} ({FirstUsesSecond}; {SecondUsesFirst})";
}
