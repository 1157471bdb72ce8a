using System.Runtime.InteropServices;

namespace LastLine.Desktop;

/// <summary>
/// Asks the X server directly whether its display opens. The window library's X11 build does not
/// stop when it cannot connect and crashes later, so the host asks first.
/// </summary>
internal static partial class X11Display
{
    private const string Library = "libX11.so.6";

    /// <summary>Why the display named by DISPLAY does not open, or null when it does.</summary>
    public static string? FailureReason()
    {
        try
        {
            var display = XOpenDisplay(null);
            if (display == IntPtr.Zero)
            {
                var name = Environment.GetEnvironmentVariable("DISPLAY");
                return string.IsNullOrEmpty(name)
                    ? "No display: windows open through X11 and DISPLAY is not set (a Wayland session needs XWayland)."
                    : $"No display: the X display \"{name}\" does not open.";
            }

            _ = XCloseDisplay(display);
            return null;
        }
        catch (DllNotFoundException)
        {
            return $"No display: {Library} is not installed, so no window can open.";
        }
    }

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string? name);

    [LibraryImport(Library)]
    private static partial int XCloseDisplay(IntPtr display);
}
