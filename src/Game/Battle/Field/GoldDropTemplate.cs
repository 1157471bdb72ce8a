using System.Numerics;
using LastLine.Game.Battle.Zombies;
using LastLine.Game.Core;
using LastLine.Platform.Animation;
using LastLine.Platform.Core;
using LastLine.Platform.Physics;
using LastLine.Platform.Rendering;

namespace LastLine.Game.Battle.Field;

/// <summary>The dropped coin: a spinning sprite with a box big enough for a thumb, on a body that gravity brings back down.</summary>
public static class GoldDropTemplate
{
    public const string SpinFrames = "Textures/Effects/GoldCoinSpin";

    /// <summary>The coin pictures are 72 px, 36 layout units; a slightly larger box forgives a hurried click.</summary>
    public static readonly Vector2 TouchSize = new(48, 48);

    /// <summary>With the pushes of 16 to 20 sideways and 60 to 69 up, this mass pops the coin about 60 layout units up and 65 aside.</summary>
    public const float CoinMass = 0.7f;

    /// <summary>In front of every battlefield sprite and of the other HUD sprites.</summary>
    public const int SortingOrder = EffectController.EffectSortingOrder + 10;

    public static void Register(Engine engine) =>
        engine.Templates.Register(Master.TemplateRoot + EnemyController.GoldDropTemplate, Build);

    private static GameObject Build()
    {
        var coin = new GameObject(EnemyController.GoldDropTemplate) { Layer = SceneLayers.Gameplay };
        coin.AddComponent(new SpriteRenderer { SortingOrder = SortingOrder });
        coin.AddComponent(new Animator { Controller = new AnimatorController().AddFromFolder(Engine.Current.Services.Resources, "Spin", SpinFrames, 14f) });
        coin.AddComponent(new Rigidbody2D { Mass = CoinMass });
        coin.AddComponent(new BoxCollider2D { Size = TouchSize, IsTrigger = true, CollisionLayer = CollisionLayers.Coins });
        coin.AddComponent<GoldDrop>();
        return coin;
    }
}
