namespace LastLine.Platform.Core;

/// <summary>A window or application signal a host sends the engine between two frames.</summary>
public enum ApplicationSignal
{
    FocusLost,
    FocusGained,
    Paused,
    Resumed,
}
