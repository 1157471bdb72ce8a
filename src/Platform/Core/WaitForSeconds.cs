namespace LastLine.Platform.Core;

/// <summary>
/// Waits a number of seconds of scaled game time: it stands still while the time scale is 0.
/// Once it has run out it can be yielded again, so a looping task can keep one instance.
/// </summary>
public sealed class WaitForSeconds(float seconds) : Wait
{
    private double? until;

    public override bool KeepWaiting(FrameTime time)
    {
        until ??= time.Time + seconds;
        if (time.Time < until)
        {
            return true;
        }

        until = null;
        return false;
    }
}
