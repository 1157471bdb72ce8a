using LastLine.Game.Core;
using LastLine.Platform.Core;

namespace LastLine.Game.UI.Dialogs;

/// <summary>
/// The pause dialog: the battle stays frozen (time scale 0) while it is open. Resume, replay and
/// menu act only once the dialog has slid out; the two switches flip sound and music at once, and
/// the settings open over the dialog, the battle still frozen beneath.
/// </summary>
public class PauseGameDialog : DialogController
{
    public const string SoundButtonName = "BGSoundButton";
    public const string MusicButtonName = "BGMusicButton";
    public const string SettingsButtonName = "SettingsButton";

    /// <summary>The "off" mark beside each switch's "on" mark.</summary>
    public const string OffMarkName = "StatusOff";

    /// <summary>The "on" mark of the sound switch.</summary>
    public GameObject? statusSoundLabel;

    /// <summary>The "on" mark of the music switch.</summary>
    public GameObject? statusMusicLabel;

    /// <summary>A paused player is about to go back to the battle or leave it: no ad stands in the way.</summary>
    public override bool MayBeCoveredByAd => false;

    public override void OnOpen(string[]? agruments, Action? onCloseComplete)
    {
        base.OnOpen(agruments, onCloseComplete);
        // Whoever opens it (the pause button, the back key, a lost focus), the battle waits.
        Time.TimeScale = 0;
    }

    public void ResumeButton_OnClick()
    {
        Master.PlaySoundButtonClick();
        Close(() => Battle?.ResumeGame());
    }

    public void MenuButton_OnClick()
    {
        Master.PlaySoundButtonClick();
        Close(() => Battle?.GoToMenu());
    }

    public void ReplayButton_OnClick()
    {
        Master.PlaySoundButtonClick();
        Close(() => Battle?.ReplayGame());
    }

    public void ChangeStatusAudioButton_OnClick(object go)
    {
        Master.PlaySoundButtonClick();
        switch ((go as GameObject)?.Name)
        {
            case SoundButtonName:
                Master.Audio?.ToggleSound();
                break;
            case MusicButtonName:
                Master.Audio?.ToggleBackgroundMusic();
                break;
        }

        SetSetting();
    }

    public void SettingsButton_OnClick()
    {
        Master.PlaySoundButtonClick();
        Master.UI?.ShowDialog(ListDialogs.SettingsDialog, 0.4f);
    }

    /// <summary>The back key resumes, as the resume button does.</summary>
    public override void OnBackKey() => ResumeButton_OnClick();

    /// <summary>The main button is resume.</summary>
    public override void OnMainKey() => ResumeButton_OnClick();

    public void SetSetting()
    {
        var audio = Master.Audio;
        ShowSwitch(statusSoundLabel, audio?.isSoundOn ?? false);
        ShowSwitch(statusMusicLabel, audio?.isBackgroundMusicOn ?? false);
    }

    protected override void AssignObjects()
    {
        statusSoundLabel = Master.GetChildByName(GameObject, "StatusSoundLabel");
        statusMusicLabel = Master.GetChildByName(GameObject, "StatusMusicLabel");
    }

    protected override void OnStart() => SetSetting();

    /// <summary>The "on" mark shows while the switch is on, the "off" mark beside it otherwise.</summary>
    private static void ShowSwitch(GameObject? onMark, bool on)
    {
        onMark?.SetActive(on);
        onMark?.Parent?.FindChild(OffMarkName)?.SetActive(!on);
    }
}
