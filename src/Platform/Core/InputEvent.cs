using System.Numerics;

namespace LastLine.Platform.Core;

/// <summary>
/// One thing the player did between two frames, as the window heard it: hosts hand a frame's events
/// to <see cref="Engine.Step(float, in InputFrame, IReadOnlyList{InputEvent})"/> in the order they
/// happened. Positions are on the virtual screen, as in <see cref="InputFrame"/>.
/// </summary>
public readonly record struct InputEvent(InputEventKind Kind, Vector2 Position)
{
    public static readonly InputEvent Back = new(InputEventKind.BackPress, Vector2.Zero);

    public static InputEvent Move(Vector2 position) => new(InputEventKind.PointerMove, position);

    public static InputEvent Press(Vector2 position) => new(InputEventKind.PointerPress, position);

    public static InputEvent Release(Vector2 position) => new(InputEventKind.PointerRelease, position);
}
