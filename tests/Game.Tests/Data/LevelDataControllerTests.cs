/*
 * Tests level numbering, the highest level won, stars and the level chosen for play. Tables come
 * from a temporary folder and progress from the host's protected store, so a test prepares both
 * before it adds the controller. Where persistence matters, a second host opens the same saved
 * stores and a new controller reads them back. One test also adds the quest controller, because a
 * new highest level is passed on to a quest.
 */
using LastLine.Game.Core;
using LastLine.Game.Data;
using LastLine.Game.Tests.Hosting;
using LastLine.Platform.Core;

namespace LastLine.Game.Tests.Data;

public sealed class LevelDataControllerTests
{
    [Fact]
    public void LevelsAreNumberedByTheirPlaceInTheTableWhateverTheFileSays()
    {
        // The file says 7, nothing and 7, yet the levels become 1, 2 and 3. Lookup follows these
        // numbers, so 2 finds the gold of 200, while 0 and 4 fall outside the range and throw.
        using var folder = new TableFolder().With(TableFolder.LevelFile, Tables.Levels(
            Tables.Level(7, initialGold: 100), Tables.Level(null, initialGold: 200), Tables.Level(7, initialGold: 300)));
        _ = new GameTestHost(resourcesRoot: folder.Root);

        var levels = new GameObject("Levels").AddComponent<LevelDataController>();

        Assert.Same(levels, Master.LevelData);
        Assert.Equal(3, levels.totalLevel);
        Assert.Equal([1, 2, 3], levels.levelDataCollection.ListLevelData.Select(level => level.LevelIndex));
        Assert.Equal(200, levels.GetLevelDataByIndex(2).InitialGold);
        // Reaches down to a sequence inside a wave, showing that nested lists are read as well.
        Assert.Equal(2.5f, levels.GetLevelDataByIndex(1).ListWaves[0].ListSequences[0].Time);
        Assert.Throws<ArgumentOutOfRangeException>(() => levels.GetLevelDataByIndex(0));
        Assert.Throws<ArgumentOutOfRangeException>(() => levels.GetLevelDataByIndex(4));
    }

    [Fact]
    public void ASecondControllerLeavesTheRegisteredOneInPlace()
    {
        _ = new GameTestHost();
        var first = new GameObject("Levels").AddComponent<LevelDataController>();

        var second = new GameObject("More levels").AddComponent<LevelDataController>();

        // The later component stays alive but is not the one Master gives out, so code holding it
        // would work on a different instance.
        Assert.Same(first, Master.LevelData);
        Assert.True(second.IsAlive);
    }

    [Theory]
    [InlineData(5, 7)]
    [InlineData(7, 7)]
    [InlineData(8, 8)]
    public void OnlyANewHighestLevelIsRecordedAndReportedToTheLevelQuest(int won, int expected)
    {
        using var saved = new SavedStores();
        var host = new GameTestHost(stores: saved.Open());
        // Stored before the controller exists, so that it starts with level 7 as the highest won.
        host.Stores.Protected.SetInt(LevelDataController.LastLevelKey, 7);
        // A progress of 3 matches none of the levels won, so it shows whether the quest was
        // written to.
        host.Stores.Protected.SetInt(QuestDataController.ProgressKey + "02", 3);
        host.Stores.Protected.Save();
        var levels = new GameObject("Levels").AddComponent<LevelDataController>();
        new GameObject("Quests").AddComponent<QuestDataController>();

        levels.SetLastLevel(won);

        Assert.Equal(expected, levels.lastLevel);
        // Winning 8 beats 7 and sets the quest to 8. Winning 5, or 7 again, is no new highest, so
        // the quest keeps its 3.
        Assert.Equal(won > 7 ? won : 3, host.Stores.Protected.GetInt(QuestDataController.ProgressKey + "02"));
        _ = new GameTestHost(stores: saved.Open());
        Assert.Equal(expected, new GameObject("Levels").AddComponent<LevelDataController>().lastLevel);
    }

    [Fact]
    public void StarsOfTheLatestVictoryReplaceEarlierOnesAndAreSaved()
    {
        using var saved = new SavedStores();
        _ = new GameTestHost(stores: saved.Open());
        var levels = new GameObject("Levels").AddComponent<LevelDataController>();

        levels.SetStarAtLevel(3, 3);
        // One star after three: the latest result wins, not the best. Level 4 was never given
        // stars and reads as 0.
        levels.SetStarAtLevel(3, 1);

        _ = new GameTestHost(stores: saved.Open());
        var restarted = new GameObject("Levels").AddComponent<LevelDataController>();
        Assert.Equal(1, restarted.GetStarAtLevel(3));
        Assert.Equal(0, restarted.GetStarAtLevel(4));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 3)]
    [InlineData(2, 5)]
    public void TotalStarsCountOnlyLevelsUpToTheHighestWon(int lastLevel, int expected)
    {
        var host = new GameTestHost();
        host.Stores.Protected.SetInt(LevelDataController.LastLevelKey, lastLevel);
        // The level number is appended to the key, one entry per level. With stars 3, 2 and 3, a
        // highest level of 2 gives 3 + 2 = 5; the stars stored for level 3 must not count.
        host.Stores.Protected.SetInt(LevelDataController.StarAtLevelKey + 1, 3);
        host.Stores.Protected.SetInt(LevelDataController.StarAtLevelKey + 2, 2);
        host.Stores.Protected.SetInt(LevelDataController.StarAtLevelKey + 3, 3);

        var levels = new GameObject("Levels").AddComponent<LevelDataController>();

        Assert.Equal(expected, levels.GetTotalStarAtLevelsGot());
    }

    [Fact]
    public void TheLevelToPlayStartsAtOneAndIsNotStored()
    {
        using var saved = new SavedStores();
        _ = new GameTestHost(stores: saved.Open());
        new GameObject("Levels").AddComponent<LevelDataController>().currentLevel = 6;

        // Reopens the same stores, so that the 1 below shows the 6 was not written, rather than
        // that the stores were empty.
        _ = new GameTestHost(stores: saved.Open());

        Assert.Equal(1, new GameObject("Levels").AddComponent<LevelDataController>().currentLevel);
    }
}
