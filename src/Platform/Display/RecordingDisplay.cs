namespace LastLine.Platform.Display;

/// <summary>
/// A display without a window, for tests and headless runs: it keeps what it was set to, and its
/// window stands at <see cref="WindowedPlacement"/> on a desktop of <see cref="Desktop"/>, where a
/// placement is restored only when it lies wholly on it.
/// </summary>
public sealed class RecordingDisplay : IDisplay
{
    /// <summary>The one screen of the recorded desktop.</summary>
    public WindowPlacement Desktop { get; set; } = new(0, 0, 1920, 1080);

    public bool IsFullScreen { get; set; }

    public FrameCap FrameCap { get; private set; } = FrameCap.VSync;

    public WindowPlacement? WindowedPlacement { get; set; } = new(320, 180, 1280, 720);

    public void SetFullScreen(bool on) => IsFullScreen = on;

    public void SetFrameCap(FrameCap cap) => FrameCap = cap;

    public void RestoreWindow(WindowPlacement placement)
    {
        if (placement.FitsOn([Desktop]))
        {
            WindowedPlacement = placement;
        }
    }
}
