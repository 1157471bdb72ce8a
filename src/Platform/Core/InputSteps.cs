namespace LastLine.Platform.Core;

/// <summary>
/// Turns the input events of one frame into the input of each step the frame is played in. Every
/// press and release gets a step of its own at the spot where it happened, led by a step that brings
/// the pointer there, so a tap or a quick drag that began and ended between two frames reaches the
/// game as it would at any frame rate: a press, the pointer held where it ends, a release. Each back
/// key, key and secondary press (a signal) comes with the next step, in order with the pointer's, and
/// one signal never shares a step with another, so two keys pressed between two frames are heard
/// both, one after the other. Without events a frame is one step of the state read at its end.
/// </summary>
internal sealed class InputSteps
{
    private readonly List<InputFrame> steps = [];
    private InputFrame last = InputFrame.Idle;

    public IReadOnlyList<InputFrame> Steps => steps;

    /// <param name="events">What happened since the last frame, in order.</param>
    /// <param name="now">The state at the end of the frame; its signal and wheel come in the last step.</param>
    public void Build(IReadOnlyList<InputEvent> events, in InputFrame now)
    {
        steps.Clear();
        var position = last.PointerPosition;
        var held = last.PointerHeld;
        InputEvent? signal = null;
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if (e.IsSignal)
            {
                if (signal is { } earlier)
                {
                    Add(new InputFrame(position, held).With(earlier));
                }

                if (e.Kind == InputEventKind.SecondaryPress)
                {
                    position = e.Position;
                }

                signal = e;
                continue;
            }

            // A secondary press is heard where it happened, not where the pointer goes next.
            if (signal is { Kind: InputEventKind.SecondaryPress } && e.Position != position)
            {
                Add(WithSignal(new InputFrame(position, held), ref signal));
            }

            position = e.Position;
            var pressed = e.Kind == InputEventKind.PointerPress;
            // A move, or a press or release that changes nothing (the button was already so), only moves the pointer.
            if (e.Kind == InputEventKind.PointerMove || pressed == held)
            {
                continue;
            }

            // Handlers that read where the pointer was last frame (a drop) must find it at the spot.
            if (signal is not null || position != last.PointerPosition)
            {
                Add(WithSignal(new InputFrame(position, held), ref signal));
            }

            Add(new InputFrame(position, pressed));
            held = pressed;
        }

        if (signal is not null && now.HasSignal)
        {
            Add(WithSignal(new InputFrame(position, held), ref signal));
        }

        var pendingSignal = signal is not null;
        var end = WithSignal(now, ref signal);
        if (steps.Count == 0 || pendingSignal || end != last)
        {
            Add(end);
        }
    }

    /// <summary>The step with the signal waiting for one, if any; the signal is then spent.</summary>
    private static InputFrame WithSignal(in InputFrame step, ref InputEvent? signal)
    {
        if (signal is not { } pending)
        {
            return step;
        }

        signal = null;
        return step.With(pending);
    }

    private void Add(InputFrame step)
    {
        steps.Add(step);
        last = step;
    }
}
