using LastLine.Game.Core;
using LastLine.Game.UI.Dialogs;
using LastLine.Platform.Core;
using LastLine.Platform.UI;

namespace LastLine.Game.UI;

/// <summary>
/// The title scene's UI controller: play (to the menu behind the doors), rate, more games, settings,
/// exit and the two audio switches. The back key closes the top dialog and otherwise asks the exit question.
/// </summary>
public class UIControllerFirstMenu : UIController
{
    public const string MenuMusic = "bg_menu";
    public const string PlayButtonName = "Button_Play";
    public const string RateButtonName = "Button_Rate";
    public const string MoreButtonName = "Button_More";
    public const string ExitButtonName = "Button_Exit";
    public const string SettingsButtonName = "Button_Settings";

    public UITexture? soundTexture;

    public UITexture? musicTexture;

    public void Button_OnClick(object go)
    {
        Master.PlaySoundButtonClick();
        switch ((go as GameObject)?.Name)
        {
            case PlayButtonName:
                GoToMenu();
                break;
            case RateButtonName:
                OpenStorePage(master => master.platform == Core.Platform.Android ? master.linkGooglePlay : master.linkAppStore);
                break;
            case MoreButtonName:
                OpenStorePage(master => master.platform == Core.Platform.Android ? master.linkGooglePlayDeveloperStore : master.linkAppsStoreDeveloperStore);
                break;
            case ExitButtonName:
                AskToExit();
                break;
            case SettingsButtonName:
                ShowDialog(ListDialogs.SettingsDialog, 0.4f);
                break;
        }
    }

    public void ToggleAudioSettingButton_OnClick(object go)
    {
        Master.PlaySoundButtonClick();
        AudioSwitches.Toggle(go);
        SetSettings();
    }

    public void SetSettings() => AudioSwitches.Show(soundTexture, musicTexture);

    protected override void AssignObject()
    {
        soundTexture = Master.GetChildByName(uiRoot, AudioSwitches.SoundName)?.GetComponent<UITexture>();
        musicTexture = Master.GetChildByName(uiRoot, AudioSwitches.MusicName)?.GetComponent<UITexture>();
    }

    protected override void OnStart()
    {
        Master.Audio?.PlayBackgroundMusic(MenuMusic, 1, false);
        SetSettings();
    }

    protected override void OnBackKeyWithoutDialog() => AskToExit();

    private void AskToExit() => ShowDialog(ListDialogs.ExitGameDialog, 0.4f);

    /// <summary>A second click while the doors close would load the menu twice; the doors' blocker stops later ones.</summary>
    private void GoToMenu()
    {
        if (!IsTransitionRunning)
        {
            Transition(() => Engine.Scenes.LoadScene(SceneNames.Menu), null, 0.6f, 0.2f);
        }
    }

    private static void OpenStorePage(Func<Master, string> link)
    {
        if (Master.instance is { } master)
        {
            Application.OpenUrl(link(master));
        }
    }
}
