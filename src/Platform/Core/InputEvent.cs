using System.Numerics;

namespace LastLine.Platform.Core;

/// <summary>
/// One thing the player did between two frames, as the window heard it: hosts hand a frame's events
/// to <see cref="Engine.Step(float, in InputFrame, IReadOnlyList{InputEvent})"/> in the order they
/// happened. Positions are on the virtual screen, as in <see cref="InputFrame"/>.
/// </summary>
public readonly record struct InputEvent(InputEventKind Kind, Vector2 Position, GameKey Key = GameKey.None)
{
    public static readonly InputEvent Back = new(InputEventKind.BackPress, Vector2.Zero);

    public static InputEvent Move(Vector2 position) => new(InputEventKind.PointerMove, position);

    public static InputEvent Press(Vector2 position) => new(InputEventKind.PointerPress, position);

    public static InputEvent Release(Vector2 position) => new(InputEventKind.PointerRelease, position);

    public static InputEvent KeyDown(GameKey key) => new(InputEventKind.KeyPress, Vector2.Zero, key);

    public static InputEvent SecondaryPress(Vector2 position) => new(InputEventKind.SecondaryPress, position);

    /// <summary>A back key, key or secondary press: something that happens once, rather than a state the pointer is in.</summary>
    public bool IsSignal => Kind is InputEventKind.BackPress or InputEventKind.KeyPress or InputEventKind.SecondaryPress;
}
