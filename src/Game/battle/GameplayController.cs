using LastLine.Game.Core;
using LastLine.Platform.Core;
using LastLine.Platform.Rendering;

namespace LastLine.Game.Battle;

/// <summary>
/// The battle's flow controller. Here it registers itself and finds the battlefield: "Gameplay Root",
/// its camera, the parents of units, zombies and skills, and the four off-screen markers. The battle
/// flow (title, gold tick, end test, ways out) is added to it by the battle features.
/// </summary>
public class GameplayController : Component
{
    public const string GameplayRootName = "Gameplay Root";

    /// <summary>Marker names in screen-side order: left, top, right, bottom.</summary>
    public static readonly IReadOnlyList<string> OutOfScreenNames = ["OutOfScreenLeft", "OutOfScreenTop", "OutOfScreenRight", "OutOfScreenBottom"];

    public GameObject? gameplayRoot;

    public Camera? myCamera;

    public GameObject? unitsRoot;

    public GameObject? enemiesRoot;

    public GameObject? skillsRoot;

    public GameObject?[] outOfScreenPos = new GameObject?[4];

    /// <summary>Gold available to the player in this battle.</summary>
    public int gold;

    /// <summary>Zombies that got through on the left; one ends the level.</summary>
    public int zombiesEscaped;

    /// <summary>Units destroyed in this battle.</summary>
    public int unitsDead;

    /// <summary>A jamming zombie is active: the unit bar refuses placement.</summary>
    public bool isBlockUnitSelectByEnemy;

    /// <summary>Seconds of scaled time between gold ticks.</summary>
    public float timePerGold = 1.2f;

    public bool isSpeedDouble;

    protected override void Awake()
    {
        if (Master.IsEmpty(Master.Gameplay))
        {
            Master.Gameplay = this;
        }

        gameplayRoot = SceneSearch.FindObject(GameplayRootName);
        myCamera = SceneSearch.CameraBelow(gameplayRoot);
        unitsRoot = Master.GetChildByName(gameplayRoot, "Units");
        enemiesRoot = Master.GetChildByName(gameplayRoot, "Enemies");
        skillsRoot = Master.GetChildByName(gameplayRoot, "Skills");
        GetOutOfScreenPos();
    }

    /// <summary>The end test: every second, and right after a death or an escape.</summary>
    public void CheckLevelComplete()
    {
    }

    public void GoToMenu()
    {
    }

    public void GoToNextLevel()
    {
    }

    public void ReplayGame()
    {
    }

    /// <summary>Back to normal speed when the pause dialog closes; double speed is not restored.</summary>
    public void ResumeGame() => Time.TimeScale = 1;

    public void GetOutOfScreenPos()
    {
        for (var i = 0; i < OutOfScreenNames.Count; i++)
        {
            outOfScreenPos[i] = Master.GetChildByName(gameplayRoot, OutOfScreenNames[i]);
        }
    }
}
