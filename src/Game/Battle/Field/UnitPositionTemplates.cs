using System.Numerics;
using LastLine.Platform.Core;
using LastLine.Platform.Physics;
using LastLine.Platform.Rendering;
using LastLine.Platform.Resources;
using LastLine.Platform.UI;

namespace LastLine.Game.Battle.Field;

/// <summary>
/// The battlefield grid's templates, in layout units. A lane's origin is its first build position:
/// its grid lays the positions out rightwards from there, and its ground strip reaches a little to
/// the left of it and on to the right edge. A build position is a tile the pointer can hit, tagged
/// "UnitPosition", with an "Icon" that the unit bar tints while a unit is dragged.
/// </summary>
public static class UnitPositionTemplates
{
    public const string LanePath = "Prefabs/UnitPosition/Lane";
    public const string PositionPath = "Prefabs/UnitPosition/Position";
    public const string PositionTag = "UnitPosition";
    public const string LaneTexture = "Textures/Battle/Lane";
    public const string PositionTexture = "Textures/Battle/UnitPosition";
    public const string IconTexture = "Textures/Battle/UnitPosition_Icon";

    /// <summary>Distance from one build position to the next along a lane.</summary>
    public const float PositionSpacing = 104f;

    /// <summary>How far the ground strip reaches left of the first build position (half a tile and a margin).</summary>
    public const float StripLeftOfFirstPosition = 60f;

    /// <summary>Far behind the combatants' drawing orders (about -1000 minus their height), so everyone stands on the ground.</summary>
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
        lane.AddComponent(new SpriteRenderer { Sprite = LaneStrip(), SortingOrder = LaneSortingOrder });
        lane.AddComponent(new UIGrid
        {
            Arrangement = UIGridArrangement.Horizontal,
            CellWidth = PositionSpacing,
            CellHeight = PositionSize.Y,
            HideInactive = false,
        });
        return lane;
    }

    private static GameObject BuildPosition()
    {
        var position = new GameObject("Position") { Tag = PositionTag };
        position.AddComponent(new SpriteRenderer { Sprite = Resources.LoadSprite(PositionTexture), SortingOrder = LaneSortingOrder + 10 });
        position.AddComponent(new BoxCollider2D { Size = PositionSize });
        var icon = new GameObject("Icon", position);
        icon.AddComponent(new SpriteRenderer { Sprite = Resources.LoadSprite(IconTexture), SortingOrder = LaneSortingOrder + 20 });
        return position;
    }

    /// <summary>The ground strip, pivoted so that it starts just left of the lane's origin.</summary>
    private static Sprite? LaneStrip()
    {
        if (Resources.LoadTexture(LaneTexture) is not { } texture)
        {
            return null;
        }

        var stripWidth = texture.Width / Sprite.DefaultPixelsPerUnit;
        return new Sprite(texture, new RectangleF(0, 0, texture.Width, texture.Height), new Vector2(StripLeftOfFirstPosition / stripWidth, 0.5f));
    }

    private static ResourceLibrary Resources => Engine.Current.Services.Resources;
}
