namespace LastLine.Platform.Core;

/// <summary>
/// Every frame an engine ran while it was recording, exactly as the frame reached
/// <see cref="Engine.Step(float, in InputFrame, IReadOnlyList{InputEvent})"/>: its real length, its
/// input, its events, the signals delivered at its start, and what the ad network did with its input
/// (an ad is the network's, so playback takes its outcome from here). The lists are kept and reused from one
/// recording to the next, so that in steady state recording a frame allocates nothing.
/// </summary>
public sealed class StepRecording
{
    /// <summary>Ten minutes at 60 frames a second: room a recorder reserves once, so a battle does not grow its lists as it runs.</summary>
    public const int ReservedFrames = 36000;

    private readonly List<RecordedStep> steps;
    private readonly List<InputEvent> events;
    private readonly List<ApplicationSignal> signals = [];
    private readonly List<RecordedAdStep> adSteps = [];

    /// <param name="reservedFrames">Frames to make room for at once: <see cref="ReservedFrames"/> for a recorder, none for a file read back.</param>
    public StepRecording(int reservedFrames = 0)
    {
        steps = new List<RecordedStep>(reservedFrames);
        events = new List<InputEvent>(reservedFrames / 4);
    }

    public IReadOnlyList<RecordedStep> Steps => steps;

    public IReadOnlyList<InputEvent> Events => events;

    public IReadOnlyList<ApplicationSignal> Signals => signals;

    public IReadOnlyList<RecordedAdStep> AdSteps => adSteps;

    public void Clear()
    {
        steps.Clear();
        adSteps.Clear();
        events.Clear();
        signals.Clear();
    }

    public void Add(float delta, in InputFrame input, IReadOnlyList<InputEvent> frameEvents, IReadOnlyList<ApplicationSignal> frameSignals)
    {
        var firstEvent = events.Count;
        for (var i = 0; i < frameEvents.Count; i++)
        {
            events.Add(frameEvents[i]);
        }

        var firstSignal = signals.Count;
        for (var i = 0; i < frameSignals.Count; i++)
        {
            signals.Add(frameSignals[i]);
        }

        steps.Add(new RecordedStep(delta, input, firstEvent, frameEvents.Count, firstSignal, frameSignals.Count, adSteps.Count, 0));
    }

    /// <summary>Notes what the ad network did on input step <paramref name="step"/> of the frame added last.</summary>
    public void AddAdStep(int step, bool coversGame, in InputFrame gameInput)
    {
        adSteps.Add(new RecordedAdStep(step, coversGame, gameInput));
        steps[^1] = steps[^1] with { AdStepCount = steps[^1].AdStepCount + 1 };
    }

    /// <summary>The events of <paramref name="step"/>, copied into <paramref name="into"/> (cleared first).</summary>
    public void EventsOf(in RecordedStep step, List<InputEvent> into)
    {
        into.Clear();
        for (var i = 0; i < step.EventCount; i++)
        {
            into.Add(events[step.FirstEvent + i]);
        }
    }
}
