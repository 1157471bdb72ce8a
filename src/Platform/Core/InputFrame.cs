using System.Numerics;

namespace LastLine.Platform.Core;

/// <summary>
/// What the host read from its input devices for one frame. The pointer position is in screen
/// coordinates of the virtual screen (layout pixels, origin bottom-left). <see cref="Wheel"/> is
/// how far the mouse wheel turned in the frame, in notches: positive away from the player.
/// <see cref="Key"/> is the one key that went down in the frame, if any, and
/// <see cref="SecondaryPressed"/> says the secondary button went down.
/// </summary>
public readonly record struct InputFrame(Vector2 PointerPosition, bool PointerHeld, bool BackPressed = false, float Wheel = 0, GameKey Key = GameKey.None, bool SecondaryPressed = false)
{
    public static readonly InputFrame Idle = new(new Vector2(Screen.Width / 2f, Screen.Height / 2f), false);

    /// <summary>Something that happens once came with the frame: the back key, a key or the secondary button.</summary>
    public bool HasSignal => BackPressed || Key != GameKey.None || SecondaryPressed;

    /// <summary>The pointer's place and button alone: no back key, key, secondary press or wheel turn.</summary>
    public InputFrame PointerOnly() => this with { BackPressed = false, Wheel = 0, Key = GameKey.None, SecondaryPressed = false };

    /// <summary>This frame with <paramref name="signal"/> (a back key, key or secondary press) added.</summary>
    public InputFrame With(in InputEvent signal) => signal.Kind switch
    {
        InputEventKind.BackPress => this with { BackPressed = true },
        InputEventKind.KeyPress => this with { Key = signal.Key },
        InputEventKind.SecondaryPress => this with { SecondaryPressed = true },
        _ => throw new ArgumentOutOfRangeException(nameof(signal), signal.Kind, "Only a back key, a key or a secondary press is a signal."),
    };
}
