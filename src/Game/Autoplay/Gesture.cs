using System.Numerics;
using LastLine.Platform.Core;

namespace LastLine.Game.Autoplay;

/// <summary>
/// What one finger does for a while: a pointer position and button state per beat of the scripted
/// player. Every gesture ends with the pointer lifted, so the next one starts with a fresh press.
/// </summary>
public sealed class Gesture
{
    private readonly Queue<InputFrame> frames = new();
    private Func<bool>? holdUntil;
    private InputFrame holdFrame;
    private int holdBeatsLeft;

    private Gesture()
    {
    }

    public bool IsDone => holdUntil is null && frames.Count == 0;

    /// <summary>Down for one beat and up at one spot: a tap on a coin, a unit that needs reloading, a button.</summary>
    public static Gesture Click(Vector2 screen)
    {
        var gesture = new Gesture();
        gesture.Add(screen, true);
        gesture.Add(screen, false);
        return gesture;
    }

    /// <summary>
    /// Down at <paramref name="screen"/> and kept down until <paramref name="isDone"/> says so, as a
    /// player watches a bar fill, but for no more than <paramref name="maxBeats"/> beats; then lifted there.
    /// </summary>
    public static Gesture HoldUntil(Vector2 screen, Func<bool> isDone, int maxBeats)
    {
        var gesture = new Gesture { holdUntil = isDone, holdFrame = new InputFrame(screen, true), holdBeatsLeft = maxBeats };
        gesture.Add(screen, false);
        return gesture;
    }

    /// <summary>Down at <paramref name="from"/>, moved in <paramref name="moves"/> even steps to <paramref name="to"/> and lifted there.</summary>
    public static Gesture Drag(Vector2 from, Vector2 to, int moves)
    {
        var gesture = new Gesture();
        gesture.Add(from, true);
        for (var i = 1; i <= moves; i++)
        {
            gesture.Add(Vector2.Lerp(from, to, i / (float)moves), true);
        }

        gesture.Add(to, false);
        return gesture;
    }

    /// <summary>The pointer for the next beat.</summary>
    public InputFrame Next()
    {
        if (holdUntil is not null)
        {
            if (holdBeatsLeft > 0 && !holdUntil())
            {
                holdBeatsLeft--;
                return holdFrame;
            }

            holdUntil = null;
        }

        return frames.Dequeue();
    }

    private void Add(Vector2 screen, bool held) => frames.Enqueue(new InputFrame(screen, held));
}
