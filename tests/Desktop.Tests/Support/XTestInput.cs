using System.Numerics;
using System.Runtime.InteropServices;

namespace LastLine.Desktop.Tests.Support;

/// <summary>
/// Real input on an X display through its test extension: the server makes the same events a mouse
/// and a keyboard would, and the window under the pointer receives them, through the server and the
/// window library, as it would a person's. Points are screen pixels from the top-left corner, or, for
/// an input opened <see cref="ForWindow"/>, layout pixels of the game's screen (origin bottom-left)
/// mapped through that window's place and letterbox.
/// </summary>
internal sealed partial class XTestInput : IDisposable
{
    private const string X11 = "libX11.so.6";
    private const string XTest = "libXtst.so.6";
    private const uint LeftButton = 1;
    /// <summary>X's names of keys (keysyms); a printable key's is its character's code, as <c>'1'</c>.</summary>
    public const nuint EscapeKeysym = 0xFF1B;
    public const nuint EnterKeysym = 0xFF0D;
    public const nuint SpaceKeysym = ' ';
    private const int RevertToPointerRoot = 1;

    private static readonly IntPtr pointerRoot = 1;

    private readonly string name;
    private IntPtr display;
    private IntPtr window;

    /// <summary>Opens the display <paramref name="displayName"/>, or the one DISPLAY names when null.</summary>
    public XTestInput(string? displayName = null)
    {
        name = displayName ?? Environment.GetEnvironmentVariable("DISPLAY") ?? "(DISPLAY not set)";
        display = XOpenDisplay(displayName);
        if (display == IntPtr.Zero)
        {
            throw new InvalidOperationException($"The display {name} does not open.");
        }
    }

    /// <summary>Waits for the window titled <paramref name="title"/> to be mapped, then takes the display's mouse and keyboard to it.</summary>
    public static XTestInput ForWindow(string title, TimeSpan timeout, string? displayName = null)
    {
        var input = new XTestInput(displayName);
        try
        {
            input.window = input.WaitForWindow(title, timeout);
            return input;
        }
        catch
        {
            input.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Keyboard focus goes to the window under the pointer, as a window manager would give it to a new
    /// window: without one, a window opens unfocused, and a battle that hears it lost the focus pauses.
    /// </summary>
    public void FocusFollowsPointer()
    {
        _ = XSetInputFocus(display, pointerRoot, RevertToPointerRoot, 0);
        _ = XFlush(display);
    }

    /// <summary>Moves the pointer at once, so that a few moves make a drag as quick as a hand's.</summary>
    public void MoveTo(int x, int y)
    {
        _ = XTestFakeMotionEvent(display, -1, x, y, 0);
        _ = XFlush(display);
    }

    /// <summary>Moves the pointer and waits a few frames, so the window has seen it arrive before any press.</summary>
    public void MoveTo(Vector2 layoutPoint)
    {
        var (x, y) = ScreenPixel(layoutPoint);
        MoveTo(x, y);
        Thread.Sleep(100);
    }

    public void Press() => Button(true);

    public void Release() => Button(false);

    /// <summary>Presses and releases the left button at a screen pixel, holding it <paramref name="held"/>.</summary>
    public void Tap(int x, int y, TimeSpan held)
    {
        MoveTo(x, y);
        Hold(held);
    }

    /// <summary>Presses and releases the left button at a layout point, holding it <paramref name="held"/>.</summary>
    public void Tap(Vector2 layoutPoint, TimeSpan held)
    {
        MoveTo(layoutPoint);
        Hold(held);
    }

    /// <summary>Presses and releases Escape, the game's back key, holding it <paramref name="held"/>.</summary>
    public void PressEscape(TimeSpan held) => PressKey(EscapeKeysym, held);

    /// <summary>Presses and releases the key of <paramref name="keysym"/>, holding it <paramref name="held"/>.</summary>
    public void PressKey(nuint keysym, TimeSpan held)
    {
        var code = XKeysymToKeycode(display, keysym);
        _ = XTestFakeKeyEvent(display, code, 1, 0);
        _ = XFlush(display);
        Thread.Sleep(held);
        _ = XTestFakeKeyEvent(display, code, 0, 0);
        _ = XFlush(display);
    }

    public void Dispose()
    {
        if (display != IntPtr.Zero)
        {
            _ = XCloseDisplay(display);
            display = IntPtr.Zero;
        }
    }

    private void Hold(TimeSpan held)
    {
        Press();
        Thread.Sleep(held);
        Release();
    }

    private void Button(bool down)
    {
        _ = XTestFakeButtonEvent(display, LeftButton, down ? 1 : 0, 0);
        _ = XFlush(display);
    }

    /// <summary>A layout point as a pixel of the screen, through the window's place and size and the game's own letterbox.</summary>
    private (int X, int Y) ScreenPixel(Vector2 layoutPoint)
    {
        if (window == IntPtr.Zero)
        {
            throw new InvalidOperationException("Layout points need the game's window: open the input with ForWindow.");
        }

        _ = XGetGeometry(display, window, out _, out _, out _, out var width, out var height, out _, out _);
        _ = XTranslateCoordinates(display, window, XDefaultRootWindow(display), 0, 0, out var left, out var top, out _);
        var inWindow = new Letterbox((int)width, (int)height).ToWindow(layoutPoint);
        return ((int)MathF.Round(left + inWindow.X), (int)MathF.Round(top + inWindow.Y));
    }

    private IntPtr WaitForWindow(string title, TimeSpan timeout)
    {
        var until = DateTime.UtcNow + timeout;
        while (DateTime.UtcNow < until)
        {
            if (FindWindow(XDefaultRootWindow(display), title) is { } found)
            {
                return found;
            }

            Thread.Sleep(100);
        }

        throw new TimeoutException($"No window \"{title}\" appeared on the display {name} within {timeout}.");
    }

    private IntPtr? FindWindow(IntPtr parent, string title)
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
                if (NameOf(child) == title)
                {
                    return child;
                }

                if (FindWindow(child, title) is { } found)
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

    private string? NameOf(IntPtr child)
    {
        if (XFetchName(display, child, out var text) == 0 || text == IntPtr.Zero)
        {
            return null;
        }

        try
        {
            return Marshal.PtrToStringUTF8(text);
        }
        finally
        {
            _ = XFree(text);
        }
    }

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string? name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport(X11)]
    private static partial int XFlush(IntPtr display);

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
    private static partial int XSetInputFocus(IntPtr display, IntPtr focus, int revertTo, nuint time);

    [LibraryImport(X11)]
    private static partial byte XKeysymToKeycode(IntPtr display, nuint keysym);

    [LibraryImport(XTest)]
    private static partial int XTestFakeMotionEvent(IntPtr display, int screen, int x, int y, nuint delay);

    [LibraryImport(XTest)]
    private static partial int XTestFakeButtonEvent(IntPtr display, uint button, int isPress, nuint delay);

    [LibraryImport(XTest)]
    private static partial int XTestFakeKeyEvent(IntPtr display, uint keycode, int isPress, nuint delay);
}
