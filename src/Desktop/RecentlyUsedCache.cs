namespace LastLine.Desktop;

/// <summary>A cache of at most <c>capacity</c> values: to make room it unloads the one used longest ago.</summary>
public sealed class RecentlyUsedCache<TKey, TValue>(int capacity, Func<TKey, TValue> load, Action<TValue> unload) : IDisposable
    where TKey : notnull
{
    private readonly Dictionary<TKey, (TValue Value, long LastUse)> entries = [];
    private long uses;

    public int Count => entries.Count;

    public TValue Get(TKey key)
    {
        if (!entries.TryGetValue(key, out var entry))
        {
            if (entries.Count >= capacity)
            {
                UnloadLeastRecentlyUsed();
            }

            entry.Value = load(key);
        }

        entries[key] = (entry.Value, ++uses);
        return entry.Value;
    }

    public void Dispose()
    {
        foreach (var (value, _) in entries.Values)
        {
            unload(value);
        }

        entries.Clear();
    }

    private void UnloadLeastRecentlyUsed()
    {
        var (key, (value, _)) = entries.MinBy(e => e.Value.LastUse);
        unload(value);
        entries.Remove(key);
    }
}
