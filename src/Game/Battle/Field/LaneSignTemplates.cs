using LastLine.Game.Core;
using System.Numerics;
using LastLine.Platform.Core;
using LastLine.Platform.Tweening;

namespace LastLine.Game.Battle.Field;

/// <summary>
/// The two signs a lane shows in danger, drawn from plain pictures tinted red and a word: the
/// warning at the lane's right end, where zombies come in, while zombies walk a lane no unit
/// guards ("Battle/EmptyLaneWarning"); and the danger sign on the wall at its left end once a
/// zombie has come close to it ("Battle/WallDanger"). Each flashes on game time, so a pause
/// stills it. Their origin is the lane's centre line at the sign's middle; layout units.
/// </summary>
public static class LaneSignTemplates
{
    public const string EmptyLaneWarningPath = "Battle/EmptyLaneWarning";
    public const string WallDangerPath = "Battle/WallDanger";

    public const string EmptyLaneText = "EMPTY LANE!";
    public const string DangerText = "DANGER!";

    /// <summary>Over the tiles and the strip, under every combatant (about -1000 minus their height).</summary>
    public const int SignSortingOrder = UnitPositionTemplates.LaneSortingOrder + 30;

    /// <summary>The warning's size, its middle this far in from the right edge; the danger sign covers the wall drawn at the left edge.</summary>
    public static readonly Vector2 WarningSize = new(190, 76);
    public static readonly Vector2 DangerSize = new(110, 76);

    private const string WhiteSquare = "Textures/UI/WhiteSquare";
    private const string ArrowPicture = "Textures/UI/Tutorial/Arrow";

    private static readonly Color faint = new(0.9f, 0.1f, 0.05f, 0.12f);
    private static readonly Color strong = new(0.9f, 0.1f, 0.05f, 0.6f);

    /// <summary>Half a flash, in seconds of game time: the danger sign flashes twice as fast.</summary>
    private const float WarningFlash = 0.4f;
    private const float DangerFlash = 0.2f;

    /// <summary>The arrow picture points down; turned this far it points left, the way the zombies walk.</summary>
    private const float PointLeft = 270;

    public static void Register(Engine engine)
    {
        engine.Templates.Register(Core.Master.TemplateRoot + EmptyLaneWarningPath, BuildWarning);
        engine.Templates.Register(Core.Master.TemplateRoot + WallDangerPath, BuildDanger);
    }

    private static GameObject BuildWarning()
    {
        var sign = Sign("EmptyLaneWarning", WarningSize, WarningFlash);
        var arrow = WidgetParts.Sprite(sign, "Arrow", ArrowPicture, (-WarningSize.X / 2) + 22, 0, SignSortingOrder + 1, 0.5f);
        arrow.Transform.LocalRotation = PointLeft;
        Word(sign, EmptyLaneText, 18, 20);
        return sign;
    }

    private static GameObject BuildDanger()
    {
        var sign = Sign("WallDanger", DangerSize, DangerFlash);
        Word(sign, DangerText, 0, 20);
        return sign;
    }

    /// <summary>A red patch of <paramref name="size"/> that flashes from faint to strong and back.</summary>
    private static GameObject Sign(string name, Vector2 size, float flash)
    {
        var sign = new GameObject(name) { Layer = SceneLayers.Gameplay };
        var patch = WidgetParts.Sprite(sign, "Patch", WhiteSquare, 0, 0, SignSortingOrder);
        patch.Color = faint;
        var pictureSize = patch.Sprite?.Size ?? Vector2.One;
        patch.Transform.LocalScale = new Vector3(size / pictureSize, 1);
        patch.GameObject.AddComponent(new TweenColor { From = faint, To = strong, Duration = flash, Style = TweenStyle.PingPong });
        return sign;
    }

    private static void Word(GameObject sign, string text, float x, float fontSize)
    {
        var label = WidgetParts.Label(sign, "Text", x, 0, 0, fontSize);
        label.Text = text;
    }
}
