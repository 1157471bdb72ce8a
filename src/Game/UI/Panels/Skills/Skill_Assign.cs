/*
 * Holds one skill block's widgets for the panel controller, which calls Assign once per block,
 * then reads the fields at each refresh and uses Find or Label for widgets without a field, such
 * as the effect values.
 */
using LastLine.Game.Core;
using LastLine.Platform.Core;
using LastLine.Platform.UI;

namespace LastLine.Game.UI.Panels.Skills;

/// <summary>The widgets of one skill's block on the skill upgrade panel, found by name below the block "Skill_0" + n.</summary>
public class Skill_Assign
{
    public GameObject? skillPanel;

    public UITexture? iconTexture;

    public GameObject? skillInfo;

    public UILabel? unlockAtLevelLabel;

    public UILabel? timeCountdownLabel;

    public GameObject? upgradeProgress;

    public readonly List<UITexture> listUpgradeProgressTexture = [];

    public UIPanel? upgradeSkillButtonPanel;

    public UILabel? gemRequireLabel;

    public void Assign(GameObject? block)
    {
        // Must be set first: the lookups below go through Find, which searches from this object.
        skillPanel = block;
        iconTexture = Find("Icon")?.GetComponent<UITexture>();
        skillInfo = Find("SkillInfo");
        unlockAtLevelLabel = Label("UnlockAtLevel");
        timeCountdownLabel = Label("TimeCountdownValueLabel");
        upgradeProgress = Find("UpgradeProgress");
        // Emptied before refilling, so assigning again does not list the pips twice.
        listUpgradeProgressTexture.Clear();
        listUpgradeProgressTexture.AddRange(UpgradeDisplay.ProgressIcons(upgradeProgress));
        upgradeSkillButtonPanel = Find("UpgradeButton")?.GetComponent<UIPanel>();
        gemRequireLabel = Label("GemRequireValueLabel");
    }

    public GameObject? Find(string name) => Master.GetChildByName(skillPanel, name);

    /// <summary>
    /// Looks the name up at each call, so composed names work too, such as "DamageValueLabel" +
    /// "_Next".
    /// </summary>
    public UILabel? Label(string name) => Find(name)?.GetComponent<UILabel>();
}
