using LastLine.Game.Data;
using LastLine.Game.Tests.Data;
using LastLine.Platform.Resources;

namespace LastLine.Game.Tests.Content;

/// <summary>The tables the game ships: every identifier resolves, and the content plays as designed.</summary>
public sealed class ShippedContentTests
{
    private static readonly ResourceLibrary shipped = new(ResourceLocator.Find());

    [Fact]
    public void EveryShippedTableReadsAndEveryIdentifierInItResolves()
    {
        Assert.Empty(ContentCheck.Run(shipped).Select(problem => problem.ToString()));
    }

    [Fact]
    public void TheLevelsGrowFromThreeLanesOfFivePositionsToFiveLanesOfSeven()
    {
        var levels = ContentTableReader.Read<LevelDataCollection>(shipped, TableFolder.LevelFile).ListLevelData;

        Assert.True(levels.Count >= 10);
        Assert.Equal((3, 5), (levels[0].NumberOfLanes, levels[0].NumberOfPositionsCanBuildUnitInLane));
        Assert.Equal((5, 7), (levels[^1].NumberOfLanes, levels[^1].NumberOfPositionsCanBuildUnitInLane));
        Assert.All(levels.Zip(levels.Skip(1)), pair =>
        {
            Assert.True(pair.Second.NumberOfLanes >= pair.First.NumberOfLanes);
            Assert.True(pair.Second.NumberOfPositionsCanBuildUnitInLane >= pair.First.NumberOfPositionsCanBuildUnitInLane);
            Assert.True(pair.Second.InitialGold >= pair.First.InitialGold);
            Assert.True(ZombiesOf(pair.Second).Count() >= ZombiesOf(pair.First).Count());
        });
        Assert.All(levels, level => Assert.InRange(level.ListWaves.Count, 2, 5));
    }

    [Fact]
    public void TheFirstLevelIsAHandfulOfWalkersAndLaterOnesOnlyUseTheFirstFourKinds()
    {
        var levels = ContentTableReader.Read<LevelDataCollection>(shipped, TableFolder.LevelFile).ListLevelData;

        Assert.All(ZombiesOf(levels[0]), zombie => Assert.Equal("01", zombie.EnemyID));
        Assert.InRange(ZombiesOf(levels[0]).Count(), 4, 10);
        Assert.Equal(["01", "02", "03", "04"], levels.SelectMany(ZombiesOf).Select(zombie => zombie.EnemyID).Distinct().Order());
    }

    [Fact]
    public void TheEnemyTableHoldsTheNineKindsAndAWalkerCrossesTheLaneInHalfAMinute()
    {
        var enemies = ContentTableReader.Read<EnemyDataCollection>(shipped, TableFolder.EnemyFile).ListEnemiesData;
        const float laneLength = 3.2f;

        Assert.Equal(Enumerable.Range(1, 9).Select(n => n.ToString("00")), enemies.Select(enemy => enemy.EnemyID));
        Assert.All(enemies, enemy => Assert.False(string.IsNullOrWhiteSpace(enemy.EnemyName) || string.IsNullOrWhiteSpace(enemy.Ability)));
        Assert.InRange(laneLength / (enemies[0].MoveSpeed * 0.006f), 25f, 40f);
    }

    [Fact]
    public void EveryQuestAsksForSomethingAndPaysSomething()
    {
        var quests = ContentTableReader.Read<QuestDataCollection>(shipped, TableFolder.QuestFile).ListQuestData;

        Assert.Equal(QuestTableCheck.HookIDs, quests.Select(quest => quest.QuestID));
        Assert.All(quests, quest =>
        {
            Assert.False(string.IsNullOrWhiteSpace(quest.QuestName));
            Assert.True(quest.Reward.Star + quest.Reward.Gem > 0);
            Assert.True(quest.RequireValue.PercentIncreasePerStep > 0);
        });
    }

    private static IEnumerable<EnemyAtSequence> ZombiesOf(LevelData level) =>
        level.ListWaves.SelectMany(wave => wave.ListSequences).SelectMany(sequence => sequence.ListEnemyAtSequence);
}
