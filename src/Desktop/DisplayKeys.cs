using Raylib_cs;

namespace LastLine.Desktop;

/// <summary>
/// F11 and Alt+Enter toggle full screen on every screen of the game, dialogs and battles alike: the
/// window answers them before the game sees the frame, and the game's settings follow the window.
/// </summary>
public static class DisplayKeys
{
    /// <summary>Toggles full screen when a full-screen key is pressed: from the keyboard, or in a capture run from <paramref name="scripted"/>.</summary>
    public static void Handle(RaylibDisplay display, bool isCapture, ScriptedKeys? scripted, int frame)
    {
        if (isCapture ? IsScripted(scripted, frame) : IsPressed())
        {
            display.SetFullScreen(!display.IsFullScreen);
        }
    }

    private static bool IsScripted(ScriptedKeys? scripted, int frame) =>
        scripted is not null && (scripted.IsPressed(frame, DisplayKey.F11) || scripted.IsPressed(frame, DisplayKey.AltEnter));

    private static bool IsPressed() =>
        Raylib.IsKeyPressed(KeyboardKey.F11)
        || ((Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter))
            && (Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt)));
}
