/*
 * Checks that AnalyticsFile writes each event as one line of JSON, rotates a full file and carries
 * on after a failed write. Each test builds the writer over a temporary folder, a clock that moves
 * only when set and a log kept in memory, then reads the files back from disk. xUnit creates a new
 * instance for each test, so these three are not shared between tests, and Dispose removes the
 * folder.
 */
using System.Text.Json;
using LastLine.Platform.Analytics;
using LastLine.Platform.Services;

namespace LastLine.Platform.Tests.Analytics;

public sealed class AnalyticsFileTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("lastline-analytics-").FullName;
    private readonly SettableClock clock = new(new DateTime(2026, 12, 23, 12, 0, 0));
    private readonly MemoryLogSink log = new();

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void EachEventIsOneJsonLineWithItsFieldsAndTime()
    {
        var analytics = new AnalyticsFile(folder, clock, log);

        analytics.LogEvent("Level", "Start Level", "Level 12", 0);
        clock.Now = clock.Now.AddSeconds(1.5);
        // The line break has to be escaped inside the JSON; written raw, it would split this event
        // and ReadAllLines would return three lines, not two.
        analytics.LogEvent("Odd", "quote \" and\nnew line", "ü", 7);

        var lines = File.ReadAllLines(Path.Combine(folder, AnalyticsFile.FileName));
        Assert.Equal(2, lines.Length);
        var first = JsonDocument.Parse(lines[0]).RootElement;
        Assert.Equal("2026-12-23T12:00:00.000", first.GetProperty("time").GetString());
        Assert.Equal("Level", first.GetProperty("category").GetString());
        Assert.Equal("Start Level", first.GetProperty("action").GetString());
        Assert.Equal("Level 12", first.GetProperty("label").GetString());
        Assert.Equal(0, first.GetProperty("value").GetInt64());
        var second = JsonDocument.Parse(lines[1]).RootElement;
        Assert.Equal("2026-12-23T12:00:01.500", second.GetProperty("time").GetString());
        Assert.Equal("quote \" and\nnew line", second.GetProperty("action").GetString());
        Assert.Equal("ü", second.GetProperty("label").GetString());
        Assert.Equal(7, second.GetProperty("value").GetInt64());
    }

    [Fact]
    public void TheFileIsRotatedBeforeALineWouldTakeItPastTheLimitSoTheNewestEventsAreKept()
    {
        // The added one counts the line break. Two-digit labels and a clock standing still keep
        // all ten lines equally long, so one measured line stands for each of them.
        var lineBytes = AnalyticsFile.Line(new AnalyticsEvent(clock.Now, "C", "A", "L 00", 0)).Length + 1;
        var analytics = new AnalyticsFile(folder, clock, log, maxBytes: (lineBytes * 3) + 1);

        for (var i = 0; i < 10; i++)
        {
            analytics.LogEvent("C", "A", $"L {i:00}", 0);
        }

        // Three lines fit: L 03, L 06 and L 09 each trigger a rotation, and each rotation replaces
        // the previous rotated file, so L 00 to L 05 are gone.
        Assert.Equal(["L 09"], Labels(analytics.FilePath));
        Assert.Equal(["L 06", "L 07", "L 08"], Labels(analytics.RotatedPath));
        Assert.True(new FileInfo(analytics.FilePath).Length <= analytics.MaxBytes);
    }

    [Fact]
    public void AWriteThatFailsDropsTheEventAndIsReportedOnceUntilWritingWorksAgain()
    {
        var analytics = new AnalyticsFile(folder, clock, log);
        // A directory at the file's own path makes opening it for writing fail.
        Directory.CreateDirectory(analytics.FilePath);

        analytics.LogEvent("C", "A", "lost 1", 0);
        analytics.LogEvent("C", "A", "lost 2", 0);
        Assert.Single(log.Lines, l => l.Level == LogLevel.Warning);

        Directory.Delete(analytics.FilePath);
        analytics.LogEvent("C", "A", "kept", 0);

        // The same instance recovers once the path is free, and the two lost events are not
        // written later.
        Assert.Equal(["kept"], Labels(analytics.FilePath));
        Assert.Contains("again", log.Lines[^1].Message, StringComparison.Ordinal);
    }

    private static List<string?> Labels(string path) =>
        [.. File.ReadAllLines(path).Select(l => JsonDocument.Parse(l).RootElement.GetProperty("label").GetString())];
}
