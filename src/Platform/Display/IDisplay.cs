namespace LastLine.Platform.Display;

/// <summary>
/// The game's window as the game may change it: full screen, the frame cap, and where the window
/// stands when it is not full screen. The desktop drives its real window; headless hosts record.
/// </summary>
public interface IDisplay
{
    bool IsFullScreen { get; }

    /// <summary>The window's place while it is a window, or none where there is no window to place.</summary>
    WindowPlacement? WindowedPlacement { get; }

    void SetFullScreen(bool on);

    void SetFrameCap(FrameCap cap);

    /// <summary>Moves and sizes the window as it was; ignored where that would not lie on a screen of this desktop.</summary>
    void RestoreWindow(WindowPlacement placement);
}
