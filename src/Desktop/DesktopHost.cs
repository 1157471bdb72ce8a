using System.Diagnostics;
using LastLine.Game;
using LastLine.Game.Autoplay;
using LastLine.Game.Core;
using LastLine.Game.Hosting;
using LastLine.Game.Replays;
using LastLine.Game.Services;
using LastLine.Game.Staging;
using LastLine.Platform.Ads;
using LastLine.Platform.Analytics;
using LastLine.Platform.Audio;
using LastLine.Platform.Core;
using LastLine.Platform.Rendering;
using LastLine.Platform.Resources;
using LastLine.Platform.Services;
using LastLine.Platform.Storage;
using Raylib_cs;

namespace LastLine.Desktop;

/// <summary>
/// The window and its frame loop: read the mouse, its wheel, its right button and the keys through the
/// letterbox (every press and release since the last frame, in order, see <see cref="WindowInputEvents"/>), step the engine,
/// feed the audio device, draw the frame's draw list. With <see cref="CommandLine.Frames"/> it runs
/// that many frames of a fixed length with an idle pointer and keyboard (but for the clicks of
/// <see cref="CommandLine.Click"/> and the keys of <see cref="CommandLine.Keys"/>) and no focus signals, so that a
/// screenshot of the same build is the same picture on every machine. With
/// <see cref="CommandLine.Autoplay"/> the scripted player holds the pointer in place of the mouse
/// while a battle runs; on a dialog, the result or another scene the mouse is the person's again,
/// and Escape stays the back key throughout (the person's other keys are not heard while it plays).
/// F11 and Alt+Enter toggle full screen before each step (<see cref="DisplayKeys"/>).
/// The window opens while the stores, the sound device and the engine are made on another thread;
/// the first scene is built on this one once the window exists, since its services set the window
/// up, and the pictures it shows are decoded and cut on another while the first step runs. Every
/// battle is recorded into the replays folder; with <see cref="Replay"/> the window plays that
/// recorded battle instead of the game (see <see cref="StepPlayback"/>).
/// </summary>
public sealed class DesktopHost(CommandLine options, string dataFolder, string resourcesRoot, int? level)
{
    public const string Title = "Last Line";

    public const float FixedFrameTime = GameHost.FrameTime;

    public const string FontFile = "Fonts/Quicksand-Bold.ttf";

    private const int FixedSeed = 1;

    private readonly ConsoleLogSink log = new(options.Verbose ? LogLevel.Debug : LogLevel.Warning);
    private readonly SystemClock clock = new();
    private readonly List<InputEvent> events = [];
    private readonly ScriptedPlayer? player = options.Autoplay ? new ScriptedPlayer(ScriptedPlayer.StandardMoves()) : null;
    private Engine? engine;
    private RaylibDisplay? display;
    private IAudioBackend? audio;
    private bool focused = true;
    private bool hearsEvents;

    private BattleRecorder? recorder;
    private ReplayPlayback? playback;
    private int playbackSpeed = 1;
    private bool playbackPaused;
    private bool isWatching;

    /// <summary>The recorded battle to play in place of the game, checked already.</summary>
    public Replay? Replay { get; init; }

    private bool IsCapture => options.Frames is not null;

    /// <summary>What start-up makes beside the opening window.</summary>
    private sealed record Prepared(Engine? Game, DesktopApplicationHost Host);

    /// <summary>Where start-up's phases are marked; printed after the first frame with <see cref="CommandLine.StartupStats"/>.</summary>
    public StartupStats Startup { get; init; } = new();

    /// <summary>Runs until the window closes, the game quits or the frames are done; returns the exit code.</summary>
    public int Run()
    {
        // Before anything can log: the window library's own lines go into the game's log, its chatter nowhere.
        RaylibLog.Install(log);
        display = new RaylibDisplay(keepFrameCap: IsCapture || options.MaxFps is not null);

        // Opening the window is most of start-up, and the video driver's work on this thread: what
        // needs no window is made meanwhile.
        var preparing = Task.Run(Prepare);
        try
        {
            return RunWindow(preparing);
        }
        finally
        {
            ((IAsyncResult)preparing).AsyncWaitHandle.WaitOne();
            CloseAudio();
        }
    }

    private int RunWindow(Task<Prepared> preparing)
    {
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(Screen.Width, Screen.Height, Title);
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("No display: the window could not be created.");
            return ExitCodes.NoDisplay;
        }

        RaylibLog.WindowReady();
        WindowIcon.Set(resourcesRoot, log);
        Startup.Mark(StartupPhases.Window);

        try
        {
            Raylib.SetWindowMinSize(Screen.Width / 4, Screen.Height / 4);
            // Escape is the game's back key, not a way out.
            Raylib.SetExitKey(KeyboardKey.Null);
            Raylib.SetTargetFPS(options.MaxFps ?? (IsCapture ? 0 : CommandLine.DefaultMaxFps));
            ListenToEvents();
            var (prepared, host) = preparing.GetAwaiter().GetResult();
            // A replay plays on an engine of its own, whose scene is built as it begins: here, on the window's thread.
            var game = prepared ?? CreatePlaybackEngine(audio!, Replay!);
            game.MakeCurrent();
            Startup.Mark(StartupPhases.Prepared);
            if (prepared is not null)
            {
                OpenFirstScene(game, level, options.Scene);
            }

            Startup.Mark(StartupPhases.FirstScene);
            var shown = PicturesShown(game).ToList();
            var atlases = PackedAtlases.BesideProgram(log);
            var pictures = Task.Run(() => Startup.Measure(StartupPhases.Pictures, () => TextureCache.CutAhead(shown, 1, log, atlases)));
            return RunGame(game, host, pictures, atlases);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    /// <summary>
    /// Beside the window, nothing of which calls the window library but its sound module, which
    /// keeps apart from the window: the stores, the sound device, then the engine with the game
    /// installed (the content was checked before the window opened, in Program). A replay touches
    /// none of the player's files, so it opens no store.
    /// </summary>
    private Prepared Prepare()
    {
        var stores = Replay is null ? Startup.Measure(StartupPhases.Stores, OpenStores) : null;
        audio = Startup.Measure(StartupPhases.Audio, OpenAudio);
        var host = new DesktopApplicationHost(log, () => PicturesFolder.Find(dataFolder));
        var game = stores is null ? null : Startup.Measure(StartupPhases.Engine, () => CreateGameEngine(audio, host, stores));
        return new Prepared(game, host);
    }

    private PlayerStores OpenStores() => PlayerStores.OpenFolder(dataFolder, log, clock, GameSetup.StoreSettings());

    /// <summary>The textures <paramref name="game"/> would draw now.</summary>
    private static IEnumerable<Platform.Resources.Texture> PicturesShown(Engine game)
    {
        var drawList = new DrawList(AdOverlay.Instance);
        drawList.Build(game);
        return drawList.Commands.Select(command => command.Texture).OfType<Platform.Resources.Texture>();
    }

    private IAudioBackend OpenAudio()
    {
        if (SoundDevice.MayBePresentHere())
        {
            Raylib.InitAudioDevice();
            if (Raylib.IsAudioDeviceReady())
            {
                return new RaylibAudioBackend(log);
            }
        }

        log.Write(LogLevel.Warning, SoundDevice.Missing);
        return new SilentAudioBackend(() => engine?.Time.UnscaledTime ?? 0);
    }

    private void CloseAudio()
    {
        if (audio is RaylibAudioBackend device)
        {
            device.Dispose();
            Raylib.CloseAudioDevice();
        }
    }

    private int RunGame(Engine game, DesktopApplicationHost host, Task<CutAheadPictures> pictures, PackedAtlases atlases)
    {
        using var textures = new TextureCache(log, pictures, atlases);
        textures.Follow(game.Scenes);
        using var fonts = new FontCache(Path.Combine(resourcesRoot, FontFile), log, textures.Atlas);
        var renderer = new RaylibRenderer(textures, fonts);
        var drawList = new DrawList(AdOverlay.Instance);
        var stats = options.FrameStats ? new FrameStats(options.Frames ?? 60 * 60) : null;
        for (var frame = 1; !Raylib.WindowShouldClose(); frame++)
        {
            var letterbox = new Letterbox(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            DisplayKeys.Handle(display!, IsCapture, options.Keys, frame);
            var started = Stopwatch.GetTimestamp();
            if (playback is null)
            {
                SignalFocusChange(game);
                game.Step(FrameTime(), ReadInput(game, letterbox, frame), events);
            }
            else if (!StepPlayback(letterbox))
            {
                if (!isWatching)
                {
                    break;
                }

                game = BackToTheGame(host, textures);
            }

            audio!.Update();
            var stepped = Stopwatch.GetTimestamp();
            if (frame == 1)
            {
                Startup.Mark(StartupPhases.FirstStep);
            }

            // Counted from here, not before the step: a scene load during the step must see the frame last shown.
            textures.BeginFrame(letterbox.Scale);
            drawList.Build(game);
            Draw(renderer, drawList, letterbox);
            DrawPlaybackState();
            var drawn = Stopwatch.GetTimestamp();
            var last = frame == options.Frames;
            host.SavePendingPictures(letterbox);
            if (!Present(last ? options.ScreenshotPath : null))
            {
                return ExitCodes.Failure;
            }

            stats?.Record(stepped - started, drawn - stepped, Stopwatch.GetTimestamp() - started, drawList.SpriteCount, drawList.WidgetCount, renderer.DrawCalls, renderer.TextureSwitches);
            if (frame == 1)
            {
                Startup.Mark(StartupPhases.FirstDraw);
                PrintStartup();
            }

            if (last || host.QuitRequested)
            {
                break;
            }

            if (host.WatchRequested || host.ReplayToWatch is not null)
            {
                // The battle just fought is known once the recorder has saved it, in Watch.
                var file = host.WatchRequested ? null : host.ReplayToWatch;
                host.WatchRequested = false;
                host.ReplayToWatch = null;
                game = Watch(file, game, host, textures);
            }
        }

        game.SignalQuit();
        // After the quit hooks, which may still end the battle's frames; a battle closed mid-way is saved as left.
        recorder?.Stop();
        PrintStats(stats, textures);
        return ExitCodes.Success;
    }

    private static void PrintStats(FrameStats? stats, TextureCache textures)
    {
        if (stats is null)
        {
            return;
        }

        using var process = Process.GetCurrentProcess();
        foreach (var line in stats.Report(textures.Usage, process.PeakWorkingSet64))
        {
            Console.Out.WriteLine(line);
        }
    }

    private void PrintStartup()
    {
        if (!options.StartupStats)
        {
            return;
        }

        foreach (var line in Startup.Report())
        {
            Console.Out.WriteLine(line);
        }
    }

    /// <summary>
    /// The result dialog's watch button (the battle just fought, whose replay is saved as it stands) and
    /// the recent battles' ones: the game closes as when the window does (its quit hooks run and its
    /// stores are saved), then the replay plays on an engine of its own. The game comes back on the menu
    /// (<see cref="BackToTheGame"/>); when the replay cannot be read, at once.
    /// </summary>
    private Engine Watch(string? file, Engine game, IApplicationHost host, TextureCache textures)
    {
        recorder?.Stop();
        file ??= recorder?.LastSaved;
        game.SignalQuit();
        game.Services.Stores.Plain.Save();
        game.Services.Stores.Protected.Save();
        isWatching = true;
        Engine next;
        try
        {
            next = CreatePlaybackEngine(audio!, ReplayPlayback.Load(file ?? throw new ReplayException("no battle has been recorded"), resourcesRoot));
        }
        catch (ReplayException e)
        {
            log.Write(LogLevel.Warning, $"Cannot play the battle {file ?? "just fought"}: {e.Message}.");
            return BackToTheGame(host, textures);
        }

        textures.Follow(next.Scenes);
        return next;
    }

    private Engine BackToTheGame(IApplicationHost host, TextureCache textures)
    {
        isWatching = false;
        playback = null;
        playbackPaused = false;
        playbackSpeed = 1;
        var game = CreateGameEngine(audio!, host, OpenStores());
        OpenFirstScene(game, null, SceneNames.Menu);
        textures.Follow(game.Scenes);
        return game;
    }

    /// <summary>The engine with the game installed and its battles recorded, no scene built: nothing of it calls the window library.</summary>
    private Engine CreateGameEngine(IAudioBackend audio, IApplicationHost host, PlayerStores stores)
    {
        var seed = IsCapture ? FixedSeed : Environment.TickCount;
        // The content was checked before the window opened (Program).
        engine = GameHost.CreateEngine(
            new EngineServices(log, clock, stores, audio, new ResourceLibrary(resourcesRoot, log), host, seed)
            {
                Ads = new LocalAdNetwork(LocalAdSettings.FromEnvironment(AdCreatives.Local)),
                Analytics = options.AnalyticsOn(Environment.GetEnvironmentVariable)
                    ? new AnalyticsFile(dataFolder, clock, log)
                    : NoAnalyticsClient.Instance,
                Display = display!,
            },
            GameContent.Unchecked);
        // The busy battle is staged by hand, not played, so there is nothing to replay.
        recorder = options.BusyBattle ? null : BattleRecorder.Attach(engine, ReplayFolder.In(dataFolder));
        return engine;
    }

    /// <summary>On the window's thread once the window exists: the persistent services apply the stored display settings as they wake.</summary>
    private void OpenFirstScene(Engine game, int? firstLevel, string? firstScene)
    {
        GameSetup.OpenFirstScene(game, firstLevel, options.BusyBattle ? SceneNames.Play : firstScene ?? GameSetup.FirstScene);
        if (options.BusyBattle)
        {
            BusyBattle.Stage();
        }
    }

    /// <summary>
    /// An engine of the replay's own: its stores in memory, its clock, no ads, no analytics, and a host
    /// that opens, saves and quits nothing, so that whatever the recorded pointer pressed stays inside it.
    /// </summary>
    private Engine CreatePlaybackEngine(IAudioBackend audio, Replay replay)
    {
        engine = GameHost.CreateEngine(
            new EngineServices(log, ReplayPlayback.Clock(replay), ReplayPlayback.Stores(replay, log), audio, new ResourceLibrary(resourcesRoot, log), new HeadlessApplicationHost(), FixedSeed)
            {
                Ads = ReplayPlayback.Ads(),
            },
            GameContent.Unchecked);
        playback = ReplayPlayback.Begin(engine, replay);
        return engine;
    }

    /// <summary>
    /// Plays the replay's next frames with their recorded lengths, as many a window frame as the speed
    /// says, none while paused, and the last one stays in sight once all have played. The mouse is
    /// ignored; Space pauses, 1, 2 and 4 set the speed, and Escape leaves (false). A capture plays one
    /// recorded frame a window frame, so that its picture is the recorded battle's at the same frame.
    /// </summary>
    private bool StepPlayback(Letterbox letterbox)
    {
        if (hearsEvents)
        {
            WindowInputEvents.Drain(letterbox, events);
            events.Clear();
        }

        if (!IsCapture && !ReadPlaybackKeys())
        {
            return false;
        }

        var frames = playbackPaused ? 0 : playbackSpeed;
        for (var i = 0; i < frames; i++)
        {
            playback!.StepNext();
        }

        return true;
    }

    private bool ReadPlaybackKeys()
    {
        if (Raylib.IsKeyPressed(KeyboardKey.Escape))
        {
            return false;
        }

        playbackPaused ^= Raylib.IsKeyPressed(KeyboardKey.Space);
        playbackSpeed = Raylib.IsKeyPressed(KeyboardKey.One) ? 1 : Raylib.IsKeyPressed(KeyboardKey.Two) ? 2 : Raylib.IsKeyPressed(KeyboardKey.Four) ? 4 : playbackSpeed;
        return true;
    }

    /// <summary>What the replay is doing, in a corner of the window; not in captures, which show the battle's own picture.</summary>
    private void DrawPlaybackState()
    {
        if (playback is null || IsCapture)
        {
            return;
        }

        var state = playback.IsDone ? "ended" : playbackPaused ? "paused" : $"{playbackSpeed}x";
        Raylib.DrawText($"Replay {state}   Space: pause   1 / 2 / 4: speed   Esc: leave", 12, 12, 20, Raylib_cs.Color.White);
    }

    /// <remarks>The real length of the frame: the engine slows only the scaled game after a long one, never real time.</remarks>
    private float FrameTime() => IsCapture ? FixedFrameTime : Raylib.GetFrameTime();

    /// <summary>A capture hears no input; a played window hears every event when it can, else it reads the input once a frame.</summary>
    private void ListenToEvents()
    {
        if (IsCapture)
        {
            return;
        }

        hearsEvents = WindowInputEvents.Install(out var failure);
        if (!hearsEvents)
        {
            log.Write(LogLevel.Debug, $"Input is read once a frame, so a tap shorter than a frame may be lost: {failure}.");
        }
    }

    /// <summary>
    /// The input state at the end of the frame, and into <see cref="events"/> what happened since the
    /// last one. While the scripted player plays, the person's pointer events are dropped; their back key is not.
    /// </summary>
    private InputFrame ReadInput(Engine game, Letterbox letterbox, int frame)
    {
        events.Clear();
        if (hearsEvents)
        {
            WindowInputEvents.Drain(letterbox, events);
        }

        var readOnce = !IsCapture && !hearsEvents;
        var back = readOnce && Raylib.IsKeyPressed(KeyboardKey.Escape);

        // Asked every frame, so that the player sees a battle pause and resume and never acts on a stale gesture.
        var scripted = player?.NextInput(game);
        if (scripted is { } pointer && player!.IsPlaying)
        {
            // The scripted player plays with the pointer alone: the person's shortcuts would act under its hand.
            events.RemoveAll(static e => e.Kind != InputEventKind.BackPress);
            return pointer with { BackPressed = back };
        }

        return IsCapture
            ? options.Click?.At(frame, letterbox) ?? InputFrame.Idle
            : new InputFrame(letterbox.ToLayout(Raylib.GetMousePosition()), Raylib.IsMouseButtonDown(MouseButton.Left), back, Raylib.GetMouseWheelMove(),
                readOnce ? FirstKeyPressed() : GameKey.None, readOnce && Raylib.IsMouseButtonPressed(MouseButton.Right));
    }

    /// <summary>Read once a frame, the first key the game hears of those pressed since the last one.</summary>
    private static GameKey FirstKeyPressed()
    {
        for (var key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
        {
            if (WindowInputEvents.KeyOf(key) is var named and not GameKey.None)
            {
                return named;
            }
        }

        return GameKey.None;
    }

    /// <remarks>
    /// The window keeps drawing in the background, so losing focus is no application pause: the game
    /// hears a focus change and real time goes on being counted by the running frames.
    /// </remarks>
    private void SignalFocusChange(Engine game)
    {
        if (IsCapture || Raylib.IsWindowFocused() == focused)
        {
            return;
        }

        focused = !focused;
        game.SignalFocus(focused);
    }

    /// <summary>Draws the frame and hands Raylib's last batch to the video driver.</summary>
    private static void Draw(RaylibRenderer renderer, DrawList drawList, Letterbox letterbox)
    {
        Raylib.BeginDrawing();
        renderer.Draw(drawList.Commands, letterbox);
        Rlgl.DrawRenderBatchActive();
    }

    /// <summary>Shows the frame drawn, first capturing it to <paramref name="screenshotPath"/> if given; false when that fails.</summary>
    private static bool Present(string? screenshotPath)
    {
        var captured = screenshotPath is null || WriteScreenshot(screenshotPath);
        Raylib.EndDrawing();
        return captured;
    }

    /// <summary>Reads back the frame just drawn, before it is presented, into a PNG file; says why in one line when it cannot.</summary>
    private static bool WriteScreenshot(string path)
    {
        var file = Path.GetFullPath(path);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            ScreenPicture.Export(file);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Could not write the screenshot {file}: {PathFailure.OfFile(file, e)}.");
            return false;
        }
    }
}
