using System.Numerics;
using System.Runtime.InteropServices;
using LastLine.Platform.Core;

namespace LastLine.Desktop.Tests.Support;

/// <summary>
/// The mouse and the keyboard of the X server the tests run under, worked through its test
/// extension: the events reach the game's window as a person's would, through the server and the
/// window library. Points are given in layout pixels of the game's screen (origin bottom-left).
/// </summary>
internal sealed partial class XTestInput : IDisposable
{
    private const string X11 = "libX11.so.6";
    private const string XTest = "libXtst.so.6";
    private const int LeftButton = 1;
    private const ulong EscapeKeySym = 0xff1b;

    private readonly IntPtr display;
    private readonly IntPtr window;

    private XTestInput(IntPtr display, IntPtr window)
    {
        this.display = display;
        this.window = window;
    }

    /// <summary>Waits for the window titled <paramref name="title"/> to be mapped, then takes the server's mouse and keyboard to it.</summary>
    public static XTestInput ForWindow(string title, TimeSpan timeout)
    {
        var display = XOpenDisplay(null);
        if (display == IntPtr.Zero)
        {
            throw new InvalidOperationException("The X display does not open.");
        }

        var until = DateTime.UtcNow + timeout;
        while (DateTime.UtcNow < until)
        {
            if (FindWindow(display, XDefaultRootWindow(display), title) is { } found)
            {
                return new XTestInput(display, found);
            }

            Thread.Sleep(100);
        }

        _ = XCloseDisplay(display);
        throw new TimeoutException($"No window \"{title}\" appeared within {timeout}.");
    }

    /// <summary>Moves the pointer and waits a few frames, so the window has seen it arrive before any press.</summary>
    public void MoveTo(Vector2 layoutPoint)
    {
        var (x, y) = ToRoot(layoutPoint);
        _ = XTestFakeMotionEvent(display, -1, x, y, 0);
        _ = XFlush(display);
        Thread.Sleep(100);
    }

    public void Press() => Button(true);

    public void Release() => Button(false);

    /// <summary>Presses and releases Escape, the game's back key.</summary>
    public void PressEscape()
    {
        var key = XKeysymToKeycode(display, EscapeKeySym);
        _ = XTestFakeKeyEvent(display, key, 1, 0);
        _ = XFlush(display);
        Thread.Sleep(50);
        _ = XTestFakeKeyEvent(display, key, 0, 0);
        _ = XFlush(display);
    }

    public void Dispose() => _ = XCloseDisplay(display);

    private void Button(bool down)
    {
        _ = XTestFakeButtonEvent(display, LeftButton, down ? 1 : 0, 0);
        _ = XFlush(display);
    }

    /// <summary>Layout pixels to the root window's, through the window's place and size (the game fills a 16:9 window).</summary>
    private (int X, int Y) ToRoot(Vector2 layoutPoint)
    {
        _ = XGetGeometry(display, window, out _, out _, out _, out var width, out var height, out _, out _);
        _ = XTranslateCoordinates(display, window, XDefaultRootWindow(display), 0, 0, out var left, out var top, out _);
        var scale = Math.Min(width / (float)Screen.Width, height / (float)Screen.Height);
        var barX = (width - (Screen.Width * scale)) / 2;
        var barY = (height - (Screen.Height * scale)) / 2;
        return ((int)MathF.Round(left + barX + (layoutPoint.X * scale)), (int)MathF.Round(top + barY + ((Screen.Height - layoutPoint.Y) * scale)));
    }

    private static IntPtr? FindWindow(IntPtr display, IntPtr parent, string title)
    {
        if (XQueryTree(display, parent, out _, out _, out var children, out var count) == 0 || children == IntPtr.Zero)
        {
            return null;
        }

        try
        {
            for (var i = 0; i < count; i++)
            {
                var child = Marshal.ReadIntPtr(children, i * IntPtr.Size);
                if (NameOf(display, child) == title)
                {
                    return child;
                }

                if (FindWindow(display, child, title) is { } found)
                {
                    return found;
                }
            }

            return null;
        }
        finally
        {
            _ = XFree(children);
        }
    }

    private static string? NameOf(IntPtr display, IntPtr window)
    {
        if (XFetchName(display, window, out var name) == 0 || name == IntPtr.Zero)
        {
            return null;
        }

        try
        {
            return Marshal.PtrToStringUTF8(name);
        }
        finally
        {
            _ = XFree(name);
        }
    }

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string? name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport(X11)]
    private static partial IntPtr XDefaultRootWindow(IntPtr display);

    [LibraryImport(X11)]
    private static partial int XQueryTree(IntPtr display, IntPtr window, out IntPtr root, out IntPtr parent, out IntPtr children, out uint count);

    [LibraryImport(X11)]
    private static partial int XFetchName(IntPtr display, IntPtr window, out IntPtr name);

    [LibraryImport(X11)]
    private static partial int XFree(IntPtr data);

    [LibraryImport(X11)]
    private static partial int XGetGeometry(IntPtr display, IntPtr drawable, out IntPtr root, out int x, out int y, out uint width, out uint height, out uint border, out uint depth);

    [LibraryImport(X11)]
    private static partial int XTranslateCoordinates(IntPtr display, IntPtr source, IntPtr destination, int x, int y, out int destinationX, out int destinationY, out IntPtr child);

    [LibraryImport(X11)]
    private static partial byte XKeysymToKeycode(IntPtr display, ulong keysym);

    [LibraryImport(X11)]
    private static partial int XFlush(IntPtr display);

    [LibraryImport(XTest)]
    private static partial int XTestFakeMotionEvent(IntPtr display, int screen, int x, int y, ulong delay);

    [LibraryImport(XTest)]
    private static partial int XTestFakeButtonEvent(IntPtr display, uint button, int isPress, ulong delay);

    [LibraryImport(XTest)]
    private static partial int XTestFakeKeyEvent(IntPtr display, uint keycode, int isPress, ulong delay);
}
