namespace LastLine.AssetForge.Style;

/// <summary>
/// Deterministic randomness for painters: seeded from a text (the resource path, say) with a stable
/// hash, because string.GetHashCode changes from run to run.
/// </summary>
public sealed class SeededRandom
{
    private ulong state;

    public SeededRandom(string seed)
    {
        state = 14695981039346656037UL;
        foreach (var c in seed)
        {
            state = (state ^ c) * 1099511628211UL;
        }
    }

    /// <summary>A number in [0, 1).</summary>
    public float NextFloat() => (NextBits() >> 40) / (float)(1 << 24);

    public float Range(float min, float max) => min + (max - min) * NextFloat();

    public int Range(int min, int maxExclusive) => min + (int)(NextFloat() * (maxExclusive - min));

    // SplitMix64: tiny, well mixed and identical on every platform.
    private ulong NextBits()
    {
        state += 0x9E3779B97F4A7C15UL;
        var z = state;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}
