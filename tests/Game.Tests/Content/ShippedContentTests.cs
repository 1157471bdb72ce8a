/*
 * Reads the shipped tables through ContentTableReader and holds them to the design's numbers:
 * level sizes, the order in which zombie kinds appear, walking speed and quest rewards.
 * ContentCheck covers the tables as a whole, and the other tests look at single tables. Levels and
 * ZombiesOf flatten the nested level data of waves, sequences and enemies for the level tests. A
 * change to the content that breaks one of these numbers fails here without a scene being started.
 */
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
        // Problems are turned into text first, so a failure prints what is wrong with the tables.
        Assert.Empty(ContentCheck.Run(shipped).Select(problem => problem.ToString()));
    }

    [Fact]
    public void FortyLevelsOfThreeToFiveLanesAndFiveToSevenPositionsEndInAFinaleOfEveryKind()
    {
        var levels = Levels();
        var kinds = ContentTableReader.Read<EnemyDataCollection>(shipped, TableFolder.EnemyFile).ListEnemiesData.Select(enemy => enemy.EnemyID);

        Assert.Equal(40, levels.Count);
        Assert.All(levels, level =>
        {
            Assert.InRange(level.NumberOfLanes, 3, 5);
            Assert.InRange(level.NumberOfPositionsCanBuildUnitInLane, 5, 7);
        });
        // The smallest field opens the game and the largest closes it; the range check above would
        // also pass with the two swapped.
        Assert.Equal((3, 5), (levels[0].NumberOfLanes, levels[0].NumberOfPositionsCanBuildUnitInLane));
        Assert.Equal((5, 7), (levels[^1].NumberOfLanes, levels[^1].NumberOfPositionsCanBuildUnitInLane));
        Assert.Equal(kinds.Order(), ZombiesOf(levels[^1]).Select(zombie => zombie.EnemyID).Distinct().Order());
        // The finale may share the highest wave count with another level, but no level may have
        // more waves.
        Assert.Equal(levels.Max(level => level.ListWaves.Count), levels[^1].ListWaves.Count);
    }

    [Fact]
    public void TheFirstLevelIsAHandfulOfWalkersAndEachLaterKindArrivesAloneOnALevelOfItsOwn()
    {
        var levels = Levels();
        // Kind "01" counts as met from the start, because the first level consists of nothing
        // else.
        var met = new HashSet<string> { "01" };

        Assert.All(ZombiesOf(levels[0]), zombie => Assert.Equal("01", zombie.EnemyID));
        Assert.InRange(ZombiesOf(levels[0]).Count(), 4, 10);
        foreach (var level in levels.Skip(1))
        {
            // HashSet.Add returns true only for a kind not seen before, so the filter both picks
            // the new kinds and records them. ToList runs it once; a lazy query counted twice
            // would find nothing new the second time.
            var fresh = ZombiesOf(level).Select(zombie => zombie.EnemyID).Distinct().Where(met.Add).ToList();
            Assert.True(fresh.Count <= 1, $"level {level.LevelIndex} brings {fresh.Count} new kinds");
            if (fresh.Count == 1)
            {
                // A new kind has the first two sequences of the first wave to itself; older kinds
                // may join from the third on.
                var opening = level.ListWaves[0].ListSequences.Take(2).SelectMany(sequence => sequence.ListEnemyAtSequence);
                Assert.All(opening, zombie => Assert.Equal(fresh[0], zombie.EnemyID));
            }
        }

        // Kind "01" and eight later arrivals make nine, so no kind is left out of the levels.
        Assert.Equal(9, met.Count);
    }

    [Fact]
    public void TheEnemyTableHoldsTheNineKindsAndAWalkerCrossesTheLaneInHalfAMinute()
    {
        var enemies = ContentTableReader.Read<EnemyDataCollection>(shipped, TableFolder.EnemyFile).ListEnemiesData;
        const float laneLength = 3.2f;

        Assert.Equal(Enumerable.Range(1, 9).Select(n => n.ToString("00")), enemies.Select(enemy => enemy.EnemyID));
        Assert.All(enemies, enemy => Assert.False(string.IsNullOrWhiteSpace(enemy.EnemyName) || string.IsNullOrWhiteSpace(enemy.Ability)));
        // Time is length over speed: 3.2 / (MoveSpeed * 0.006) lies between 25 and 40 seconds for
        // a MoveSpeed of about 13.3 to 21.3.
        Assert.InRange(laneLength / (enemies[0].MoveSpeed * 0.006f), 25f, 40f);
    }

    [Fact]
    public void EveryQuestAsksForSomethingAndPaysSomething()
    {
        var quests = ContentTableReader.Read<QuestDataCollection>(shipped, TableFolder.QuestFile).ListQuestData;

        // The comparison is ordered, so the quests must stand in the table in the same order as
        // HookIDs.
        Assert.Equal(QuestTableCheck.HookIDs, quests.Select(quest => quest.QuestID));
        Assert.All(quests, quest =>
        {
            Assert.False(string.IsNullOrWhiteSpace(quest.QuestName));
            // The sum lets a quest pay in stars alone or gems alone.
            Assert.True(quest.Reward.Star + quest.Reward.Gem > 0);
            Assert.True(quest.RequireValue.PercentIncreasePerStep > 0);
        });
    }

    private static List<LevelData> Levels() => ContentTableReader.Read<LevelDataCollection>(shipped, TableFolder.LevelFile).ListLevelData;

    private static IEnumerable<EnemyAtSequence> ZombiesOf(LevelData level) =>
        level.ListWaves.SelectMany(wave => wave.ListSequences).SelectMany(sequence => sequence.ListEnemyAtSequence);
}
