using LastLine.Game.Core;
using LastLine.Game.Hosting;
using LastLine.Game.Progress;
using LastLine.Game.UI;
using LastLine.Platform.Ads;
using LastLine.Platform.Core;
using LastLine.Platform.Services;

namespace LastLine.Balance;

/// <summary>
/// The game's headless host (<see cref="GameHost"/>) for one player: a fresh profile in memory, silent
/// sound, the engine's source of chance seeded, and a clock that moves with the frames, so energy
/// refills as it would for a person playing, and the local ad network, whose interstitials it closes
/// as a person does. Frames are a fixed 1/60 s, run as fast as the machine allows.
/// </summary>
public sealed class HeadlessGame
{
    public const float FrameTime = GameHost.FrameTime;

    /// <summary>The doors' timing, as every button that changes scene uses it.</summary>
    private const float DoorsClosing = 0.6f;
    private const float DoorsOpening = 0.2f;

    /// <summary>Far longer than the doors take to close and open.</summary>
    private const int MaxTransitionFrames = 600;

    private static readonly DateTime start = new(2026, 12, 24, 9, 0, 0);

    private readonly LocalAdNetwork ads = new(new LocalAdSettings());
    private readonly GameHost host;
    private long frames;

    public HeadlessGame(int seed, string resources)
    {
        Log = new WarningLog();
        host = new GameHost(new GameHostSettings { Log = Log, Clock = new SettableClock(start), Resources = resources, Seed = seed, Ads = ads });
        host.Load(SceneNames.Menu);
        Step(InputFrame.Idle);
    }

    public Engine Engine => host.Engine;

    public SettableClock Clock => host.Clock;

    public WarningLog Log { get; }

    /// <summary>
    /// Runs one frame with <paramref name="input"/>; the clock keeps pace with it. A full-screen ad
    /// is closed as a player closes it, with the back key once its close button shows; until then
    /// it holds the game, pointer and battle clock alike.
    /// </summary>
    public void Step(InputFrame input)
    {
        if (ads.Screen.Card is { } card)
        {
            input = InputFrame.Idle with { BackPressed = card.CanClose };
        }

        frames++;
        Clock.Now = start.AddSeconds(frames * (double)FrameTime);
        host.Step(input);
    }

    /// <summary>
    /// Goes to <paramref name="scene"/> behind the doors, as the menu's level button and the result
    /// dialog's buttons do (a battle starts once its doors have opened), at normal speed, running
    /// frames until the doors are open again; <paramref name="beforeLoad"/> runs behind the closed doors.
    /// </summary>
    public void GoTo(string scene, Action? beforeLoad = null)
    {
        var ui = Master.UI ?? throw new InvalidOperationException($"The scene \"{Engine.Scenes.ActiveScene}\" has no UI to leave it by.");
        var loaded = false;
        ui.Transition(() =>
        {
            Engine.Time.TimeScale = 1;
            beforeLoad?.Invoke();
            Engine.Scenes.LoadScene(scene);
            loaded = true;
        }, null, DoorsClosing, DoorsOpening);
        for (var frame = 0; frame < MaxTransitionFrames && (!loaded || UIController.IsTransitionRunning); frame++)
        {
            Step(InputFrame.Idle);
        }
    }

    /// <summary>
    /// With no energy left a player puts the game away until a point has refilled: the game is
    /// paused, the clock moves on by one point's refill time and a minute, and the game resumes,
    /// which credits the absence.
    /// </summary>
    public void WaitForEnergy()
    {
        var stats = Master.Stats!;
        if (stats.Energy > 0)
        {
            return;
        }

        var minutes = stats.minuteFillPerEnergy + 1;
        Engine.SignalPause(true);
        Step(InputFrame.Idle);
        frames += (long)(minutes * 60 / FrameTime);
        Engine.SignalPause(false);
        Step(InputFrame.Idle);
    }
}
