using System.Numerics;
using LastLine.Game.Battle.Field;
using LastLine.Game.Battle.Units;
using LastLine.Game.Battle.Zombies;
using LastLine.Game.Core;
using LastLine.Game.Data;
using LastLine.Game.Progress;
using LastLine.Game.Tests.Hosting;
using LastLine.Platform.Core;

namespace LastLine.Game.Tests.Battle.Flow;

/// <summary>
/// A battle of level 1 played on a level of the test's own making, with stand-in zombie and unit
/// kinds "T1" that only stand where they are put: the flow, spawner, bar and HUD are what is tested.
/// A zombie is killed by destroying it, as its own death does in the end.
/// </summary>
public sealed class BattleFixture
{
    public const string TestKind = "T1";

    /// <summary>Seconds of scaled time the level title takes, with a frame to spare.</summary>
    public const float TitleTime = 1.8f;

    public BattleFixture(LevelData level, int lastLevel = 0)
    {
        Host = new GameTestHost();
        Host.Engine.Templates.Register(Master.TemplateRoot + "Characters/Enemies/Enemy_" + TestKind, () => Combatant("Zombie", "Enemy", new EnemyController()));
        Host.Engine.Templates.Register(Master.TemplateRoot + "Characters/Units/Unit_" + TestKind, () => Combatant("Unit", "Unit", new UnitController()));
        Host.Start(SceneNames.Play);
        // A player past the first level's guides: the first unit's would hold the battle start, and the one
        // to cover every lane would take the guide slot from the guides under test (the tutorial tests play them).
        Application.Prefs.SetInt(TutorialController.DoneKeyPrefix + TutorialsIndex.BuildUnitInGameplay, 1);
        Application.Prefs.SetInt(TutorialController.DoneKeyPrefix + TutorialsIndex.CoverEveryLane, 1);
        Master.LevelData!.levelDataCollection.ListLevelData[0] = level;
        Master.LevelData!.lastLevel = lastLevel;
        Master.LevelData!.currentLevel = 1;
        Host.LoadScene(SceneNames.Play);
    }

    public GameTestHost Host { get; }

    public static GameplayController Gameplay => Master.Gameplay!;

    public static LevelController Level => Master.Level!;

    /// <summary>A level of three lanes of five positions, 150 gold, three deaths allowed, with the given waves.</summary>
    public static LevelData LevelOf(params Waves[] waves) => new()
    {
        NumberOfLanes = 3,
        NumberOfPositionsCanBuildUnitInLane = 5,
        NumberOfUnitsAllowedDead = 3,
        InitialGold = 150,
        ListWaves = [.. waves],
    };

    /// <summary>A wave of sequences, each a delay and the lanes of its zombies.</summary>
    public static Waves Wave(params (float Time, int[] Lanes)[] sequences) => new()
    {
        ListSequences = [.. sequences.Select(s => new Sequences
        {
            Time = s.Time,
            ListEnemyAtSequence = [.. s.Lanes.Select(lane => new EnemyAtSequence { EnemyID = TestKind, Lane = lane })],
        })],
    };

    /// <summary>One zombie far in the future, so the battle runs without ending.</summary>
    public static LevelData QuietLevel() => LevelOf(Wave((1000, [1])));

    public static List<GameObject> ZombiesOnField() =>
        [.. Enumerable.Range(1, Level.currentLevelData!.NumberOfLanes).SelectMany(lane => Master.Lane!.GetCharactersInLaneByTag(lane, "Enemy"))];

    public void KillAllZombies()
    {
        foreach (var zombie in ZombiesOnField())
        {
            zombie.Destroy();
        }

        Host.Step();
    }

    /// <summary>Replaces the bar's cards with one per record, as the battle builds them from the unit table.</summary>
    public List<UnitSelect> Cards(params UnitData[] units)
    {
        var grid = Master.GetChildByName(Gameplay.gameplayRoot, GameplayController.UnitSelectGridName)!;
        foreach (var card in grid.Children.ToList())
        {
            card.Destroy();
        }

        Host.Step();
        Master.UnitData!.listUnitData = [.. units];
        Gameplay.SetUnitSelect();
        Host.Step();
        return [.. grid.Children.Select(card => card.GetComponent<UnitSelect>()!)];
    }

    public static UnitData Unit(int price = 100, int unlockAtLevel = 1) =>
        new() { UnitID = TestKind, Price = price, TimeCountdownSelect = 4, UnlockAtLevel = unlockAtLevel };

    public void Drag(Vector3 from, Vector3 to) => Host.Drag(from, to);

    internal static GameObject Combatant(string name, string tag, Component behaviour)
    {
        var combatant = new GameObject(name) { Tag = tag };
        combatant.AddComponent(behaviour);
        return combatant;
    }
}
