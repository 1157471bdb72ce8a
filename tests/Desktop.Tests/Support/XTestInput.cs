using System.Runtime.InteropServices;

namespace LastLine.Desktop.Tests.Support;

/// <summary>
/// Real input on an X display through its test extension: the server makes the same events a mouse
/// and a keyboard would, and the window under the pointer receives them as it would a person's.
/// Screen coordinates, in pixels from the top-left corner.
/// </summary>
public sealed partial class XTestInput : IDisposable
{
    private const string X11 = "libX11.so.6";
    private const string XTest = "libXtst.so.6";
    private const uint LeftButton = 1;
    private const nuint EscapeKeysym = 0xFF1B;
    private const nuint PointerRoot = 1;
    private const int RevertToPointerRoot = 1;

    private IntPtr display;

    public XTestInput(string displayName)
    {
        display = XOpenDisplay(displayName);
        if (display == IntPtr.Zero)
        {
            throw new InvalidOperationException($"The display {displayName} does not open.");
        }
    }

    /// <summary>
    /// Keyboard focus goes to the window under the pointer, as a window manager would give it to a new
    /// window: without one, a window opens unfocused, and a battle that hears it lost the focus pauses.
    /// </summary>
    public void FocusFollowsPointer()
    {
        _ = XSetInputFocus(display, PointerRoot, RevertToPointerRoot, 0);
        _ = XFlush(display);
    }

    public void MoveTo(int x, int y)
    {
        _ = XTestFakeMotionEvent(display, -1, x, y, 0);
        _ = XFlush(display);
    }

    public void PressButton() => Button(true);

    public void ReleaseButton() => Button(false);

    /// <summary>Presses and releases the left button at a point, holding it <paramref name="held"/>.</summary>
    public void Tap(int x, int y, TimeSpan held)
    {
        MoveTo(x, y);
        PressButton();
        Thread.Sleep(held);
        ReleaseButton();
    }

    /// <summary>Presses and releases Escape, holding it <paramref name="held"/>.</summary>
    public void PressEscape(TimeSpan held)
    {
        var code = XKeysymToKeycode(display, EscapeKeysym);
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

    private void Button(bool down)
    {
        _ = XTestFakeButtonEvent(display, LeftButton, down ? 1 : 0, 0);
        _ = XFlush(display);
    }

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport(X11)]
    private static partial int XFlush(IntPtr display);

    [LibraryImport(X11)]
    private static partial int XSetInputFocus(IntPtr display, nuint focus, int revertTo, nuint time);

    [LibraryImport(X11)]
    private static partial byte XKeysymToKeycode(IntPtr display, nuint keysym);

    [LibraryImport(XTest)]
    private static partial int XTestFakeMotionEvent(IntPtr display, int screen, int x, int y, nuint delay);

    [LibraryImport(XTest)]
    private static partial int XTestFakeButtonEvent(IntPtr display, uint button, int isPress, nuint delay);

    [LibraryImport(XTest)]
    private static partial int XTestFakeKeyEvent(IntPtr display, uint keycode, int isPress, nuint delay);
}
