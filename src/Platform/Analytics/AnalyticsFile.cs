using System.Text;
using System.Text.Json;
using LastLine.Platform.Services;

namespace LastLine.Platform.Analytics;

/// <summary>
/// Writes each event as one JSON line to "analytics.jsonl" in the player's data folder, and nowhere
/// else. When a line would take the file past <see cref="MaxBytes"/>, the file becomes
/// "analytics.1.jsonl" (replacing the one before) and a new one starts, so the two together stay
/// below twice the limit however long the game is played. A write that fails is reported once and
/// the event is dropped: analytics never stop the game.
/// </summary>
public sealed class AnalyticsFile : IAnalyticsClient
{
    public const string FileName = "analytics.jsonl";

    public const string RotatedFileName = "analytics.1.jsonl";

    public const long DefaultMaxBytes = 1024 * 1024;

    private static readonly UTF8Encoding utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private readonly IClock clock;
    private readonly ILogSink log;
    private bool isFailing;

    public AnalyticsFile(string folder, IClock clock, ILogSink log, long maxBytes = DefaultMaxBytes)
    {
        if (maxBytes <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(maxBytes), maxBytes, "The size limit of the analytics file must be above 0.");
        }

        FilePath = Path.GetFullPath(Path.Combine(folder, FileName));
        RotatedPath = Path.GetFullPath(Path.Combine(folder, RotatedFileName));
        MaxBytes = maxBytes;
        this.clock = clock;
        this.log = log;
    }

    public string FilePath { get; }

    public string RotatedPath { get; }

    public long MaxBytes { get; }

    public void LogEvent(string category, string action, string label, long value)
    {
        var line = utf8.GetBytes(Line(new AnalyticsEvent(clock.Now, category, action, label, value)) + "\n");
        try
        {
            RotateFor(line.Length);
            using (var stream = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.Read))
            {
                stream.Write(line);
            }

            if (isFailing)
            {
                isFailing = false;
                log.Write(LogLevel.Info, $"Analytics events are written to {FilePath} again.");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!isFailing)
            {
                isFailing = true;
                log.Write(LogLevel.Warning, $"Analytics events cannot be written to {FilePath} and are dropped: {e.Message}");
            }
        }
    }

    /// <summary>The JSON line of one event, without its line end.</summary>
    public static string Line(AnalyticsEvent e)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("time", e.Time.ToString("yyyy-MM-dd'T'HH:mm:ss.fff", System.Globalization.CultureInfo.InvariantCulture));
            json.WriteString("category", e.Category);
            json.WriteString("action", e.Action);
            json.WriteString("label", e.Label);
            json.WriteNumber("value", e.Value);
            json.WriteEndObject();
        }

        return utf8.GetString(buffer.ToArray());
    }

    /// <remarks>A file that is empty is never rotated, so a single line longer than the limit still gets written.</remarks>
    private void RotateFor(int lineBytes)
    {
        var file = new FileInfo(FilePath);
        if (file.Exists && file.Length > 0 && file.Length + lineBytes > MaxBytes)
        {
            File.Move(FilePath, RotatedPath, overwrite: true);
        }
    }
}
