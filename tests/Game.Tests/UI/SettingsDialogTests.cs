/*
 * Works the settings dialog with clicks, drags and the back key, and checks that each change
 * reaches the dialog's own marks and labels, the running display or sound, and the saved stores. A
 * restart is played by building a second GameTestHost on the stores of the first, or on files
 * opened anew, and reading the setting there. OpenSettings goes straight to the dialog; other
 * tests reach it through the gear or the pause dialog. The unqualified Click comes from MenuDriver
 * and takes a scene's button by name, while DialogDriver.Click searches inside one dialog and
 * waits for slides.
 */
using System.Numerics;
using LastLine.Game.Core;
using LastLine.Game.Tests.Battle.Flow;
using LastLine.Game.Tests.Data;
using LastLine.Game.Tests.Hosting;
using LastLine.Game.UI;
using LastLine.Game.UI.Dialogs;
using LastLine.Game.UI.Panels.Home;
using LastLine.Platform.Audio;
using LastLine.Platform.Core;
using LastLine.Platform.Display;
using LastLine.Platform.UI;
using static LastLine.Game.Tests.Menu.MenuDriver;

namespace LastLine.Game.Tests.UI;

public sealed class SettingsDialogTests
{
    [Theory]
    [InlineData(SceneNames.FirstMenu, UIControllerFirstMenu.SettingsButtonName)]
    [InlineData(SceneNames.Menu, HomePanelController.SettingsButtonName)]
    public void TheGearOpensTheSettingsAndTheBackKeyClosesThem(string scene, string gear)
    {
        var host = new GameTestHost().Start(scene);

        Click(host, gear);
        host.RunSeconds(DialogDriver.SlideTime);
        var dialog = Assert.IsType<SettingsDialog>(UIController.TopDialog);

        host.PressBack();
        host.RunSeconds(DialogDriver.SlideTime);
        Assert.False(DialogDriver.IsOpen(dialog));
        // The back key is spent on the dialog and must not also leave the scene beneath it.
        Assert.Equal(scene, host.ActiveScene);
    }

    [Fact]
    public void TheKeysButtonOpensTheTableOfEveryShortcutOverTheSettingsAndTheBackKeyReturnsToThem()
    {
        var host = new GameTestHost().Start();
        var settings = DialogDriver.Open<SettingsDialog>(host, ListDialogs.SettingsDialog);

        DialogDriver.Click(host, settings, SettingsDialog.KeysButtonName);
        host.RunSeconds(DialogDriver.SlideTime);

        var keys = Assert.IsType<KeysDialog>(UIController.TopDialog);
        // Label names are built from the row index, so the comparison covers order as well as
        // text. The query is lazy: the labels are read when the assertion below runs, while the
        // dialog is still open.
        var rows = KeyShortcuts.Table.Select((_, row) => (
            Keys: Master.GetChildByName(keys.GameObject, KeysDialog.KeysLabelName(row))!.GetComponent<UILabel>()!.Text,
            Does: Master.GetChildByName(keys.GameObject, KeysDialog.DoesLabelName(row))!.GetComponent<UILabel>()!.Text));
        Assert.Equal(KeyShortcuts.Table.Select(k => (k.Keys, k.Does)), rows);
        // Guards against a table that matches the dialog but has lost a known shortcut.
        Assert.Contains(KeyShortcuts.Table, k => k.Keys.Contains("Space", StringComparison.Ordinal));

        host.PressBack();
        host.RunSeconds(DialogDriver.SlideTime);
        Assert.False(DialogDriver.IsOpen(keys));
        Assert.True(DialogDriver.IsOpen(settings));
    }

    [Fact]
    public void InABattleTheSettingsOpenOverThePauseDialogAndTheBackKeyClosesOnlyThemWithTheBattleStillFrozen()
    {
        // A quiet level keeps the battle from interfering while the dialogs are worked.
        var fx = new BattleFixture(BattleFixture.QuietLevel());
        fx.Host.Tap(fx.Host.Find("PauseButton"));
        fx.Host.RunSeconds(DialogDriver.SlideTime);
        var pause = Assert.IsType<PauseGameDialog>(UIController.TopDialog);

        DialogDriver.Click(fx.Host, pause, PauseGameDialog.SettingsButtonName);
        Assert.IsType<SettingsDialog>(UIController.TopDialog);
        fx.Host.PressBack();
        fx.Host.RunSeconds(DialogDriver.SlideTime);

        Assert.Same(pause, UIController.TopDialog);
        // The pause dialog set the scale to 0; closing the settings above it must not start the
        // battle again.
        Assert.Equal(0, Time.TimeScale);
    }

    /// <summary>
    /// Each row holds the switch's name, its storage key and its value before any change, 1 for on
    /// and 0 for off. Screen shake is the one that begins on, so both directions of the flip are
    /// covered.
    /// </summary>
    public static TheoryData<string, string, int> Switches => new()
    {
        { SettingsDialog.FullScreenSwitchName, SettingsController.FullScreenKey, 0 },
        { SettingsDialog.ScreenShakeSwitchName, SettingsController.ScreenShakeKey, 1 },
        { SettingsDialog.ColourSafeSwitchName, SettingsController.ColourSafeCuesKey, 0 },
        { SettingsDialog.LargeTextSwitchName, SettingsController.LargeTextKey, 0 },
    };

    [Theory]
    [MemberData(nameof(Switches))]
    public void ASwitchFlipsItsSettingShowsItsMarkAndARestartKeepsIt(string switchName, string key, int byDefault)
    {
        var host = new GameTestHost();
        var dialog = OpenSettings(host);
        var button = Master.GetChildByName(dialog.GameObject, switchName)!;
        Assert.Equal(byDefault == 1, button.FindChild(SettingsDialog.OnMarkName)!.ActiveSelf);

        DialogDriver.Click(host, dialog, switchName);

        // A switch that begins at 0 must now be stored as 1, and the other way round. The fallback
        // of -1 matches neither, so a value that was never written fails the test.
        Assert.Equal(1 - byDefault, host.Stores.Plain.GetInt(key, -1));
        // The two marks must swap together, leaving exactly one of them visible.
        Assert.Equal(byDefault == 0, button.FindChild(SettingsDialog.OnMarkName)!.ActiveSelf);
        Assert.Equal(byDefault == 1, button.FindChild(SettingsDialog.OffMarkName)!.ActiveSelf);
        // Shares only the stores with the first host, so the reopened dialog can know the change
        // from nowhere else.
        var again = new GameTestHost(host.Stores);
        var reopened = OpenSettings(again);
        Assert.Equal(byDefault == 0, Master.GetChildByName(reopened.GameObject, switchName)!.FindChild(SettingsDialog.OnMarkName)!.ActiveSelf);
    }

    [Fact]
    public void FullScreenAndTheFrameCapReachTheDisplayAndAreAppliedAgainAtTheNextStart()
    {
        var host = new GameTestHost();
        var dialog = OpenSettings(host);

        DialogDriver.Click(host, dialog, SettingsDialog.FullScreenSwitchName);
        DialogDriver.Click(host, dialog, SettingsDialog.FrameCapChoiceName(FrameCap.Unlimited));

        Assert.True(host.Display.IsFullScreen);
        Assert.Equal(FrameCap.Unlimited, host.Display.FrameCap);
        // The choice must also look chosen: its texture changes to the chosen face.
        var chosen = Master.GetChildByName(dialog.GameObject, SettingsDialog.FrameCapChoiceName(FrameCap.Unlimited))!.GetComponent<UITexture>()!;
        Assert.Equal(SettingsDialog.ChosenFace, chosen.Texture!.Path);
        // No dialog is opened here, so the saved values must be applied by the start itself.
        var again = new GameTestHost(host.Stores).Start();
        Assert.True(again.Display.IsFullScreen);
        Assert.Equal(FrameCap.Unlimited, again.Display.FrameCap);
    }

    [Fact]
    public void FullScreenToggledFromTheKeyboardIsSavedAndShownInTheOpenDialog()
    {
        var host = new GameTestHost();
        var dialog = OpenSettings(host);

        // What F11 does in the desktop host: the window changes, not the setting.
        host.Display.SetFullScreen(true);
        // Gives the game a frame to notice that the display has changed and to bring the setting
        // and the mark into line.
        host.Step();

        Assert.Equal(1, host.Stores.Plain.GetInt(SettingsController.FullScreenKey));
        Assert.True(Master.GetChildByName(dialog.GameObject, SettingsDialog.FullScreenSwitchName)!.FindChild(SettingsDialog.OnMarkName)!.ActiveSelf);
    }

    [Fact]
    public void AVolumeSliderFollowsThePointerIsHeardAtOnceOnItsOwnChannelAndIsSavedWhenLetGo()
    {
        // Each Open gives stores that read the files afresh, so the test can tell what has been
        // written from what the running host merely holds in memory.
        using var files = new SavedStores();
        var host = new GameTestHost(files.Open());
        var dialog = OpenSettings(host);
        var music = host.Audio.Voices.Last(v => v.Clip.Name == UIControllerFirstMenu.MenuMusic);
        var slider = Master.GetChildByName(dialog.GameObject, SettingsDialog.MusicSliderName)!.GetComponent<UISlider>()!;

        // Pressing at 20 percent and moving on to 40 without lifting shows that the slider follows
        // a drag and does not stay at the first press.
        host.Press(AlongSlider(slider, 0.2f));
        host.MoveTo(AlongSlider(slider, 0.4f));

        Assert.Equal(40, Master.Settings!.MusicVolume);
        Assert.Equal(0.4f, host.Audio.HeardVolume(music), 2);
        // Effects stay at full volume, which proves that the music slider acts on its own channel.
        Assert.Equal(1f, host.Audio.ChannelVolume(AudioChannel.Effects));
        Assert.Equal("40%", slider.GameObject.FindChild(SettingsDialog.PercentLabelName)!.GetComponent<UILabel>()!.Text);
        // The pointer is still down. Reading 100 from freshly opened files shows that the 40
        // already heard has not been saved yet.
        Assert.Equal(100, files.Open().Plain.GetInt(SettingsController.MusicVolumeKey, 100));

        host.Release();
        // Letting go wrote the value, so a start from the files gives 40, which the music channel
        // takes as 0.4.
        var again = new GameTestHost(files.Open()).Start();
        Assert.Equal(40, Master.Settings!.MusicVolume);
        Assert.Equal(0.4f, again.Audio.ChannelVolume(AudioChannel.Music), 2);
    }

    [Fact]
    public void TheWindowsPlaceIsKeptAtQuitAndRestoredOnlyWhereItStillFitsTheScreen()
    {
        var host = new GameTestHost().Start();
        var placed = new WindowPlacement(100, 60, 1000, 600);
        // Must be set before Quit, as that is when the window's place is stored.
        host.Display.WindowedPlacement = placed;
        host.Quit();

        var again = new GameTestHost(host.Stores).Start();
        Assert.Equal(placed, again.Display.WindowedPlacement);

        // The stored 1000 is more than the 800 this desktop offers, so the saved place no longer
        // fits and must not be used.
        var smallerScreen = new RecordingDisplay { Desktop = new WindowPlacement(0, 0, 800, 600) };
        var elsewhere = new GameTestHost(host.Stores, display: smallerScreen).Start();
        Assert.NotEqual(placed, elsewhere.Display.WindowedPlacement);
    }

    [Fact]
    public void LargeTextGrowsTheBodyTextOfADialogButNotItsTitleOrButtons()
    {
        var host = new GameTestHost().Start();
        Master.Settings!.SetLargeText(true);

        Click(host, UIControllerFirstMenu.ExitButtonName);
        host.RunSeconds(DialogDriver.SlideTime);
        var dialog = UIController.TopDialog!;

        // Message and title share a base size of 30, so only the label's role can explain why one
        // grows and the other does not.
        Assert.Equal(30 * SettingsController.LargeTextScale, Master.GetChildByName(dialog.GameObject, "MessageLabel")!.GetComponent<UILabel>()!.FontSize);
        Assert.Equal(30, Master.GetChildByName(dialog.GameObject, "TitleLabel")!.GetComponent<UILabel>()!.FontSize);
        // Looked up in two steps, so that the "Label" found is the one inside the Yes button.
        Assert.Equal(26, Master.GetChildByName(Master.GetChildByName(dialog.GameObject, ExitGameDialog.YesButtonName), "Label")!.GetComponent<UILabel>()!.FontSize);
    }

    /// <summary>
    /// Passes the settings scene name to GameSetup, so no menu has to be clicked through, and waits
    /// for the slide. IsType makes a wrong or missing dialog fail here and not later in the test.
    /// </summary>
    private static SettingsDialog OpenSettings(GameTestHost host)
    {
        GameSetup.OpenFirstScene(host.Engine, null, GameSetup.SettingsScene);
        host.RunSeconds(DialogDriver.SlideTime);
        return Assert.IsType<SettingsDialog>(UIController.TopDialog);
    }

    /// <summary>
    /// Gives the world position of a point on the bar, as the pointer needs it, with 0 at the left
    /// end and 1 at the right. On a bar 200 wide whose left edge is at -100, a fraction of 0.4
    /// gives -100 + 80 = -20 in the bar's own units, which its transform then converts.
    /// </summary>
    private static Vector3 AlongSlider(UISlider slider, float fraction)
    {
        var bar = slider.GetComponent<UIWidget>()!;
        return bar.Transform.TransformPoint(new Vector3(bar.LocalMin.X + (fraction * bar.Width), 0, 0));
    }
}
