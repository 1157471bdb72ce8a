namespace LastLine.Desktop;

/// <summary>
/// A cache whose values together cost at most <c>budget</c>: past it, the values used longest ago are
/// unloaded. The value just loaded always stays, even when it alone costs more.
/// </summary>
public sealed class RecentlyUsedCache<TKey, TValue>(long budget, Func<TKey, TValue> load, Func<TValue, long> cost, Action<TValue> unload) : IDisposable
    where TKey : notnull
{
    private readonly Dictionary<TKey, (TValue Value, long Cost, long LastUse)> entries = [];
    private long uses;
    private long total;

    public int Count => entries.Count;

    public TValue Get(TKey key)
    {
        if (entries.TryGetValue(key, out var entry))
        {
            entries[key] = entry with { LastUse = ++uses };
            return entry.Value;
        }

        var value = load(key);
        var valueCost = cost(value);
        entries[key] = (value, valueCost, ++uses);
        total += valueCost;
        while (total > budget && entries.Count > 1)
        {
            UnloadLeastRecentlyUsed();
        }

        return value;
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values)
        {
            unload(entry.Value);
        }

        entries.Clear();
        total = 0;
    }

    private void UnloadLeastRecentlyUsed()
    {
        var (key, entry) = entries.MinBy(e => e.Value.LastUse);
        unload(entry.Value);
        total -= entry.Cost;
        entries.Remove(key);
    }
}
