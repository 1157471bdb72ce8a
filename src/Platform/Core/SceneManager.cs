namespace LastLine.Platform.Core;

/// <summary>
/// Scenes are builders registered by name. A load is requested and happens at the end of the frame:
/// every object not kept across loads is destroyed, then the new scene is built with its creation
/// hooks held back until all of its objects exist, and its start hooks run before its first frame.
/// </summary>
public sealed class SceneManager
{
    private readonly Engine engine;
    private readonly Dictionary<string, Action> builders = new(StringComparer.Ordinal);
    private string? requested;

    internal SceneManager(Engine engine) => this.engine = engine;

    /// <summary>The name of the scene that is loaded, or "" before the first load.</summary>
    public string ActiveScene { get; private set; } = "";

    public int LoadCount { get; private set; }

    public IEnumerable<string> Names => builders.Keys;

    /// <summary>A scene is about to replace the loaded one: nothing is destroyed or built yet.</summary>
    public event Action<string>? SceneLoading;

    public event Action<string>? SceneLoaded;

    public void Register(string name, Action build) => builders[name] = build;

    public bool IsRegistered(string name) => builders.ContainsKey(name);

    /// <summary>Asks for <paramref name="name"/> to replace the current scene at the end of this frame; the last request wins.</summary>
    public void LoadScene(string name)
    {
        if (!builders.ContainsKey(name))
        {
            throw new ArgumentException($"No scene is registered under the name \"{name}\".", nameof(name));
        }

        requested = name;
    }

    /// <summary>Asks for the scene that is loaded to be loaded again.</summary>
    public void ReloadScene() => LoadScene(ActiveScene);

    /// <summary>Loads a scene at once; for hosts starting their first scene.</summary>
    public void LoadSceneNow(string name)
    {
        LoadScene(name);
        LoadRequestedScene();
    }

    internal void LoadRequestedScene()
    {
        if (requested is { } name)
        {
            requested = null;
            Load(name);
        }
    }

    // Kept apart from the check above: the build closure would otherwise be allocated on every frame.
    private void Load(string name)
    {
        SceneLoading?.Invoke(name);
        engine.DestroySceneObjects();
        ActiveScene = name;
        LoadCount++;
        engine.Construct(() =>
        {
            builders[name]();
            return true;
        });
        SceneLoaded?.Invoke(name);
    }
}
