using LastLine.Platform.Services;

namespace LastLine.Platform.Analytics;

/// <summary>Keeps every event in memory, for tests and headless runs that check what was sent.</summary>
public sealed class RecordingAnalyticsClient(IClock clock) : IAnalyticsClient
{
    private readonly List<AnalyticsEvent> events = [];

    public IReadOnlyList<AnalyticsEvent> Events => events;

    public void LogEvent(string category, string action, string label, long value) =>
        events.Add(new AnalyticsEvent(clock.Now, category, action, label, value));
}
