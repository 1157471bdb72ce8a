using System.Numerics;

namespace LastLine.Platform.Core;

/// <summary>The one pointer (the mouse standing in for a finger), its wheel, its secondary button, the back key and the keys, as seen by this frame.</summary>
public sealed class PointerInput
{
    private bool wasHeld;

    /// <summary>The primary button went down in this frame.</summary>
    public bool PointerDown { get; private set; }

    /// <summary>The primary button is held, including the frame it went down.</summary>
    public bool PointerHeld { get; private set; }

    /// <summary>The primary button went up in this frame, on the game.</summary>
    public bool PointerUp { get; private set; }

    /// <summary>
    /// The press under way was taken from the game in this frame (a full-screen ad came up over it):
    /// it ended without a release, so nothing under the pointer may take it as a click.
    /// </summary>
    public bool PointerCancelled { get; private set; }

    /// <summary>Pointer position on the virtual screen; z is always 0.</summary>
    public Vector3 PointerPosition { get; private set; }

    public bool BackPressed { get; private set; }

    /// <summary>The key that went down in this frame, or <see cref="GameKey.None"/>.</summary>
    public GameKey KeyPressed { get; private set; }

    /// <summary>The secondary button (a mouse's right one) went down in this frame.</summary>
    public bool SecondaryPressed { get; private set; }

    /// <summary>Notches the mouse wheel turned in this frame, positive away from the player; 0 without a wheel.</summary>
    public float Wheel { get; private set; }

    /// <param name="isTaken">Something over the game holds the pointer this frame, so a press that ends now was not released on the game.</param>
    internal void Apply(in InputFrame frame, bool isTaken = false)
    {
        var ended = !frame.PointerHeld && wasHeld;
        PointerDown = frame.PointerHeld && !wasHeld;
        PointerUp = ended && !isTaken;
        PointerCancelled = ended && isTaken;
        PointerHeld = frame.PointerHeld;
        wasHeld = frame.PointerHeld;
        PointerPosition = new Vector3(frame.PointerPosition, 0);
        BackPressed = frame.BackPressed;
        KeyPressed = frame.Key;
        SecondaryPressed = frame.SecondaryPressed;
        Wheel = frame.Wheel;
    }
}
