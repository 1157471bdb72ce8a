/*
 * Plays the menu's two tutorials from a prepared store up to the step or completion each should
 * reach. The stores decide which guide starts: empty ones give the build guide, while a finished
 * build guide plus stars gives the upgrade guide. Each test checks the guide's tutorial and step
 * index, asserts where the pointer stands, clicks that button and waits out the doors.
 */
using LastLine.Game.Core;
using LastLine.Game.Progress;
using LastLine.Game.Tests.Battle.Flow;
using LastLine.Game.Tests.Progress;
using LastLine.Game.UI;
using LastLine.Platform.UI;

namespace LastLine.Game.Tests.Menu;

/// <summary>The menu's guides played with the pointer on the real buttons they point at.</summary>
public sealed class MenuGuideTests
{
    private static TutorialController Guide => Master.Tutorial!;

    [Fact]
    public void ANewPlayersMapPointsAtLevelOneAndTheGuideGoesOnInTheBattleItOpens()
    {
        var host = PanelDriver.MenuHost();

        Assert.Equal((TutorialsIndex.BuildUnitInGameplay, 0), (Guide.currentTutorialIndex, Guide.currentStepIndex));
        GuidePointer.AssertAt(MenuDriver.LevelButtonOf(1).GameObject);
        // Opening the home panel again must neither advance nor restart the guide, so the same
        // pair of indexes is expected after a frame.
        MenuDriver.MenuUI.OpenPanel(0, "", false);
        host.Step();
        Assert.Equal((TutorialsIndex.BuildUnitInGameplay, 0), (Guide.currentTutorialIndex, Guide.currentStepIndex));

        // The step moves on with the click itself, before the doors have closed; the battle scene
        // then carries on from the index reached here.
        MenuDriver.Click(host, MenuDriver.LevelButtonOf(1).bgTexture!.GameObject);
        Assert.Equal(1, Guide.currentStepIndex);
        host.RunSeconds(MenuDriver.DoorsTime);
        host.DismissAd();
        host.RunSeconds(BattleFixture.TitleTime);

        Assert.Equal(SceneNames.Play, host.ActiveScene);
        Assert.False(Master.isGameStart);
        Assert.Equal((TutorialsIndex.BuildUnitInGameplay, TutorialController.BuildUnitPressCardStep), (Guide.currentTutorialIndex, Guide.currentStepIndex));
    }

    [Fact]
    public void WithStarsToSpendTheUnitsButtonThenTheFirstUpgradeButtonAreShownAndTheUpgradeEndsTheGuide()
    {
        // Both values must be stored before the scene starts, as the guide has already been chosen
        // when MenuHost returns.
        var host = PanelDriver.MenuHost(h =>
        {
            h.Stores.Plain.SetInt(TutorialController.DoneKeyPrefix + TutorialsIndex.BuildUnitInGameplay, 1);
            h.Stores.Protected.SetInt("Star", 300);
        });

        Assert.Equal(TutorialsIndex.UpgradeStatsOfUnit, Guide.currentTutorialIndex);
        GuidePointer.AssertAt(host.Find("UnitButton"));
        var caption = Master.GetChildByName(host.Find("UnitButton"), "Caption")!.GetComponent<UILabel>()!.Text;
        // The guide's text must contain the button's own caption, so renaming the button without
        // the text fails here.
        Assert.Contains(caption, Master.GetChildByName(Guide.currentStepGO, TutorialTemplates.TextName)!.GetComponent<UILabel>()!.Text);
        MenuDriver.Click(host, "UnitButton");
        host.RunSeconds(MenuDriver.DoorsTime);

        Assert.Equal(1, Guide.currentStepIndex);
        var firstUpgrade = Master.GetChildByName(host.Find("UpgradeStats"), "Button")!;
        GuidePointer.AssertAt(firstUpgrade);
        MenuDriver.Click(host, firstUpgrade);

        Assert.True(TutorialController.IsTutorialDone(TutorialsIndex.UpgradeStatsOfUnit));
        // The upgrade has to be really paid for: fewer than the 300 stars stored above must be
        // left.
        Assert.True(Master.Stats!.Star < 300);
    }
}
