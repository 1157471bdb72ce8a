using LastLine.Game.Battle;
using LastLine.Game.Core;
using LastLine.Game.Progress;
using LastLine.Game.UI;
using LastLine.Platform.Core;
using LastLine.Platform.UI;

namespace LastLine.Game.Content;

/// <summary>
/// The "Play" scene: the battlefield under "Gameplay Root" seen by the battle camera, the HUD under
/// "UI Root" seen by the HUD camera in front of it, and the battle's controllers.
/// </summary>
public static class BattleScene
{
    /// <summary>A plain field colour behind the lanes.</summary>
    public static readonly Color FieldColor = Color.FromHex("#5B7A43");

    /// <summary>Centre of the first lane, in layout units: the battle backgrounds keep the band above it for scenery and the HUD.</summary>
    public const float LanesTop = 90f;

    /// <summary>Centre of each lane's first build position, in layout units: near the left edge, the side the units defend, clear of the wall drawn there.</summary>
    public const float LanesLeft = -470f;

    /// <summary>Distance from one lane to the next, in layout units.</summary>
    public const float LaneSpacing = 94f;

    /// <summary>
    /// The most lanes the battlefield shows whole, so the most a level may have: lanes step down from
    /// <see cref="LanesTop"/>, and the last one's build tiles must end above the bottom edge. Five with
    /// this layout; a sixth would sit on the edge, half off the screen.
    /// </summary>
    public static readonly int MaxLanes = 1 + (int)((LanesTop + Screen.Height / 2f - UnitPositionTemplates.PositionSize.Y / 2) / LaneSpacing);

    /// <summary>
    /// The most build positions a lane shows whole: they step right from <see cref="LanesLeft"/>, and the last
    /// tile must end inside the right edge, where the zombies come in. Eleven with this layout.
    /// </summary>
    public static readonly int MaxPositionsInLane =
        1 + (int)((Screen.Width / 2f - UnitPositionTemplates.PositionSize.X / 2 - LanesLeft) / UnitPositionTemplates.PositionSpacing);

    /// <summary>Off-screen markers just outside each edge, in layout units.</summary>
    private const float MarkerX = 700f;
    private const float MarkerY = 420f;

    public static void Build()
    {
        PersistentServices.EnsureBuilt();
        var gameplayRoot = SceneRoots.Create(GameplayController.GameplayRootName, SceneLayers.Gameplay, 0, FieldColor);
        SceneRoots.Child(gameplayRoot, "Units");
        SceneRoots.Child(gameplayRoot, "Enemies");
        SceneRoots.Child(gameplayRoot, "Skills");
        SceneRoots.Child(gameplayRoot, "OutOfScreenLeft", -MarkerX, 0);
        SceneRoots.Child(gameplayRoot, "OutOfScreenTop", 0, MarkerY);
        SceneRoots.Child(gameplayRoot, "OutOfScreenRight", MarkerX, 0);
        SceneRoots.Child(gameplayRoot, "OutOfScreenBottom", 0, -MarkerY);
        var unitsPositionRoot = SceneRoots.Child(gameplayRoot, "UnitsPositionRoot", LanesLeft, LanesTop);
        unitsPositionRoot.AddComponent(new UIGrid { Arrangement = UIGridArrangement.Vertical, CellWidth = 1200, CellHeight = LaneSpacing });
        SceneRoots.Create(UIController.UIRootName, SceneLayers.UI, 1, null);

        // Start hooks run in creation order, and the battle flow reads the level record when it starts.
        var controllers = new GameObject("GameplayController");
        controllers.AddComponent<LevelController>();
        controllers.AddComponent<GameplayController>();
        controllers.AddComponent(new LaneController { unitsPositionRoot = unitsPositionRoot });
        controllers.AddComponent<TouchController>();
        controllers.AddComponent<TutorialController>();
        new GameObject("UIControllerGameplay").AddComponent<UIControllerGameplay>();
    }
}
