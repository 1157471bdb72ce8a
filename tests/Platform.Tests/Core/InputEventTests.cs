/*
 * Feeds the engine a list of input events plus the pointer state read at the end of the frame, and
 * checks the steps the game sees. A watcher component turns the static input state into one short
 * text per update, and each table row compares those texts with the expected ones. Presses,
 * releases, back presses, keys and right-clicks stay separate even within one frame, while moves
 * are merged. A second test checks how the frame's time is shared among such steps.
 */
using System.Globalization;
using System.Numerics;
using LastLine.Platform.Core;

namespace LastLine.Platform.Tests.Core;

/// <summary>A frame's input events, however many fell between two frames, reach the game as one step each.</summary>
public sealed class InputEventTests
{
    private static readonly Vector2 card = new(100, 600);
    private static readonly Vector2 path = new(300, 400);
    private static readonly Vector2 tile = new(500, 300);

    /// <summary>
    /// Each row holds a name, the events, the state at the end of the frame and the expected steps.
    /// A tap on the card gives "up", "down", "up": the pointer first arrives there unpressed, so
    /// hovering is seen before the press. In the quick drag the move over the path gets no step of
    /// its own; the game sees the button held at the tile and then released there. A key takes the
    /// spot of the pointer event that follows it, as Digit3 does before the tap on the tile.
    /// </summary>
    public static TheoryData<string, InputEvent[], InputFrame, string[]> Frames => new()
    {
        { "a tap", [InputEvent.Press(card), InputEvent.Release(card)], Up(card), ["up " + At(card), "down " + At(card), "up " + At(card)] },
        { "a quick drag", [InputEvent.Press(card), InputEvent.Move(path), InputEvent.Move(tile), InputEvent.Release(tile)], Up(tile), ["up " + At(card), "down " + At(card), "held " + At(tile), "up " + At(tile)] },
        { "a press still held, moved on", [InputEvent.Press(card), InputEvent.Move(tile)], Held(tile), ["up " + At(card), "down " + At(card), "held " + At(tile)] },
        { "moves alone", [InputEvent.Move(path), InputEvent.Move(tile)], Up(tile), ["up " + At(tile)] },
        { "two back presses", [InputEvent.Back, InputEvent.Back], Up(Centre), ["up back " + At(Centre), "up back " + At(Centre)] },
        { "back, then a tap", [InputEvent.Back, InputEvent.Press(Centre), InputEvent.Release(Centre)], Up(Centre), ["up back " + At(Centre), "down " + At(Centre), "up " + At(Centre)] },
        { "two keys", [InputEvent.KeyDown(GameKey.Digit1), InputEvent.KeyDown(GameKey.Digit3)], Up(Centre), ["up key Digit1 " + At(Centre), "up key Digit3 " + At(Centre)] },
        { "back and a key", [InputEvent.Back, InputEvent.KeyDown(GameKey.Enter)], Up(Centre), ["up back " + At(Centre), "up key Enter " + At(Centre)] },
        { "a key, then a tap", [InputEvent.KeyDown(GameKey.Digit3), InputEvent.Press(tile), InputEvent.Release(tile)], Up(tile), ["up key Digit3 " + At(tile), "down " + At(tile), "up " + At(tile)] },
        { "a tap, then a key", [InputEvent.Press(card), InputEvent.Release(card), InputEvent.KeyDown(GameKey.Space)], Up(card), ["up " + At(card), "down " + At(card), "up " + At(card), "up key Space " + At(card)] },
        { "a key while the button is held", [InputEvent.Press(card), InputEvent.KeyDown(GameKey.Q), InputEvent.Release(tile)], Up(tile), ["up " + At(card), "down " + At(card), "held key Q " + At(tile), "up " + At(tile)] },
        { "a right-click, then a tap", [InputEvent.SecondaryPress(tile), InputEvent.Press(card), InputEvent.Release(card)], Up(card), ["up right " + At(tile), "up " + At(card), "down " + At(card), "up " + At(card)] },
        { "a right-click, moved on", [InputEvent.SecondaryPress(tile), InputEvent.Move(card)], Up(card), ["up right " + At(tile), "up " + At(card)] },
        { "a key as the state read at the end", [], new InputFrame(tile, false, Key: GameKey.F), ["up key F " + At(tile)] },
        { "a release of a button not held", [InputEvent.Release(tile)], Up(tile), ["up " + At(tile)] },
        { "no events, the state read at the end", [], Held(tile), ["down " + At(tile)] },
    };

    /// <summary>
    /// The idle frame's pointer spot, which is where steps are expected when no event has moved the
    /// pointer.
    /// </summary>
    private static Vector2 Centre => InputFrame.Idle.PointerPosition;

    [Theory]
    [MemberData(nameof(Frames))]
    public void EachPressAndReleaseOfAFrameGetsAStepAtItsSpot(string frame, InputEvent[] events, InputFrame end, string[] steps)
    {
        // The fixture comes before the watcher: the new object takes no engine argument, yet this
        // engine must be the one that steps it.
        var fx = new EngineFixture();
        var seen = Watch();

        fx.Engine.Step(EngineFixture.FrameTime, end, events);

        // Compares count and order together, and prints the steps actually seen, since a bare true
        // or false would not show which one differed.
        Assert.True(steps.SequenceEqual(seen), $"{frame}: {string.Join(", ", seen)}");
    }

    [Fact]
    public void TheStepsShareTheFramesGameTimeAndTheFirstCarriesItsRealTime()
    {
        var fx = new EngineFixture();
        fx.Engine.Time.TimeScale = 2;
        var times = new List<(float Delta, float Unscaled)>();
        new GameObject("Clock").AddComponent(new Recorder { OnFrame = _ => times.Add((Time.DeltaTime, Time.UnscaledDeltaTime)) });
        // Lets the recorder start and clears its entry, so that the list holds the steps of the
        // next frame alone.
        fx.Step();
        times.Clear();

        fx.Engine.Step(0.01f, Up(Centre), [InputEvent.Press(Centre), InputEvent.Release(Centre)]);

        // At double speed this tap is played as four steps, which share 0.01 * 2 = 0.02 s of game
        // time, 0.005 s each. The real 0.01 s goes to the first step alone, so the steps' real
        // time still adds up to one frame.
        Assert.Equal(4, times.Count);
        Assert.All(times, t => Assert.Equal(0.01f * 2 / 4, t.Delta, 5));
        Assert.Equal([0.01f, 0, 0, 0], times.Select(t => t.Unscaled));
    }

    private static InputFrame Up(Vector2 at) => new(at, false);

    private static InputFrame Held(Vector2 at) => new(at, true);

    /// <summary>
    /// Rounds to whole units in the invariant culture, so that expected and seen texts match on a
    /// machine with any regional settings.
    /// </summary>
    private static string At(Vector2 p) => string.Create(CultureInfo.InvariantCulture, $"{p.X:0},{p.Y:0}");

    /// <summary>What each frame hook sees: the button's change (or state), the back key, a key, the right button and the pointer's spot.</summary>
    private static List<string> Watch()
    {
        var seen = new List<string>();
        // The first match wins, so the order of the button checks matters: a change outranks the
        // held state. "up" covers both a release and a pointer that was not pressed at all, so a
        // row cannot tell the two apart by that word.
        new GameObject("Watcher").AddComponent(new Recorder
        {
            OnFrame = _ => seen.Add(
                (Input.PointerDown ? "down " : Input.PointerUp ? "up " : Input.PointerHeld ? "held " : "up ")
                + (Input.BackPressed ? "back " : string.Empty)
                + (Input.KeyPressed != GameKey.None ? $"key {Input.KeyPressed} " : string.Empty)
                + (Input.SecondaryPressed ? "right " : string.Empty)
                + At(new Vector2(Input.PointerPosition.X, Input.PointerPosition.Y))),
        });
        return seen;
    }
}
