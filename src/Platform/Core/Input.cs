using System.Numerics;

namespace LastLine.Platform.Core;

/// <summary>The running engine's pointer, back key and keys, for code that does not hold the engine.</summary>
public static class Input
{
    public static bool PointerDown => Engine.Current.Input.PointerDown;

    public static bool PointerHeld => Engine.Current.Input.PointerHeld;

    public static bool PointerUp => Engine.Current.Input.PointerUp;

    public static bool PointerCancelled => Engine.Current.Input.PointerCancelled;

    public static Vector3 PointerPosition => Engine.Current.Input.PointerPosition;

    public static bool BackPressed => Engine.Current.Input.BackPressed;

    public static GameKey KeyPressed => Engine.Current.Input.KeyPressed;

    public static bool SecondaryPressed => Engine.Current.Input.SecondaryPressed;

    public static float Wheel => Engine.Current.Input.Wheel;
}
