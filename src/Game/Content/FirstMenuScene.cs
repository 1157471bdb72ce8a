using System.Numerics;
using LastLine.Game.Core;
using LastLine.Game.UI;
using LastLine.Game.UI.Dialogs;
using LastLine.Platform.Core;
using LastLine.Platform.Rendering;
using LastLine.Platform.UI;

namespace LastLine.Game.Content;

/// <summary>
/// The "FirstMenu" scene: the title picture with the logo, the big play button and a row of round
/// buttons along the grass between the soldiers and the horde (rate, more games, sound, music,
/// settings, exit).
/// </summary>
public static class FirstMenuScene
{
    public static readonly Color BackdropColor = Color.FromHex("#1F2A36");

    /// <summary>The round buttons' row, low on the grass, and the room between their centres.</summary>
    public const float RoundRowY = -250f;
    public const float RoundSpacing = 110f;

    /// <summary>The settings button's place in the row, in spacings from the centre: beside the sound switches.</summary>
    public const float SettingsSlot = 1.5f;


    private static readonly Vector2 playSize = new(270, 90);

    public static void Build()
    {
        PersistentServices.EnsureBuilt();
        var uiRoot = SceneRoots.Create(UIController.UIRootName, SceneLayers.UI, 1, BackdropColor);
        var controllers = new GameObject("UIControllerFirstMenu");
        var title = controllers.AddComponent<UIControllerFirstMenu>();
        controllers.AddComponent<TouchController>();
        DialogParts.Picture(uiRoot, "TitleBackground", "Textures/UI/Title/TitleBackground", 0, 0, DialogParts.FullScreen, depth: 0);
        DialogParts.Picture(uiRoot, "Logo", UITemplates.LogoTexture, 0, UITemplates.LogoY);
        var play = DialogParts.Button(uiRoot, UIControllerFirstMenu.PlayButtonName, DialogParts.DialogTextures + "Button_Green", 0, -40, title, nameof(UIControllerFirstMenu.Button_OnClick));
        play.GetComponent<UITexture>()!.Size = playSize;
        DialogParts.Title(play, "Label", "PLAY", 0, 3, 44).Depth = 5;
        RoundButton(uiRoot, UIControllerFirstMenu.RateButtonName, "Icon_Rate", -2.5f, title);
        RoundButton(uiRoot, UIControllerFirstMenu.MoreButtonName, "Icon_More", -1.5f, title);
        AudioSwitch(uiRoot, AudioSwitches.SoundName, "Icon_Sound", -0.5f, title);
        AudioSwitch(uiRoot, AudioSwitches.MusicName, "Icon_Music", 0.5f, title);
        RoundButton(uiRoot, UIControllerFirstMenu.SettingsButtonName, "Icon_Settings", SettingsSlot, title);
        RoundButton(uiRoot, UIControllerFirstMenu.ExitButtonName, "Icon_Exit", 2.5f, title);
        VersionLabel(uiRoot);
    }

    public const string VersionLabelName = "Version";

    // Small in the lower right corner, clear of the round buttons: there for a bug report, not for play.
    private static void VersionLabel(GameObject uiRoot)
    {
        const float width = 240, margin = 14;
        var label = DialogParts.Title(uiRoot, VersionLabelName, GameVersion.Label, 640 - margin - width / 2, -360 + margin + 10, 18);
        label.Width = width;
        label.Alignment = TextAlignment.Right;
        label.Color = Color.White.WithAlpha(0.8f);
    }

    private static void RoundButton(GameObject uiRoot, string name, string icon, float slot, UIControllerFirstMenu title) =>
        MenuParts.RoundButton(uiRoot, name, "Button_Round_Orange", icon, slot * RoundSpacing, RoundRowY, title, nameof(UIControllerFirstMenu.Button_OnClick));

    private static void AudioSwitch(GameObject uiRoot, string name, string icon, float slot, UIControllerFirstMenu title) =>
        MenuParts.AudioSwitch(uiRoot, name, icon, slot * RoundSpacing, RoundRowY, title, nameof(UIControllerFirstMenu.ToggleAudioSettingButton_OnClick));
}
