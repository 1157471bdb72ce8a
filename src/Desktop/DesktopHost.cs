using LastLine.Game;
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
/// The window and its frame loop: read the mouse, its wheel and the keys through the letterbox, step the engine,
/// feed the audio device, draw the frame's draw list. With <see cref="CommandLine.Frames"/> it runs
/// that many frames of a fixed length with an idle pointer and no focus signals, so that a
/// screenshot of the same build is the same picture on every machine.
/// </summary>
public sealed class DesktopHost(CommandLine options, string dataFolder, string resourcesRoot, int? level)
{
    public const string Title = "Last Line";

    public const float FixedFrameTime = 1f / 60f;

    public const string FontFile = "Fonts/Quicksand-Bold.ttf";

    private const int FixedSeed = 1;

    private readonly ConsoleLogSink log = new();
    private Engine? engine;
    private bool focused = true;

    private bool IsCapture => options.Frames is not null;

    /// <summary>Runs until the window closes, the game quits or the frames are done; returns the exit code.</summary>
    public int Run()
    {
        RaylibLog.Install(log);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(Screen.Width, Screen.Height, Title);
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("No display: the window could not be created.");
            return ExitCodes.NoDisplay;
        }

        RaylibLog.WindowReady();

        try
        {
            Raylib.SetWindowMinSize(Screen.Width / 4, Screen.Height / 4);
            // Escape is the game's back key, not a way out.
            Raylib.SetExitKey(KeyboardKey.Null);
            Raylib.SetTargetFPS(IsCapture ? 0 : 60);
            return RunWithAudio();
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private int RunWithAudio()
    {
        var audio = OpenAudio();
        try
        {
            return RunGame(audio);
        }
        finally
        {
            if (audio is RaylibAudioBackend device)
            {
                device.Dispose();
                Raylib.CloseAudioDevice();
            }
        }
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

    private int RunGame(IAudioBackend audio)
    {
        var host = new DesktopApplicationHost(log);
        var game = CreateEngine(audio, host);
        using var textures = new TextureCache(log);
        using var fonts = new FontCache(Path.Combine(resourcesRoot, FontFile), log);
        var renderer = new RaylibRenderer(textures, fonts);
        var drawList = new DrawList();
        for (var frame = 1; !Raylib.WindowShouldClose(); frame++)
        {
            var letterbox = new Letterbox(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            SignalFocusChange(game);
            game.Step(FrameTime(), ReadInput(letterbox));
            audio.Update();
            drawList.Build(game);
            var last = frame == options.Frames;
            if (!Present(renderer, drawList, letterbox, last ? options.ScreenshotPath : null))
            {
                return ExitCodes.Failure;
            }

            if (last || host.QuitRequested)
            {
                break;
            }
        }

        game.SignalQuit();
        return ExitCodes.Success;
    }

    private Engine CreateEngine(IAudioBackend audio, IApplicationHost host)
    {
        var clock = new SystemClock();
        var stores = PlayerStores.OpenFolder(dataFolder, log, clock, GameSetup.StoreSettings());
        var seed = IsCapture ? FixedSeed : Environment.TickCount;
        engine = new Engine(new EngineServices(log, clock, stores, audio, new ResourceLibrary(resourcesRoot), host, seed)
        {
            Ads = new LocalAdNetwork(LocalAdSettings.FromEnvironment(AdCreatives.Local)),
            Analytics = options.AnalyticsOn(Environment.GetEnvironmentVariable)
                ? new AnalyticsFile(dataFolder, clock, log)
                : NoAnalyticsClient.Instance,
        });
        GameSetup.Install(engine);
        GameSetup.OpenFirstScene(engine, level, options.Scene ?? GameSetup.FirstScene);
        return engine;
    }

    /// <remarks>The real length of the frame: the engine slows only the scaled game after a long one, never real time.</remarks>
    private float FrameTime() => IsCapture ? FixedFrameTime : Raylib.GetFrameTime();

    private InputFrame ReadInput(Letterbox letterbox) => IsCapture
        ? InputFrame.Idle
        : new InputFrame(
            letterbox.ToLayout(Raylib.GetMousePosition()),
            // A tap that went down and up between two frames still counts as held for this one.
            Raylib.IsMouseButtonDown(MouseButton.Left) || Raylib.IsMouseButtonPressed(MouseButton.Left),
            Raylib.IsKeyPressed(KeyboardKey.Escape),
            Raylib.GetMouseWheelMove());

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

    /// <summary>Draws the frame and shows it, first capturing it to <paramref name="screenshotPath"/> if given; false when that fails.</summary>
    private static bool Present(RaylibRenderer renderer, DrawList drawList, Letterbox letterbox, string? screenshotPath)
    {
        Raylib.BeginDrawing();
        renderer.Draw(drawList.Commands, letterbox);
        var captured = screenshotPath is null || WriteScreenshot(screenshotPath);
        Raylib.EndDrawing();
        return captured;
    }

    /// <summary>Reads back the frame just drawn, before it is presented, into a PNG file.</summary>
    private static bool WriteScreenshot(string path)
    {
        var file = Path.GetFullPath(path);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Could not write the screenshot {file}: {e.Message}");
            return false;
        }

        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (Raylib.ExportImage(image, file))
            {
                return true;
            }

            Console.Error.WriteLine($"Could not write the screenshot {file}.");
            return false;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
