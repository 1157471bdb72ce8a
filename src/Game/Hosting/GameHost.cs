using LastLine.Game.Core;
using LastLine.Game.Data;
using LastLine.Platform.Audio;
using LastLine.Platform.Core;
using LastLine.Platform.Resources;
using LastLine.Platform.Services;
using LastLine.Platform.Storage;

namespace LastLine.Game.Hosting;

/// <summary>
/// The game without a window: an engine made from <see cref="GameHostSettings"/> with the game
/// installed, its first scene opened on request, frames stepped one at a time with a fixed frame
/// time and objects found by name. Tests, the balance tool and the benchmarks each drive one; the
/// desktop makes its engines through <see cref="CreateEngine"/> and runs its own window loop.
/// </summary>
public sealed class GameHost
{
    public const float FrameTime = 1f / 60f;

    public GameHost(GameHostSettings? settings = null)
    {
        settings ??= new GameHostSettings();
        var log = settings.Log;
        Clock = settings.Clock;
        Stores = settings.Stores ?? PlayerStores.InMemory(log, GameSetup.StoreSettings());
        var audio = settings.Audio(() => Engine!.Time.UnscaledTime);
        Engine = CreateEngine(
            new EngineServices(log, Clock, Stores, audio, new ResourceLibrary(settings.Resources ?? ResourceLocator.Find(), log), settings.Host, settings.Seed)
            {
                Ads = settings.Ads,
                Analytics = settings.Analytics,
                Display = settings.Display,
            },
            settings.Content);
    }

    public Engine Engine { get; }

    public SettableClock Clock { get; }

    public PlayerStores Stores { get; }

    public IAudioBackend Audio => Engine.Services.Audio;

    public string ActiveScene => Engine.Scenes.ActiveScene;

    /// <summary>
    /// A fresh engine over <paramref name="services"/> with <paramref name="content"/> of the game in it;
    /// the engine carries its own registry, so engines made side by side share nothing.
    /// </summary>
    /// <exception cref="ContentException">The tables were to be checked and one is missing or malformed.</exception>
    public static Engine CreateEngine(EngineServices services, GameContent content)
    {
        var engine = new Engine(services);
        switch (content)
        {
            case GameContent.Checked:
                GameSetup.Install(engine);
                break;
            case GameContent.Unchecked:
                GameSetup.Register(engine);
                break;
            case GameContent.None:
                break;
        }

        return engine;
    }

    /// <summary>Loads <paramref name="scene"/> at once, as it stands, without the first-scene rules; its start hooks run on the next frame.</summary>
    public void Load(string scene)
    {
        Engine.MakeCurrent();
        Engine.Scenes.LoadSceneNow(scene);
    }

    /// <summary>Loads the first scene as a host is asked to: see <see cref="GameSetup.OpenFirstScene"/>.</summary>
    public void OpenFirstScene(int? level, string scene = GameSetup.FirstScene)
    {
        Engine.MakeCurrent();
        GameSetup.OpenFirstScene(Engine, level, scene);
    }

    public void Step(in InputFrame input) => Engine.Step(FrameTime, input);

    /// <summary>One frame hearing <paramref name="events"/>, what the player did since the last one, in order.</summary>
    public void Step(in InputFrame input, IReadOnlyList<InputEvent> events) => Engine.Step(FrameTime, input, events);

    /// <summary>One frame that lasted <paramref name="seconds"/> of real time (a hitch, a dragged window).</summary>
    public void StepLong(float seconds, in InputFrame input) => Engine.Step(seconds, input);

    /// <summary>Runs <paramref name="frames"/> frames with the pointer idle.</summary>
    public void Run(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Step(InputFrame.Idle);
        }
    }

    /// <summary>The first living object of that name in this host's engine, or none.</summary>
    public GameObject? FindOrNone(string name) => SceneSearch.FindObject(Engine, name);

    /// <summary>The first living object of that name, or a failure naming it and the scene.</summary>
    public GameObject Find(string name) =>
        FindOrNone(name) ?? throw new InvalidOperationException($"No object named \"{name}\" is in the scene \"{ActiveScene}\".");
}
