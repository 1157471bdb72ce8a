/*
 * Drives the menu scene's controller through its buttons and the back key, and checks the panel
 * shown, the title, the currency bar and the quest marker. A panel change has two stages:
 * currentPanel changes with the click, while the visible panel and title are checked only after
 * DoorsTime has passed behind the closing and opening doors. Tests that change the wallet run a
 * frame before reading the labels, because the bar is refreshed by the frame and not by the
 * assignment. Each test starts its own host, but MenuUI and Master are static and refer to the
 * host started last.
 */
using LastLine.Game.Core;
using LastLine.Game.Data;
using LastLine.Game.Progress;
using LastLine.Game.Tests.Hosting;
using LastLine.Game.Tests.UI;
using LastLine.Game.UI;
using LastLine.Game.UI.Dialogs;
using LastLine.Platform.Core;
using static LastLine.Game.Tests.Menu.MenuDriver;

namespace LastLine.Game.Tests.Menu;

public sealed class MenuPanelTests
{
    /// <summary>Counts the openings a panel hears, beside the panel's own controller.</summary>
    private sealed class CountingPanel : Component
    {
        public int Openings { get; private set; }

        public void OnOpen() => Openings++;
    }

    /// <summary>
    /// Index 1 is the units panel. The counter is attached before the panel is first opened, so it
    /// hears the same "OnOpen" message as the panel's controller from the first opening on.
    /// </summary>
    private static GameTestHost MenuWithUnitPanel()
    {
        var host = new GameTestHost().Start(SceneNames.Menu);
        MenuUI.panels[1]!.AddComponent<CountingPanel>();
        return host;
    }

    private static string Title => MenuUI.titlePanel!.Text;

    [Fact]
    public void APanelButtonShowsItsPanelBehindTheDoorsAndTheBackKeyStepsBackToTheHomePanelThenToTheTitle()
    {
        var host = MenuWithUnitPanel();
        var home = host.Find(UIControllerMenu.HomePanelName);
        var units = MenuUI.panels[1]!;
        Assert.Equal(("Town Center", true, false), (Title, home.ActiveSelf, units.ActiveSelf));

        Click(host, "UnitButton");
        // The index is already 1 while the doors still run, so only the title and the active flags
        // need the wait below.
        Assert.Equal(1, MenuUI.currentPanel);
        host.RunSeconds(DoorsTime);
        Assert.Equal(("Units", false, true), (Title, home.ActiveSelf, units.ActiveSelf));
        // Exactly one opening proves that the door transition does not deliver "OnOpen" twice.
        Assert.Equal(1, units.GetComponent<CountingPanel>()!.Openings);

        host.PressBack();
        host.RunSeconds(DoorsTime);
        Assert.Equal(("Town Center", true, false, 0), (Title, home.ActiveSelf, units.ActiveSelf, MenuUI.currentPanel));

        host.PressBack();
        host.RunSeconds(DoorsTime);
        Assert.Equal(SceneNames.FirstMenu, host.ActiveScene);
    }

    [Fact]
    public void TheBackButtonOfTheHomePanelLeavesForTheTitle()
    {
        var host = new GameTestHost().Start(SceneNames.Menu);

        Click(host, "BackButton");
        host.RunSeconds(DoorsTime);

        Assert.Equal(SceneNames.FirstMenu, host.ActiveScene);
    }

    [Fact]
    public void WithADialogOpenTheBackKeyOnlyClosesIt()
    {
        var host = MenuWithUnitPanel();
        // Two is below the cap of 5, which brings up the plus button; the frame that follows is
        // needed before it can be clicked.
        Master.Stats!.Energy = 2;
        host.Step();
        Click(host, "PlusEnergyButton");
        host.RunSeconds(DialogDriver.SlideTime);
        var refill = Assert.IsType<FillEnergyDialog>(UIController.TopDialog);
        Assert.Null(refill.agruments);

        host.PressBack();
        host.RunSeconds(DoorsTime);

        Assert.False(DialogDriver.IsOpen(refill));
        Assert.Equal(SceneNames.Menu, host.ActiveScene);
        // If the key had also reached the menu, a transition to the title would have been started.
        Assert.False(UIController.IsTransitionRunning);
    }

    [Fact]
    public void AMissingPanelLeavesItsButtonHarmlessAndSaysSoOnce()
    {
        var host = new GameTestHost().Start(SceneNames.Menu);
        // The slot is cleared as well as the object destroyed, so the controller meets a null
        // entry at index 2.
        MenuUI.panels[2]!.Destroy();
        MenuUI.panels[2] = null;
        var loads = host.Engine.Scenes.LoadCount;

        Click(host, "SkillButton");
        host.RunSeconds(DoorsTime);
        // The second click is there for the log: the same missing panel is asked for twice, yet
        // one line is expected.
        Click(host, "SkillButton");

        Assert.False(UIController.IsTransitionRunning);
        Assert.Equal((0, "Town Center", loads), (MenuUI.currentPanel, Title, host.Engine.Scenes.LoadCount));
        Assert.Single(host.Log.Lines, line => line.Message.StartsWith("The menu has no panel 2", StringComparison.Ordinal));
    }

    /// <summary>
    /// The rows cover zero, padding on both sides and the last second below an hour; 605 seconds is
    /// 10 × 60 + 5, which gives "10:05".
    /// </summary>
    [Theory]
    [InlineData(0, "00:00")]
    [InlineData(75, "01:15")]
    [InlineData(605, "10:05")]
    [InlineData(3599, "59:59")]
    public void TheCountdownShowsMinutesAndSecondsWithTwoDigitsEach(int seconds, string shown) =>
        Assert.Equal(shown, UIControllerMenu.Countdown(seconds));

    [Fact]
    public void TheCurrencyBarShowsTheWalletAndTheCountdownOnlyBelowTheCap()
    {
        var host = new GameTestHost().Start(SceneNames.Menu);
        var stats = Master.Stats!;
        stats.Star = 42;
        stats.Gem = 7;
        host.Step();
        // A new wallet has full energy, 5 of 5, so the countdown and the plus button are both
        // hidden until energy falls to 3 below.
        Assert.Equal(("42", "7", "5/5"), (MenuUI.starLabel!.Text, MenuUI.gemLabel!.Text, MenuUI.energyLabel!.Text));
        Assert.False(MenuUI.timeCountdownEnergyLabel!.GameObject.ActiveSelf || MenuUI.plusEnergyButton!.ActiveSelf);

        stats.Energy = 3;
        stats.timeRemainingCountdownEnergy = 75;
        host.Step();

        Assert.Equal(("3/5", "01:15"), (MenuUI.energyLabel.Text, MenuUI.timeCountdownEnergyLabel.Text));
        Assert.True(MenuUI.timeCountdownEnergyLabel.GameObject.ActiveSelf && MenuUI.plusEnergyButton!.ActiveSelf);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1_000, true)]
    public void TheQuestMarkerShowsExactlyWhileAQuestCanBeCollected(int progress, bool shown)
    {
        var host = new GameTestHost().Start(SceneNames.Menu);
        var first = Master.QuestData!.questDataCollection.ListQuestData[0];
        // The factor multiplies the quest's base requirement: 0 leaves it untouched and 1,000
        // takes it far past completion, whatever the table asks for.
        Master.QuestData!.SetProgressValue(first.QuestID, progress * first.RequireValue.Value);

        // The home panel is opened again so that the marker is worked out from the progress just
        // written.
        MenuUI.OpenPanel(UIControllerMenu.HomePanel, "", false);

        Assert.Equal(shown, host.Find("QuestButton").FindChild("AlertQuestCompleteIcon")!.ActiveSelf);
    }
}
