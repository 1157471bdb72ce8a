namespace LastLine.Platform.Core;

/// <summary>
/// The place of <typeparamref name="T"/> among the kinds of engine state, fixed once per process, so
/// that reading an engine's state is an array index rather than a lookup by type at every read.
/// </summary>
internal static class EngineStateKey<T>
{
    public static readonly int Index = EngineStateKeys.Next();
}
