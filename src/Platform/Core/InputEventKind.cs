namespace LastLine.Platform.Core;

public enum InputEventKind
{
    /// <summary>The pointer moved to the event's position.</summary>
    PointerMove,

    /// <summary>The primary button went down at the event's position.</summary>
    PointerPress,

    /// <summary>The primary button came up at the event's position.</summary>
    PointerRelease,

    /// <summary>The back key went down; the event has no position.</summary>
    BackPress,

    /// <summary>The event's <see cref="InputEvent.Key"/> went down; the event has no position.</summary>
    KeyPress,

    /// <summary>The secondary button (the right one of a mouse) went down at the event's position.</summary>
    SecondaryPress,
}
