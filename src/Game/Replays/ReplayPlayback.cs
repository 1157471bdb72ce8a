using LastLine.Game.Core;
using LastLine.Platform.Ads;
using LastLine.Platform.Core;
using LastLine.Platform.Services;
using LastLine.Platform.Storage;

namespace LastLine.Game.Replays;

/// <summary>
/// Plays a replay on an engine of its own, made from <see cref="Stores"/>, <see cref="Clock"/> and
/// <see cref="Ads"/>, so that watching never touches the player's progress: the same start, seed and
/// clocks, then each frame's signals and step exactly as recorded. No ad loads while it plays; where
/// one covered the game in the recorded battle, the replayed network covers it as long.
/// </summary>
public sealed class ReplayPlayback
{
    private readonly Engine engine;
    private readonly ReplayedAdNetwork ads;
    private readonly List<InputEvent> events = [];
    private int next;

    private ReplayPlayback(Engine engine, Replay replay)
    {
        this.engine = engine;
        ads = engine.Services.Ads as ReplayedAdNetwork ?? throw new ArgumentException("A replay plays on an engine whose ads are a ReplayedAdNetwork.", nameof(engine));
        Replay = replay;
    }

    public Replay Replay { get; }

    /// <summary>Frames played so far.</summary>
    public int Played => next;

    public bool IsDone => next >= Replay.Steps.Steps.Count;

    /// <summary>The player's stores as the battle started, in memory only.</summary>
    public static PlayerStores Stores(Replay replay, ILogSink log) => StoreSnapshot.Restore(replay.Header, log);

    /// <summary>The wall clock as the battle started, standing still.</summary>
    public static SettableClock Clock(Replay replay) => new(replay.Header.Date);

    /// <summary>The ad network a replay plays with: no ad loads, and the recorded ads' outcome is played again.</summary>
    public static ReplayedAdNetwork Ads() => new();

    /// <summary>Reads and checks the replay <paramref name="file"/> for the content tables under <paramref name="resourcesRoot"/>.</summary>
    /// <exception cref="ReplayException">It cannot be read, is damaged, foreign or newer, or was made with other tables.</exception>
    public static Replay Load(string file, string resourcesRoot)
    {
        Replay replay;
        try
        {
            using var stream = File.OpenRead(file);
            replay = ReplayFile.Read(stream);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ReplayException(PathFailure.OfFile(Path.GetFullPath(file), e), e);
        }

        EnsurePlayable(replay, resourcesRoot);
        return replay;
    }

    /// <summary>
    /// Checks <paramref name="replay"/> against the content tables under <paramref name="resourcesRoot"/>.
    /// </summary>
    /// <exception cref="ReplayException">It was made with other tables.</exception>
    public static void EnsurePlayable(Replay replay, string resourcesRoot)
    {
        if (replay.Header.Tables != ContentTablesChecksum.Of(resourcesRoot))
        {
            throw new ReplayException("the replay was made with other content tables, so it would not play the same battle");
        }
    }

    /// <summary>Loads the recorded battle on <paramref name="engine"/> (built on this replay's stores, clock and ads) as it began.</summary>
    public static ReplayPlayback Begin(Engine engine, Replay replay)
    {
        EnsurePlayable(replay, engine.Services.Resources.Root);
        var header = replay.Header;
        engine.MakeCurrent();
        engine.Time.StartAt(header.Time, header.UnscaledTime, header.FrameCount);
        engine.Time.TimeScale = header.TimeScale;
        engine.Random.Resume(header.Seed, header.Samples);
        GameSetup.OpenFirstScene(engine, header.Scene == SceneNames.Play ? header.Level : null, header.Scene);
        return new ReplayPlayback(engine, replay);
    }

    /// <summary>Plays the next recorded frame; false when there is none left.</summary>
    public bool StepNext()
    {
        if (IsDone)
        {
            return false;
        }

        var steps = Replay.Steps;
        var step = steps.Steps[next++];
        for (var i = 0; i < step.SignalCount; i++)
        {
            engine.Signal(steps.Signals[step.FirstSignal + i]);
        }

        steps.EventsOf(step, events);
        ads.BeginFrame(steps, step);
        engine.Step(step.Delta, step.Input, events);
        return true;
    }
}
