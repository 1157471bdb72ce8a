namespace LastLine.Desktop.Tests;

public sealed class SceneResidentCacheTests
{
    private const string Doors = "doors";

    private readonly List<string> loaded = [];
    private readonly List<string> unloaded = [];

    [Fact]
    public void A_scene_change_releases_what_only_the_scene_left_drew_and_keeps_the_frame_on_screen()
    {
        using var cache = Cache("Play");
        Frame(cache, "background", "zombie");
        Frame(cache, Doors);

        cache.SceneLoaded("Menu");

        Assert.Equal(["background", "zombie"], unloaded.Order());
        Assert.Equal(new TextureUsage(Loaded: 1, Bytes: Doors.Length, LoadedInRun: 3, ReleasedInRun: 2), cache.Usage);
    }

    [Fact]
    public void A_replay_keeps_every_texture_the_scene_drew_and_a_later_change_releases_the_unused()
    {
        using var cache = Cache("Play");
        Frame(cache, "background", "zombie");
        Frame(cache, Doors);

        cache.SceneLoaded("Play");
        Frame(cache, "background");
        Frame(cache, Doors);
        Assert.Empty(unloaded);
        Assert.Equal(["background", "zombie", Doors], loaded);

        cache.SceneLoaded("Menu");
        Assert.Equal(["background", "zombie"], unloaded.Order());
        Assert.Equal(1, cache.Usage.Loaded);
    }

    [Fact]
    public void A_texture_released_is_loaded_again_when_a_scene_draws_it()
    {
        using var cache = Cache("Play");
        Frame(cache, "background");
        Frame(cache, Doors);
        cache.SceneLoaded("Menu");
        Frame(cache, Doors);
        cache.SceneLoaded("Play");

        Frame(cache, "background");

        Assert.Equal(["background", Doors, "background"], loaded);
    }

    [Fact]
    public void Disposing_unloads_what_is_kept()
    {
        var cache = Cache("Play");
        Frame(cache, "background", Doors);

        cache.Dispose();

        Assert.Equal(["background", Doors], unloaded.Order());
        Assert.Equal(0, cache.Usage.Loaded);
    }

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
        cache.Follow(firstScene);
        return cache;
    }
}
