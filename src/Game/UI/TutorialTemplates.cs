using LastLine.Game.Battle.Field;
using LastLine.Game.UI.Panels.Home;
using System.Numerics;
using LastLine.Game.Core;
using LastLine.Game.Progress;
using LastLine.Game.UI.Dialogs;
using LastLine.Game.UI.Panels.Units;
using LastLine.Platform.Core;
using LastLine.Platform.Tweening;
using LastLine.Platform.UI;

namespace LastLine.Game.UI;

/// <summary>
/// The tutorial overlay "Tutorials/Tutorial Root": its own root and camera over the dialogs (the
/// result's guide points into the result dialog) and under the doors. Under "Tutorials" sit the
/// guides "Tutorial_0" .. "Tutorial_9" in index order, each a list of steps; a step is a speech
/// bubble and at most one pointer, "Arrows", placed on the thing to touch. A bubble whose pointer the
/// game places hangs from that pointer, so it goes wherever the pointer is put; every bubble's tail
/// points at what it speaks of. Nothing in the overlay takes the pointer, so the player touches the
/// real objects through it. Positions are layout units from the screen centre, or from the pointer.
/// </summary>
public static class TutorialTemplates
{
    public const string Path = Master.TemplateRoot + TutorialController.TutorialRootTemplate;

    /// <summary>Over the dialogs (2), under the door transition (3).</summary>
    public const float CameraDepth = 2.5f;

    public const string BubbleName = "Bubble";
    public const string TextName = "Text";

    /// <summary>The pointer's picture, and the child of an arrow's pointer that turns it towards its target.</summary>
    public const string HandName = "Hand";
    public const string ArrowName = "Arrow";
    public const string TurnName = "Turn";

    private const string Art = "Textures/UI/Tutorial/";

    /// <summary>The hand is drawn at half its pixels; its fingertip is the top centre of the picture.</summary>
    private static readonly Vector2 handSize = new(80, 100);
    private static readonly Vector2 arrowSize = new(60, 80);
    private static readonly Vector2 bubbleSize = new(320, 120);
    private static readonly Vector2 ringSize = new(130, 130);

    /// <summary>A tile's ring keeps within its lane's strip, clear of the units of the lane above.</summary>
    private static readonly Vector2 tileRingSize = new(90, 90);

    /// <summary>Where the tip of the bubble's tail is in its picture (at its lower left), from the picture's centre.</summary>
    private static readonly Vector2 lowerLeftTailTip = new(-110, -55);

    /// <summary>How far the text sits from the bubble's middle, away from the tail's side.</summary>
    private const float TextRise = 8;

    /// <summary>How far a pointer bobs towards what it points at, and how long one way takes.</summary>
    private const float BobDistance = 12;
    private const float BobTime = 0.45f;

    /// <summary>How far below a card's or a button's middle a pressing fingertip rests: on its lower part, the hand hanging below it.</summary>
    public const float PressBelowMiddle = 32;

    /// <summary>The first unit card of the battle's bar, and the first skill button (the mine) of its skill bar.</summary>
    private static readonly Vector2 firstCard = new(BattleLayout.UnitBarLeft, BattleLayout.TopBandY);
    private static readonly Vector2 firstSkillButton = new(BattleLayout.SkillBarLeft, BattleLayout.TopBandY);

    /// <summary>The first level's lanes, which the battle guides point into.</summary>
    private const int FirstLevelLanes = 3;

    /// <summary>The first build position of the middle lane of the first level.</summary>
    private static readonly Vector2 guidedBuildPosition = new(BattleLayout.LanesLeft, BattleLayout.Lanes.LaneY(2, FirstLevelLanes));

    /// <summary>Between the bars and the first level's lanes, where the drag's texts hide no tile, to the right of the dragged card.</summary>
    private static readonly Vector2 aboveTheLanes = new(-300, (BattleLayout.BarsBottom + BattleLayout.Lanes.LaneY(1, FirstLevelLanes)) / 2);

    /// <summary>The level 1 pad of the menu's map, with the map at its start, as a new player sees it.</summary>
    private static readonly Vector2 firstLevelPad = HomeLayout.LevelSlot(1);

    /// <summary>The menu's units button and the first upgrade button of the unit upgrade panel.</summary>
    private static readonly Vector2 unitsButton = HomeLayout.PanelButtonAt(0);
    private static readonly Vector2 firstStatUpgradeButton = UnitPanelTemplates.FirstUpgradeButton;

    /// <summary>The menu's free reward gift.</summary>
    private static readonly Vector2 freeRewardButton = HomeLayout.FreeRewardAt;

    /// <summary>The new-zombie notice at the right end of the battle's top band, right of the skill bar; its arrow comes from below.</summary>
    private static readonly Vector2 newZombieNotice = new(BattleLayout.PauseX, BattleLayout.TopBandY);

    /// <summary>The dead-unit counter of the battle's top row.</summary>
    private static readonly Vector2 deadUnitsCounter = new(BattleLayout.DeadUnitsX, BattleLayout.HudRowY);

    /// <summary>The result dialog's menu button: the first of its button row, the dialog at the screen centre.</summary>
    private static readonly Vector2 resultMenuButton = new(LevelCompleteTemplates.MenuButtonX, LevelCompleteDialog.ButtonsShownY);

    /// <summary>Where the result's text has its tail: left of the board's lower corner, level with the button row's top.</summary>
    private static readonly Vector2 besideTheResult = new(-305, -225);

    /// <summary>Turns of the arrow picture, which points down.</summary>
    private const float PointDown = 0;
    private const float PointUp = 180;
    private const float PointRight = 90;
    private const float PointLeft = 270;

    public static void Register(Engine engine) => engine.Templates.Register(Path, Build);

    /// <summary>Where the tip of <paramref name="bubble"/>'s tail is, from the bubble's middle, in layout units: its mirroring says at which corner.</summary>
    public static Vector2 TailTip(UIBasicSprite bubble) =>
        lowerLeftTailTip * new Vector2(bubble.FlipX ? -1 : 1, bubble.FlipY ? -1 : 1);

    private static GameObject Build()
    {
        var root = SceneRoots.Create(TutorialController.TutorialRootName, SceneLayers.Tutorial, CameraDepth, null);
        var tutorials = SceneRoots.Child(root, TutorialController.TutorialsName);
        BuildUnitInGameplay(Tutorial(tutorials, TutorialsIndex.BuildUnitInGameplay));
        ReloadUnit(Tutorial(tutorials, TutorialsIndex.ReloadUnit));
        UnitAllowedDead(Tutorial(tutorials, TutorialsIndex.UnitAllowedDead));
        UpgradeUnitInGameplay(Tutorial(tutorials, TutorialsIndex.UpgradeUnitInGameplay));
        UpgradeStatsOfUnit(Tutorial(tutorials, TutorialsIndex.UpgradeStatsOfUnit));
        GetFreeReward(Tutorial(tutorials, TutorialsIndex.GetFreeReward));
        ViewZombieInfo(Tutorial(tutorials, TutorialsIndex.ViewZombieInfo));
        ReturnToMenu(Tutorial(tutorials, TutorialsIndex.ReturnToMenu));
        CoverEveryLane(Tutorial(tutorials, TutorialsIndex.CoverEveryLane));
        LayMine(Tutorial(tutorials, TutorialsIndex.LayMine));
        return root;
    }

    /// <summary>
    /// From the map to the first unit on the field: the level pad, the wait behind the doors, the card
    /// to press, the drag (the hand slides to "ToUnitBuildPos"), and the tile to let go over.
    /// </summary>
    private static void BuildUnitInGameplay(GameObject tutorial)
    {
        Bubble(Arrow(Step(tutorial), firstLevelPad, PointDown, 50), "Tap level 1 to start your first battle.", BubbleTail.LowerLeft, new(110, 55));
        Bubble(Step(tutorial), "Get ready to hold the line!", BubbleTail.LowerLeft, Vector2.Zero - lowerLeftTailTip);
        Bubble(PressHand(Step(tutorial), firstCard), "Zombies are coming! Press and hold this unit card.", BubbleTail.UpperLeft, new(90, -30));
        var drag = Step(tutorial);
        Hand(drag, firstCard - new Vector2(0, PressBelowMiddle));
        SceneRoots.Child(drag, TutorialController.ToUnitBuildPosName, guidedBuildPosition.X, guidedBuildPosition.Y);
        Bubble(drag, "Keep holding and drag the unit onto a tile of a lane.", BubbleTail.LowerLeft, aboveTheLanes + lowerLeftTailTip);
        var release = Step(tutorial);
        Arrow(release, guidedBuildPosition, PointRight, 56);
        Bubble(release, "Let go over a glowing tile to place your unit there.", BubbleTail.LowerLeft, aboveTheLanes + lowerLeftTailTip);
    }

    private static void ReloadUnit(GameObject tutorial) =>
        UnitHand(Step(tutorial), "Out of ammo! Tap the unit to reload it.");

    private static void UnitAllowedDead(GameObject tutorial) =>
        Bubble(Arrow(Step(tutorial), deadUnitsCounter, PointUp, 28), "Units lost / units you may lose. Lose more and the battle is over.", BubbleTail.UpperLeft, new(35, -111));

    private static void UpgradeUnitInGameplay(GameObject tutorial) =>
        UnitHand(Step(tutorial), "This unit can be upgraded! Hold it down until its bar fills. It costs gold.");

    private static void UpgradeStatsOfUnit(GameObject tutorial)
    {
        Bubble(Arrow(Step(tutorial), unitsButton, PointRight, 54), "You have stars to spend! Open UNITS.", BubbleTail.LowerLeft, new(-30, 61));
        Bubble(Arrow(Step(tutorial), firstStatUpgradeButton, PointDown, 34), "Stars make a unit stronger for good. Press an upgrade button.", BubbleTail.UpperRight, new(-70, -40));
    }

    private static void GetFreeReward(GameObject tutorial)
    {
        Bubble(Arrow(Step(tutorial), freeRewardButton, PointLeft, 50), "A free gift! Tap it to watch a short video.", BubbleTail.UpperLeft, new(135, -45));
        Bubble(Step(tutorial), "Watch to the end to earn gems and stars.", BubbleTail.LowerLeft, new Vector2(0, 200) + lowerLeftTailTip);
    }

    private static void ViewZombieInfo(GameObject tutorial) =>
        Bubble(Arrow(Step(tutorial), newZombieNotice, PointUp, 44), "A new kind of zombie! Tap here to see what it can do.", BubbleTail.UpperRight, new(-56, -65));

    /// <summary>
    /// The arrow's pointer is put on the menu button that the result shows; the text stays left of the
    /// board, clear of its lines, and above the banner along the bottom edge, its tail towards the arrow.
    /// </summary>
    private static void ReturnToMenu(GameObject tutorial)
    {
        var step = Step(tutorial);
        Arrow(step, resultMenuButton, PointRight, 56);
        Bubble(step, "Stars buy stronger units. Tap here to go to the menu.", BubbleTail.LowerRight, besideTheResult);
    }

    /// <summary>The battle puts the arrow on a free tile of a lane without a unit, and moves it on as the lanes fill; the text lies along that lane, its tail at the ring.</summary>
    private static void CoverEveryLane(GameObject tutorial) =>
        Bubble(Ring(Arrow(Step(tutorial), guidedBuildPosition, PointRight, 56), tileRingSize), "Zombies come down every lane! Put a unit in each empty lane too.", BubbleTail.LowerLeft, new(92, -12));

    /// <summary>The mine's button to press, then the tile to drag the mine onto, which the battle picks in a zombie's way.</summary>
    private static void LayMine(GameObject tutorial)
    {
        Bubble(PressHand(Step(tutorial), firstSkillButton), "Your first skill, the land mine! Press and hold it.", BubbleTail.UpperLeft, new(90, -30));
        var drop = Step(tutorial);
        Bubble(Ring(Arrow(drop, guidedBuildPosition, PointDown, 50), tileRingSize), "Drag the mine onto this tile in the zombie's way and let go.", BubbleTail.LowerLeft, new(50, 70));
        SceneRoots.Child(drop, TutorialController.ToUnitBuildPosName, guidedBuildPosition.X, guidedBuildPosition.Y);
    }

    private static GameObject Tutorial(GameObject tutorials, int index) =>
        SceneRoots.Child(tutorials, TutorialController.TutorialNamePrefix + index);

    private static GameObject Step(GameObject tutorial) => SceneRoots.Child(tutorial, "Step_" + tutorial.Children.Count);

    /// <summary>
    /// A bubble with <paramref name="text"/> under <paramref name="parent"/>, the tip of its tail at
    /// <paramref name="tailTip"/>: the picture is mirrored so that the tail leaves from the corner named
    /// by <paramref name="tail"/>, and the text stays upright.
    /// </summary>
    private static GameObject Bubble(GameObject parent, string text, BubbleTail tail, Vector2 tailTip)
    {
        var flipX = tail is BubbleTail.LowerRight or BubbleTail.UpperRight;
        var flipY = tail is BubbleTail.UpperLeft or BubbleTail.UpperRight;
        var picture = DialogParts.Picture(parent, BubbleName, Art + "Bubble", 0, 0, bubbleSize, depth: 1);
        picture.FlipX = flipX;
        picture.FlipY = flipY;
        var at = tailTip - TailTip(picture);
        picture.Transform.LocalPosition = new Vector3(at, 0);
        var label = DialogParts.Label(picture.GameObject, TextName, text, 0, flipY ? -TextRise : TextRise, 22, DialogParts.Ink, bubbleSize.X - 40);
        label.Height = bubbleSize.Y - 30;
        return picture.GameObject;
    }

    /// <summary>A unit's guide: the battle puts the fingertip on the unit's body, and the text goes along below and right of it, kept on the screen.</summary>
    private static void UnitHand(GameObject step, string text) =>
        Bubble(Hand(step, guidedBuildPosition), text, BubbleTail.UpperLeft, new(70, -45)).AddComponent<StayOnScreen>();

    /// <summary>A hand pressing a card or button centred at <paramref name="middle"/>, with a glowing ring round it.</summary>
    private static GameObject PressHand(GameObject step, Vector2 middle) =>
        Ring(Hand(step, middle - new Vector2(0, PressBelowMiddle)), ringSize, new Vector2(0, PressBelowMiddle));

    /// <summary>A glowing ring round what <paramref name="pointer"/> shows, <paramref name="offset"/> from its point: a tile, hidden between drags, shows where it is.</summary>
    private static GameObject Ring(GameObject pointer, Vector2 size, Vector2 offset = default)
    {
        DialogParts.Picture(pointer, "Highlight", Art + "Highlight", offset.X, offset.Y, size, depth: 0);
        return pointer;
    }

    /// <summary>The pointing hand, its fingertip at <paramref name="fingertip"/>, bobbing upwards.</summary>
    private static GameObject Hand(GameObject step, Vector2 fingertip)
    {
        var pointer = SceneRoots.Child(step, TutorialController.ArrowsName, fingertip.X, fingertip.Y);
        Bobbing(pointer, HandName, handSize, new Vector2(0, -handSize.Y / 2));
        return pointer;
    }

    /// <summary>
    /// The arrow, pointing at <paramref name="target"/> from <paramref name="standOff"/> away, turned by
    /// <paramref name="rotation"/> degrees from pointing down. The pointer itself sits on the target and
    /// is not turned (a bubble hanging from it stays upright), so a caller that places it puts the target's own position.
    /// </summary>
    private static GameObject Arrow(GameObject step, Vector2 target, float rotation, float standOff)
    {
        var pointer = SceneRoots.Child(step, TutorialController.ArrowsName, target.X, target.Y);
        var turn = SceneRoots.Child(pointer, TurnName);
        turn.Transform.LocalRotation = rotation;
        Bobbing(turn, ArrowName, arrowSize, new Vector2(0, standOff + (arrowSize.Y / 2)));
        return pointer;
    }

    /// <summary>The pointer's picture, nudging towards its point and back on real time, so it moves while the game is frozen too.</summary>
    private static void Bobbing(GameObject pointer, string picture, Vector2 size, Vector2 centre)
    {
        var image = DialogParts.Picture(pointer, picture, Art + picture, centre.X, centre.Y, size, depth: 3).GameObject;
        var towardsPoint = -Vector3.Normalize(new Vector3(centre, 0));
        image.AddComponent(new TweenPosition
        {
            From = image.Transform.LocalPosition,
            To = image.Transform.LocalPosition + (towardsPoint * BobDistance),
            Duration = BobTime,
            Style = TweenStyle.PingPong,
            Ease = Ease.InOutSine,
            IgnoreTimeScale = true,
        });
    }
}
