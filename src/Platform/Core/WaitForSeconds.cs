namespace LastLine.Platform.Core;

/// <summary>Waits a number of seconds of scaled game time: it stands still while the time scale is 0.</summary>
public sealed class WaitForSeconds(float seconds) : Wait
{
    private double? until;

    public override bool KeepWaiting(FrameTime time)
    {
        until ??= time.Time + seconds;
        return time.Time < until;
    }
}
