using System.Numerics;
using LastLine.Game.Battle.Field;
using LastLine.Game.Core;
using LastLine.Game.Hosting;
using LastLine.Game.UI;
using LastLine.Platform.Ads;
using LastLine.Platform.Analytics;
using LastLine.Platform.Audio;
using LastLine.Platform.Core;
using LastLine.Platform.Display;
using LastLine.Platform.Rendering;
using LastLine.Platform.Resources;
using LastLine.Platform.Services;
using LastLine.Platform.Storage;

namespace LastLine.Game.Tests.Hosting;

/// <summary>
/// The game's headless host (<see cref="GameHost"/>) as the tests play it: a fresh engine over the real
/// resources, in-memory stores, a settable clock, a recording audio device, a recording display, the
/// local ad network, a recording analytics client and a seeded random source, with the game installed
/// and a registry of its own. Frames run with a fixed frame time; the pointer can be pressed, held, moved
/// and released at world positions of the battlefield.
/// </summary>
public sealed class GameTestHost
{
    public const float FrameTime = GameHost.FrameTime;
    public const int DefaultSeed = 12345;

    public static readonly DateTime DefaultStart = new(2026, 12, 23, 12, 0, 0);

    private Vector2 pointer = new(Screen.Width / 2f, Screen.Height / 2f);
    private bool pointerHeld;

    /// <param name="stores">Stores to play on; pass those of an earlier host to play a restart of the same player.</param>
    /// <param name="resourcesRoot">
    /// A resources folder other than the shipped one (content fixtures). Its tables are not checked
    /// at install, since a fixture holds only the tables its test needs; the shipped ones always are.
    /// </param>
    /// <param name="display">The window to play in; a fresh recording display by default.</param>
    public GameTestHost(PlayerStores? stores = null, DateTime? now = null, string? resourcesRoot = null, int seed = DefaultSeed, IAdNetwork? adNetwork = null, RecordingDisplay? display = null)
    {
        Log = new MemoryLogSink();
        Clock = new SettableClock(now ?? DefaultStart);
        Host = new HeadlessApplicationHost();
        Ads = new LocalAdNetwork(new LocalAdSettings());
        Analytics = new RecordingAnalyticsClient(Clock);
        Display = display ?? new RecordingDisplay();
        Game = new GameHost(new GameHostSettings
        {
            Log = Log,
            Clock = Clock,
            Resources = resourcesRoot,
            Stores = stores,
            Seed = seed,
            Audio = realTime => new RecordingAudioBackend(realTime),
            Host = Host,
            Ads = adNetwork ?? Ads,
            Analytics = Analytics,
            Display = Display,
            Content = resourcesRoot is null ? GameContent.Checked : GameContent.Unchecked,
        });
    }

    public GameHost Game { get; }

    public Engine Engine => Game.Engine;

    public MemoryLogSink Log { get; }

    public SettableClock Clock { get; }

    public HeadlessApplicationHost Host { get; }

    public PlayerStores Stores => Game.Stores;

    public RecordingAudioBackend Audio => (RecordingAudioBackend)Game.Audio;

    public ResourceLibrary Resources => Engine.Services.Resources;

    /// <summary>The local ad network; <see cref="LocalAdNetwork.FailLoads"/> is the switch that makes its loads fail.</summary>
    public LocalAdNetwork Ads { get; }

    public RecordingAnalyticsClient Analytics { get; }

    public RecordingDisplay Display { get; }

    public string ActiveScene => Game.ActiveScene;

    /// <summary>Loads <paramref name="scene"/> (the game's first scene by default) and runs its first frame, so every start hook has run.</summary>
    public GameTestHost Start(string scene = GameSetup.FirstScene)
    {
        Game.Load(scene);
        Step();
        return this;
    }

    /// <summary>Requests a scene load, runs the frame that performs it and the new scene's first frame.</summary>
    public void LoadScene(string scene)
    {
        Engine.MakeCurrent();
        Engine.Scenes.LoadScene(scene);
        Step(2);
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Game.Step(new InputFrame(pointer, pointerHeld));
        }
    }

    /// <summary>Runs frames for <paramref name="seconds"/> of real time at the current time scale.</summary>
    public void RunSeconds(float seconds) => Step(FramesFor(seconds));

    /// <summary>Runs frames for <paramref name="seconds"/> with the clock keeping pace, as a window that keeps drawing does.</summary>
    public void RunWithClock(float seconds)
    {
        var start = Clock.Now;
        var frames = FramesFor(seconds);
        for (var i = 1; i <= frames; i++)
        {
            // Set from the start, not added per frame, so rounding cannot drift the clock off the frames.
            Clock.Now = start.AddSeconds(i * (double)FrameTime);
            Step();
        }
    }

    /// <summary>Runs one frame that lasted <paramref name="seconds"/> of real time (a hitch, a dragged window).</summary>
    public void StepLong(float seconds) => Game.StepLong(seconds, new InputFrame(pointer, pointerHeld));

    /// <summary>Runs <paramref name="seconds"/> of real time while the game is frozen (time scale 0), then restores the scale.</summary>
    public void RunRealSeconds(float seconds)
    {
        var scale = Engine.Time.TimeScale;
        Engine.Time.TimeScale = 0;
        try
        {
            RunSeconds(seconds);
        }
        finally
        {
            Engine.Time.TimeScale = scale;
        }
    }

    /// <summary>Puts the pointer down at a world position of the battlefield and runs that frame.</summary>
    public void Press(Vector3 world)
    {
        pointer = ToScreen(world);
        pointerHeld = true;
        Step();
    }

    /// <summary>Keeps the pointer down where it is for <paramref name="frames"/> frames.</summary>
    public void Hold(int frames = 1)
    {
        pointerHeld = true;
        Step(frames);
    }

    /// <summary>Moves the pointer (held or not) to a world position and runs that frame.</summary>
    public void MoveTo(Vector3 world)
    {
        pointer = ToScreen(world);
        Step();
    }

    /// <summary>Lifts the pointer where it is and runs that frame.</summary>
    public void Release()
    {
        pointerHeld = false;
        Step();
    }

    /// <summary>Presses and releases the pointer on <paramref name="target"/>, a frame each, as a player's tap.</summary>
    public void Tap(GameObject target)
    {
        Press(target.Transform.Position);
        Release();
    }

    /// <summary>Presses at <paramref name="from"/>, drags over a few frames to <paramref name="to"/> and releases there.</summary>
    public void Drag(Vector3 from, Vector3 to)
    {
        Press(from);
        for (var step = 1; step <= 4; step++)
        {
            MoveTo(Vector3.Lerp(from, to, step / 4f));
        }

        Release();
    }

    /// <summary>
    /// Presses at <paramref name="from"/>, drags through the middle to <paramref name="to"/> and releases
    /// there, all between two frames, as a quick hand on a slow machine does: one frame hears it all as events.
    /// </summary>
    public void DragWithinOneFrame(Vector3 from, Vector3 to)
    {
        Engine.MakeCurrent();
        pointer = ToScreen(to);
        pointerHeld = false;
        Game.Step(new InputFrame(pointer, false), [InputEvent.Press(ToScreen(from)), InputEvent.Move(ToScreen(Vector3.Lerp(from, to, 0.5f))), InputEvent.Release(pointer)]);
    }

    /// <summary>Moves the pointer to a screen point (layout pixels, origin bottom-left) without running a frame.</summary>
    public void PointAtScreen(Vector2 screen) => pointer = screen;

    /// <summary>Presses the back key (Escape on the desktop) for one frame.</summary>
    public void PressBack()
    {
        Engine.MakeCurrent();
        Game.Step(new InputFrame(pointer, pointerHeld, BackPressed: true));
    }

    /// <summary>Presses a key for one frame, as the window reports it: an input event of the frame.</summary>
    public void PressKey(GameKey key) => StepWith(InputEvent.KeyDown(key));

    /// <summary>Presses the secondary (right) button where the pointer is, for one frame.</summary>
    public void RightClick() => StepWith(InputEvent.SecondaryPress(pointer));

    /// <summary>
    /// Closes the full-screen ad that is up, as a player would: waits for its close button, then
    /// presses the back key. A long test that opens dialogs may meet an interstitial (at most one per
    /// 90 s of play) that holds the pointer until it is closed.
    /// </summary>
    public void DismissAd()
    {
        while (Ads.Screen.Card is { CanClose: false })
        {
            Step();
        }

        if (Ads.Screen.CoversGame)
        {
            PressBack();
        }
    }

    public void Pause() => Engine.SignalPause(true);

    public void Resume() => Engine.SignalPause(false);

    public void Quit() => Engine.SignalQuit();

    /// <summary>The window goes to the background, as the desktop reports it (frames go on).</summary>
    public void LoseFocus() => Engine.SignalFocus(false);

    public void GainFocus() => Engine.SignalFocus(true);

    /// <summary>The first living object of that name in the scene, or a failure naming it.</summary>
    public GameObject Find(string name) => Game.Find(name);

    private void StepWith(InputEvent e)
    {
        Engine.MakeCurrent();
        Game.Step(new InputFrame(pointer, pointerHeld), [e]);
    }

    private static int FramesFor(float seconds) => (int)MathF.Round(seconds / FrameTime);

    /// <summary>Through the battle camera when there is one, else through the scene's UI camera.</summary>
    private Vector2 ToScreen(Vector3 world)
    {
        Engine.MakeCurrent();
        var camera = PointerCamera() ?? throw new InvalidOperationException("No battle or UI camera is in the scene to aim the pointer with.");
        var screen = camera.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }

    private static Camera? PointerCamera() =>
        Master.Gameplay is not null && Master.Gameplay!.myCamera.Exists() ? Master.Gameplay!.myCamera
        : Master.UI is not null ? Master.UI!.myCamera
        : null;
}
