using System.Runtime.InteropServices;

namespace LastLine.Desktop;

/// <summary>
/// A connection to the X server named by DISPLAY, opened to learn whether a window can open at all:
/// the window library's X11 build crashes instead of failing when it cannot connect. The connection
/// is kept open until disposed, because closing the server's only client makes Xvfb (and any server
/// run without -noreset) reset, and a window library that connects during the reset crashes.
/// </summary>
internal sealed partial class X11Display : IDisposable
{
    private const string Library = "libX11.so.6";

    private IntPtr handle;

    private X11Display(IntPtr handle) => this.handle = handle;

    /// <summary>Opens the display, or says why it does not open.</summary>
    public static X11Display? Open(out string? failure)
    {
        try
        {
            var handle = XOpenDisplay(null);
            failure = handle == IntPtr.Zero ? DoesNotOpen() : null;
            return handle == IntPtr.Zero ? null : new X11Display(handle);
        }
        catch (DllNotFoundException)
        {
            failure = $"No display: {Library} is not installed, so no window can open.";
            return null;
        }
    }

    public void Dispose()
    {
        if (handle != IntPtr.Zero)
        {
            _ = XCloseDisplay(handle);
            handle = IntPtr.Zero;
        }
    }

    private static string DoesNotOpen()
    {
        var name = Environment.GetEnvironmentVariable("DISPLAY");
        return string.IsNullOrEmpty(name)
            ? "No display: windows open through X11 and DISPLAY is not set (a Wayland session needs XWayland)."
            : $"No display: the X display \"{name}\" does not open.";
    }

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string? name);

    [LibraryImport(Library)]
    private static partial int XCloseDisplay(IntPtr display);
}
