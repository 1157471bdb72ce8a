namespace LastLine.Platform.Core;

/// <summary>Waits a number of seconds of real time, whatever the time scale; reusable once it has run out.</summary>
public sealed class WaitForSecondsRealtime(float seconds) : Wait
{
    private double? until;

    public override bool KeepWaiting(FrameTime time)
    {
        until ??= time.UnscaledTime + seconds;
        if (time.UnscaledTime < until)
        {
            return true;
        }

        until = null;
        return false;
    }
}
