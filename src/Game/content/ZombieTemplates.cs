using System.Numerics;
using LastLine.Game.Battle;
using LastLine.Game.Core;
using LastLine.Platform.Animation;
using LastLine.Platform.Core;
using LastLine.Platform.Physics;
using LastLine.Platform.Rendering;
using LastLine.Platform.Resources;
using LastLine.Platform.UI;

namespace LastLine.Game.Content;

/// <summary>
/// The zombie templates, in layout units with the zombie's origin at its feet: the body tagged
/// "Enemy" with its kind's controller, state machine and contact box, a "Sprite", a "Weapon" box
/// reaching in front of it (left), the "FreezeEffect" ice overlay; and the shared "General" (health
/// bar over the head) and "Critical" (the crit burst) that every zombie loads.
/// </summary>
public static class ZombieTemplates
{
    public const string EnemyFolder = "Characters/Enemies/";
    public const string EffectTextures = "Textures/Effects/";

    /// <summary>The frame's centre seen from the feet: frames are 260 x 300 texture pixels with the feet at 55 % across and 14 px up (docs/art/README.md), halved into layout units.</summary>
    public static readonly Vector3 SpriteOffset = new(-6.5f, 68f, 0);

    /// <summary>The body box: the torso and legs, not the arms reaching out.</summary>
    public static readonly Vector2 BodySize = new(56, 120);

    /// <summary>The hit area of an attack: from the chest to an arm's length in front, about where a unit in reach stands.</summary>
    public static readonly Vector3 WeaponPosition = new(-60, 55, 0);
    public static readonly Vector2 WeaponSize = new(90, 80);

    /// <summary>Above the head, clear of the crown of the tallest kind.</summary>
    public const float HealthBarHeight = 152f;

    /// <summary>The crit burst starts at the face and rises to the health bar.</summary>
    public const float CriticalHeight = 110f;

    public static void Register(Engine engine)
    {
        RegisterKind(engine, "01", static () => new Enemy01());
        RegisterKind(engine, "02", static () => new Enemy02());
        RegisterKind(engine, "03", static () => new Enemy03(), AddImmuneBadge);
        RegisterKind(engine, "04", static () => new Enemy04());
        engine.Templates.Register(Master.TemplateRoot + EnemyController.GeneralTemplate, BuildGeneral);
        engine.Templates.Register(Master.TemplateRoot + EnemyController.CriticalTemplate, BuildCritical);
    }

    private static void RegisterKind(Engine engine, string enemyId, Func<EnemyController> controller, Action<GameObject>? extras = null) =>
        engine.Templates.Register(Master.TemplateRoot + EnemyFolder + "Enemy_" + enemyId, () =>
        {
            var zombie = BuildBody(enemyId, controller());
            extras?.Invoke(zombie);
            return zombie;
        });

    private static GameObject BuildBody(string enemyId, EnemyController controller)
    {
        var zombie = new GameObject("Enemy_" + enemyId) { Tag = EnemyController.EnemyTag, Layer = SceneLayers.Gameplay };

        // Contacts need a body on one side; a kinematic one moves only where the controller puts it.
        zombie.AddComponent(new Rigidbody2D { IsKinematic = true, GravityScale = 0 });
        zombie.AddComponent(new BoxCollider2D { Size = BodySize, Offset = new Vector2(0, BodySize.Y / 2), IsTrigger = true });

        var sprite = Child(zombie, "Sprite", SpriteOffset);
        sprite.AddComponent<SpriteRenderer>();
        zombie.AddComponent(new Animator { Controller = CharacterAnimations.ForZombie(Resources, enemyId) });

        var weapon = Child(zombie, controller.weaponName, WeaponPosition);
        weapon.Tag = EnemyController.WeaponTag;
        weapon.AddComponent(new BoxCollider2D { Size = WeaponSize, IsTrigger = true });

        var freeze = Child(zombie, "FreezeEffect", new Vector3(0, 65, 0));
        freeze.AddComponent(new UISprite
        {
            Sprite = Resources.LoadSprite(EffectTextures + "FreezeEffect"),
            Size = new Vector2(120, 130),
            FillDirection = FillDirection.Vertical,
            Depth = 2,
        });

        controller.enemyID = enemyId;
        zombie.AddComponent(controller);
        return zombie;
    }

    private static void AddImmuneBadge(GameObject zombie) =>
        Child(zombie, Enemy03.MarkerName, new Vector3(0, HealthBarHeight, 0))
            .AddComponent(new SpriteRenderer { Sprite = Resources.LoadSprite(EffectTextures + Enemy03.MarkerName), SortingOrder = EffectController.EffectSortingOrder });

    private static GameObject BuildGeneral()
    {
        var general = new GameObject("General") { Layer = SceneLayers.Gameplay };
        var bar = Child(general, "HealthBar", new Vector3(0, HealthBarHeight, 0));
        Child(bar, "Background", Vector3.Zero).AddComponent(new UISprite { Sprite = Resources.LoadSprite(EffectTextures + "Bars/bar_frame"), Size = new Vector2(62, 11), Depth = 0 });
        Child(bar, "Foreground", Vector3.Zero).AddComponent(new UISprite { Sprite = Resources.LoadSprite(EffectTextures + "Bars/bar_enemy_health_fill"), Size = new Vector2(58, 7), Depth = 1 });
        bar.AddComponent<UISlider>();
        return general;
    }

    private static GameObject BuildCritical()
    {
        var marker = new GameObject(EnemyController.CriticalTemplate) { Layer = SceneLayers.Gameplay };
        marker.Transform.LocalPosition = new Vector3(0, CriticalHeight, 0);
        marker.AddComponent(new SpriteRenderer { Sprite = Resources.LoadSprite(EffectTextures + "Critical"), SortingOrder = EffectController.EffectSortingOrder });
        marker.AddComponent<RiseAndFade>();
        return marker;
    }

    private static GameObject Child(GameObject parent, string name, Vector3 localPosition)
    {
        var child = new GameObject(name, parent) { Layer = parent.Layer };
        child.Transform.LocalPosition = localPosition;
        return child;
    }

    private static ResourceLibrary Resources => Engine.Current.Services.Resources;
}
