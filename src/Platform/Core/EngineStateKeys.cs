namespace LastLine.Platform.Core;

/// <summary>Hands out the places of the kinds of engine state; types may first be met on any thread.</summary>
internal static class EngineStateKeys
{
    private static int count;

    public static int Next() => Interlocked.Increment(ref count) - 1;
}
