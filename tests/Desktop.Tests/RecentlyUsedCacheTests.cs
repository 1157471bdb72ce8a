namespace LastLine.Desktop.Tests;

public sealed class RecentlyUsedCacheTests
{
    private readonly List<string> loaded = [];
    private readonly List<string> unloaded = [];

    [Fact]
    public void A_full_cache_unloads_the_value_used_longest_ago()
    {
        using var cache = Cache(capacity: 2);

        cache.Get(1);
        cache.Get(2);
        cache.Get(1);
        cache.Get(3);

        Assert.Equal("1", cache.Get(1));
        Assert.Equal(["1", "2", "3"], loaded);
        Assert.Equal(["2"], unloaded);
        Assert.Equal(2, cache.Count);
    }

    [Fact]
    public void Disposing_unloads_what_is_kept()
    {
        var cache = Cache(capacity: 4);
        cache.Get(1);
        cache.Get(2);

        cache.Dispose();

        Assert.Equal(["1", "2"], unloaded.Order());
        Assert.Equal(0, cache.Count);
    }

    private RecentlyUsedCache<int, string> Cache(int capacity) => new(
        capacity,
        key =>
        {
            loaded.Add(key.ToString());
            return key.ToString();
        },
        unloaded.Add);
}
