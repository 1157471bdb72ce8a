namespace LastLine.Game.Replays;

/// <summary>
/// What a battle started from and how it ended: the first line of a replay file. The clocks are the
/// engine's as the battle scene began to load, as is the random source (its seed and the samples drawn); <see cref="Plain"/> and <see cref="Protected"/> are
/// every value the player's two stores held then, each as <see cref="StoreSnapshot"/> writes it.
/// </summary>
public sealed record ReplayHeader(
    string Scene,
    int Level,
    int Seed,
    long Samples,
    string Tables,
    DateTime Date,
    double Time,
    double UnscaledTime,
    long FrameCount,
    float TimeScale,
    IReadOnlyDictionary<string, string> Plain,
    IReadOnlyDictionary<string, string> Protected)
{
    /// <summary>"won", "lost" or "left" (closed before the end).</summary>
    public string Result { get; init; } = ReplayResults.Left;

    public int Stars { get; init; }

    public int Frames { get; init; }
}
