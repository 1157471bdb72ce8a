namespace LastLine.Tests.Architecture;

/// <summary>One place where code in folder <see cref="From"/> uses something declared in folder <see cref="To"/>.</summary>
public sealed record FolderUse(string From, string To, string Where, string What)
{
    public override string ToString() => $"{Where} uses {What}";
}
