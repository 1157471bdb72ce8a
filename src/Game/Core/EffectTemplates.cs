using System.Numerics;
using LastLine.Platform.Core;
using LastLine.Platform.Particles;

namespace LastLine.Game.Core;

/// <summary>
/// The effect root and the effect templates under "Effects/". The root is laid out in layout units
/// like the other scene roots and sits on the HUD layer, so effects show in front of the battlefield.
/// </summary>
public static class EffectTemplates
{
    public const string StarEffect = "Effect_Star";

    public static void Register(Engine engine)
    {
        engine.Templates.Register(Master.TemplateRoot + EffectController.EffectRootTemplate, BuildRoot);
        engine.Templates.Register(Master.TemplateRoot + EffectController.EffectTemplateFolder + StarEffect, BuildStar);
    }

    private static GameObject BuildRoot()
    {
        var root = new GameObject(EffectController.EffectRootName) { Layer = SceneLayers.UI };
        root.Transform.LocalScale = SceneRoots.RootScale;
        return root;
    }

    /// <summary>A burst of gold stars flying out and falling away, for rewards.</summary>
    private static GameObject BuildStar()
    {
        var star = new GameObject(StarEffect) { Layer = SceneLayers.UI };
        star.AddComponent(new ParticleSystem
        {
            Sprite = Engine.Current.Services.Resources.LoadSprite("Textures/Effects/" + StarEffect),
            Looping = false,
            Duration = 1.2f,
            EmissionRate = 0,
            Bursts = [new ParticleBurst(0, 18)],
            MaxParticles = 24,
            StartLifetime = 1.1f,
            StartSpeed = 420,
            Direction = 90,
            SpreadAngle = 180,
            Gravity = new Vector2(0, -700),
            StartSize = 44,
            EndSize = 12,
        });
        return star;
    }
}
