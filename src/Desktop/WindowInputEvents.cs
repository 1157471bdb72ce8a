using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using LastLine.Platform.Core;
using Raylib_cs;

namespace LastLine.Desktop;

/// <summary>
/// Every mouse move, left-button press and release, right-button press and key press of the window
/// (Escape as the back key, the others mapped by <see cref="KeyOf"/>), in order, as the
/// window library hears them. Raylib answers only "is the button down now" and "did it go down since
/// the last frame", so a tap whose press and release fall between two frames is lost to it, and at a
/// low frame rate most short taps do. Raylib keeps its window library (GLFW) inside its own native
/// build without exporting it, but leaves the library's functions in the build's symbol table: they
/// are found there, and each event callback Raylib installed gets one in front of it that notes the
/// event and passes it on, so Raylib sees everything as before. Where the functions cannot be found
/// (another platform's build, a stripped one) <see cref="Install"/> gives none and the window is read
/// once a frame as before.
/// </summary>
internal static unsafe class WindowInputEvents
{
    private const string Library = "libraylib.so";
    private const string KnownExport = "PollInputEvents";
    private const string GetCurrentContext = "glfwGetCurrentContext";
    private const string SetCursorPosCallback = "glfwSetCursorPosCallback";
    private const string SetMouseButtonCallback = "glfwSetMouseButtonCallback";
    private const string SetKeyCallback = "glfwSetKeyCallback";

    private const int Release = 0;
    private const int Press = 1;
    private const int LeftButton = 0;
    private const int RightButton = 1;

    // The window library's key codes (those of printable keys are their ASCII codes).
    private const int SpaceKey = 32;
    private const int Digit0Key = 48;
    private const int Digit9Key = 57;
    private const int AKey = 65;
    private const int ZKey = 90;
    private const int EscapeKey = 256;
    private const int EnterKey = 257;
    private const int Keypad0Key = 320;
    private const int Keypad9Key = 329;
    private const int KeypadEnterKey = 335;

    /// <summary>Control, Alt and Super: a key pressed with one of them is the desktop's or the host's shortcut (Alt+Enter), not the game's.</summary>
    private const int CommandModifiers = 0x2 | 0x4 | 0x8;

    /// <summary>Events noted since the last <see cref="Drain"/>, in window pixels.</summary>
    private static readonly List<(InputEventKind Kind, Vector2 Window, GameKey Key)> pending = [];

    private static Vector2 cursor;
    private static delegate* unmanaged[Cdecl]<IntPtr, double, double, void> cursorPosNext;
    private static delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void> mouseButtonNext;
    private static delegate* unmanaged[Cdecl]<IntPtr, int, int, int, int, void> keyNext;

    /// <summary>Puts the callbacks in front of Raylib's on its open window; false (and why) where its window library cannot be reached.</summary>
    public static bool Install(out string? failure)
    {
        var functions = FindWindowLibrary(out failure);
        if (functions is null)
        {
            return false;
        }

        var window = ((delegate* unmanaged[Cdecl]<IntPtr>)functions[GetCurrentContext])();
        if (window == IntPtr.Zero)
        {
            failure = "the window has no current context";
            return false;
        }

        cursor = Raylib.GetMousePosition();
        cursorPosNext = ((delegate* unmanaged[Cdecl]<IntPtr, delegate* unmanaged[Cdecl]<IntPtr, double, double, void>, delegate* unmanaged[Cdecl]<IntPtr, double, double, void>>)functions[SetCursorPosCallback])(window, &OnCursorPos);
        mouseButtonNext = ((delegate* unmanaged[Cdecl]<IntPtr, delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>, delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>>)functions[SetMouseButtonCallback])(window, &OnMouseButton);
        keyNext = ((delegate* unmanaged[Cdecl]<IntPtr, delegate* unmanaged[Cdecl]<IntPtr, int, int, int, int, void>, delegate* unmanaged[Cdecl]<IntPtr, int, int, int, int, void>>)functions[SetKeyCallback])(window, &OnKey);
        return true;
    }

    /// <summary>Moves the events noted since the last call into <paramref name="into"/>, mapped onto the virtual screen.</summary>
    public static void Drain(Letterbox letterbox, List<InputEvent> into)
    {
        into.Clear();
        foreach (var (kind, window, key) in pending)
        {
            var hasPosition = kind is not (InputEventKind.BackPress or InputEventKind.KeyPress);
            into.Add(new InputEvent(kind, hasPosition ? letterbox.ToLayout(window) : Vector2.Zero, key));
        }

        pending.Clear();
    }

    /// <summary>The window library's functions by name, at their addresses in this process; none if any is missing.</summary>
    private static Dictionary<string, IntPtr>? FindWindowLibrary(out string? failure)
    {
        failure = null;
        var loaded = LoadedLibrary();
        if (loaded is not var (path, imageBase))
        {
            failure = $"{Library} is not loaded (another platform's build)";
            return null;
        }

        HashSet<string> names = [KnownExport, GetCurrentContext, SetCursorPosCallback, SetMouseButtonCallback, SetKeyCallback];
        var symbols = ElfSymbols.Find(path, names);
        // The file read must be the image loaded: one exported function has to sit where the loader put it.
        if (!symbols.TryGetValue(KnownExport, out var known)
            || !NativeLibrary.TryLoad(path, out var handle)
            || !NativeLibrary.TryGetExport(handle, KnownExport, out var exported)
            || (ulong)exported != imageBase + known)
        {
            failure = $"{path} does not match the library loaded";
            return null;
        }

        if (names.FirstOrDefault(n => !symbols.ContainsKey(n)) is { } missing)
        {
            failure = $"{path} does not name {missing}";
            return null;
        }

        return symbols.ToDictionary(s => s.Key, s => (IntPtr)(long)(imageBase + s.Value), StringComparer.Ordinal);
    }

    /// <summary>The path of Raylib's native library in this process and the address its image starts at.</summary>
    private static (string Path, ulong Base)? LoadedLibrary()
    {
        string[] maps;
        try
        {
            maps = File.ReadAllLines("/proc/self/maps");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }

        // "start-end perms offset dev inode path": the mapping at file offset 0 is where the image begins.
        foreach (var line in maps)
        {
            var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
            if (fields is [var range, _, "00000000", _, _, var file] && Path.GetFileName(file.Trim()) == Library)
            {
                return (file.Trim(), Convert.ToUInt64(range[..range.IndexOf('-', StringComparison.Ordinal)], 16));
            }
        }

        return null;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnCursorPos(IntPtr window, double x, double y)
    {
        cursor = new Vector2((float)x, (float)y);
        pending.Add((InputEventKind.PointerMove, cursor, GameKey.None));
        if (cursorPosNext != null)
        {
            cursorPosNext(window, x, y);
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMouseButton(IntPtr window, int button, int action, int mods)
    {
        if (button == LeftButton && action is Press or Release)
        {
            pending.Add((action == Press ? InputEventKind.PointerPress : InputEventKind.PointerRelease, cursor, GameKey.None));
        }
        else if (button == RightButton && action == Press)
        {
            pending.Add((InputEventKind.SecondaryPress, cursor, GameKey.None));
        }

        if (mouseButtonNext != null)
        {
            mouseButtonNext(window, button, action, mods);
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnKey(IntPtr window, int key, int scancode, int action, int mods)
    {
        // A key held down repeats; only its first press counts.
        if (key == EscapeKey && action == Press)
        {
            pending.Add((InputEventKind.BackPress, cursor, GameKey.None));
        }
        else if (action == Press && (mods & CommandModifiers) == 0 && KeyOf(key) is var named and not GameKey.None)
        {
            pending.Add((InputEventKind.KeyPress, cursor, named));
        }

        if (keyNext != null)
        {
            keyNext(window, key, scancode, action, mods);
        }
    }

    /// <summary>The engine's name of a window-library key code (Raylib's key codes are the same), or none for a key the game does not hear.</summary>
    public static GameKey KeyOf(int key) => key switch
    {
        SpaceKey => GameKey.Space,
        EnterKey or KeypadEnterKey => GameKey.Enter,
        >= Digit0Key and <= Digit9Key => GameKey.Digit0 + (key - Digit0Key),
        >= Keypad0Key and <= Keypad9Key => GameKey.Digit0 + (key - Keypad0Key),
        >= AKey and <= ZKey => GameKey.A + (key - AKey),
        _ => GameKey.None,
    };
}
