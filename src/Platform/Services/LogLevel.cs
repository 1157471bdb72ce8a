namespace LastLine.Platform.Services;

/// <summary>How much a log line matters, least first: sinks compare levels to choose what they show.</summary>
public enum LogLevel
{
    /// <summary>What a maintainer traces (each ad event, the map's scroll target); never the player's business.</summary>
    Debug,
    Info,
    Warning,
    Error,
}
