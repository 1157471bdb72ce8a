using System.Numerics;
using LastLine.Game.Core;
using LastLine.Game.Data;
using LastLine.Game.UI.Dialogs;
using LastLine.Platform.Core;
using LastLine.Platform.UI;

namespace LastLine.Game.UI.Panels.Skills;

/// <summary>
/// The skill upgrade panel "UI/Panels/Skills": three boards side by side, "Skill_01" to "Skill_03".
/// Each reads from the top: name ribbon, icon, the unlock notice or the figures (countdown, then each
/// effect now and after the next upgrade), the line of what the skill does, fifteen pips, the
/// notice of a click the gems could not pay and the gem-priced upgrade button.
/// </summary>
public static class SkillPanelTemplates
{
    public const string PanelPath = "UI/Panels/Skills";

    private const float BlockSpacing = 410;
    private const float BlockY = -35;
    private const float CaptionX = -160;
    private const float ValueX = 35;
    private const float RowHeight = 40;

    private static readonly Vector2 boardSize = new(380, 600);
    private static readonly Vector2 iconSize = new(120, 120);
    private static readonly Vector2 arrowSize = new(22, 22);
    private static readonly Vector2 gemSize = new(36, 36);
    private static readonly Color nextValueColor = Color.FromHex("#2E7D32");
    private static readonly Color noticeColor = Color.FromHex("#B3261E");

    /// <summary>Each block's effects: the caption a player reads and the label the panel fills.</summary>
    private static readonly (string Caption, string LabelName)[][] effects =
    [
        [("Damage", "DamageValueLabel")],
        [("Freeze (s)", "FreezeTimeValueLabel"), ("Size", "RadiusEffectValueLabel")],
        [("Damage", "DamageValueLabel"), ("Range", "RangeValueLabel")],
    ];

    public static void Register(Engine engine) => engine.Templates.Register(Master.TemplateRoot + PanelPath, BuildPanel);

    private static GameObject BuildPanel()
    {
        var root = PanelParts.Root("SkillPanel");
        root.AddComponent<SkillPanelController>();
        for (var i = 0; i < effects.Length; i++)
        {
            Block(root, i);
        }

        return root;
    }

    private static void Block(GameObject root, int index)
    {
        var block = SceneRoots.Child(root, "Skill_" + SkillDataController.SkillIDs[index], (index - 1) * BlockSpacing, BlockY);
        DialogParts.Picture(block, "Board", DialogParts.DialogTextures + "Panel", 0, 0, boardSize, depth: 1);
        var ribbon = DialogParts.Picture(block, "Ribbon", DialogParts.DialogTextures + "TitleRibbon", 0, 265, new Vector2(330, 69), depth: 2).GameObject;
        DialogParts.Title(ribbon, "SkillNameLabel", "", 0, 4, 26).Depth = 6;
        DialogParts.Picture(block, "Icon", null, 0, 160, iconSize, depth: 2);
        DialogParts.Label(block, "UnlockAtLevel", "", 0, 20, 26);
        var info = SceneRoots.Child(block, "SkillInfo", 0, 50);
        Row(info, "Cooldown", "TimeCountdownValueLabel", 0, withNext: false);
        for (var e = 0; e < effects[index].Length; e++)
        {
            var (caption, labelName) = effects[index][e];
            Row(info, caption, labelName, -(e + 1) * RowHeight, withNext: true);
        }

        // Between the last figure (its row at 50 - 2 x 40) and the pips, two lines at most.
        PanelParts.Wrapped(DialogParts.Label(block, SkillPanelController.DescriptionLabelName, "", 0, -74, 18), 290);
        PanelParts.ProgressIcons(block, SkillDataController.MaxUpgradeLevel, -140, -120);
        // Between the pips and the button, whose lower edge meets the board's frame.
        DialogParts.Label(block, SkillPanelController.NoticeLabelName, "", 0, -160, 18, noticeColor).Width = 290;
        UpgradeButton(block);
    }

    /// <summary>A figure's caption and value; an effect also shows, after an arrow, its value one upgrade on.</summary>
    private static void Row(GameObject info, string caption, string labelName, float y, bool withNext)
    {
        PanelParts.AlignLeft(DialogParts.Label(info, labelName + "Caption", caption, 0, y, 22), CaptionX, 140);
        DialogParts.Label(info, labelName, "", ValueX, y, 24).Width = 70;
        if (withNext)
        {
            var next = DialogParts.Label(info, labelName + "_Next", "", 125, y, 24, nextValueColor);
            next.Width = 70;
            DialogParts.Picture(next.GameObject, "Arrow", DialogParts.DialogTextures + "Icon_Next", -45, 0, arrowSize, depth: 3);
        }
    }


    /// <summary>The button hangs below a holder, two levels under the block, where the panel looks for the skill's name.</summary>
    private static void UpgradeButton(GameObject block)
    {
        var row = SceneRoots.Child(block, "UpgradeRow", 0, -215);
        var button = DialogParts.Picture(row, "UpgradeButton", DialogParts.DialogTextures + "Button_Green", 0, 0, depth: 3).GameObject;
        button.AddComponent(new UIPanel { Depth = PanelParts.PanelDepth });
        var handler = button.AddComponent<UpgradeSkillButton>();
        // The fade of the button's panel is the only look of a refused upgrade.
        button.AddComponent(new UIButton { Target = handler, HandlerName = nameof(UpgradeSkillButton.OnClick), DisabledColor = Color.White });
        DialogParts.Picture(button, "GemIcon", PanelParts.Icons + "Gem", -40, 2, gemSize, depth: 4);
        // A locked skill's button shows this instead of a price.
        DialogParts.Picture(button, "LockIcon", PanelParts.Icons + "Lock", 0, 2, gemSize, depth: 4);
        DialogParts.Title(button, "GemRequireValueLabel", "", 20, 2, 28).Depth = 5;
    }
}
