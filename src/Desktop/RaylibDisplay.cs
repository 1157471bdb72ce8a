using LastLine.Platform.Display;
using Raylib_cs;

namespace LastLine.Desktop;

/// <summary>
/// The game's window through Raylib. Full screen is borderless, over the whole screen the window
/// is on: no change of video mode, so switching is quick and other windows keep their place.
/// The frame cap is left alone in a capture run, which draws its fixed frames as fast as it can.
/// A window's place is restored only where it lies wholly on one of the screens there are now.
/// </summary>
public sealed class RaylibDisplay(bool isCapture) : IDisplay
{
    /// <summary>Where the window stood before it went full screen.</summary>
    private WindowPlacement? beforeFullScreen;

    public bool IsFullScreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    public WindowPlacement? WindowedPlacement => IsFullScreen ? beforeFullScreen : Current();

    public void SetFullScreen(bool on)
    {
        if (on == IsFullScreen)
        {
            return;
        }

        if (on)
        {
            beforeFullScreen = Current();
        }

        // Leaving, Raylib puts the window back where it was before.
        Raylib.ToggleBorderlessWindowed();
    }

    public void SetFrameCap(FrameCap cap)
    {
        if (isCapture)
        {
            return;
        }

        if (cap == FrameCap.VSync)
        {
            Raylib.SetWindowState(ConfigFlags.VSyncHint);
        }
        else
        {
            Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        }

        Raylib.SetTargetFPS(cap == FrameCap.Sixty ? 60 : 0);
    }

    public void RestoreWindow(WindowPlacement placement)
    {
        if (IsFullScreen || !placement.FitsOn(Screens()))
        {
            return;
        }

        Raylib.SetWindowSize(placement.Width, placement.Height);
        Raylib.SetWindowPosition(placement.X, placement.Y);
    }

    private static WindowPlacement Current()
    {
        var position = Raylib.GetWindowPosition();
        return new WindowPlacement((int)position.X, (int)position.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }

    private static IEnumerable<WindowPlacement> Screens()
    {
        for (var monitor = 0; monitor < Raylib.GetMonitorCount(); monitor++)
        {
            var position = Raylib.GetMonitorPosition(monitor);
            yield return new WindowPlacement((int)position.X, (int)position.Y, Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        }
    }
}
