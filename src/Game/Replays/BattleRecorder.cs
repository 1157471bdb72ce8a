using System.Runtime.CompilerServices;
using LastLine.Game.Battle.Field;
using LastLine.Game.Core;
using LastLine.Game.Data;
using LastLine.Platform.Core;

namespace LastLine.Game.Replays;

/// <summary>
/// Records every battle an engine plays, from the moment its scene begins to load until another
/// scene replaces it or <see cref="Stop"/> is called (the program closes), and saves it in the
/// replays folder. The random source's seed and the samples drawn so far are written down, so that
/// the replay draws the same numbers without the menus that came before it.
/// </summary>
public sealed class BattleRecorder
{
    private readonly Engine engine;
    private readonly string folder;
    private readonly bool keepAll;
    private readonly StepRecording recording = new(StepRecording.ReservedFrames);
    private ReplayHeader? header;

    private static readonly ConditionalWeakTable<Engine, BattleRecorder> attached = [];

    private BattleRecorder(Engine engine, string folder, bool keepAll)
    {
        this.engine = engine;
        this.folder = folder;
        this.keepAll = keepAll;
        engine.Scenes.SceneLoading += OnSceneLoading;
        attached.AddOrUpdate(engine, this);
    }

    /// <summary>The folder the replays are saved in.</summary>
    public string Folder => folder;

    /// <summary>The recorder attached to <paramref name="engine"/>, if any: an engine playing a replay back records nothing.</summary>
    public static BattleRecorder? Of(Engine engine) => attached.TryGetValue(engine, out var recorder) ? recorder : null;

    /// <summary>The replay of the last battle saved, or none yet.</summary>
    public string? LastSaved { get; private set; }

    /// <summary>Records <paramref name="engine"/>'s battles into <paramref name="replaysFolder"/>, which keeps the last and best ones, or every one when <paramref name="keepAll"/>.</summary>
    public static BattleRecorder Attach(Engine engine, string replaysFolder, bool keepAll = false) => new(engine, replaysFolder, keepAll);

    public static bool IsBattle(string scene) => scene is SceneNames.Play or SceneNames.Endless;

    /// <summary>Saves the battle being recorded, if any, as it stands: "left" unless it had ended.</summary>
    public void Stop()
    {
        if (header is null)
        {
            return;
        }

        engine.Recording = null;
        var ended = Ended(header);
        header = null;
        LastSaved = ReplayFolder.Save(folder, new Replay(ended, recording), engine.Services.Log, keepAll) ?? LastSaved;
    }

    private void OnSceneLoading(string scene)
    {
        Stop();
        if (IsBattle(scene))
        {
            Begin(scene);
        }
    }

    private void Begin(string scene)
    {
        var stores = engine.Services.Stores;
        header = new ReplayHeader(
            scene,
            Master.LevelData?.currentLevel ?? 1,
            engine.Random.Seed,
            engine.Random.Samples,
            ContentTablesChecksum.Of(engine.Services.Resources.Root),
            engine.Services.Clock.Now,
            engine.Time.Time,
            engine.Time.UnscaledTime,
            engine.Time.FrameCount,
            engine.Time.TimeScale,
            StoreSnapshot.Of(stores.Plain, stores.Plain.ValueOf),
            StoreSnapshot.Of(stores.Protected, stores.Protected.ValueOf));
        recording.Clear();
        engine.Recording = recording;
    }

    /// <summary>The level is read at the end: a battle opened from the command line is told its level only after its scene is built.</summary>
    private static ReplayHeader Ended(ReplayHeader started)
    {
        var level = Master.Level?.currentLevelData;
        var battle = Master.Gameplay;
        var judged = started with { Level = Master.Endless is null ? level?.LevelIndex ?? started.Level : started.Level };
        if (!Master.isLevelComplete || battle is null || level is null)
        {
            return judged;
        }

        var won = judged.Scene == SceneNames.Play && BattleVerdict.IsWon(battle.unitsDead, battle.zombiesEscaped, level.NumberOfUnitsAllowedDead);
        return won
            ? judged with { Result = ReplayResults.Won, Stars = BattleVerdict.StarsFor(battle.unitsDead, level.NumberOfUnitsAllowedDead) }
            : judged with { Result = ReplayResults.Lost };
    }
}
