/*
 * Connects the controls of the settings dialog to Master.Settings, which holds the values; the
 * dialog keeps only references to its controls and two button faces. AssignObjects finds the
 * controls by name, and OnAwake, which needs the sliders already found, hooks them and shows the
 * first state. A click handler changes the settings and then calls ShowSettings, which OnUpdate
 * also calls, so what is drawn is read back from the settings and not from the click. A control
 * that is not found is skipped when the settings are shown.
 */
using System.Globalization;
using LastLine.Game.Core;
using LastLine.Platform.Core;
using LastLine.Platform.Display;
using LastLine.Platform.Resources;
using LastLine.Platform.UI;

namespace LastLine.Game.UI.Dialogs;

/// <summary>
/// The settings: full screen and the frame cap, the volume of sound effects and of music, screen
/// shake, the colour-safe cues and large text. Each choice acts and is saved at once (a volume when
/// its slider is let go, heard while it moves); the dialog shows the settings as they stand every
/// frame, so full screen toggled from the keyboard shows here too. The close button and the back key close it.
/// </summary>
public sealed class SettingsDialog : DialogController
{
    /// <summary>
    /// SettingsTemplates gives its objects these names, AssignObjects searches for them and
    /// Switch_OnClick chooses by them, so a name must stay the same in all three.
    /// </summary>
    public const string FullScreenSwitchName = "FullScreenSwitch";
    public const string ScreenShakeSwitchName = "ScreenShakeSwitch";
    public const string ColourSafeSwitchName = "ColourSafeSwitch";
    public const string LargeTextSwitchName = "LargeTextSwitch";
    public const string SoundSliderName = "SoundVolume";
    public const string MusicSliderName = "MusicVolume";
    public const string CloseButtonName = "CloseButton";
    public const string KeysButtonName = "KeysButton";

    /// <summary>A frame-cap choice is named this and the cap's name: "FrameCap_VSync".</summary>
    public const string FrameCapPrefix = "FrameCap_";

    /// <summary>The child of a switch shown while it is on; its sibling <see cref="OffMarkName"/> while off.</summary>
    public const string OnMarkName = "On";
    public const string OffMarkName = "Off";

    /// <summary>The child of a slider that shows its value in percent.</summary>
    public const string PercentLabelName = "Percent";

    /// <summary>
    /// OtherFace is also the face SettingsTemplates builds the choices and the keys button with;
    /// ShowSettings then changes only the choices.
    /// </summary>
    public const string ChosenFace = "Textures/UI/Dialog/Button_Green";
    public const string OtherFace = "Textures/UI/Dialog/Button_Blue";

    /// <summary>
    /// A further switch needs an entry here, a case in Switch_OnClick, a line in ShowSettings and a
    /// position in SettingsTemplates.Controls.
    /// </summary>
    private static readonly string[] switchNames = [FullScreenSwitchName, ScreenShakeSwitchName, ColourSafeSwitchName, LargeTextSwitchName];

    /// <summary>
    /// Keyed by object name and filled once in AssignObjects, so the refresh on each frame needs no
    /// search for the switch itself.
    /// </summary>
    private readonly Dictionary<string, GameObject> switches = [];
    private readonly Dictionary<FrameCap, UITexture> capChoices = [];
    private UISlider? soundSlider;
    private UISlider? musicSlider;
    private Texture? chosenFace;
    private Texture? otherFace;

    /// <summary>
    /// Uses the enum member's own name, so that FrameCap_OnClick can turn the button name back into
    /// the value; renaming a member renames its button.
    /// </summary>
    public static string FrameCapChoiceName(FrameCap cap) => FrameCapPrefix + cap;

    public void Switch_OnClick(object go)
    {
        Master.PlaySoundButtonClick();
        if (Master.Settings is not { } settings)
        {
            return;
        }

        // One handler serves the four switches and tells them apart by the name of the clicked
        // object; another name, or an argument that is no GameObject, changes nothing.
        switch ((go as GameObject)?.Name)
        {
            case FullScreenSwitchName:
                settings.SetFullScreen(!settings.IsFullScreen);
                break;
            case ScreenShakeSwitchName:
                settings.SetScreenShake(!settings.IsScreenShakeOn);
                break;
            case ColourSafeSwitchName:
                settings.SetColourSafeCues(!settings.IsColourSafeCuesOn);
                break;
            case LargeTextSwitchName:
                settings.SetLargeText(!settings.IsLargeTextOn);
                break;
        }

        ShowSettings();
    }

    public void FrameCap_OnClick(object go)
    {
        Master.PlaySoundButtonClick();
        // Strips the prefix and parses the rest: "FrameCap_Sixty" leaves "Sixty", which gives
        // FrameCap.Sixty. The match is case-sensitive, and a name that fails either test leaves
        // the cap as it was.
        if (go is GameObject { Name: var name } && name.StartsWith(FrameCapPrefix, StringComparison.Ordinal)
            && Enum.TryParse<FrameCap>(name[FrameCapPrefix.Length..], out var cap))
        {
            Master.Settings?.SetFrameCap(cap);
        }

        ShowSettings();
    }

    public void CloseButton_OnClick()
    {
        Master.PlaySoundButtonClick();
        Close(null);
    }

    /// <summary>The table of keys opens over the settings, which stay open beneath it.</summary>
    public void KeysButton_OnClick()
    {
        Master.PlaySoundButtonClick();
        Master.UI?.ShowDialog(ListDialogs.KeysDialog, 0.4f);
    }

    protected override void AssignObjects()
    {
        foreach (var name in switchNames)
        {
            if (Master.GetChildByName(GameObject, name) is { } found)
            {
                switches[name] = found;
            }
        }

        foreach (var cap in Enum.GetValues<FrameCap>())
        {
            // A cap without a button in the template gets no entry, so a new enum member does no
            // harm here before its button is built.
            if (Master.GetChildByName(GameObject, FrameCapChoiceName(cap))?.GetComponent<UITexture>() is { } face)
            {
                capChoices[cap] = face;
            }
        }

        soundSlider = Master.GetChildByName(GameObject, SoundSliderName)?.GetComponent<UISlider>();
        musicSlider = Master.GetChildByName(GameObject, MusicSliderName)?.GetComponent<UISlider>();
        // Both faces are loaded once here, because ShowSettings assigns one of them to each choice
        // on every frame.
        chosenFace = Engine.Services.Resources.LoadTexture(ChosenFace);
        otherFace = Engine.Services.Resources.LoadTexture(OtherFace);
    }

    protected override void OnAwake()
    {
        // The first action runs while the slider moves and passes save: false, the second when it
        // is released. The moving value must still reach the settings, or the next ShowSettings
        // would put the slider back to the old volume.
        HookVolume(soundSlider, static (settings, percent) => settings.SetSoundVolume(percent, save: false), static (settings, percent) => settings.SetSoundVolume(percent));
        HookVolume(musicSlider, static (settings, percent) => settings.SetMusicVolume(percent, save: false), static (settings, percent) => settings.SetMusicVolume(percent));
        ShowSettings();
    }

    protected override void OnUpdate() => ShowSettings();

    /// <summary>
    /// Turns a slider position into a whole volume, 0.5 giving half of MaxVolume. Rounding comes
    /// before the cast because the cast truncates: a volume divided by MaxVolume in ShowVolume
    /// could otherwise come back one lower.
    /// </summary>
    private static int Percent(float value) => (int)MathF.Round(value * SettingsController.MaxVolume);

    private static void HookVolume(UISlider? slider, Action<SettingsController, int> hear, Action<SettingsController, int> keep)
    {
        if (slider is null)
        {
            return;
        }

        slider.OnValueChanged = value =>
        {
            // The label is updated even when there are no settings to change, since Apply then
            // does nothing.
            Apply(hear, value);
            ShowPercent(slider, Percent(value));
        };
        slider.OnReleased = value => Apply(keep, value);
    }

    /// <summary>
    /// Looks up Master.Settings at each call instead of capturing it when the slider is hooked.
    /// </summary>
    private static void Apply(Action<SettingsController, int> change, float value)
    {
        if (Master.Settings is { } settings)
        {
            change(settings, Percent(value));
        }
    }

    private static void ShowVolume(UISlider? slider, int percent)
    {
        if (slider is null)
        {
            return;
        }

        // The cast to float matters: with whole-number division every volume below MaxVolume would
        // give 0.
        slider.Value = percent / (float)SettingsController.MaxVolume;
        ShowPercent(slider, percent);
    }

    private static void ShowPercent(UISlider slider, int percent)
    {
        if (slider.GameObject.FindChild(PercentLabelName)?.GetComponent<UILabel>() is { } label)
        {
            label.Text = percent.ToString(CultureInfo.InvariantCulture) + "%";
        }
    }

    private void ShowSettings()
    {
        // Without settings the controls keep whatever they last showed.
        if (Master.Settings is not { } settings)
        {
            return;
        }

        ShowSwitch(FullScreenSwitchName, settings.IsFullScreen);
        ShowSwitch(ScreenShakeSwitchName, settings.IsScreenShakeOn);
        ShowSwitch(ColourSafeSwitchName, settings.IsColourSafeCuesOn);
        ShowSwitch(LargeTextSwitchName, settings.IsLargeTextOn);
        foreach (var (cap, face) in capChoices)
        {
            face.Texture = cap == settings.FrameCap ? chosenFace : otherFace;
        }

        ShowVolume(soundSlider, settings.SoundVolume);
        ShowVolume(musicSlider, settings.MusicVolume);
    }

    private void ShowSwitch(string name, bool on)
    {
        if (switches.TryGetValue(name, out var button))
        {
            // Both marks are set from the one flag, so a switch that has both shows exactly one.
            button.FindChild(OnMarkName)?.SetActive(on);
            button.FindChild(OffMarkName)?.SetActive(!on);
        }
    }
}
