using System.Diagnostics;
using LastLine.Game;
using LastLine.Game.Autoplay;
using LastLine.Game.Battle;
using LastLine.Game.Content;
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
/// up, and the pictures it shows are decoded and cut on another while the first step runs.
/// </summary>
public sealed class DesktopHost(CommandLine options, string dataFolder, string resourcesRoot, int? level)
{
    public const string Title = "Last Line";

    public const float FixedFrameTime = 1f / 60f;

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

    private bool IsCapture => options.Frames is not null;

    /// <summary>What start-up makes beside the opening window.</summary>
    private sealed record Prepared(Engine Game, DesktopApplicationHost Host);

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
            var (game, host) = preparing.GetAwaiter().GetResult();
            game.MakeCurrent();
            Startup.Mark(StartupPhases.Prepared);
            OpenFirstScene(game);
            Startup.Mark(StartupPhases.FirstScene);
            var shown = PicturesShown(game).ToList();
            var pictures = Task.Run(() => Startup.Measure(StartupPhases.Pictures, () => TextureCache.CutAhead(shown, 1, log)));
            return RunGame(game, host, pictures);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    /// <summary>
    /// Beside the window, nothing of which calls the window library but its sound module, which
    /// keeps apart from the window: the stores, the sound device, then the engine with the game
    /// installed (the content was checked before the window opened, in Program).
    /// </summary>
    private Prepared Prepare()
    {
        var stores = Startup.Measure(StartupPhases.Stores, () => PlayerStores.OpenFolder(dataFolder, log, clock, GameSetup.StoreSettings()));
        audio = Startup.Measure(StartupPhases.Audio, OpenAudio);
        var host = new DesktopApplicationHost(log, () => PicturesFolder.Find(dataFolder));
        var game = Startup.Measure(StartupPhases.Engine, () => CreateEngine(audio, host, stores));
        return new Prepared(game, host);
    }

    /// <summary>The textures <paramref name="game"/> would draw now.</summary>
    private static IEnumerable<Platform.Resources.Texture> PicturesShown(Engine game)
    {
        var drawList = new DrawList();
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

    private int RunGame(Engine game, DesktopApplicationHost host, Task<IReadOnlyDictionary<Platform.Resources.Texture, CutPicture?>> pictures)
    {
        using var textures = new TextureCache(log, pictures);
        textures.Follow(game.Scenes);
        using var fonts = new FontCache(Path.Combine(resourcesRoot, FontFile), log, textures.Atlas);
        var renderer = new RaylibRenderer(textures, fonts);
        var drawList = new DrawList();
        var stats = options.FrameStats ? new FrameStats(options.Frames ?? 60 * 60) : null;
        for (var frame = 1; !Raylib.WindowShouldClose(); frame++)
        {
            var letterbox = new Letterbox(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            SignalFocusChange(game);
            DisplayKeys.Handle(display!, IsCapture, options.Keys, frame);
            var started = Stopwatch.GetTimestamp();
            game.Step(FrameTime(), ReadInput(game, letterbox, frame), events);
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
        }

        game.SignalQuit();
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

    /// <summary>The engine with the game installed, no scene built: nothing of it calls the window library.</summary>
    private Engine CreateEngine(IAudioBackend audio, IApplicationHost host, PlayerStores stores)
    {
        var seed = IsCapture ? FixedSeed : Environment.TickCount;
        engine = new Engine(new EngineServices(log, clock, stores, audio, new ResourceLibrary(resourcesRoot, log), host, seed)
        {
            Ads = new LocalAdNetwork(LocalAdSettings.FromEnvironment(AdCreatives.Local)),
            Analytics = options.AnalyticsOn(Environment.GetEnvironmentVariable)
                ? new AnalyticsFile(dataFolder, clock, log)
                : NoAnalyticsClient.Instance,
            Display = display!,
        });
        // The content was checked before the window opened (Program).
        GameSetup.Register(engine);
        return engine;
    }

    /// <summary>On the window's thread once the window exists: the persistent services apply the stored display settings as they wake.</summary>
    private void OpenFirstScene(Engine game)
    {
        GameSetup.OpenFirstScene(game, level, options.BusyBattle ? SceneNames.Play : options.Scene ?? GameSetup.FirstScene);
        if (options.BusyBattle)
        {
            BusyBattle.Stage();
        }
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
