namespace LastLine.Game.Data;

/// <summary>
/// One fault found in a content table: the file, the line (0 when it concerns the whole file) and what is wrong.
/// File and message are escaped as they are set, so that no check and no parser message can split the line
/// or send control characters to the terminal.
/// </summary>
public sealed record ContentProblem(string File, int Line, string Message)
{
    public string File { get; } = ContentMessage.Escape(File);

    public string Message { get; } = ContentMessage.Escape(Message);

    public override string ToString() => Line > 0 ? $"{File} line {Line}: {Message}" : $"{File}: {Message}";
}
