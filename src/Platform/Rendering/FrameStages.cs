using System.Runtime.CompilerServices;
using LastLine.Platform.Animation;
using LastLine.Platform.Core;
using LastLine.Platform.Particles;
using LastLine.Platform.Tweening;
using LastLine.Platform.UI;

namespace LastLine.Platform.Rendering;

/// <summary>
/// The drawing model's stages of one engine, added to its animation step together the first time
/// any of them is needed, in a fixed order: pointer handling, tweens, animators, particles. Adding
/// them all at once means a click handler or a tween callback that makes the first animator never
/// adds a stage while the engine is walking its stages.
/// </summary>
internal sealed class FrameStages
{
    private static readonly ConditionalWeakTable<Engine, FrameStages> stages = new();

    private FrameStages(Engine engine)
    {
        Input = new UIInput(engine);
        engine.AddAnimationStage(Input);
        engine.AddAnimationStage(Tweens);
        engine.AddAnimationStage(Animators);
        engine.AddAnimationStage(Particles);
    }

    public UIInput Input { get; }

    public TweenRunner Tweens { get; } = new();

    public ComponentStage<Animator> Animators { get; } = new(static (animator, time) => animator.Advance(time));

    public ComponentStage<ParticleSystem> Particles { get; } = new(static (system, time) => system.Advance(time));

    public static FrameStages Of(Engine engine) => stages.GetValue(engine, static e => new FrameStages(e));
}
