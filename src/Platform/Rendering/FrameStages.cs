using System.Runtime.CompilerServices;
using LastLine.Platform.Core;

namespace LastLine.Platform.Rendering;

/// <summary>
/// The drawing model's stages of one engine, a slot for each <see cref="FrameStage"/>, all added to its
/// animation step together the first time any of them is needed, in their fixed order. Adding the
/// slots at once means a click handler or a tween callback that makes the first animator never adds a
/// stage while the engine is walking its stages; each slot takes its stage from the toolkit that owns
/// it when first asked, so this layer names no toolkit.
/// </summary>
internal sealed class FrameStages
{
    private static readonly ConditionalWeakTable<Engine, FrameStages> stages = new();

    private readonly Slot[] slots = new Slot[Enum.GetValues<FrameStage>().Length];

    private FrameStages(Engine engine)
    {
        for (var i = 0; i < slots.Length; i++)
        {
            slots[i] = new Slot();
            engine.AddAnimationStage(slots[i]);
        }
    }

    /// <summary>The <paramref name="stage"/> of <paramref name="engine"/>, made by <paramref name="create"/> when first asked.</summary>
    public static T Of<T>(Engine engine, FrameStage stage, Func<Engine, T> create)
        where T : class, IFrameStage
    {
        var slot = stages.GetValue(engine, static e => new FrameStages(e)).slots[(int)stage];
        return (T)(slot.Stage ??= create(engine));
    }

    private sealed class Slot : IFrameStage
    {
        public IFrameStage? Stage { get; set; }

        public void Advance(FrameTime time) => Stage?.Advance(time);
    }
}
