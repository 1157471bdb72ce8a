namespace LastLine.Platform.Core;

/// <summary>
/// Waits a number of seconds on one of the engine's clocks, counted from the moment a task yields
/// it, wherever in the frame that is. Each yield starts the count again, so a looping task can keep one instance.
/// </summary>
public abstract class TimedWait(float seconds) : Wait
{
    private double until;

    public override bool KeepWaiting(FrameTime time) => Now(time) < until;

    internal override void Begin(FrameTime time) => until = Now(time) + seconds;

    protected abstract double Now(FrameTime time);
}
