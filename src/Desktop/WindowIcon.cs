using LastLine.Platform.Services;
using Raylib_cs;

namespace LastLine.Desktop;

/// <summary>
/// Gives the window the game's icon, which the task bar and window switcher show on Linux (the
/// Windows executable and the macOS bundle carry their own). A missing or damaged picture leaves
/// the system's default icon and one warning.
/// </summary>
public static class WindowIcon
{
    public const string File = "Textures/UI/AppIcon.png";

    public static void Set(string resourcesRoot, ILogSink log)
    {
        var path = Path.Combine(resourcesRoot, File);
        var image = System.IO.File.Exists(path) ? Raylib.LoadImage(path) : default;
        if (!Raylib.IsImageValid(image))
        {
            log.Write(LogLevel.Warning, $"The window icon {File} could not be read; the window keeps the default icon.");
            return;
        }

        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        Raylib.SetWindowIcon(image);
        Raylib.UnloadImage(image);
    }
}
