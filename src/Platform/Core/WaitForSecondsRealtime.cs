namespace LastLine.Platform.Core;

/// <summary>Waits a number of seconds of real time, whatever the time scale.</summary>
public sealed class WaitForSecondsRealtime(float seconds) : TimedWait(seconds)
{
    protected override double Now(FrameTime time) => time.UnscaledTime;
}
