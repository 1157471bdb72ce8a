using System.Numerics;
using LastLine.Game.Battle;
using LastLine.Game.Battle.Field;
using LastLine.Game.Battle.Skills;
using LastLine.Game.Battle.Units;
using LastLine.Game.Core;
using LastLine.Game.Progress;
using LastLine.Game.UI;
using LastLine.Game.UI.Hud;
using LastLine.Platform.Core;
using LastLine.Platform.Physics;
using LastLine.Platform.Resources;
using LastLine.Platform.Tweening;
using LastLine.Platform.UI;

namespace LastLine.Game.Content;

/// <summary>
/// The "Play" scene: the battlefield under "Gameplay Root" seen by the battle camera, the HUD under
/// "UI Root" seen by the HUD camera in front of it, and the battle's controllers. The "Endless" scene
/// is the same battle with the endless controller beside them and a kill counter where a level's
/// zombie progress shows.
/// </summary>
public static class BattleScene
{
    /// <summary>Off-screen markers just outside each edge, in layout units.</summary>
    private const float MarkerX = 700f;
    private const float MarkerY = 420f;

    /// <summary>Half the counter and level panels' pictures: they are drawn at a quarter of their pixels so the top row stays slim.</summary>
    private static readonly Vector2 panelSize = new(160, 48);
    private static readonly Vector2 iconSize = new(48, 48);
    private static readonly Vector2 roundButtonSize = new(64, 64);

    /// <summary>The new-zombie notice keeps to the bars' row, as tall as a skill button.</summary>
    private static readonly Vector2 newEnemySize = new(SkillSelectTemplates.ButtonSize * BattleLayout.BarScale, SkillSelectTemplates.ButtonSize * BattleLayout.BarScale);

    /// <summary>The dead-unit counter pulses red and grows while it flashes.</summary>
    private static readonly Color deadFlashColor = Color.FromHex("#FF4A3D");
    private const float DeadFlashScale = 1.3f;
    private const float FlashPeriod = 0.25f;

    private const string HudFolder = "Textures/UI/HUD/";

    public static void Build() => Build(isEndless: false);

    public static void BuildEndless() => Build(isEndless: true);

    private static void Build(bool isEndless)
    {
        PersistentServices.EnsureBuilt();
        BattleBackground.Build();
        var gameplayRoot = SceneRoots.Create(GameplayController.GameplayRootName, SceneLayers.Gameplay, 0, null);
        SceneRoots.Child(gameplayRoot, "Units");
        SceneRoots.Child(gameplayRoot, "Enemies");
        SceneRoots.Child(gameplayRoot, "Skills");
        // A zombie that walks into the left marker has got through: its box spans every lane.
        SceneRoots.Child(gameplayRoot, "OutOfScreenLeft", -MarkerX, 0).AddComponent(new BoxCollider2D { Size = new Vector2(40, 2 * MarkerY), CollisionLayer = CollisionLayers.EdgeMarkers });
        SceneRoots.Child(gameplayRoot, "OutOfScreenTop", 0, MarkerY);
        // The air strike's airplane leaves when it meets the right marker.
        SceneRoots.Child(gameplayRoot, "OutOfScreenRight", MarkerX, 0).AddComponent(new BoxCollider2D { Size = new Vector2(40, 2 * MarkerY), CollisionLayer = CollisionLayers.EdgeMarkers });
        SceneRoots.Child(gameplayRoot, "OutOfScreenBottom", 0, -MarkerY);
        // The lane controller moves the root and sets the grid's spacing once it knows the level's number of lanes.
        var unitsPositionRoot = SceneRoots.Child(gameplayRoot, "UnitsPositionRoot", BattleLayout.LanesLeft, BattleLayout.Lanes.Top);
        unitsPositionRoot.AddComponent(new UIGrid { Arrangement = UIGridArrangement.Vertical, CellWidth = 1200, CellHeight = BattleLayout.MinLaneSpacing });
        Bar(gameplayRoot, GameplayController.UnitSelectGridName, BattleLayout.UnitBarLeft, UnitSelectTemplates.CardWidth + BattleLayout.CardGap, UnitSelectTemplates.CardHeight);
        Bar(gameplayRoot, GameplayController.SkillSelectGridName, BattleLayout.SkillBarLeft, SkillSelectTemplates.ButtonSize + BattleLayout.CardGap, SkillSelectTemplates.ButtonSize);
        var uiRoot = SceneRoots.Create(UIController.UIRootName, SceneLayers.UI, 1, null);

        // Start hooks run in creation order, and the battle flow reads the level record when it starts.
        var controllers = new GameObject("GameplayController");
        if (isEndless)
        {
            controllers.AddComponent<EndlessController>();
        }

        controllers.AddComponent<LevelController>();
        var gameplay = controllers.AddComponent<GameplayController>();
        controllers.AddComponent(new LaneController { unitsPositionRoot = unitsPositionRoot, laneBand = BattleLayout.Lanes });
        controllers.AddComponent<LaneWatch>();
        controllers.AddComponent<EveryLaneGuide>();
        controllers.AddComponent<MineGuide>();
        controllers.AddComponent<TouchController>();
        controllers.AddComponent<TutorialController>();
        var hud = new GameObject("UIControllerGameplay").AddComponent<UIControllerGameplay>();
        BuildHud(uiRoot, gameplay, hud, isEndless);
    }

    /// <summary>
    /// The HUD keeps to the band above the lanes: counters, level and zombie progress along the top
    /// edge, the unit bar under them, the pause and speed buttons in the top right corner.
    /// </summary>
    private static void BuildHud(GameObject uiRoot, GameplayController gameplay, UIControllerGameplay hud, bool isEndless)
    {
        Counter(uiRoot, "Gold", "Icon_Gold", "TotalGoldValue", BattleLayout.GoldX);
        var dead = Counter(uiRoot, "DeadUnits", "Icon_DeadUnits", "UnitsDeadValue", BattleLayout.DeadUnitsX);
        dead.GameObject.AddComponent(new TweenColor { From = Color.White, To = deadFlashColor, Duration = FlashPeriod, Style = TweenStyle.PingPong, Enabled = false });
        dead.GameObject.AddComponent(new TweenScale { From = Vector3.One, To = new Vector3(DeadFlashScale, DeadFlashScale, 1), Duration = FlashPeriod, Style = TweenStyle.PingPong, Enabled = false });
        WidgetParts.Texture(uiRoot, "LevelPanel", HudFolder + "LevelPanel", BattleLayout.LevelX, BattleLayout.HudRowY, 0, panelSize);
        WidgetParts.Label(uiRoot, "LevelIndexLabel", BattleLayout.LevelX, BattleLayout.HudRowY, 1, 26);
        if (isEndless)
        {
            Counter(uiRoot, "Kills", "ZombieProgressHead", "KillsValue", BattleLayout.ProgressX);
        }
        else
        {
            ZombieProgress(uiRoot);
        }

        gameplay.speedButtonDisable = Resources.LoadTexture(HudFolder + "Button_Speed_Normal");
        gameplay.speedButtonEnable = Resources.LoadTexture(HudFolder + "Button_Speed_Double");
        gameplay.speedButtonMain = WidgetParts.Button(uiRoot, "SpeedButton", HudFolder + "Button_Speed_Normal", BattleLayout.SpeedX, BattleLayout.HudRowY, 0, gameplay, nameof(GameplayController.OnSpeedButtonClicked));
        gameplay.speedButtonMain.Size = roundButtonSize;
        WidgetParts.Button(uiRoot, "PauseButton", HudFolder + "Button_Pause", BattleLayout.PauseX, BattleLayout.HudRowY, 0, hud, nameof(UIControllerGameplay.PauseButton_OnClick)).Size = roundButtonSize;
        WidgetParts.Button(uiRoot, "NewEnemy", HudFolder + "NewEnemyButton", BattleLayout.PauseX, BattleLayout.TopBandY, 0, hud, nameof(UIControllerGameplay.NewEnemyButton_OnClick)).Size = newEnemySize;
    }

    /// <summary>A row of cards or buttons along the bars' middle, scaled down as a whole so that their parts keep their proportions.</summary>
    private static void Bar(GameObject gameplayRoot, string name, float x, float cellWidth, float cellHeight)
    {
        var bar = SceneRoots.Child(gameplayRoot, name, x, BattleLayout.TopBandY);
        bar.Transform.LocalScale = new Vector3(BattleLayout.BarScale, BattleLayout.BarScale, 1);
        bar.AddComponent(new UIGrid { Arrangement = UIGridArrangement.Horizontal, CellWidth = cellWidth, CellHeight = cellHeight });
    }

    /// <summary>A dark slot with its icon at the left end and its value beside it.</summary>
    private static UILabel Counter(GameObject uiRoot, string name, string icon, string valueName, float x)
    {
        WidgetParts.Texture(uiRoot, name + "Panel", HudFolder + "CounterPanel", x, BattleLayout.HudRowY, 0, panelSize);
        WidgetParts.Texture(uiRoot, name + "Icon", HudFolder + icon, x - (panelSize.X / 2) + 12, BattleLayout.HudRowY, 1, iconSize);
        return WidgetParts.Label(uiRoot, valueName, x + 14, BattleLayout.HudRowY, 1, 26);
    }

    /// <summary>The bar fills from the right, the side the zombies come from, with the head riding its edge.</summary>
    private static void ZombieProgress(GameObject uiRoot)
    {
        var back = WidgetParts.Texture(uiRoot, "ZombieProgressSlider", HudFolder + "ZombieProgressBar_Back", BattleLayout.ProgressX, BattleLayout.HudRowY, 0).GameObject;
        var fill = WidgetParts.Texture(back, "Foreground", HudFolder + "ZombieProgressBar_Fill", 0, 0, 1);
        fill.InvertFill = true;
        back.AddComponent(new UISlider { Foreground = fill, Value = 0 });
        WidgetParts.Texture(back, "ZombieIcon", HudFolder + "ZombieProgressHead", UIControllerGameplay.ZombieIconTravel, 0, 2, iconSize);
    }

    private static ResourceLibrary Resources => Engine.Current.Services.Resources;
}
