using LastLine.Game.Core;
using System.Numerics;
using LastLine.Game.Battle.Projectiles;
using LastLine.Platform.Animation;
using LastLine.Platform.Core;
using LastLine.Platform.Physics;
using LastLine.Platform.Rendering;
using LastLine.Platform.Resources;

namespace LastLine.Game.Battle.Units;

/// <summary>
/// The eight unit templates "Prefabs/Characters/Units/Unit_01" to "_08", in layout units with the
/// unit's origin at its feet. Each is tagged "Unit", touched and hit through one trigger box over
/// its body, carries a kinematic body so that contacts with zombie weapons begin whoever the other
/// side is, and shares the unit state machine; its "Sprite" child is shifted so the drawn feet stand
/// on the origin, and its two muzzle points are where the art's gun ends in the normal and upgraded look.
/// </summary>
public static class UnitTemplates
{
    public const string PathPrefix = "Prefabs/Characters/Units/Unit_";

    /// <summary>Frame pixels per layout unit (the art is drawn at twice its on-screen size).</summary>
    private const float PixelsPerLayoutUnit = 2f;

    private static readonly Vector2 frameSize = new(240, 240);

    /// <summary>Where the drawn feet are in a frame, in pixels from the top left.</summary>
    private static readonly Vector2 feetInFrame = new(88, 226);

    private static readonly Vector2 bodySize = new(64, 96);

    /// <summary>The kinds the game builds, with the muzzle of their normal and upgraded gun in frame pixels.</summary>
    private static readonly (string Kind, Func<UnitController> Behaviour, Vector2 Normal, Vector2 Upgrade)[] kinds =
    [
        ("01", () => new Unit01(), new(194, 146), new(204, 145)),
        ("02", () => new Unit02(), new(192, 147), new(202, 147)),
        ("03", () => new Unit03(), new(210, 146), new(221, 145)),
        ("04", () => new Unit04(), new(185, 144), new(195, 143)),
        ("05", () => new Unit05(), new(183, 142), new(192, 141)),
        ("06", () => new Unit06(), new(168, 144), new(175, 143)),
        ("07", () => new Unit07(), new(182, 141), new(192, 139)),
        ("08", () => new Unit08(), new(181, 146), new(190, 146)),
    ];

    public static readonly IReadOnlyList<string> Kinds = [.. kinds.Select(kind => kind.Kind)];

    public static void Register(Engine engine)
    {
        foreach (var (kind, behaviour, normal, upgrade) in kinds)
        {
            engine.Templates.Register(PathPrefix + kind, () => BuildUnit(kind, behaviour(), normal, upgrade));
        }

        GeneralTemplate.Register(engine);
        BulletTemplates.Register(engine);
    }

    private static GameObject BuildUnit(string kind, UnitController behaviour, Vector2 normalMuzzle, Vector2 upgradeMuzzle)
    {
        var unit = new GameObject("Unit_" + kind) { Tag = Tags.Unit, Layer = SceneLayers.Gameplay };
        unit.AddComponent(new Rigidbody2D { IsKinematic = true, GravityScale = 0 });
        unit.AddComponent(new BoxCollider2D { Size = bodySize, Offset = new Vector2(0, bodySize.Y / 2), IsTrigger = true, CollisionLayer = CollisionLayers.Units });
        unit.AddComponent(new Animator { Controller = CharacterAnimations.ForUnit(Resources, kind, upgraded: false) });
        behaviour.unitID = kind;
        unit.AddComponent(behaviour);

        var sprite = SceneRoots.Child(unit, "Sprite", (frameSize.X / 2 - feetInFrame.X) / PixelsPerLayoutUnit, (feetInFrame.Y - frameSize.Y / 2) / PixelsPerLayoutUnit);
        sprite.AddComponent<SpriteRenderer>();
        Muzzle(unit, "NormalSpawnBullet", normalMuzzle);
        Muzzle(unit, "UpgradeSpawnBullet", upgradeMuzzle);
        return unit;
    }

    private static void Muzzle(GameObject unit, string name, Vector2 inFrame) =>
        SceneRoots.Child(unit, name, (inFrame.X - feetInFrame.X) / PixelsPerLayoutUnit, (feetInFrame.Y - inFrame.Y) / PixelsPerLayoutUnit);

    private static ResourceLibrary Resources => Engine.Current.Services.Resources;
}
