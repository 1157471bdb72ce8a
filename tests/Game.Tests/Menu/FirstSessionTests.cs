/*
 * Plays one long path from the title through the first battle to the menu, with input going in as
 * pointer frames. Each change of scene waits for the doors and then dismisses an ad if one is up,
 * since an ad would hold the pointer and swallow the next click. A scripted player takes over for
 * the battle, and the end compares the stored progress with the result dialog.
 */
using LastLine.Game.Autoplay;
using LastLine.Game.Core;
using LastLine.Game.Data;
using LastLine.Game.Progress;
using LastLine.Game.Tests.Battle.Flow;
using LastLine.Game.Tests.Hosting;
using LastLine.Game.UI;
using LastLine.Game.UI.Dialogs;
using static LastLine.Game.Tests.Menu.MenuDriver;

namespace LastLine.Game.Tests.Menu;

/// <summary>A new player's first session, played with the pointer alone: what the guides show, then what the first battle needs.</summary>
public sealed class FirstSessionTests
{
    [Fact]
    public void ANewPlayerGoesFromTheTitleThroughTheGuidedFirstBattleAndBackToTheMenuWithItsStarsPaid()
    {
        var host = new GameTestHost().Start();
        Click(host, UIControllerFirstMenu.PlayButtonName);
        host.RunSeconds(DoorsTime);
        host.DismissAd();

        var guide = Master.Tutorial!;
        Assert.Equal(TutorialsIndex.BuildUnitInGameplay, guide.currentTutorialIndex);
        // The click goes to the arrows of the guide's current step, so the guide itself leads into
        // the battle.
        Click(host, Master.GetChildByName(guide.currentStepGO, TutorialController.ArrowsName)!);
        host.RunSeconds(DoorsTime);
        host.DismissAd();
        host.RunSeconds(BattleFixture.TitleTime);
        Assert.Equal(SceneNames.Play, host.ActiveScene);

        var player = new ScriptedPlayer(ScriptedPlayer.StandardMoves());
        for (var frame = 0; UIController.TopDialog is not LevelCompleteDialog; frame++)
        {
            // Bounds the loop at 18,000 frames, so a battle that never ends fails instead of
            // hanging the run.
            Assert.True(frame < 60 * 300, "The first battle did not end in five minutes.");
            // Steps the engine directly because the input comes from the scripted player, not from
            // the host's own pointer.
            host.Engine.Step(GameTestHost.FrameTime, player.NextInput(host.Engine));
        }

        var result = (LevelCompleteDialog)UIController.TopDialog!;
        // Lets real time pass at time scale 0 before the dialog is read and its button clicked.
        host.RunRealSeconds(5);
        Assert.True(result.isVictory);
        Assert.True(TutorialController.IsTutorialDone(TutorialsIndex.BuildUnitInGameplay));
        Click(host, Master.GetChildByName(result.GameObject, "MenuButton")!);
        host.RunSeconds(DoorsTime);
        host.DismissAd();

        Assert.Equal(SceneNames.Menu, host.ActiveScene);
        Assert.Equal(1, Master.LevelData!.lastLevel);
        // The level number is appended to the key, so this reads the stars stored for level 1.
        Assert.Equal(result.star, host.Stores.Protected.GetInt(LevelDataController.StarAtLevelKey + 1));
        Assert.True(Master.Stats!.Star > 0);
        Assert.False(Master.Tutorial!.isDoingTutorial);
    }
}
