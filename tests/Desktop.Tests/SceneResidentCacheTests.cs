/*
 * Checks which textures SceneResidentCache keeps and releases when the scene changes. Strings
 * stand in for textures, and the callbacks log loads and unloads. Each test names a first scene,
 * draws frames through the Frame helper and then announces a scene with SceneLoaded, which is when
 * releases happen. What the latest frame drew must survive, because it is still on screen.
 */
namespace LastLine.Desktop.Tests;

public sealed class SceneResidentCacheTests
{
    private const string Doors = "doors";

    private readonly List<string> loaded = [];
    private readonly List<string> unloaded = [];

    [Fact]
    public void ASceneChangeReleasesWhatOnlyTheSceneLeftDrewAndKeepsTheFrameOnScreen()
    {
        using var cache = Cache("Play");
        Frame(cache, "background", "zombie");
        // The doors are the only thing in the last frame before the change, so they alone survive
        // it.
        Frame(cache, Doors);

        cache.SceneLoaded("Menu");

        Assert.Equal(["background", "zombie"], unloaded.Order());
        // Three were loaded and two released, leaving one of 5 bytes, the length of "doors". The
        // run counters keep the released ones.
        Assert.Equal(new TextureUsage(Loaded: 1, Bytes: Doors.Length, LoadedInRun: 3, ReleasedInRun: 2), cache.Usage);
    }

    [Fact]
    public void AReplayKeepsEveryTextureTheSceneDrewAndALaterChangeReleasesTheUnused()
    {
        using var cache = Cache("Play");
        Frame(cache, "background", "zombie");
        Frame(cache, Doors);

        // Naming the same scene again is a replay: nothing is released, and the frames after it
        // load nothing new.
        cache.SceneLoaded("Play");
        Frame(cache, "background");
        Frame(cache, Doors);
        Assert.Empty(unloaded);
        Assert.Equal(["background", "zombie", Doors], loaded);

        cache.SceneLoaded("Menu");
        // The background goes although the replay drew it again, since the last frame held only
        // the doors.
        Assert.Equal(["background", "zombie"], unloaded.Order());
        Assert.Equal(1, cache.Usage.Loaded);
    }

    [Fact]
    public void ATextureReleasedIsLoadedAgainWhenASceneDrawsIt()
    {
        using var cache = Cache("Play");
        Frame(cache, "background");
        Frame(cache, Doors);
        cache.SceneLoaded("Menu");
        Frame(cache, Doors);
        cache.SceneLoaded("Play");

        Frame(cache, "background");

        // The doors stayed resident through both changes and are loaded once; the background was
        // released at the first change and is loaded twice.
        Assert.Equal(["background", Doors, "background"], loaded);
    }

    [Fact]
    public void DisposingUnloadsWhatIsKept()
    {
        var cache = Cache("Play");
        Frame(cache, "background", Doors);

        cache.Dispose();

        Assert.Equal(["background", Doors], unloaded.Order());
        Assert.Equal(0, cache.Usage.Loaded);
    }

    /// <summary>
    /// BeginFrame has to come before the Get calls, as it separates this frame's keys from those of
    /// the frame before.
    /// </summary>
    private static void Frame(SceneResidentCache<string, string> cache, params string[] drawn)
    {
        cache.BeginFrame();
        foreach (var key in drawn)
        {
            Assert.Equal(key, cache.Get(key));
        }
    }

    /// <summary>Each value is its key and costs its length.</summary>
    private SceneResidentCache<string, string> Cache(string firstScene)
    {
        var cache = new SceneResidentCache<string, string>(
            key =>
            {
                loaded.Add(key);
                return key;
            },
            value => value.Length,
            unloaded.Add);
        // The first scene is named before any frame is drawn, so a later SceneLoaded can be told
        // apart as a replay or a change.
        cache.Follow(firstScene);
        return cache;
    }
}
