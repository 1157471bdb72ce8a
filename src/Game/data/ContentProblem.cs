namespace LastLine.Game.Data;

/// <summary>One fault found in a content table: the file, the line (0 when it concerns the whole file) and what is wrong.</summary>
public sealed record ContentProblem(string File, int Line, string Message)
{
    public static string Format(string file, int line, string message) =>
        line > 0 ? $"{file} line {line}: {message}" : $"{file}: {message}";

    public override string ToString() => Format(File, Line, Message);
}
