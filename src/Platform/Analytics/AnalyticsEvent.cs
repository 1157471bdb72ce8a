namespace LastLine.Platform.Analytics;

/// <summary>One analytics event as the game sent it; <see cref="Time"/> is the player's local time of sending.</summary>
public sealed record AnalyticsEvent(DateTime Time, string Category, string Action, string Label, long Value);
