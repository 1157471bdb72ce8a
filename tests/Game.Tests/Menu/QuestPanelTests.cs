/*
 * Checks the quest panel from its list of items to the payment of a reward. Tests write progress
 * and steps through Master.QuestData, or straight into the store, before Show builds the items
 * from them. A click on a complete item pays the reward, raises the step, feeds the quests that
 * count earnings, opens the reward dialog and rebuilds the list. Items must therefore be looked up
 * again after a collection, which is why Item searches the grid by quest ID on each call.
 */
using LastLine.Game.Battle.Field;
using LastLine.Game.Core;
using LastLine.Game.Data;
using LastLine.Game.Progress;
using LastLine.Game.Tests.Hosting;
using LastLine.Game.Tests.UI;
using LastLine.Game.UI;
using LastLine.Game.UI.Dialogs;
using LastLine.Game.UI.Panels.Quests;
using LastLine.Platform.Core;
using LastLine.Platform.UI;
using static LastLine.Game.Tests.Menu.PanelDriver;

namespace LastLine.Game.Tests.Menu;

/// <summary>The shipped quest "01" asks for 50 kills and 50 % more per step and pays 60 stars and 3 gems, 20 % more per step.</summary>
public sealed class QuestPanelTests
{
    private const string Kills = "01";
    /// <summary>
    /// This quest needs 6 stars at its first step, as the "0/6" below shows.
    /// </summary>
    private const string TotalStars = "06";

    [Fact]
    public void TheListShowsEveryQuestInTableOrderWithItsIconNameAndRewards()
    {
        var host = MenuHost();
        var panel = Show<QuestPanelController>(host, QuestPanelTemplates.PanelPath);

        var quests = Master.QuestData!.questDataCollection.ListQuestData;
        var items = Items(panel);
        // Comparing the sequences of IDs checks order and completeness at once, so a missing,
        // extra or misplaced item fails.
        Assert.Equal(quests.Select(quest => quest.QuestID), items.Select(item => item.questData!.QuestID));
        var first = items[0];
        Assert.Equal("Textures/Quests/quest_icon_01", first.iconTexture!.Texture!.Path);
        Assert.Equal(quests[0].QuestName, first.questNameLabel!.Text);
        Assert.Equal(("60", "3"), (first.starValueLabel!.Text, first.gemValueLabel!.Text));
    }

    /// <summary>
    /// The requirement grows by half a step and loses its fraction: 50, then 75, then 112 from
    /// 112.5. So 80 kills at step 2 fill 80 / 112 = 0.714 of the bar. The counter may run past the
    /// requirement, as in "125/50", but the bar stops at 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "0/50", 0f, false)]
    [InlineData(25, 0, "25/50", 0.5f, false)]
    [InlineData(125, 0, "125/50", 1f, true)]
    [InlineData(125, 2, "125/112", 1f, true)]
    [InlineData(80, 2, "80/112", 0.714f, false)]
    public void AnItemShowsProgressAgainstTheRequirementOfItsStepAndIsHighlightedOnlyWhenComplete(int progress, int step, string counter, float bar, bool complete)
    {
        var host = MenuHost();
        Master.QuestData!.SetProgressValue(Kills, progress);
        Master.QuestData!.SetStep(Kills, step);

        var item = Item(Show<QuestPanelController>(host, QuestPanelTemplates.PanelPath), Kills);

        Assert.Equal(counter, item.progressValueLabel!.Text);
        Assert.Equal(bar, item.progressSlider!.Value, 3);
        Assert.Equal(complete, item.isComplete);
        Assert.Equal(complete ? QuestItemController.CompleteTint : QuestItemController.IncompleteTint, item.bgTexture!.Color);
        // The highlight and the button go together: an incomplete item is tinted differently and
        // its button is disabled.
        Assert.Equal(complete, item.bgTexture.GetComponent<UIButton>()!.IsEnabled);
    }

    [Fact]
    public void TheTotalStarsQuestShowsTheStarsOfALevelWonEarlierInTheSameRun()
    {
        var host = MenuHost();
        // The panel is shown once before the battle, so the later "3/6" can only come from the win
        // that follows.
        Assert.Equal("0/6", Item(Show<QuestPanelController>(host, QuestPanelTemplates.PanelPath), TotalStars).progressValueLabel!.Text);

        Master.LevelData!.currentLevel = 1;
        host.LoadScene(SceneNames.Play);
        // With no unit lost the win is worth three stars, and opening the completion dialog is
        // enough to record them before the menu is loaded again.
        Master.Gameplay!.unitsDead = 0;
        Master.UI!.ShowDialog(ListDialogs.LevelCompleteDialog, 0.6f);
        host.LoadScene(SceneNames.Menu);

        var item = Item(Show<QuestPanelController>(host, QuestPanelTemplates.PanelPath), TotalStars);
        Assert.Equal("3/6", item.progressValueLabel!.Text);
    }

    [Fact]
    public void CollectingPaysTheStepAdvancesItFeedsTheGemAndStarQuestsAndOpensTheRewardDialog()
    {
        var host = MenuHost();
        // The dialog's template must be in place before the click, because collecting opens it by
        // name.
        InstallRewardDialog(host);
        // 125 kills cover both the first requirement of 50 and the second of 75, so the quest is
        // still complete after one collection.
        Master.QuestData!.SetProgressValue(Kills, 125);
        var panel = Show<QuestPanelController>(host, QuestPanelTemplates.PanelPath);
        var (gems, stars) = (Master.Stats!.Gem, Master.Stats!.Star);

        Click(host, Item(panel, Kills).bgTexture!.GameObject);

        Assert.Equal((gems + 3, stars + 60), (Master.Stats!.Gem, Master.Stats!.Star));
        Assert.Equal(1, Master.QuestData!.GetCurrentStep(Kills));
        // The 3 gems and 60 stars just paid count as progress for quests "08" and "09", so a
        // reward can move other quests forward.
        Assert.Equal(3, Master.QuestData!.GetCurrentProgressValue("08"));
        Assert.Equal(60, Master.QuestData!.GetCurrentProgressValue("09"));
        Assert.Equal([ListDialogs.GotRewardDialog], OpenDialogs());
        var rebuilt = Item(panel, Kills);
        // The rebuilt item shows step 1: 50 × 1.5 = 75 kills, 60 × 1.2 = 72 stars, and 3 × 1.2 =
        // 3.6 gems with the fraction dropped.
        Assert.Equal(("125/75", "72", "3"), (rebuilt.progressValueLabel!.Text, rebuilt.starValueLabel!.Text, rebuilt.gemValueLabel!.Text));
        Assert.True(rebuilt.isComplete);
        // The count must match the table again; items of the old list left in the grid would raise
        // it.
        Assert.Equal(Master.QuestData!.questDataCollection.ListQuestData.Count, Items(panel).Count);
    }

    [Fact]
    public void ADoubleClickCollectsOnceEvenWhenTheNextStepIsCompleteToo()
    {
        var host = MenuHost();
        InstallRewardDialog(host);
        // 500 kills complete the next step too, so being incomplete cannot be what stops the
        // second click.
        Master.QuestData!.SetProgressValue(Kills, 500);
        var panel = Show<QuestPanelController>(host, QuestPanelTemplates.PanelPath);
        var stars = Master.Stats!.Star;
        // The place is kept instead of the item, so both presses land on the same spot whatever
        // stands there by the second one. Press and Release are called directly because Click
        // would run a frame in between.
        var position = Item(panel, Kills).bgTexture!.Transform.Position;

        host.Press(position);
        host.Release();
        host.Press(position);
        host.Release();
        host.Step();

        Assert.Equal(stars + 60, Master.Stats!.Star);
        Assert.Equal(1, Master.QuestData!.GetCurrentStep(Kills));
        Assert.Equal([ListDialogs.GotRewardDialog], OpenDialogs());
    }

    [Fact]
    public void ClickingAnIncompleteQuestPaysNothing()
    {
        var host = MenuHost();
        // One kill short of the 50 needed, the closest a quest comes without being complete.
        Master.QuestData!.SetProgressValue(Kills, 49);
        var panel = Show<QuestPanelController>(host, QuestPanelTemplates.PanelPath);
        var (gems, stars) = (Master.Stats!.Gem, Master.Stats!.Star);

        Click(host, Item(panel, Kills).bgTexture!.GameObject);

        Assert.Equal((gems, stars), (Master.Stats!.Gem, Master.Stats!.Star));
        Assert.Equal(0, Master.QuestData!.GetCurrentStep(Kills));
    }

    [Fact]
    public void DraggingTheListFromACompleteQuestScrollsItAndCollectsNothing()
    {
        var host = MenuHost();
        // The quest is complete, so a plain click at this spot would pay; only the movement before
        // the release makes it a drag.
        Master.QuestData!.SetProgressValue(Kills, 125);
        var panel = Show<QuestPanelController>(host, QuestPanelTemplates.PanelPath);
        var item = Item(panel, Kills).bgTexture!;
        var start = item.Transform.Position;
        var stars = Master.Stats!.Star;

        host.Press(start);
        host.MoveTo(start + new System.Numerics.Vector3(0, 0.1f, 0));
        host.MoveTo(start + new System.Numerics.Vector3(0, 0.3f, 0));
        host.Release();

        Assert.Equal(stars, Master.Stats!.Star);
        Assert.Equal(0, Master.QuestData!.GetCurrentStep(Kills));
        // The item has followed the pointer upwards, which shows that the list took the gesture
        // and did not merely ignore it.
        Assert.True(item.Transform.Position.Y > start.Y);
    }

    [Fact]
    public void AStepBelowZeroInTheStoreIsSetBackOnceSoTheFirstRewardIsPaidOnlyOnce()
    {
        var host = MenuHost();
        // Written straight into the store, past SetStep, to imitate a damaged save. The panel then
        // shows the requirement of step 0, 50 kills.
        host.Stores.Protected.SetInt(QuestDataController.StepKey + Kills, -3);
        Master.QuestData!.SetProgressValue(Kills, 60);
        var panel = Show<QuestPanelController>(host, QuestPanelTemplates.PanelPath);
        Assert.Equal("60/50", Item(panel, Kills).progressValueLabel!.Text);

        Click(host, Item(panel, Kills).bgTexture!.GameObject);

        Assert.Equal(1, Master.QuestData!.GetCurrentStep(Kills));
        // Collecting leads from step 0 to step 1, where 60 kills fall short of 75. Counting up
        // from -3 instead would have left the first reward open to further clicks.
        Assert.False(Item(panel, Kills).isComplete);
        // The step is read several times in this test, but the correction is stored at once, so it
        // is reported a single time.
        Assert.Single(host.Log.Lines, line => line.Message.Contains($"{QuestDataController.StepKey}{Kills} = -3", StringComparison.Ordinal));
    }

    private static List<QuestItemController> Items(QuestPanelController panel) =>
        panel.questGrid!.GameObject.Children.Select(child => child.GetComponent<QuestItemController>()!).ToList();

    /// <summary>
    /// Single throws on a missing or repeated quest, so each lookup also checks that the list holds
    /// one item for the ID.
    /// </summary>
    private static QuestItemController Item(QuestPanelController panel, string questID) =>
        Items(panel).Single(item => item.questData!.QuestID == questID);

    /// <summary>The menu's reward dialog, or a bare stand-in where this build has none, so that its opening and its touch blocker are real.</summary>
    private static void InstallRewardDialog(GameTestHost host)
    {
        var path = Master.TemplateRoot + UIController.DialogTemplateFolder + ListDialogs.GotRewardDialog;
        // A template that loads is left as it is; the bare one is registered only when the path
        // gives null, and its factory builds a new object on each call.
        if (host.Engine.Templates.Load(path) is null)
        {
            host.Engine.Templates.Register(path, () =>
            {
                var root = new GameObject(ListDialogs.GotRewardDialog);
                root.AddComponent(new UIPanel { Depth = RecordingDialog.TemplateDepth });
                root.AddComponent<DialogController>();
                return root;
            });
        }
    }

    private static List<string> OpenDialogs() => Dialog.listDialogShowing.Select(dialog => dialog.Name).ToList();
}
