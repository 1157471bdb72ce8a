/*
 * Tests how quest progress, steps, requirements and rewards change and are kept. A test usually
 * writes a quest table with round numbers, builds a host on it and then adds the controller.
 * Requirements and rewards are worked out from the table values and the stored step, while
 * progress and step are kept in the protected store under a key ending in the quest ID. The stars
 * quest also depends on the level controller, which must be added before the host's first step.
 */
using LastLine.Game.Core;
using LastLine.Game.Data;
using LastLine.Game.Tests.Hosting;
using LastLine.Platform.Core;

namespace LastLine.Game.Tests.Data;

public sealed class QuestDataControllerTests
{
    [Fact]
    public void CollectingAStepRaisesTheRequirementAndKeepsTheProgress()
    {
        // The requirement starts at 10 and grows by 50 percent a step, to 15 after one. Progress
        // of 12 therefore completes the first step but not the second, and it is carried over
        // rather than reset.
        using var folder = new TableFolder().With(TableFolder.QuestFile, Tables.Quests(Tables.Quest("01", value: 10, valuePercent: 50)));
        var host = new GameTestHost(resourcesRoot: folder.Root);
        var quests = new GameObject("Quests").AddComponent<QuestDataController>();
        quests.SetProgressValue("01", 12);

        Assert.True(quests.isHaveQuestComplete());
        quests.IncreaseStep("01");
        Assert.False(quests.isHaveQuestComplete());

        var quest = quests.GetQuestDataByID("01")!;
        Assert.Equal((1, 15, 12), (quest.CurrentStep, quest.RequireValue.Value, quest.CurrentProgressValue));
        // The step is in the store as soon as it is raised, without a further save call here.
        Assert.Equal(1, host.Stores.Protected.GetInt(QuestDataController.StepKey + "01"));
    }

    [Theory]
    [InlineData(0, 100, 5)]
    [InlineData(1, 110, 5)]
    [InlineData(2, 121, 6)]
    public void RewardsGrowFromTheFirstStepValuesAndKeepTheWholePart(int step, int star, int gem)
    {
        // At 10 percent a step, 5 gems become 5.5 and then 6.05, giving 5 and 6. Cutting off the
        // fraction at each step would stay at 5 forever, so the fraction is dropped only at the
        // end.
        using var folder = new TableFolder().With(TableFolder.QuestFile, Tables.Quests(Tables.Quest("09", 300, 50, star: 100, gem: 5, rewardPercent: 10)));
        _ = new GameTestHost(resourcesRoot: folder.Root);
        var quests = new GameObject("Quests").AddComponent<QuestDataController>();
        quests.SetStep("09", step);

        quests.LoadQuestData();
        // Loading again must give the same reward. Growing the values already raised, instead of
        // the first step's, would increase it with each load.
        quests.LoadQuestData();

        var reward = quests.GetQuestDataByID("09")!.Reward;
        Assert.Equal((star, gem), (reward.Star, reward.Gem));
    }

    /// <summary>
    /// Values of 0 and -5 both add 1. Without permission to exceed the requirement of 10, progress
    /// of 10 stays, but 9 plus 4 gives 13: the cap is checked before adding and does not trim the
    /// sum. Quest "99" is not in the table, so no requirement stops it, and its progress is stored
    /// all the same.
    /// </summary>
    [Theory]
    [InlineData("01", 0, 0, true, 1)]
    [InlineData("01", 0, -5, true, 1)]
    [InlineData("08", 0, 30, true, 30)]
    [InlineData("01", 10, 4, true, 14)]
    [InlineData("01", 10, 4, false, 10)]
    [InlineData("01", 9, 4, false, 13)]
    [InlineData("99", 0, 4, false, 4)]
    public void ProgressGrowsByAtLeastOneAndTheCapStopsAQuestAlreadyComplete(
        string questID, int start, int value, bool isAllowLargerThanRequireValue, int expected)
    {
        using var folder = new TableFolder().With(TableFolder.QuestFile, Tables.Quests(Tables.Quest("01", 10, 50), Tables.Quest("08", 30, 50)));
        var host = new GameTestHost(resourcesRoot: folder.Root);
        var quests = new GameObject("Quests").AddComponent<QuestDataController>();
        quests.SetProgressValue(questID, start);

        quests.IncreaseProgressValue(questID, value, isAllowLargerThanRequireValue);

        Assert.Equal(expected, quests.GetCurrentProgressValue(questID));
        Assert.Equal(expected, host.Stores.Protected.GetInt(QuestDataController.ProgressKey + questID));
    }

    [Fact]
    public void TheStarsQuestIsSetToTheStarsOfTheLevelsWonWhenTheControllerStarts()
    {
        var host = new GameTestHost();
        host.Stores.Protected.SetInt(LevelDataController.LastLevelKey, 2);
        host.Stores.Protected.SetInt(LevelDataController.StarAtLevelKey + 1, 3);
        host.Stores.Protected.SetInt(LevelDataController.StarAtLevelKey + 2, 2);
        // Level 5 lies above the highest level won, 2, so its stars are left out and the quest
        // shows 3 + 2 = 5.
        host.Stores.Protected.SetInt(LevelDataController.StarAtLevelKey + 5, 3);
        new GameObject("Levels").AddComponent<LevelDataController>();
        var quests = new GameObject("Quests").AddComponent<QuestDataController>();

        // The quest is set when the controller starts, not when it is added, so a frame has to run
        // first.
        host.Step();

        Assert.Same(quests, Master.QuestData);
        Assert.Equal(5, quests.GetCurrentProgressValue("06"));
    }

    [Fact]
    public void ProgressAndStepsSurviveARestart()
    {
        using var saved = new SavedStores();
        _ = new GameTestHost(stores: saved.Open());
        var quests = new GameObject("Quests").AddComponent<QuestDataController>();
        // Passing true keeps the result at 7 whatever the shipped table requires of this quest.
        quests.IncreaseProgressValue("01", 7, true);
        quests.IncreaseStep("01");

        _ = new GameTestHost(stores: saved.Open());
        var restarted = new GameObject("Quests").AddComponent<QuestDataController>();

        // Reads the quest records instead of the store, which shows that loading fills them with
        // the saved progress and step.
        Assert.Equal((7, 1), (restarted.GetQuestDataByID("01")!.CurrentProgressValue, restarted.GetQuestDataByID("01")!.CurrentStep));
    }
}
