using System.Runtime.CompilerServices;
using LastLine.Platform.Core;

namespace LastLine.Platform.Rendering;

/// <summary>
/// One stage of a kind per engine, added to the engine's animation step the first time something
/// needs it (the first tween, animator, particle system or widget input).
/// </summary>
internal static class FrameStages
{
    public static T For<T>(Engine engine)
        where T : class, IFrameStage, new() => Table<T>.Stages.GetValue(engine, Table<T>.Create);

    private static class Table<T>
        where T : class, IFrameStage, new()
    {
        public static readonly ConditionalWeakTable<Engine, T> Stages = new();

        public static readonly ConditionalWeakTable<Engine, T>.CreateValueCallback Create = static engine =>
        {
            var stage = new T();
            engine.AddAnimationStage(stage);
            return stage;
        };
    }
}
