using System.Numerics;
using LastLine.Game.Core;
using LastLine.Game.Progress;
using LastLine.Game.UI;
using LastLine.Platform.Core;
using LastLine.Platform.Tweening;
using LastLine.Platform.UI;

namespace LastLine.Game.Content;

/// <summary>
/// The tutorial overlay "Tutorials/Tutorial Root": its own root and camera over the dialogs (the last
/// guide points into the result dialog) and under the doors. Under "Tutorials" sit the eight guides
/// "Tutorial_0" .. "Tutorial_7" in index order, each a list of steps; a step is a speech bubble and
/// at most one pointer, "Arrows", placed where the thing to touch is drawn. Nothing in the overlay
/// takes the pointer, so the player touches the real objects through it. Positions are layout units
/// from the screen centre.
/// </summary>
public static class TutorialTemplates
{
    public const string Path = Master.TemplateRoot + TutorialController.TutorialRootTemplate;

    /// <summary>Over the dialogs (2), under the door transition (3).</summary>
    public const float CameraDepth = 2.5f;

    public const string BubbleName = "Bubble";
    public const string TextName = "Text";

    private const string Art = "Textures/UI/Tutorial/";

    /// <summary>A unit's guide puts its text up and right of the hand, which the battle puts just below the unit.</summary>
    private static readonly Vector2 beside = new(215, 10);

    /// <summary>The hand is drawn at half its pixels; its fingertip is the top centre of the picture.</summary>
    private static readonly Vector2 handSize = new(80, 100);
    private static readonly Vector2 arrowSize = new(60, 80);
    private static readonly Vector2 bubbleSize = new(320, 120);
    private static readonly Vector2 ringSize = new(130, 130);

    /// <summary>How far a pointer bobs towards what it points at, and how long one way takes.</summary>
    private const float BobDistance = 12;
    private const float BobTime = 0.45f;

    /// <summary>The first unit card of the battle's bar, and the point below it where the hand's fingertip rests.</summary>
    private static readonly Vector2 firstCard = new(BattleScene.UnitBarLeft, BattleScene.TopBandY);
    private static readonly Vector2 belowFirstCard = firstCard - new Vector2(0, 32);

    /// <summary>The first level's lanes, which the battle guides point into.</summary>
    private const int FirstLevelLanes = 3;

    /// <summary>The first build position of the middle lane of the first level.</summary>
    private static readonly Vector2 guidedBuildPosition = new(BattleScene.LanesLeft, BattleScene.Lanes.LaneY(2, FirstLevelLanes));

    /// <summary>Between the bars and the first level's lanes, where the drag's texts hide no tile, to the right of the dragged card.</summary>
    private static readonly Vector2 aboveTheLanes = new(-250, (BattleScene.BarsBottom + BattleScene.Lanes.LaneY(1, FirstLevelLanes)) / 2);

    /// <summary>The level 1 pad of the menu's map, with the map at its start, as a new player sees it.</summary>
    private static readonly Vector2 firstLevelPad = MenuScene.LevelSlot(1);

    /// <summary>The menu's units button and the first upgrade button of the unit upgrade panel.</summary>
    private static readonly Vector2 unitsButton = MenuScene.PanelButtonAt(0);
    private static readonly Vector2 firstStatUpgradeButton = UnitPanelTemplates.FirstUpgradeButton;

    /// <summary>The menu's free reward gift.</summary>
    private static readonly Vector2 freeRewardButton = MenuScene.FreeRewardAt;

    /// <summary>The new-zombie notice at the right end of the battle's top band, right of the skill bar; its arrow comes from below.</summary>
    private static readonly Vector2 newZombieNotice = new(BattleScene.PauseX, BattleScene.TopBandY);

    /// <summary>The dead-unit counter of the battle's top row.</summary>
    private static readonly Vector2 deadUnitsCounter = new(BattleScene.DeadUnitsX, BattleScene.HudRowY);

    /// <summary>The result dialog's menu button: the first of its button row, the dialog at the screen centre.</summary>
    private static readonly Vector2 resultMenuButton = new(LevelCompleteTemplates.MenuButtonX, LevelCompleteDialog.ButtonsShownY);

    /// <summary>Turns of the arrow picture, which points down.</summary>
    private const float PointDown = 0;
    private const float PointUp = 180;
    private const float PointRight = 90;
    private const float PointLeft = 270;

    public static void Register(Engine engine) => engine.Templates.Register(Path, Build);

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
        return root;
    }

    /// <summary>
    /// From the map to the first unit on the field: the level pad, the wait behind the doors, the card
    /// to press, the drag (the hand slides to "ToUnitBuildPos"), and the tile to let go over.
    /// </summary>
    private static void BuildUnitInGameplay(GameObject tutorial)
    {
        Arrow(Step(tutorial, "Tap level 1 to start your first battle.", firstLevelPad + new Vector2(220, 110)), firstLevelPad, PointDown, 50);
        Step(tutorial, "Get ready to hold the line!", Vector2.Zero);
        Ring(Hand(Step(tutorial, "Zombies are coming! Press and hold this soldier card.", new(-300, 60)), belowFirstCard), firstCard - belowFirstCard);
        var drag = Step(tutorial, "Keep holding and drag the soldier onto a tile of a lane.", aboveTheLanes);
        Hand(drag, belowFirstCard);
        SceneRoots.Child(drag, TutorialController.ToUnitBuildPosName, guidedBuildPosition.X, guidedBuildPosition.Y);
        Arrow(Step(tutorial, "Let go over a glowing tile to place your soldier there.", aboveTheLanes), guidedBuildPosition, PointRight, 56);
    }

    private static void ReloadUnit(GameObject tutorial) =>
        BubbleBesideHand(Step(tutorial), "Out of ammo! Tap the soldier to reload.");

    private static void UnitAllowedDead(GameObject tutorial) =>
        Arrow(Step(tutorial, "Soldiers lost / soldiers you may lose. Lose more and the battle is over.", new(-170, 110)), deadUnitsCounter, PointUp, 28);

    private static void UpgradeUnitInGameplay(GameObject tutorial) =>
        BubbleBesideHand(Step(tutorial), "This soldier can be upgraded! Hold it down until its bar fills. It costs gold.");

    private static void UpgradeStatsOfUnit(GameObject tutorial)
    {
        Arrow(Step(tutorial, "You have stars to spend! Open the soldiers.", unitsButton + new Vector2(80, 115)), unitsButton, PointRight, 54);
        Arrow(Step(tutorial, "Stars make a soldier stronger for good. Press an upgrade button.", new(firstStatUpgradeButton.X - 180, -300)), firstStatUpgradeButton, PointDown, 34);
    }

    private static void GetFreeReward(GameObject tutorial)
    {
        Arrow(Step(tutorial, "A free gift! Tap it to watch a short video.", new(-300, -295)), freeRewardButton, PointLeft, 50);
        Step(tutorial, "Watch to the end to earn gems and stars.", new(0, 200));
    }

    private static void ViewZombieInfo(GameObject tutorial) =>
        Arrow(Step(tutorial, "A new kind of zombie! Tap here to see what it can do.", new(380, 40)), newZombieNotice, PointUp, 44);

    private static void ReturnToMenu(GameObject tutorial) =>
        Arrow(Step(tutorial, "Stars buy stronger soldiers. Tap here to go to the menu.", new(-410, -165)), resultMenuButton, PointRight, 56);

    private static GameObject Tutorial(GameObject tutorials, int index) =>
        SceneRoots.Child(tutorials, TutorialController.TutorialNamePrefix + index);

    /// <summary>The next step of <paramref name="tutorial"/>, with its text in a bubble at <paramref name="bubble"/>.</summary>
    private static GameObject Step(GameObject tutorial, string text, Vector2 bubble)
    {
        var step = Step(tutorial);
        Bubble(step, text, bubble);
        return step;
    }

    private static GameObject Step(GameObject tutorial) => SceneRoots.Child(tutorial, "Step_" + tutorial.Children.Count);

    /// <summary>The bubble's tail is at its lower left, so it sits up and to the right of what it speaks of.</summary>
    private static GameObject Bubble(GameObject parent, string text, Vector2 at)
    {
        var bubble = DialogParts.Picture(parent, BubbleName, Art + "Bubble", at.X, at.Y, bubbleSize, depth: 1).GameObject;
        var label = DialogParts.Label(bubble, TextName, text, 0, 8, 22, DialogParts.Ink, bubbleSize.X - 40);
        label.Height = bubbleSize.Y - 30;
        return bubble;
    }

    /// <summary>A unit's guide: the battle puts the hand under the unit, and the text goes along with it, kept on the screen.</summary>
    private static void BubbleBesideHand(GameObject step, string text) =>
        Bubble(Hand(step, guidedBuildPosition - new Vector2(0, 47)), text, beside).AddComponent<StayOnScreen>();

    /// <summary>The pointing hand, its fingertip at <paramref name="fingertip"/>, bobbing upwards.</summary>
    private static GameObject Hand(GameObject step, Vector2 fingertip)
    {
        var pointer = SceneRoots.Child(step, TutorialController.ArrowsName, fingertip.X, fingertip.Y);
        Bobbing(pointer, "Hand", handSize, new Vector2(0, -handSize.Y / 2));
        return pointer;
    }

    /// <summary>
    /// The arrow, pointing at <paramref name="target"/> from <paramref name="standOff"/> away, turned by
    /// <paramref name="rotation"/> degrees from pointing down. The pointer itself sits on the target, so
    /// a caller that places it puts the target's own position.
    /// </summary>
    private static void Arrow(GameObject step, Vector2 target, float rotation, float standOff)
    {
        var pointer = SceneRoots.Child(step, TutorialController.ArrowsName, target.X, target.Y);
        pointer.Transform.LocalRotation = rotation;
        Bobbing(pointer, "Arrow", arrowSize, new Vector2(0, standOff + (arrowSize.Y / 2)));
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

    /// <summary>A glowing ring round the thing to touch, carried by the pointer at <paramref name="offset"/> from its point.</summary>
    private static void Ring(GameObject pointer, Vector2 offset) =>
        DialogParts.Picture(pointer, "Highlight", Art + "Highlight", offset.X, offset.Y, ringSize, depth: 0);
}
