namespace LastLine.Platform.Core;

/// <summary>
/// Turns the input events of one frame into the input of each step the frame is played in. Every
/// press and release gets a step of its own at the spot where it happened, led by a step that brings
/// the pointer there, so a tap or a quick drag that began and ended between two frames reaches the
/// game as it would at any frame rate: a press, the pointer held where it ends, a release. A back key
/// pressed twice is heard twice. Without events a frame is one step of the state read at its end.
/// </summary>
internal sealed class InputSteps
{
    private readonly List<InputFrame> steps = [];
    private InputFrame last = InputFrame.Idle;

    public IReadOnlyList<InputFrame> Steps => steps;

    /// <param name="events">What happened since the last frame, in order.</param>
    /// <param name="now">The state at the end of the frame; its back press and wheel come in the last step.</param>
    public void Build(IReadOnlyList<InputEvent> events, in InputFrame now)
    {
        steps.Clear();
        var position = last.PointerPosition;
        var held = last.PointerHeld;
        var back = false;
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if (e.Kind == InputEventKind.BackPress)
            {
                if (back)
                {
                    Add(new InputFrame(position, held, BackPressed: true));
                }

                back = true;
                continue;
            }

            position = e.Position;
            var pressed = e.Kind == InputEventKind.PointerPress;
            // A move, or a press or release that changes nothing (the button was already so), only moves the pointer.
            if (e.Kind == InputEventKind.PointerMove || pressed == held)
            {
                continue;
            }

            // Handlers that read where the pointer was last frame (a drop) must find it at the spot.
            if (back || position != last.PointerPosition)
            {
                Add(new InputFrame(position, held, back));
                back = false;
            }

            Add(new InputFrame(position, pressed));
            held = pressed;
        }

        if (back && now.BackPressed)
        {
            Add(new InputFrame(position, held, BackPressed: true));
            back = false;
        }

        var end = back ? now with { BackPressed = true } : now;
        if (steps.Count == 0 || back || end != last)
        {
            Add(end);
        }
    }

    private void Add(InputFrame step)
    {
        steps.Add(step);
        last = step;
    }
}
