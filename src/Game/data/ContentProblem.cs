namespace LastLine.Game.Data;

/// <summary>One fault found in a content table: the file, the line (0 when it concerns the whole file) and what is wrong.</summary>
public sealed record ContentProblem(string File, int Line, string Message)
{
    public override string ToString() => Line > 0 ? $"{File} line {Line}: {Message}" : $"{File}: {Message}";
}
