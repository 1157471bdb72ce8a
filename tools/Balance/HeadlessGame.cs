using LastLine.Game;
using LastLine.Game.Content;
using LastLine.Game.Core;
using LastLine.Platform.Audio;
using LastLine.Platform.Core;
using LastLine.Platform.Resources;
using LastLine.Platform.Services;
using LastLine.Platform.Storage;

namespace LastLine.Balance;

/// <summary>
/// The whole game without a window for one player: a fresh profile in memory, silent sound, the
/// engine's source of chance seeded, and a clock that moves with the frames, so energy refills as
/// it would for a person playing. Frames are a fixed 1/60 s, run as fast as the machine allows.
/// The game's registry is static, so a process holds one such game at a time.
/// </summary>
public sealed class HeadlessGame
{
    public const float FrameTime = 1f / 60f;

    private static readonly DateTime start = new(2026, 12, 24, 9, 0, 0);

    private long frames;

    public HeadlessGame(int seed, string resources)
    {
        Master.ClearRegistry();
        Log = new WarningLog();
        Clock = new SettableClock(start);
        var stores = PlayerStores.InMemory(Log, GameSetup.StoreSettings());
        Engine = new Engine(new EngineServices(Log, Clock, stores, new SilentAudioBackend(() => Engine!.Time.UnscaledTime), new ResourceLibrary(resources), new HeadlessApplicationHost(), seed));
        GameSetup.Install(Engine);
        Engine.MakeCurrent();
        Engine.Scenes.LoadSceneNow(SceneNames.Menu);
        Step(InputFrame.Idle);
    }

    public Engine Engine { get; }

    public SettableClock Clock { get; }

    public WarningLog Log { get; }

    /// <summary>Runs one frame with <paramref name="input"/>; the clock keeps pace with it.</summary>
    public void Step(InputFrame input)
    {
        frames++;
        Clock.Now = start.AddSeconds(frames * (double)FrameTime);
        Engine.Step(FrameTime, input);
    }

    /// <summary>Leaves whatever is shown for <paramref name="scene"/>, at normal speed, as every way out of a battle does.</summary>
    public void LoadScene(string scene)
    {
        Engine.Time.TimeScale = 1;
        Engine.Scenes.LoadScene(scene);
        Step(InputFrame.Idle);
        Step(InputFrame.Idle);
    }

    /// <summary>With no energy left a player waits, a minute at a time, until a point has refilled.</summary>
    public int WaitForEnergy()
    {
        var minutes = 0;
        while (Master.Stats!.Energy <= 0)
        {
            frames += (long)(60 / FrameTime);
            minutes++;
            Step(InputFrame.Idle);
        }

        return minutes;
    }
}
