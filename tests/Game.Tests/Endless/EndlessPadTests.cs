/*
 * Checks the endless battle's pad on the menu's level map: locked, open, and open with no energy
 * left. Each test writes its progress to the protected store before the menu scene starts, then
 * runs the host for SpringTime so that the map has come to rest before the pad is read or clicked.
 * A click leads either to the endless scene, to the energy refill dialog or nowhere.
 */
using LastLine.Game.Core;
using LastLine.Game.Data;
using LastLine.Game.Progress;
using LastLine.Game.Tests.Hosting;
using LastLine.Game.Tests.UI;
using LastLine.Game.UI;
using LastLine.Game.UI.Dialogs;
using LastLine.Game.UI.Panels.Home;
using LastLine.Platform.UI;
using static LastLine.Game.Tests.Menu.MenuDriver;

namespace LastLine.Game.Tests.Endless;

/// <summary>The endless battle's pad at the end of the level map.</summary>
public sealed class EndlessPadTests
{
    /// <summary>
    /// Searches the scene on each use, so the menu has to be started first.
    /// </summary>
    private static EndlessButton Pad => SceneSearch.FindObject(HomePanelController.EndlessPadName)!.GetComponentInChildren<EndlessButton>()!;

    /// <summary>With the last level won the map springs to its end, where the pad stands on screen.</summary>
    private const float SpringTime = 1.5f;

    /// <summary>
    /// The rows sit on both sides of the unlock at 40 wins, and cover a best of zero, which reads
    /// as none, and the singular "1 wave" and "1 kill".
    /// </summary>
    [Theory]
    [InlineData(39, 0, 0, false, "Win level 40\nto unlock")]
    [InlineData(40, 0, 0, true, "No best yet")]
    [InlineData(40, 12, 340, true, "Best: 12 waves\n340 kills")]
    [InlineData(40, 1, 1, true, "Best: 1 wave\n1 kill")]
    public void ThePadIsLockedSayingWhyUntilTheLastLevelIsWonAndThenShowsTheBest(int lastLevel, int bestWaves, int bestKills, bool open, string info)
    {
        var host = new GameTestHost();
        host.Stores.Protected.SetInt(LevelDataController.LastLevelKey, lastLevel);
        host.Stores.Protected.SetInt(EndlessRecord.BestWavesKey, bestWaves);
        host.Stores.Protected.SetInt(EndlessRecord.BestKillsKey, bestKills);
        host.Start(SceneNames.Menu);
        host.RunSeconds(SpringTime);

        var pad = Pad;
        Assert.Equal(open, pad.isActive);
        Assert.Equal(info, pad.infoLabel!.Text);
        Assert.Equal(open ? EndlessButton.IconTexture : EndlessButton.LockTexture, pad.iconTexture!.Texture!.Path);
        Assert.Equal(open ? LevelButton.ActiveTexture : LevelButton.InactiveTexture, pad.bgTexture!.Texture!.Path);
        // The locked pad's button is disabled, which is why the click with 39 levels won does
        // nothing.
        Assert.Equal(open, pad.bgTexture.GetComponent<UIButton>()!.IsEnabled);
        // Holds for 39 wins as well as 40: the map reaches its left limit either way. The last
        // argument compares to one decimal place.
        Assert.Equal(HomePanelController.MapLeftLimit, SceneSearch.FindObject("LevelSelect")!.Transform.LocalPosition.X, 1);
    }

    [Theory]
    [InlineData(39, SceneNames.Menu)]
    [InlineData(40, SceneNames.Endless)]
    public void AClickOnTheOpenPadChargesEnergyAndOpensTheEndlessBattleBehindTheDoors(int lastLevel, string scene)
    {
        var host = new GameTestHost();
        host.Stores.Protected.SetInt(LevelDataController.LastLevelKey, lastLevel);
        host.Start(SceneNames.Menu);
        host.RunSeconds(SpringTime);
        // Read before the click, as the open pad takes one energy on the way to the battle. The
        // locked one must take none.
        var energy = Master.Stats!.Energy;

        Click(host, Pad.bgTexture!.GameObject);
        host.RunSeconds(DoorsTime);

        Assert.Equal(scene, host.ActiveScene);
        Assert.Equal(scene == SceneNames.Endless ? energy - 1 : energy, Master.Stats!.Energy);
    }

    [Fact]
    public void TheOpenPadWithoutEnergyOpensTheRefillForTheEndlessBattle()
    {
        var host = new GameTestHost();
        host.Stores.Protected.SetInt(LevelDataController.LastLevelKey, 40);
        host.Start(SceneNames.Menu);
        host.RunSeconds(SpringTime);
        // Emptied only after the menu has started, so the pad is open and energy is all that is
        // missing.
        Master.Stats!.Energy = 0;

        Click(host, Pad.bgTexture!.GameObject);
        host.RunSeconds(DialogDriver.SlideTime);

        var refill = Assert.IsType<FillEnergyDialog>(UIController.TopDialog);
        // The argument tells the refill dialog where to go on to; until then the scene stays the
        // menu.
        Assert.Equal([FillEnergyDialog.GoToEndlessArgument], refill.agruments!);
        Assert.Equal(SceneNames.Menu, host.ActiveScene);
    }
}
