using System.Numerics;
using LastLine.Game.Battle;
using LastLine.Platform.Core;
using LastLine.Platform.Physics;
using LastLine.Platform.Rendering;

namespace LastLine.Game.Content;

/// <summary>
/// The battlefield grid's templates: a lane is a strip of ground that lays its build positions out
/// from its left end; a build position is a tile the pointer can hit, tagged "UnitPosition", with an
/// "Icon" that the unit bar tints while a unit is dragged. Sizes are in layout units.
/// </summary>
public static class UnitPositionTemplates
{
    public const string LanePath = "Prefabs/UnitPosition/Lane";
    public const string PositionPath = "Prefabs/UnitPosition/Position";
    public const string PositionTag = "UnitPosition";
    public const string LaneTexture = "Textures/Battle/Lane";
    public const string PositionTexture = "Textures/Battle/UnitPosition";
    public const string IconTexture = "Textures/Battle/UnitPosition_Icon";

    /// <summary>Build positions sit far behind the lane's ground order so every combatant stands in front.</summary>
    public const int LaneSortingOrder = -3000;

    public static readonly Vector2 PositionSize = new(100, 84);

    public static void Register(Engine engine)
    {
        engine.Templates.Register(LanePath, BuildLane);
        engine.Templates.Register(PositionPath, BuildPosition);
    }

    private static GameObject BuildLane()
    {
        var lane = new GameObject("Lane");
        lane.AddComponent(new SpriteRenderer { Sprite = LoadSprite(LaneTexture), SortingOrder = LaneSortingOrder });
        lane.AddComponent(new BuildPositionRow { FirstX = -540, Spacing = 104 });
        return lane;
    }

    private static GameObject BuildPosition()
    {
        var position = new GameObject("Position") { Tag = PositionTag };
        position.AddComponent(new SpriteRenderer { Sprite = LoadSprite(PositionTexture), SortingOrder = LaneSortingOrder + 10 });
        position.AddComponent(new BoxCollider2D { Size = PositionSize });
        var icon = new GameObject("Icon", position);
        icon.AddComponent(new SpriteRenderer { Sprite = LoadSprite(IconTexture), SortingOrder = LaneSortingOrder + 20 });
        return position;
    }

    private static LastLine.Platform.Resources.Sprite? LoadSprite(string path) => Engine.Current.Services.Resources.LoadSprite(path);
}
