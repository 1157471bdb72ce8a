using LastLine.Platform.Display;
using Raylib_cs;

namespace LastLine.Desktop;

/// <summary>
/// The game's window through Raylib. Full screen is borderless, over the whole screen the window
/// is on: no change of video mode, so switching is quick and other windows keep their place.
/// The frame cap is left alone when <paramref name="keepFrameCap"/> says so: a capture run draws its
/// fixed frames as fast as it can, and a cap given on the command line (--max-fps) outranks the
/// player's setting.
/// A window's place is restored only where it lies wholly on one of the screens there are now.
/// </summary>
public sealed class RaylibDisplay(bool keepFrameCap) : IDisplay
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
        if (keepFrameCap)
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

        // A driver may ignore the vsync wish (software OpenGL does), so vsync also caps at the screen's own rate.
        Raylib.SetTargetFPS(cap switch
        {
            FrameCap.Sixty => 60,
            FrameCap.VSync => RefreshRate(),
            _ => 0,
        });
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

    private static int RefreshRate() =>
        Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor()) is var rate and > 0 ? rate : 60;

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
