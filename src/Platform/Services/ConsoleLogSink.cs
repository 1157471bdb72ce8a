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
            Console.Error.WriteLine(Line(level, message));
        }
    }

    /// <summary>The terminal line of a message: an info line as it stands, any other behind its level.</summary>
    public static string Line(LogLevel level, string message) => level == LogLevel.Info ? message : $"[{level}] {message}";
}
