namespace LastLine.Platform.Core;

/// <summary>
/// Waits a number of seconds on one of the engine's clocks, counted from the first frame it is
/// checked. Once it has run out it can be yielded again, so a looping task can keep one instance.
/// </summary>
public abstract class TimedWait(float seconds) : Wait
{
    private double? until;

    public override bool KeepWaiting(FrameTime time)
    {
        var now = Now(time);
        until ??= now + seconds;
        if (now < until)
        {
            return true;
        }

        until = null;
        return false;
    }

    protected abstract double Now(FrameTime time);
}
