using System.Numerics;
using LastLine.Game.Core;
using LastLine.Game.UI;
using LastLine.Platform.Animation;
using LastLine.Platform.Core;
using LastLine.Platform.Physics;
using LastLine.Platform.Rendering;
using LastLine.Platform.Resources;
using LastLine.Platform.UI;

namespace LastLine.Game.Battle.Zombies;

/// <summary>
/// The zombie templates, in layout units with the zombie's origin at its feet: the body tagged
/// "Enemy" with its kind's controller, state machine and contact box, a "Sprite", a "Weapon" box
/// reaching in front of it (left), the "FreezeEffect" ice overlay; a "Head" at the top of its figure; and the shared
/// "General" (the health bar) and "Critical" (the crit burst) that every zombie hangs from its head. Kinds with an ability
/// swap the weapon for their own (a thrown rock, a blast, signal waves) or add a part (a badge, a
/// death explosion). Every hurting part keeps to the band <see cref="HitBandBottom"/> to
/// <see cref="HitBandTop"/>, so it reaches units of its own lane and never those of the lanes beside.
/// </summary>
public static class ZombieTemplates
{
    public const string EnemyFolder = "Characters/Enemies/";
    public const string EffectTextures = "Textures/Effects/";

    /// <summary>Where the feet stand in a frame (docs/art/README.md): 55 % across, 14 texture pixels up.</summary>
    public const float FeetAcrossShare = 0.55f;
    public const float FeetAbovePixels = 14f;

    /// <summary>The body box: the torso and legs, not the arms reaching out.</summary>
    public static readonly Vector2 BodySize = new(56, 120);

    /// <summary>
    /// Heights above the feet that a hurting part may cover. Zombies walk 30 below their lane's line
    /// and a unit's box rises 96 from it, so a unit of the same lane covers 30 to 126; the lanes lie at
    /// least 94 apart, so the unit box below ends at 32 at most and the one above starts at 124 at least.
    /// </summary>
    public const float HitBandBottom = 40f;
    public const float HitBandTop = 110f;

    /// <summary>The hit area of an attack: from the chest to an arm's length in front, about where a unit in reach stands.</summary>
    public static readonly Vector3 WeaponPosition = new(-60, (HitBandBottom + HitBandTop) / 2, 0);
    public static readonly Vector2 WeaponSize = new(90, HitBandTop - HitBandBottom);

    /// <summary>The rock leaves the raised hand; its box is as wide as the rock's picture (96 texture pixels) and stays inside the hit band.</summary>
    public static readonly Vector3 RockStart = new(-40, 95, 0);
    public static readonly Vector2 RockSize = new(44, 30);

    /// <summary>The bomb's blast: a stride either side of the body, where the unit it reached stands.</summary>
    public static readonly Vector3 BlastPosition = new(-40, (HitBandBottom + HitBandTop) / 2, 0);
    public static readonly Vector2 BlastSize = new(200, HitBandTop - HitBandBottom);

    /// <summary>The corpse bursts around its belly, reaching a unit that stood in its way.</summary>
    public static readonly Vector3 ExplosionPosition = new(-20, (HitBandBottom + HitBandTop) / 2, 0);
    public static readonly Vector2 ExplosionSize = new(180, HitBandTop - HitBandBottom);

    /// <summary>The jammer's antenna tip, where the signal waves start: (170, 40) in its 260 x 300 frame.</summary>
    public static readonly Vector3 AntennaTip = new(13.5f, 150, 0);

    /// <summary>The jamming loop is quieter than the battle's one-shots, since it plays for many seconds.</summary>
    public const float JammingVolume = 0.4f;

    /// <summary>The health bar's middle over the top of the figure: half the bar's frame and a hair of air.</summary>
    public const float HealthBarOverHead = 7f;

    /// <summary>
    /// The immune badge (60 units wide) beside the health bar, on the zombie's back side: above the bar it
    /// would rise under the unit bar on the first lane.
    /// </summary>
    public static readonly Vector3 BadgeBesideBar = new(66, HealthBarOverHead, 0);

    /// <summary>The crit burst starts at the face, a little under the top of the figure, and rises past the health bar.</summary>
    public const float CriticalUnderHead = 25f;

    /// <summary>
    /// The top of each kind's figure above its feet, in layout units: the highest opaque row of its idle,
    /// walk and attack frames (the ice crown of "03", the brute's bigger frames, the antenna of "09").
    /// </summary>
    public static readonly IReadOnlyDictionary<string, float> HeadHeights = new Dictionary<string, float>
    {
        ["01"] = 110, ["02"] = 108, ["03"] = 117, ["04"] = 109, ["05"] = 110,
        ["06"] = 104, ["07"] = 103, ["08"] = 148, ["09"] = 130,
    };

    public static void Register(Engine engine)
    {
        RegisterKind(engine, "01", static () => new Enemy01());
        RegisterKind(engine, "02", static () => new Enemy02());
        RegisterKind(engine, "03", static () => new Enemy03(), extras: AddImmuneBadge);
        RegisterKind(engine, "04", static () => new Enemy04());
        RegisterKind(engine, "05", static () => new Enemy05(), AddRock);
        RegisterKind(engine, "06", static () => new Enemy06(), AddBlast);
        RegisterKind(engine, "07", static () => new Enemy07(), extras: AddDeathExplosion);

        // The brute's threat is its bulk alone: the plain behaviour of the tougher walker (see the enemy table's notes).
        RegisterKind(engine, "08", static () => new Enemy04());
        RegisterKind(engine, "09", static () => new Enemy09(), AddSignalWaves, AddJammingSound);
        engine.Templates.Register(Master.TemplateRoot + EnemyController.GeneralTemplate, BuildGeneral);
        engine.Templates.Register(Master.TemplateRoot + EnemyController.CriticalTemplate, BuildCritical);
    }

    /// <summary>A kind's template: the shared body, its <paramref name="weapon"/> (the melee box unless given) and any <paramref name="extras"/>.</summary>
    private static void RegisterKind(Engine engine, string enemyId, Func<EnemyController> controller, Action<GameObject, string>? weapon = null, Action<GameObject>? extras = null) =>
        engine.Templates.Register(Master.TemplateRoot + EnemyFolder + "Enemy_" + enemyId, () =>
        {
            var zombie = BuildBody(enemyId, controller(), weapon ?? AddMeleeWeapon);
            extras?.Invoke(zombie);
            return zombie;
        });

    private static GameObject BuildBody(string enemyId, EnemyController controller, Action<GameObject, string> weapon)
    {
        var zombie = new GameObject("Enemy_" + enemyId) { Tag = Tags.Enemy, Layer = SceneLayers.Gameplay };

        // Contacts need a body on one side; a kinematic one moves only where the controller puts it.
        zombie.AddComponent(new Rigidbody2D { IsKinematic = true, GravityScale = 0 });
        zombie.AddComponent(new BoxCollider2D { Size = BodySize, Offset = new Vector2(0, BodySize.Y / 2), IsTrigger = true, CollisionLayer = CollisionLayers.Zombies });

        var animations = CharacterAnimations.ForZombie(Resources, enemyId);
        var sprite = Child(zombie, "Sprite", SpriteOffset(animations.DefaultState!.Frames[0]));
        sprite.AddComponent<SpriteRenderer>();
        zombie.AddComponent(new Animator { Controller = animations });

        weapon(zombie, controller.weaponName);
        Child(zombie, EnemyController.HeadName, new Vector3(0, HeadHeights[enemyId], 0));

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

    /// <summary>The frame's centre seen from the feet, in layout units (half the texture pixels); the brute's frames are bigger than the rest.</summary>
    public static Vector3 SpriteOffset(Sprite frame) =>
        new(frame.Size.X * (0.5f - FeetAcrossShare), frame.Size.Y / 2 - FeetAbovePixels / Sprite.DefaultPixelsPerUnit, 0);

    private static void AddMeleeWeapon(GameObject zombie, string name)
    {
        var weapon = Child(zombie, name, WeaponPosition);
        weapon.Tag = Tags.WeaponEnemy;
        weapon.AddComponent(new BoxCollider2D { Size = WeaponSize, IsTrigger = true, CollisionLayer = CollisionLayers.ZombieWeapons });
    }

    /// <summary>The rock's box flies as the zombie's own weapon-tagged child; its picture, the weapon, rides on it and hurts nothing itself.</summary>
    private static void AddRock(GameObject zombie, string name)
    {
        var rock = Child(zombie, Enemy05.WeaponColliderName, RockStart);
        rock.Tag = Tags.WeaponEnemy;
        rock.AddComponent(new BoxCollider2D { Size = RockSize, IsTrigger = true, CollisionLayer = CollisionLayers.ZombieWeapons });
        Child(rock, name, Vector3.Zero).AddComponent(new SpriteRenderer { Sprite = FirstFrame(Enemy05.RockFolder), SortingOrder = EffectController.EffectSortingOrder });
    }

    private static void AddBlast(GameObject zombie, string name)
    {
        var blast = Child(zombie, name, BlastPosition);
        blast.Tag = Tags.WeaponEnemy;
        blast.AddComponent(new BoxCollider2D { Size = BlastSize, IsTrigger = true, CollisionLayer = CollisionLayers.ZombieWeapons });
        AddExplosionPicture(blast);
    }

    private static void AddDeathExplosion(GameObject zombie)
    {
        var explosion = Child(zombie, Enemy07.ExplosionName, ExplosionPosition);
        explosion.Tag = Tags.WeaponEnemy;
        explosion.AddComponent(new BoxCollider2D { Size = ExplosionSize, IsTrigger = true, CollisionLayer = CollisionLayers.ZombieWeapons });
        AddExplosionPicture(explosion);
    }

    /// <summary>The explosion's frames are played on the blast itself, centred on the band it hurts.</summary>
    private static void AddExplosionPicture(GameObject blast) =>
        blast.AddComponent(new SpriteRenderer { Sprite = FirstFrame(EnemyController.ExplosionFolder), SortingOrder = EffectController.EffectSortingOrder });

    /// <summary>The jammer's weapon is only its picture: the signal never touches a unit.</summary>
    private static void AddSignalWaves(GameObject zombie, string name) =>
        Child(zombie, name, AntennaTip).AddComponent(new SpriteRenderer { Sprite = FirstFrame(Enemy09.WifiFolder), SortingOrder = EffectController.EffectSortingOrder });

    /// <summary>An effect shows its first frame until its animation runs.</summary>
    private static Sprite? FirstFrame(string folder) => Resources.LoadSprite(folder + "/0");

    private static void AddJammingSound(GameObject zombie) =>
        zombie.AddComponent(new AudioSource
        {
            Clip = Resources.LoadAudioClip(AudioController.SoundFolder + Enemy09.JammingSound),
            Loop = true,
            Volume = JammingVolume,
        });

    private static void AddImmuneBadge(GameObject zombie) =>
        Child(zombie.FindChild(EnemyController.HeadName)!, Enemy03.MarkerName, BadgeBesideBar)
            .AddComponent(new SpriteRenderer { Sprite = Resources.LoadSprite(EffectTextures + Enemy03.MarkerName), SortingOrder = EffectController.EffectSortingOrder });

    private static GameObject BuildGeneral()
    {
        var general = new GameObject("General") { Layer = SceneLayers.Gameplay };
        var bar = Child(general, "HealthBar", new Vector3(0, HealthBarOverHead, 0));
        Child(bar, "Background", Vector3.Zero).AddComponent(new UISprite { Sprite = Resources.LoadSprite(EffectTextures + "Bars/bar_frame"), Size = new Vector2(62, 11), Depth = 0 });
        Child(bar, "Foreground", Vector3.Zero).AddComponent(new UISprite { Sprite = Resources.LoadSprite(EffectTextures + "Bars/bar_enemy_health_fill"), Size = new Vector2(58, 7), Depth = 1 });
        bar.AddComponent<UISlider>();
        ColourSafeParts.Notches(bar, 58, 7, 2);
        return general;
    }

    private static GameObject BuildCritical()
    {
        var marker = new GameObject(EnemyController.CriticalTemplate) { Layer = SceneLayers.Gameplay };
        marker.Transform.LocalPosition = new Vector3(0, -CriticalUnderHead, 0);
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
