using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace LastLine.Desktop;

/// <summary>
/// Values loaded the first time a scene asks for them and kept while scenes still use them. When a
/// scene is loaded, every value is unloaded except those the frame before the load used (the closed
/// doors the new scene opens behind) and those the incoming scene used during its previous run, so a
/// replay or a return keeps its pictures while the pictures of a scene left behind leave with it.
/// A value needed again later is simply loaded again.
/// </summary>
public sealed class SceneResidentCache<TKey, TValue>(Func<TKey, TValue> load, Func<TValue, long> cost, Action<TValue> unload) : IDisposable
    where TKey : notnull
{
    private readonly Dictionary<TKey, (TValue Value, long Cost, int LastRun, long LastFrame)> entries = [];

    /// <summary>What each scene used during its latest run, recorded when it was left.</summary>
    private readonly Dictionary<string, HashSet<TKey>> usedByScene = new(StringComparer.Ordinal);

    private readonly List<TKey> leaving = [];
    private string scene = "";
    private int run;
    private long frame;
    private long total;
    private int loads;
    private int unloads;

    public TextureUsage Usage => new(entries.Count, total, loads, unloads);

    /// <summary>Starts counting uses for a new frame.</summary>
    public void BeginFrame() => frame++;

    public TValue Get(TKey key)
    {
        // One lookup for the common case: every sprite of every frame asks.
        ref var entry = ref CollectionsMarshal.GetValueRefOrNullRef(entries, key);
        if (Unsafe.IsNullRef(ref entry))
        {
            var value = load(key);
            var valueCost = cost(value);
            entries[key] = (value, valueCost, run, frame);
            total += valueCost;
            loads++;
            return value;
        }

        entry.LastRun = run;
        entry.LastFrame = frame;
        return entry.Value;
    }

    /// <summary>Before the first load: the scene already showing, whose uses are recorded under its name.</summary>
    public void Follow(string activeScene) => scene = activeScene;

    /// <summary>Records what the scene left behind used, then unloads what neither the last frame nor <paramref name="incoming"/> needs.</summary>
    public void SceneLoaded(string incoming)
    {
        usedByScene[scene] = [.. entries.Where(e => e.Value.LastRun == run).Select(e => e.Key)];
        var wanted = usedByScene.GetValueOrDefault(incoming);
        leaving.Clear();
        foreach (var (key, entry) in entries)
        {
            if (entry.LastFrame != frame && wanted?.Contains(key) != true)
            {
                leaving.Add(key);
            }
        }

        foreach (var key in leaving)
        {
            Unload(key);
        }

        scene = incoming;
        run++;
    }

    /// <summary>Unloads everything, as when what is loaded no longer suits the window.</summary>
    public void Clear()
    {
        foreach (var entry in entries.Values)
        {
            unload(entry.Value);
        }

        unloads += entries.Count;
        entries.Clear();
        total = 0;
    }

    public void Dispose() => Clear();

    private void Unload(TKey key)
    {
        var entry = entries[key];
        unload(entry.Value);
        total -= entry.Cost;
        unloads++;
        entries.Remove(key);
    }
}
