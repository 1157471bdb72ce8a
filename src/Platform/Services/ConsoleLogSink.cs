namespace LastLine.Platform.Services;

/// <summary>
/// Writes each line from <paramref name="minimum"/> up to standard error, so that standard output
/// stays free for tools. The terminal is the player's too: by default it shows warnings and errors only.
/// </summary>
public sealed class ConsoleLogSink(LogLevel minimum = LogLevel.Warning) : ILogSink
{
    public void Write(LogLevel level, string message)
    {
        if (level >= minimum)
        {
            Console.Error.WriteLine(level == LogLevel.Info ? message : $"[{level}] {message}");
        }
    }
}
