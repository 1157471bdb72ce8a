using LastLine.Game.Core;
using System.Numerics;
using LastLine.Game.Battle.Units;
using LastLine.Platform.Animation;
using LastLine.Platform.Core;
using LastLine.Platform.Physics;
using LastLine.Platform.Rendering;
using LastLine.Platform.Resources;

namespace LastLine.Game.Battle.Projectiles;

/// <summary>
/// The projectile templates "Prefabs/Bullets/Bullet_XX" and "Bullet_XX_Upgrade", in layout units.
/// A flying projectile is a trigger box the size of its art on a kinematic body, loops its "Fly"
/// frames and plays its impact once on the zombie it hits. Speeds (world units a second) are set
/// against each kind's reach and the lifetime its unit gives it: the flame, the SMG round and the
/// zap die before they leave the unit's range. The upgraded sniper's beam stands still and strikes
/// by a line; the shotgun's carrier is a puff of smoke at the muzzle that sends three pellets.
/// </summary>
public static class BulletTemplates
{
    public const string PathPrefix = "Prefabs/" + UnitShots.BulletTemplatePrefix;
    public const string FlyState = "Fly";
    public const string ImpactState = "Impact";
    public const string BeamState = "Beam";
    public const string HitSound = "snd_bulletHit";

    /// <summary>Families of <see cref="SharedStateMachines"/> besides the flying bullets, whose family is <see cref="PathPrefix"/>.</summary>
    private const string CarrierFamily = PathPrefix + "04/Carrier";
    private const string PelletFamily = PathPrefix + "04/Pellet";

    private const string PelletPicture = "Pellet";

    /// <summary>Projectile art is drawn for this rate (docs/art/README.md).</summary>
    private const float FramesPerSecond = 20f;

    /// <summary>In front of every character (about -1000 minus their height), behind effects.</summary>
    private const int SortingOrder = -900;

    /// <summary>The beam's art is 640 layout units wide and starts at the muzzle.</summary>
    private const float BeamHalfWidth = 320f;

    private static readonly float[] pelletRows = [-14f, 0f, 14f];

    private static readonly Dictionary<string, float> speeds = new()
    {
        ["01"] = 4f, ["02"] = 3f, ["03"] = 6f, ["04"] = 5f, ["05"] = 2.5f, ["06"] = 6f, ["07"] = 2f, ["08"] = 7f,
    };

    /// <summary>The frame folders the kind's projectiles play, for the content check.</summary>
    public static IEnumerable<string> FrameFolders(string unitID)
    {
        var root = CharacterAnimations.UnitTextureRoot + unitID + "/Bullet/";
        yield return root + "Normal/" + FlyState;
        yield return root + "Normal/" + ImpactState;
        if (unitID == "03")
        {
            yield return root + "Upgrade/" + BeamState;
            yield break;
        }

        yield return root + "Upgrade/" + FlyState;
        yield return root + "Upgrade/" + ImpactState;
    }

    public static void Register(Engine engine)
    {
        foreach (var kind in UnitTemplates.Kinds)
        {
            engine.Templates.Register(PathPrefix + kind, () => Build(kind, upgraded: false));
            engine.Templates.Register(PathPrefix + kind + UnitShots.UpgradeSuffix, () => Build(kind, upgraded: true));
        }
    }

    private static GameObject Build(string kind, bool upgraded) => (kind, upgraded) switch
    {
        ("03", true) => Beam(),
        ("04", _) => Volley(upgraded),
        _ => Flying(kind, upgraded),
    };

    private static GameObject Flying(string kind, bool upgraded)
    {
        var folder = ArtFolder(kind, upgraded);
        var behaviour = Behaviour(kind);
        var bullet = Body("Bullet_" + kind, folder, behaviour);
        behaviour.moveSpeed = speeds[kind];
        if (behaviour is Bullet01 pushed)
        {
            // Half the flight comes from the kind's own push.
            behaviour.moveSpeed /= 2;
            pushed.speed = speeds[kind] / 2;
        }

        return bullet;
    }

    private static GameObject Beam()
    {
        var beam = new GameObject("Bullet_03_Upgrade") { Tag = "Bullet", Layer = SceneLayers.Gameplay };
        var frames = SharedStateMachines.For(Resources, PathPrefix, "03", BeamState, static (library, kind, state) =>
            new AnimatorController().Add(new AnimationState(state, library.LoadSpriteFrames(ArtFolder(kind, true) + state), FramesPerSecond, loop: false)));
        beam.AddComponent(new Animator { Controller = frames });
        beam.AddComponent(new Bullet03Upgrade { movement = Movement.Fixed, autoPlayAnimation = true, animationName = BeamState });
        SceneRoots.Child(beam, "Sprite", BeamHalfWidth, 0).AddComponent(new SpriteRenderer { SortingOrder = SortingOrder });
        return beam;
    }

    /// <summary>The carrier stays at the muzzle as smoke without a box of its own; its pellets fly and hit.</summary>
    private static GameObject Volley(bool upgraded)
    {
        var folder = ArtFolder("04", upgraded);
        var carrier = new GameObject("Bullet_04") { Tag = "Bullet", Layer = SceneLayers.Gameplay };
        carrier.AddComponent(new Animator { Controller = SharedStateMachines.For(Resources, CarrierFamily, folder, "", static (library, folder, _) => new AnimatorController().Add(Loop(library, folder))) });
        carrier.AddComponent(new Bullet04 { movement = Movement.Fixed, autoPlayAnimation = true, animationName = FlyState });
        SceneRoots.Child(carrier, "Sprite").AddComponent(new SpriteRenderer { SortingOrder = SortingOrder });
        for (var i = 0; i < pelletRows.Length; i++)
        {
            var pellet = new BulletController { isChild = true, moveSpeed = speeds["04"] };
            var body = Body("Pellet_" + i, folder, pellet, isPellet: true);
            body.SetParent(carrier);
            body.Transform.LocalPosition = new Vector3(0, pelletRows[i], 0);
        }

        return carrier;
    }

    /// <summary>
    /// A flying projectile: trigger box, kinematic body, "Fly" looping from the start and the impact
    /// (with its sound) on a hit. A pellet flies as the one still picture "Pellet" of its folder, when there is one.
    /// </summary>
    private static GameObject Body(string name, string folder, BulletController behaviour, bool isPellet = false)
    {
        var bullet = new GameObject(name) { Tag = "Bullet", Layer = SceneLayers.Gameplay };
        var impactName = string.IsNullOrEmpty(behaviour.animationNameWhenHitZombie) ? ImpactState : behaviour.animationNameWhenHitZombie;
        var machine = SharedStateMachines.For(Resources, isPellet ? PelletFamily : PathPrefix, folder, impactName, isPellet ? PelletMachine : FlyingMachine);
        var fly = machine.DefaultState!;
        bullet.AddComponent(new Rigidbody2D { IsKinematic = true, GravityScale = 0 });
        bullet.AddComponent(new BoxCollider2D { Size = fly.Frames.Count > 0 ? fly.Frames[0].Size : new Vector2(24, 16), IsTrigger = true, CollisionLayer = CollisionLayers.UnitShots });
        bullet.AddComponent(new Animator { Controller = machine });
        behaviour.autoPlayAnimation = true;
        behaviour.animationName = FlyState;
        behaviour.playAnimationWhenHitZombie = true;
        behaviour.animationNameWhenHitZombie = impactName;
        behaviour.isPlaySoundWhenHitEnemy = true;
        behaviour.soundName = HitSound;
        bullet.AddComponent(behaviour);
        SceneRoots.Child(bullet, "Sprite").AddComponent(new SpriteRenderer { SortingOrder = SortingOrder });
        return bullet;
    }

    private static BulletController Behaviour(string kind) => kind switch
    {
        "01" => new Bullet01(),
        "06" => new Bullet06(),
        "07" => new Bullet07(),
        _ => new BulletController(),
    };

    private static AnimatorController FlyingMachine(ResourceLibrary library, string folder, string impactName) =>
        new AnimatorController().Add(Loop(library, folder)).Add(Impact(library, folder, impactName));

    private static AnimatorController PelletMachine(ResourceLibrary library, string folder, string impactName)
    {
        var fly = library.LoadSprite(folder + PelletPicture) is { } still ? new AnimationState(FlyState, [still], FramesPerSecond, loop: true) : Loop(library, folder);
        return new AnimatorController().Add(fly).Add(Impact(library, folder, impactName));
    }

    private static AnimationState Loop(ResourceLibrary library, string folder) => new(FlyState, library.LoadSpriteFrames(folder + FlyState), FramesPerSecond, loop: true);

    private static AnimationState Impact(ResourceLibrary library, string folder, string impactName) =>
        new(impactName, library.LoadSpriteFrames(folder + ImpactState), FramesPerSecond, loop: false);

    private static string ArtFolder(string kind, bool upgraded) =>
        $"{CharacterAnimations.UnitTextureRoot}{kind}/Bullet/{(upgraded ? "Upgrade" : "Normal")}/";

    private static ResourceLibrary Resources => Engine.Current.Services.Resources;
}
