namespace LastLine.Desktop;

/// <summary>The keys the window itself answers, whatever the game shows.</summary>
public enum DisplayKey
{
    /// <summary>F11: full screen on or off.</summary>
    F11,

    /// <summary>Alt+Enter: full screen on or off, as on most desktop games.</summary>
    AltEnter,
}
