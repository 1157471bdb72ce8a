using System.Numerics;

namespace LastLine.Platform.Core;

/// <summary>
/// What the host read from its input devices for one frame. The pointer position is in screen
/// coordinates of the virtual screen (layout pixels, origin bottom-left). <see cref="Wheel"/> is
/// how far the mouse wheel turned in the frame, in notches: positive away from the player.
/// </summary>
public readonly record struct InputFrame(Vector2 PointerPosition, bool PointerHeld, bool BackPressed = false, float Wheel = 0)
{
    public static readonly InputFrame Idle = new(new Vector2(Screen.Width / 2f, Screen.Height / 2f), false);
}
