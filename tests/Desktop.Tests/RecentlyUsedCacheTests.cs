/*
 * Checks the budget, eviction order and disposal of RecentlyUsedCache with integers that are key,
 * value and cost at once. The load and unload callbacks write to two lists, and the tests compare
 * those lists with the expected order.
 */
namespace LastLine.Desktop.Tests;

public sealed class RecentlyUsedCacheTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so both lists start empty every time.
    /// </summary>
    private readonly List<int> loaded = [];
    private readonly List<int> unloaded = [];

    [Fact]
    public void PastItsBudgetTheCacheUnloadsTheValuesUsedLongestAgo()
    {
        using var cache = Cache(budget: 10);

        cache.Get(3);
        cache.Get(4);
        cache.Get(3);
        cache.Get(5); // 12 in all: 4 goes, the least recently used
        cache.Get(7); // 15: 3 goes, then 12 still: 5 goes too

        Assert.Equal([4, 3, 5], unloaded);
        // This is a hit, so 7 must not appear a second time in the loaded list below.
        Assert.Equal(7, cache.Get(7));
        Assert.Equal([3, 4, 5, 7], loaded);
    }

    [Fact]
    public void AValueOverTheWholeBudgetIsStillKeptWhileItIsTheNewest()
    {
        using var cache = Cache(budget: 10);
        cache.Get(2);

        // The total becomes 22 against a budget of 10: 2 goes, and 20 stays although it is over
        // the budget alone. The second call must then be a hit.
        cache.Get(20);
        cache.Get(20);

        Assert.Equal([2], unloaded);
        Assert.Equal([2, 20], loaded);
    }

    [Fact]
    public void DisposingUnloadsWhatIsKept()
    {
        var cache = Cache(budget: 10);
        cache.Get(1);
        cache.Get(2);

        cache.Dispose();

        // Sorted first, because the order in which disposal unloads is left open.
        Assert.Equal([1, 2], unloaded.Order());
        Assert.Equal(0, cache.Count);
    }

    /// <summary>Each value is its key and costs as much as it says.</summary>
    private RecentlyUsedCache<int, int> Cache(long budget) => new(
        budget,
        key =>
        {
            loaded.Add(key);
            return key;
        },
        value => value,
        unloaded.Add);
}
