using System.Numerics;
using LastLine.Game.Core;
using LastLine.Platform.Core;
using LastLine.Platform.UI;

namespace LastLine.Game.UI.Dialogs;

/// <summary>
/// The dialogs of the battle: pause, energy refill, unit and skill unlock, rating request and the zombie
/// information, each under "UI/Dialogs/" with its controller on the root. Positions are layout
/// units from the dialog's centre; every dialog's panel has <see cref="DialogDepth"/>, in front of
/// the dimmer and of the dialogs the stack pushes back (48 and below).
/// </summary>
public static class DialogTemplates
{
    public const int DialogDepth = 50;

    /// <summary>The wide button art at 150 x 50 instead of 180 x 60, where a board has little room.</summary>
    public static readonly Vector2 SmallButtonSize = new(150, 50);

    private const string Board = DialogParts.DialogTextures + "Panel";
    private const string SmallBoard = DialogParts.DialogTextures + "Panel_Small";
    private const string Icons = "Textures/UI/Icons/";

    private static readonly Vector2 cardSize = new(132, 168);
    private static readonly Vector2 unlockCardSize = new(110, 140);
    private static readonly Vector2 markSize = new(30, 30);

    /// <summary>The bar art at 160 x 20, so that a bar beside its caption ends inside the board's face.</summary>
    private static readonly Vector2 statBarSize = new(160, 20);

    public static void Register(Engine engine)
    {
        Add(engine, ListDialogs.PauseGame, BuildPauseGame);
        Add(engine, ListDialogs.FillEnergyDialog, BuildFillEnergy);
        Add(engine, ListDialogs.NewUnitUnlockDialog, BuildNewUnitUnlock);
        Add(engine, ListDialogs.NewSkillUnlockDialog, BuildNewSkillUnlock);
        Add(engine, ListDialogs.RatingDialog, BuildRating);
        Add(engine, ListDialogs.EnemyInfoDialog, BuildEnemyInfo);
    }

    private static void Add(Engine engine, string name, Func<GameObject> build) =>
        engine.Templates.Register(Master.TemplateRoot + UIController.DialogTemplateFolder + name, build);

    /// <summary>The pause dialog's row of round buttons: sound on the left, settings in the middle, music on the right.</summary>
    public const float PauseSwitchesApart = 130;

    public const float PauseSwitchesY = 40;

    private static GameObject BuildPauseGame()
    {
        var root = DialogParts.Board(ListDialogs.PauseGame, Board, DialogDepth);
        var dialog = root.AddComponent<PauseGameDialog>();
        Ribbon(root, "PAUSED", 175);
        AudioSwitch(root, dialog, PauseGameDialog.SoundButtonName, "Icon_Sound", "StatusSoundLabel", "SOUND", -PauseSwitchesApart);
        AudioSwitch(root, dialog, PauseGameDialog.MusicButtonName, "Icon_Music", "StatusMusicLabel", "MUSIC", PauseSwitchesApart);
        var settings = DialogParts.Button(root, PauseGameDialog.SettingsButtonName, DialogParts.DialogTextures + "Button_Round_Orange", 0, PauseSwitchesY, dialog, nameof(PauseGameDialog.SettingsButton_OnClick));
        DialogParts.Label(root, PauseGameDialog.SettingsButtonName + "Caption", "SETTINGS", 0, -15, 22);
        DialogParts.Icon(settings, "Icon_Settings");
        var menu = DialogParts.Button(root, "MenuButton", DialogParts.DialogTextures + "Button_Round_Orange", -150, -110, dialog, nameof(PauseGameDialog.MenuButton_OnClick));
        DialogParts.Icon(menu, "Icon_Home");
        var resume = DialogParts.Button(root, "ResumeButton", DialogParts.DialogTextures + "Button_Green", 0, -110, dialog, nameof(PauseGameDialog.ResumeButton_OnClick));
        DialogParts.Title(resume, "Label", "RESUME", 0, 2, 26);
        var replay = DialogParts.Button(root, "ReplayButton", DialogParts.DialogTextures + "Button_Round_Orange", 150, -110, dialog, nameof(PauseGameDialog.ReplayButton_OnClick));
        DialogParts.Icon(replay, "Icon_Replay");
        return root;
    }

    /// <summary>A round switch with its icon, an "on" mark and an "off" mark at its corner.</summary>
    private static void AudioSwitch(GameObject root, PauseGameDialog dialog, string name, string icon, string onMark, string caption, float x)
    {
        var button = DialogParts.Button(root, name, DialogParts.DialogTextures + "Button_Round_Green", x, PauseSwitchesY, dialog, nameof(PauseGameDialog.ChangeStatusAudioButton_OnClick));
        DialogParts.Label(root, name + "Caption", caption, x, -15, 22);
        DialogParts.Icon(button, icon);
        DialogParts.Picture(button, onMark, DialogParts.DialogTextures + "Icon_Check", 24, -24, markSize, depth: 5);
        DialogParts.Picture(button, PauseGameDialog.OffMarkName, DialogParts.DialogTextures + "Icon_Off", 24, -24, markSize, depth: 5);
    }

    private static GameObject BuildFillEnergy()
    {
        var root = DialogParts.Board(ListDialogs.FillEnergyDialog, SmallBoard, DialogDepth);
        var dialog = root.AddComponent<FillEnergyDialog>();
        Ribbon(root, "ENERGY", 120);
        DialogParts.Picture(root, "EnergyIcon", Icons + "Energy", -120, 30, new Vector2(64, 64));
        BodyText.Follow(DialogParts.Label(root, "MessageLabel", "Fill your energy\nto play on!", 40, 30, 26, maxWidth: 220));
        var buy = DialogParts.Button(root, "UseGemButton", DialogParts.DialogTextures + "Button_Green", 0, -65, dialog, nameof(FillEnergyDialog.UseGemButton_OnClick));
        DialogParts.Picture(buy, "GemIcon", Icons + "Gem", -40, 2, new Vector2(40, 40), depth: 4);
        DialogParts.Title(buy, "GemValue", "0", 20, 2, 28).Depth = 5;
        DialogParts.Button(root, "CloseButton", DialogParts.DialogTextures + "Button_Close", 170, 110, dialog, nameof(FillEnergyDialog.CloseButton_OnClick));
        return root;
    }

    private static GameObject BuildNewUnitUnlock() => BuildUnlock<NewUnitUnlockDialog>(ListDialogs.NewUnitUnlockDialog, "NEW UNIT!", "Unit", "UnitNameLabel");

    private static GameObject BuildNewSkillUnlock() => BuildUnlock<NewSkillUnlockDialog>(ListDialogs.NewSkillUnlockDialog, "NEW SKILL!", "Skill", "SkillNameLabel");

    /// <summary>
    /// An unlock announcement: ribbon, the card of what was unlocked (a little under its usual size,
    /// to leave room for the words), its name, the line of what it does and one button that closes.
    /// </summary>
    private static GameObject BuildUnlock<T>(string name, string title, string cardName, string nameLabelName)
        where T : DialogController, new()
    {
        var root = DialogParts.Board(name, Board, DialogDepth);
        var dialog = root.AddComponent<T>();
        Ribbon(root, title, 175);
        DialogParts.Picture(root, cardName, null, 0, 62, unlockCardSize);
        DialogParts.Label(root, nameLabelName, "", 0, -36, 28);
        // Two lines at most, above the button, which stays inside the face (its lower edge at about -155).
        var description = DialogParts.Label(root, UnlockAnnouncement.DescriptionLabelName, "", 0, -73, 18, maxWidth: 340);
        description.Height = 48;
        var ok = DialogParts.Button(root, "OkButton", DialogParts.DialogTextures + "Button_Green", 0, -126, () => dialog.Close(null));
        ok.GetComponent<UITexture>()!.Size = SmallButtonSize;
        DialogParts.Title(ok, "Label", "GREAT!", 0, 2, 26);
        return root;
    }

    private static GameObject BuildRating()
    {
        var root = DialogParts.Board(ListDialogs.RatingDialog, Board, DialogDepth);
        var dialog = root.AddComponent<RatingDialog>();
        Ribbon(root, "RATE US", 175);
        DialogParts.Picture(root, "RateIcon", DialogParts.DialogTextures + "Icon_Rate", -150, 40, new Vector2(80, 80));
        BodyText.Follow(DialogParts.Label(root, "MessageLabel", "Enjoying the defence?\nA rating helps a lot!", 40, 40, 28, maxWidth: 300));
        var later = DialogParts.Button(root, "NoButton", DialogParts.DialogTextures + "Button_Red", -100, -110, () => dialog.Close(null));
        DialogParts.Title(later, "Label", "LATER", 0, 2, 24);
        var yes = DialogParts.Button(root, "YesButton", DialogParts.DialogTextures + "Button_Green", 100, -110, dialog, nameof(RatingDialog.YesButton_OnClick));
        DialogParts.Title(yes, "Label", "RATE", 0, 2, 24);
        return root;
    }

    private static GameObject BuildEnemyInfo()
    {
        var root = DialogParts.Board(ListDialogs.EnemyInfoDialog, Board, DialogDepth);
        var dialog = root.AddComponent<EnemyInfoDialog>();
        SceneRoots.Child(root, EnemyInfoDialog.CardPosName, -135, 10);
        SceneRoots.Child(root, EnemyInfoDialog.InfoPosName, 75, 0);
        var card = SceneRoots.Child(root, "EnemyCard", 0, 10);
        DialogParts.Picture(card, "Card", null, 0, 0, cardSize, depth: 2);
        // The information starts a little to the right and slides into place as it fades in. In place
        // (centred 75 right of the board's centre) it spans from the card's edge to 205, inside the
        // cream face that ends at about 215; a bar ends at 200.
        var info = SceneRoots.Child(root, "EnemyInfo", 135, 0);
        DialogParts.Label(info, "EnemyNameLabel", "", 0, 130, 32, maxWidth: 260);
        // Up to three lines between the name and the first bar; normal size even with large text, which the longest ability would not fit.
        var ability = DialogParts.Label(info, "AbilityLabel", "", 0, 76, 17, maxWidth: 260);
        ability.Height = 72;
        StatRow(info, "ValueHealth", "Health", 18);
        StatRow(info, "ValueDamage", "Damage", -20);
        StatRow(info, "ValueMoveSpeed", "Speed", -58);
        StatRow(info, "ValueAttackSpeed", "Attack", -96);
        DialogParts.Button(root, "CloseButton", DialogParts.DialogTextures + "Button_Close", 225, 165, () => dialog.Close(null));
        return root;
    }

    /// <summary>A statistic's name, its bar and, on the bar, its value at the level played.</summary>
    private static void StatRow(GameObject info, string barName, string caption, float y)
    {
        DialogParts.Label(info, barName + "Caption", caption, -95, y, 18).Width = 80;
        var bar = DialogParts.Bar(info, barName, 45, y, statBarSize);
        DialogParts.Title(bar.GameObject, "ValueLabel", "", 0, 1, 16).Depth = 6;
    }

    /// <summary>The ribbon across the top of a board, with its title.</summary>
    internal static void Ribbon(GameObject root, string title, float y)
    {
        var ribbon = DialogParts.Picture(root, "TitleRibbon", DialogParts.DialogTextures + "TitleRibbon", 0, y, depth: 2).GameObject;
        DialogParts.Title(ribbon, "TitleLabel", title, 0, 6, 30).Depth = 6;
    }
}
