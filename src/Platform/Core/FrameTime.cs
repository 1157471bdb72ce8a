namespace LastLine.Platform.Core;

/// <summary>
/// The clocks of one engine: scaled game time, unscaled real time and the global time scale.
/// Real time is the wall clock's, however long a frame lasts; only the scaled game is slowed by
/// <see cref="MaxDeltaTime"/>, so real-time waits and the energy countdown never fall behind.
/// </summary>
public sealed class FrameTime
{
    /// <summary>A longer frame (a dragged window, a breakpoint) counts as this much game time, so nothing jumps through a wall.</summary>
    public const float MaxDeltaTime = 1f / 15f;

    private float timeScale = 1f;

    /// <summary>Scaled seconds of the current frame (0 while the time scale is 0), at most <see cref="MaxDeltaTime"/> times the scale.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Real seconds of the current frame, whatever the time scale.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the engine started.</summary>
    public double Time { get; private set; }

    /// <summary>Real seconds since the engine started.</summary>
    public double UnscaledTime { get; private set; }

    public long FrameCount { get; private set; }

    /// <summary>
    /// Something outside the game covers it (a full-screen ad): scaled time stands as if the time scale
    /// were 0, without touching the scale the game set, while real time goes on.
    /// </summary>
    public bool IsSuspended { get; internal set; }

    public float TimeScale
    {
        get => timeScale;
        set
        {
            if (value < 0 || float.IsNaN(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "The time scale cannot be negative.");
            }

            timeScale = value;
        }
    }

    /// <summary>More sub-steps than this would let an absurd time scale hang the frame; past it, each sub-step grows instead.</summary>
    public const int MaxSubSteps = 8;

    /// <summary>How many sub-steps a frame at <paramref name="scale"/> is split into: one per started multiple of normal speed.</summary>
    public static int SubStepsAt(float scale) => scale <= 1 ? 1 : (int)MathF.Min(MathF.Ceiling(scale), MaxSubSteps);

    /// <summary>Sets the clocks as another engine's stood when a recorded run began there, so that its replay counts the same times.</summary>
    public void StartAt(double time, double unscaledTime, long frameCount)
    {
        Time = time;
        UnscaledTime = unscaledTime;
        FrameCount = frameCount;
    }

    /// <summary>One of <paramref name="subSteps"/> equal parts of a frame that really lasted <paramref name="frameDelta"/>; <paramref name="unscaledDelta"/> is the real time this part carries.</summary>
    internal void Advance(float unscaledDelta, float frameDelta, int subSteps)
    {
        UnscaledDeltaTime = unscaledDelta;
        DeltaTime = IsSuspended ? 0 : MathF.Min(frameDelta, MaxDeltaTime) * timeScale / subSteps;
        UnscaledTime += unscaledDelta;
        Time += DeltaTime;
        FrameCount++;
    }
}
