namespace LastLine.Platform.Core;

/// <summary>Waits a number of seconds of scaled game time: it stands still while the time scale is 0.</summary>
public sealed class WaitForSeconds(float seconds) : TimedWait(seconds)
{
    protected override double Now(FrameTime time) => time.Time;
}
