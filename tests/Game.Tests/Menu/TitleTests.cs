/*
 * Drives the title scene as a player would: its buttons, audio switches, back key and exit
 * question. Each test starts a fresh GameTestHost, sends clicks or keys, runs frames for as long
 * as the doors, a dialog slide or the quit delay take, and then reads the result from the host,
 * its stores or the static Master and UIController. Those statics stand for the running game, so a
 * host must be started before they are read.
 */
using System.Globalization;
using LastLine.Game.Core;
using LastLine.Game.Progress;
using LastLine.Game.Services;
using LastLine.Game.Tests.Hosting;
using LastLine.Game.Tests.UI;
using LastLine.Game.UI;
using LastLine.Game.UI.Dialogs;
using LastLine.Platform.Core;
using static LastLine.Game.Tests.Menu.MenuDriver;

namespace LastLine.Game.Tests.Menu;

public sealed class TitleTests
{
    [Fact]
    public void TheGameOpensOnTheTitleWithTheMenuMusicAndPlayLeadsToTheMenuBehindTheDoors()
    {
        var host = new GameTestHost().Start();

        Assert.Equal(SceneNames.FirstMenu, host.ActiveScene);
        Assert.IsType<UIControllerFirstMenu>(Master.UI);
        Assert.True(host.Audio.IsAudible("bg_menu"));

        Click(host, UIControllerFirstMenu.PlayButtonName);
        // The transition is checked before more time runs, since DoorsTime is enough for it to
        // finish.
        Assert.True(UIController.IsTransitionRunning);
        host.RunSeconds(DoorsTime);

        Assert.Equal(SceneNames.Menu, host.ActiveScene);
        Assert.False(UIController.IsTransitionRunning);
        // Exactly one voice may play the menu music after the scene change: none would mean it
        // stopped, two that the menu started it again over the title's.
        Assert.Single(host.Audio.Voices, v => v.Clip.Name == "bg_menu");
    }

    [Theory]
    [InlineData(UIControllerFirstMenu.RateButtonName, StoreLinks.GooglePlay)]
    [InlineData(UIControllerFirstMenu.MoreButtonName, StoreLinks.GooglePlayDeveloper)]
    public void TheStoreButtonsOpenTheirPagesWithoutSettingTheRatingFlag(string button, string link)
    {
        var host = new GameTestHost().Start();

        Click(host, button);

        Assert.Equal([link], host.Host.OpenedUrls);
        Assert.False(Master.Stats!.isClickedRating);
    }

    [Theory]
    [InlineData(AudioSwitches.SoundName, AudioController.SoundKey)]
    [InlineData(AudioSwitches.MusicName, AudioController.MusicKey)]
    public void AnAudioSwitchTogglesItsSettingAndShowsItsOffMarkExactlyWhileOff(string name, string key)
    {
        var host = new GameTestHost().Start();
        var mark = Master.GetChildByName(host.Find(name), AudioSwitches.OffMarkName)!;
        // The mark is looked up once and kept, so the same object must be shown and hidden by the
        // clicks below.
        Assert.False(mark.ActiveSelf);

        Click(host, name);
        // The fallback is 1, so reading 0 proves that the click stored the setting and that a
        // missing key does not pass for off.
        Assert.Equal(0, host.Stores.Plain.GetInt(key, 1));
        Assert.True(mark.ActiveSelf);

        Click(host, name);
        Assert.Equal(1, host.Stores.Plain.GetInt(key, 1));
        Assert.False(mark.ActiveSelf);
    }

    [Fact]
    public void TheBackKeyAsksTheExitQuestionAndTheBackKeyAgainOnlyClosesIt()
    {
        var host = new GameTestHost().Start();

        host.PressBack();
        host.RunSeconds(DialogDriver.SlideTime);
        var dialog = Assert.IsType<ExitGameDialog>(UIController.TopDialog);

        host.PressBack();
        host.RunSeconds(DialogDriver.SlideTime);

        Assert.False(DialogDriver.IsOpen(dialog));
        Assert.False(host.Host.QuitRequested);
    }

    [Fact]
    public void EnterOnTheExitQuestionIsItsYes()
    {
        var host = new GameTestHost().Start();
        host.PressBack();
        host.RunSeconds(DialogDriver.SlideTime);

        host.PressKey(GameKey.Enter);
        // The quit comes one second after the answer; 1.05 seconds leaves a few frames beyond it.
        host.RunSeconds(1.05f);

        Assert.True(host.Host.QuitRequested);
    }

    [Fact]
    public void YesQuitsOneSecondLaterWithTheDialogStillOpenAndEverythingSaved()
    {
        var host = new GameTestHost().Start();
        Click(host, UIControllerFirstMenu.ExitButtonName);
        host.RunSeconds(DialogDriver.SlideTime);
        var dialog = (ExitGameDialog)UIController.TopDialog!;
        // Moves the wall clock on with the frames, so that the time saved at the end must be newer
        // than the start.
        host.RunWithClock(30);

        Click(host, ExitGameDialog.YesButtonName);
        // The second Yes and the back key arrive during the delay and must neither cancel the quit
        // nor close the dialog. After 0.9 seconds it is still pending, after 1.05 it is due.
        Click(host, ExitGameDialog.YesButtonName);
        host.PressBack();
        host.RunSeconds(0.9f);
        Assert.False(host.Host.QuitRequested);
        host.RunSeconds(0.15f);

        Assert.True(host.Host.QuitRequested);
        Assert.True(DialogDriver.IsOpen(dialog));
        host.Quit();
        // The wallet stores the time it counted up to, in whole seconds and less the fraction it has not credited.
        var saved = DateTime.ParseExact(host.Stores.Protected.GetString(StatsController.LastTimeInGameKey), StatsController.TimeFormat, CultureInfo.InvariantCulture);
        // The lower bound of 0 rules out a saved time ahead of the clock; the upper bound allows
        // for the whole seconds and the fraction not yet credited.
        Assert.InRange((host.Clock.Now - saved).TotalSeconds, 0, 2);
    }

    [Fact]
    public void ATouchOnTheGoToLevelButtonLoadsTheBattleAtOnceAndOtherNamesDoNothing()
    {
        var host = new GameTestHost().Start();
        var other = new GameObject("Button_Other").AddComponent<ButtonController>();
        var goToLevel = new GameObject(ButtonController.GoToLevelName).AddComponent<ButtonController>();

        // The other button goes first because the second touch leaves the scene. Both objects
        // carry the same component, so only the name decides, and a single frame is enough as no
        // doors close.
        other.OnTouchIn();
        host.Step();
        Assert.Equal(SceneNames.FirstMenu, host.ActiveScene);

        goToLevel.OnTouchIn();
        host.Step();
        Assert.Equal(SceneNames.Play, host.ActiveScene);
    }
}
