using LastLine.Platform.Services;

namespace LastLine.Balance;

/// <summary>The game's log for a long headless run: debug lines and information are dropped, warnings and errors are kept, each distinct line once, to be shown at the end.</summary>
public sealed class WarningLog : ILogSink
{
    private readonly HashSet<string> lines = new(StringComparer.Ordinal);

    public IReadOnlyCollection<string> Lines => lines;

    public void Write(LogLevel level, string message)
    {
        if (level >= LogLevel.Warning)
        {
            lines.Add($"{level}: {message}");
        }
    }
}
