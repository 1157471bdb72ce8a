/*
 * Builds the object tree of the settings dialog in code. Register hands Build to the engine's
 * template registry under the dialog's key; Build makes the board and the SettingsDialog
 * component, then fills the display, sound and comfort groups through small helpers for headings,
 * captions, switches, choices and sliders. Controls take their positions from the Controls table,
 * while captions carry their own coordinates, so moving a row means changing both. Object names
 * come from the constants of SettingsDialog, which finds its controls by them.
 */
using System.Numerics;
using LastLine.Game.Core;
using LastLine.Platform.Core;
using LastLine.Platform.Display;
using LastLine.Platform.Rendering;
using LastLine.Platform.UI;

namespace LastLine.Game.UI.Dialogs;

/// <summary>
/// The settings dialog, "UI/Dialogs/SettingsDialog": display and sound on the left, comfort on the
/// right, each row a caption and its control. The board is taller than the other dialogs' and sits
/// a little high, so that its foot stays clear of the banner along the bottom of the screen
/// (72 layout units high) at 1280 x 720.
/// </summary>
public static class SettingsTemplates
{
    /// <summary>
    /// With the board centred at 18, its foot lies at 18 - 270 = -252, which is 36 above the
    /// banner's top at -360 + 72 = -288.
    /// </summary>
    public const float BoardY = 18;
    public static readonly Vector2 BoardSize = new(780, 540);

    /// <summary>Centres of the two columns, and where captions start in each.</summary>
    public const float LeftColumn = -170;
    /// <summary>
    /// Column content reaches 145 to either side of the centre, so the left column ends at -25 and
    /// the right one starts at 25.
    /// </summary>
    public const float RightColumn = 170;

    private const float CaptionInset = 145;
    /// <summary>
    /// A switch 52 wide centred here ends at 118 + 26 = 144 from the column centre, just inside the
    /// 145 of the headings.
    /// </summary>
    private const float ControlInset = 118;
    private const float CaptionSize = 22;

    private static readonly Vector2 switchSize = new(52, 52);
    private static readonly Vector2 markSize = new(30, 30);
    /// <summary>
    /// The three choices stand 105 apart in Controls, so a width of 96 leaves gaps of 9; a wider
    /// button needs new positions there.
    /// </summary>
    private static readonly Vector2 choiceSize = new(96, 42);
    /// <summary>
    /// Centred 5 right of the column centre, the bar starts 65 after the start of its caption,
    /// which leaves room only for a short word such as "Effects".
    /// </summary>
    private static readonly Vector2 sliderSize = new(170, 22);

    /// <summary>Where each control sits on the board, for the tests that press them and docs/command-line.md.</summary>
    public static readonly IReadOnlyDictionary<string, Vector2> Controls = new Dictionary<string, Vector2>
    {
        [SettingsDialog.FullScreenSwitchName] = new(LeftColumn + ControlInset, 135),
        [SettingsDialog.FrameCapChoiceName(FrameCap.VSync)] = new(LeftColumn - 95, 35),
        [SettingsDialog.FrameCapChoiceName(FrameCap.Sixty)] = new(LeftColumn + 10, 35),
        [SettingsDialog.FrameCapChoiceName(FrameCap.Unlimited)] = new(LeftColumn + 115, 35),
        [SettingsDialog.SoundSliderName] = new(LeftColumn + 5, -85),
        [SettingsDialog.MusicSliderName] = new(LeftColumn + 5, -140),
        [SettingsDialog.ScreenShakeSwitchName] = new(RightColumn + ControlInset, 135),
        [SettingsDialog.ColourSafeSwitchName] = new(RightColumn + ControlInset, 70),
        [SettingsDialog.LargeTextSwitchName] = new(RightColumn + ControlInset, 5),
        [SettingsDialog.CloseButtonName] = new(360, 240),
        [SettingsDialog.KeysButtonName] = new(RightColumn + ControlInset - 22, -130),
    };

    /// <summary>
    /// Build is passed on, not called, so nothing is made here; registration has to come before the
    /// dialog is first shown by this name.
    /// </summary>
    public static void Register(Engine engine) =>
        engine.Templates.Register(Master.TemplateRoot + UIController.DialogTemplateFolder + ListDialogs.SettingsDialog, Build);

    private static GameObject Build()
    {
        var root = DialogParts.LargeBoard(ListDialogs.SettingsDialog, BoardSize, BoardY, DialogTemplates.DialogDepth);
        // The component is added before the controls because each button takes it as the target of
        // its click.
        var dialog = root.AddComponent<SettingsDialog>();
        DialogTemplates.Ribbon(root, "SETTINGS", BoardY + 245);
        // The handler is given as a method name; nameof lets the compiler catch a renamed method.
        DialogParts.Button(root, SettingsDialog.CloseButtonName, DialogParts.DialogTextures + "Button_Close", At(SettingsDialog.CloseButtonName).X, At(SettingsDialog.CloseButtonName).Y, dialog, nameof(SettingsDialog.CloseButton_OnClick));
        BuildDisplay(root, dialog);
        BuildSound(root);
        BuildComfort(root, dialog);
        var hint = DialogParts.Label(root, "KeysHint", "F11 or Alt+Enter: full screen at any time.   Esc: close.", 0, -183, 17, maxWidth: 640);
        hint.Color = DialogParts.Ink.WithAlpha(0.75f);
        return root;
    }

    private static void BuildDisplay(GameObject root, SettingsDialog dialog)
    {
        Heading(root, "DisplayHeading", "DISPLAY", LeftColumn, 193);
        Caption(root, "FullScreenCaption", "Full screen", LeftColumn, 135);
        Switch(root, dialog, SettingsDialog.FullScreenSwitchName);
        // This caption stands 50 above its choices, not beside them, because the three buttons
        // together take 306 units, more than the column's 290.
        Caption(root, "FrameCapCaption", "Frame rate", LeftColumn, 85);
        Choice(root, dialog, FrameCap.VSync, "VSYNC");
        Choice(root, dialog, FrameCap.Sixty, "60");
        Choice(root, dialog, FrameCap.Unlimited, "MAX");
    }

    private static void BuildSound(GameObject root)
    {
        Heading(root, "SoundHeading", "SOUND", LeftColumn, -35);
        Caption(root, "SoundVolumeCaption", "Effects", LeftColumn, -85);
        // No dialog is passed for a slider: SettingsDialog attaches its own handlers to it in
        // OnAwake.
        Slider(root, SettingsDialog.SoundSliderName);
        Caption(root, "MusicVolumeCaption", "Music", LeftColumn, -140);
        Slider(root, SettingsDialog.MusicSliderName);
    }

    private static void BuildComfort(GameObject root, SettingsDialog dialog)
    {
        Heading(root, "ComfortHeading", "COMFORT", RightColumn, 193);
        Caption(root, "ScreenShakeCaption", "Screen shake", RightColumn, 135);
        Switch(root, dialog, SettingsDialog.ScreenShakeSwitchName);
        Caption(root, "ColourSafeCaption", "Colour-safe cues", RightColumn, 70);
        Switch(root, dialog, SettingsDialog.ColourSafeSwitchName);
        Caption(root, "LargeTextCaption", "Large text", RightColumn, 5);
        Switch(root, dialog, SettingsDialog.LargeTextSwitchName);
        Caption(root, "KeysCaption", "Keyboard", RightColumn, -130);
        // The centre lies 22 further left than a switch's, half the difference between the widths
        // 96 and 52, so both end at the same right edge, x = 314.
        var keys = DialogParts.Button(root, SettingsDialog.KeysButtonName, SettingsDialog.OtherFace, At(SettingsDialog.KeysButtonName).X, At(SettingsDialog.KeysButtonName).Y, dialog, nameof(SettingsDialog.KeysButton_OnClick));
        keys.GetComponent<UITexture>()!.Size = choiceSize;
        DialogParts.Title(keys, "Label", "KEYS", 0, 2, 20).Depth = 5;
        var sample = DialogParts.Label(root, "TextSample", "Dialogs tell their story in text like this.", RightColumn, -50, 20, maxWidth: 290);
        BodyText.Follow(sample);
    }

    /// <summary>
    /// Throws KeyNotFoundException for a name missing from Controls, so a new control must be
    /// listed there before it is built.
    /// </summary>
    private static Vector2 At(string control) => Controls[control];

    private static void Heading(GameObject root, string name, string text, float column, float y)
    {
        var label = DialogParts.Label(root, name, text, column, y, 26);
        // Centred on the column and 290 wide, the label starts at column - 145, the same left edge
        // as the captions.
        label.Width = 2 * CaptionInset;
        label.Alignment = TextAlignment.Left;
        label.Color = DialogParts.Ink.WithAlpha(0.8f);
    }

    private static void Caption(GameObject root, string name, string text, float column, float y)
    {
        // The added 110 is half the label's width of 220, which puts its left edge at column -
        // CaptionInset: -315 on the left, 25 on the right. Change the two numbers together.
        var label = DialogParts.Label(root, name, text, column - CaptionInset + 110, y, CaptionSize);
        label.Width = 220;
        label.Alignment = TextAlignment.Left;
    }

    /// <summary>A round switch: a tick on it while on, a cross while off.</summary>
    private static void Switch(GameObject root, SettingsDialog dialog, string name)
    {
        var at = At(name);
        var button = DialogParts.Button(root, name, DialogParts.DialogTextures + "Button_Round_Green", at.X, at.Y, dialog, nameof(SettingsDialog.Switch_OnClick));
        button.GetComponent<UITexture>()!.Size = switchSize;
        // Both marks are built at the same place and depth; SettingsDialog.ShowSwitch then hides
        // the one that does not apply.
        DialogParts.Picture(button, SettingsDialog.OnMarkName, DialogParts.DialogTextures + "Icon_Check", 0, 0, markSize, depth: 4);
        DialogParts.Picture(button, SettingsDialog.OffMarkName, DialogParts.DialogTextures + "Icon_Off", 0, 0, markSize, depth: 4);
    }

    /// <summary>One of the frame-rate choices; the chosen one shows green, the others blue.</summary>
    private static void Choice(GameObject root, SettingsDialog dialog, FrameCap cap, string text)
    {
        var name = SettingsDialog.FrameCapChoiceName(cap);
        var at = At(name);
        // Each choice starts with the unchosen face, the current cap's too, until ShowSettings
        // marks it.
        var button = DialogParts.Button(root, name, SettingsDialog.OtherFace, at.X, at.Y, dialog, nameof(SettingsDialog.FrameCap_OnClick));
        button.GetComponent<UITexture>()!.Size = choiceSize;
        DialogParts.Title(button, "Label", text, 0, 1, 20).Depth = 5;
    }

    /// <summary>A volume bar the pointer sets, with its value in percent beside it.</summary>
    private static void Slider(GameObject root, string name)
    {
        var at = At(name);
        var slider = DialogParts.Bar(root, name, at.X, at.Y);
        slider.GetComponent<UITexture>()!.Size = sliderSize;
        var fill = slider.GameObject.FindChild("Foreground")!.GetComponent<UITexture>()!;
        // The fill is 6 smaller each way, 164 x 16, so that the bar's own picture stays visible
        // around it.
        fill.Size = sliderSize - new Vector2(6, 6);
        // The volume handlers of SettingsDialog depend on this, as they run when the pointer moves
        // and releases the bar.
        slider.IsDraggable = true;
        // The label must be a child of the slider, where ShowPercent looks for it, and "100%"
        // stands only until the first refresh. Its centre is 85 + 36 = 121 from the bar's; being
        // 64 wide, it starts at 89, 4 past the bar's end.
        DialogParts.Label(slider.GameObject, SettingsDialog.PercentLabelName, "100%", (sliderSize.X / 2) + 36, 0, 20).Width = 64;
    }
}
