using LastLine.Game.Battle.Field;
using LastLine.Game.Core;
using LastLine.Game.Data;
using LastLine.Game.Progress;
using LastLine.Platform.Core;

namespace LastLine.Game.Tests.Hosting;

/// <summary>
/// The battle of level 1 on its own lanes, but with nothing to release before any test ends and no
/// gold ticking in: only the zombies and units a test puts on the field act, and gold moves only by
/// what the test does.
/// </summary>
public static class QuietBattle
{
    /// <param name="lastLevel">The highest level won, which decides the units and skills unlocked in the bars.</param>
    public static GameTestHost Start(int seed = GameTestHost.DefaultSeed, int lastLevel = 0)
    {
        var host = new GameTestHost(seed: seed).Start(SceneNames.Menu);
        // A player past the first level's guides: the first unit's would hold the battle's start, and the
        // one to cover every lane would take the guide slot from the guides under test.
        Application.Prefs.SetInt(TutorialController.DoneKeyPrefix + TutorialsIndex.BuildUnitInGameplay, 1);
        Application.Prefs.SetInt(TutorialController.DoneKeyPrefix + TutorialsIndex.CoverEveryLane, 1);
        Master.LevelData!.lastLevel = lastLevel;
        Master.LevelData!.levelDataCollection.ListLevelData[0].ListWaves =
            [new Waves { ListSequences = [new Sequences { Time = 1000, ListEnemyAtSequence = [new EnemyAtSequence { EnemyID = "01", Lane = 1 }] }] }];
        host.LoadScene(SceneNames.Play);
        Master.Gameplay!.CancelInvoke(nameof(GameplayController.GoldController));
        return host;
    }
}
