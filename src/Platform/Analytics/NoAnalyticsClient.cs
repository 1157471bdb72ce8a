namespace LastLine.Platform.Analytics;

/// <summary>Analytics turned off: events are dropped where they are sent.</summary>
public sealed class NoAnalyticsClient : IAnalyticsClient
{
    public static readonly NoAnalyticsClient Instance = new();

    private NoAnalyticsClient()
    {
    }

    public void LogEvent(string category, string action, string label, long value)
    {
    }
}
