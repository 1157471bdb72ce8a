/*
 * Forwards to whichever engine is current at each access and stores nothing itself.
 */
namespace LastLine.Platform.Core;

/// <summary>The running engine's clocks, for code that does not hold the engine.</summary>
public static class Time
{
    public static float DeltaTime => Engine.Current.Time.DeltaTime;

    public static float UnscaledDeltaTime => Engine.Current.Time.UnscaledDeltaTime;

    /// <summary>
    /// Narrowed to float, so fine steps are lost as the clock grows.
    /// </summary>
    public static float TimeSinceStart => (float)Engine.Current.Time.Time;

    public static float RealtimeSinceStartup => (float)Engine.Current.Time.UnscaledTime;

    public static long FrameCount => Engine.Current.Time.FrameCount;

    public static float TimeScale
    {
        get => Engine.Current.Time.TimeScale;
        // 0 also holds back the scheduler's repeated calls.
        set => Engine.Current.Time.TimeScale = value;
    }
}
