using LastLine.Game.Core;
using System.Numerics;
using LastLine.Platform.Core;
using LastLine.Platform.Physics;
using LastLine.Platform.Rendering;
using LastLine.Platform.Resources;

namespace LastLine.Game.Battle.Skills;

/// <summary>
/// The skill templates "Prefabs/Skills/Skill_01" .. "Skill_03" and the air strike's
/// "Skill_03_Airplane" and "Skill_03_Rocket", in layout units. Each is a root, which the code
/// moves, with one child of the same name carrying the behaviour, its sprite and its collider.
/// The freeze and the target marker are scaled by their effect values (size 25 and range 40 at
/// level 0), so their pictures are cut to that scale: the freeze's circle is as wide as its size
/// read in hundredths of a world unit, the marker 12 layout units wide per point of range.
/// </summary>
public static class SkillTemplates
{
    public const string PathPrefix = "Prefabs/Skills/Skill_";
    public const string FolderPrefix = "Textures/Skills/Skill_";

    /// <summary>Layout units of the target marker's width per point of the strike's range: 480 at level 0, four rockets.</summary>
    public const float MarkerWidthPerRange = 12f;

    /// <summary>The marker's height, about one lane.</summary>
    public const float MarkerHeight = 84f;

    /// <summary>The mine's trigger: the mine's body, about half a build position.</summary>
    private static readonly Vector2 mineSize = new(60, 50);

    /// <summary>
    /// A rocket's blast box, raised so that it covers the bodies of the zombies of the row it lands
    /// on (their feet stand 10 above its landing point) but stops short of the lanes above and below.
    /// </summary>
    private static readonly Vector2 blastSize = new(140, 60);
    private static readonly Vector2 blastOffset = new(0, 50);

    /// <summary>The airplane is drawn behind its root, which is its nose, so it enters and leaves the screen whole.</summary>
    private const float AirplaneScale = 0.8f;
    private const float AirplaneLength = 200f * AirplaneScale;

    /// <summary>Over the field, the bars and the zombies: the rockets, and the airplane above them.</summary>
    private const int RocketSortingOrder = 900;
    private const int AirplaneSortingOrder = 950;

    public static void Register(Engine engine)
    {
        engine.Templates.Register(PathPrefix + "01", Mine);
        engine.Templates.Register(PathPrefix + "02", Freeze);
        engine.Templates.Register(PathPrefix + "03", Marker);
        engine.Templates.Register(PathPrefix + Skill_03.AirplaneID, Airplane);
        engine.Templates.Register(PathPrefix + Skill_03_Ariplane.RocketID, Rocket);
    }

    private static GameObject Mine()
    {
        var (root, mine) = Skill("Skill_01", new Skill_01 { skillID = "01" }, Frame(Skill_01.AnimationFolder), SkillController.DraggedSortingOrder);
        mine.AddComponent(new BoxCollider2D { Size = mineSize, IsTrigger = true, CollisionLayer = CollisionLayers.Skills });
        return root;
    }

    private static GameObject Freeze()
    {
        var circle = Scaled(FolderPrefix + "02/FreezeArea", 2 * SceneRoots.LayoutUnitsPerWorldUnit / 100f);
        return Skill("Skill_02", new Skill_02 { skillID = "02" }, circle, SkillController.DraggedSortingOrder).Root;
    }

    /// <summary>The band and its drop points at its two ends; the behaviour stretches it by the range.</summary>
    private static GameObject Marker()
    {
        var band = Scaled(FolderPrefix + "03/TargetMarker", MarkerWidthPerRange);
        var (root, marker) = Skill("Skill_03", new Skill_03 { skillID = "03" }, band, SkillController.DraggedSortingOrder);
        var bandHeight = band?.Size.Y ?? 1;
        marker.Transform.LocalScale = new Vector3(1, MarkerHeight / bandHeight, 1);
        SceneRoots.Child(marker, Skill_03.FirstDropPointName, -MarkerWidthPerRange / 2, 0);
        SceneRoots.Child(marker, Skill_03.EndDropPointName, MarkerWidthPerRange / 2, 0);
        return root;
    }

    /// <summary>A kinematic body, so that its box meets the marker beyond the right edge; the box is at its tail, so it goes once wholly off screen.</summary>
    private static GameObject Airplane()
    {
        var (root, airplane) = Skill("Skill_03_Airplane", new Skill_03_Ariplane(), Resources.LoadSprite(FolderPrefix + "03/Airplane"), AirplaneSortingOrder);
        airplane.Transform.LocalPosition = new Vector3(-AirplaneLength / 2, 0, 0);
        airplane.Transform.LocalScale = new Vector3(AirplaneScale, AirplaneScale, 1);
        airplane.AddComponent(new Rigidbody2D { IsKinematic = true, GravityScale = 0 });
        airplane.AddComponent(new BoxCollider2D { Size = new Vector2(20, 20), Offset = new Vector2(-AirplaneLength / AirplaneScale / 2, 0), IsTrigger = true, CollisionLayer = CollisionLayers.Skills });
        return root;
    }

    private static GameObject Rocket()
    {
        var (root, rocket) = Skill("Skill_03_Rocket", new Skill_03_Rocket(), Frame(Skill_03_Rocket.AnimationFolder), RocketSortingOrder);
        rocket.AddComponent(new BoxCollider2D { Size = blastSize, Offset = blastOffset, IsTrigger = true, CollisionLayer = CollisionLayers.Skills });
        return root;
    }

    private static (GameObject Root, GameObject Child) Skill(string name, SkillController behaviour, Sprite? picture, int sortingOrder)
    {
        var root = new GameObject(name) { Layer = SceneLayers.Gameplay };
        var child = SceneRoots.Child(root, name);
        child.AddComponent(new SpriteRenderer { Sprite = picture, SortingOrder = sortingOrder });
        child.AddComponent(behaviour);
        return (root, child);
    }

    /// <summary>The first frame of a frame folder, shown until the behaviour starts its animation.</summary>
    private static Sprite? Frame(string folder) => Resources.LoadSpriteFrames(folder).FirstOrDefault();

    /// <summary>The picture at <paramref name="path"/> cut to be <paramref name="width"/> layout units wide at scale 1.</summary>
    private static Sprite? Scaled(string path, float width)
    {
        var texture = Resources.LoadTexture(path);
        return texture is null ? null : new Sprite(texture, new RectangleF(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.5f), texture.Width / width);
    }

    private static ResourceLibrary Resources => Engine.Current.Services.Resources;
}
