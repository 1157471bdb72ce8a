namespace LastLine.Platform.Analytics;

/// <summary>Where the game's analytics events go. Every client keeps them on this machine; none sends anything over the network.</summary>
public interface IAnalyticsClient
{
    void LogEvent(string category, string action, string label, long value);
}
