using LastLine.Game.Core;
using LastLine.Game.Data;
using LastLine.Game.Progress;
using LastLine.Platform.Core;
using LastLine.Platform.UI;

namespace LastLine.Game.UI.Panels.Skills;

/// <summary>
/// Menu panel 2: the three skills side by side, each with its countdown, its effect values now and
/// after the next upgrade, its upgrade level as a row of pips and the gem price of the next level.
/// A locked skill shows its unlock level instead, and no price. Every opening and every upgrade
/// refills the blocks from the skill data, so unlocks and wallet changes show at once. An upgrade
/// the player cannot pay stays faded but takes the click, to say in the block's notice what it
/// needs; the skill data refuses it all the same, so such a click never buys.
/// </summary>
public class SkillPanelController : Component
{
    public const string LockedIcon = "Textures/Skills/skill_locked";
    public const string UnlockText = "Unlock at level ";

    /// <summary>The upgrade from 14 to 15 is the last the panel offers.</summary>
    public const int LastUpgradableLevel = SkillDataController.MaxUpgradeLevel - 1;

    /// <summary>Each block's effect labels, with the fixed base that the skill's level grows.</summary>
    private static readonly (int Block, string LabelName, float Base)[] effects =
    [
        (0, "DamageValueLabel", Skill_01_Data.BaseDamage),
        (1, "FreezeTimeValueLabel", Skill_02_Data.BaseFreezeTime),
        (1, "RadiusEffectValueLabel", Skill_02_Data.BaseRaridus),
        (2, "DamageValueLabel", Skill_03_Data.BaseDamage),
        (2, "RangeValueLabel", Skill_03_Data.BaseRange),
    ];

    public const string NoticeLabelName = "NoticeLabel";
    public const string DescriptionLabelName = "DescriptionLabel";

    public readonly List<Skill_Assign> listSkillAssign = [new(), new(), new()];

    public bool isAssign;

    public void AssignObject()
    {
        if (isAssign)
        {
            return;
        }

        isAssign = true;
        Application.LogInfo("Assign Skill Panel");
        for (var n = 1; n <= listSkillAssign.Count; n++)
        {
            listSkillAssign[n - 1].Assign(Master.GetChildByName(GameObject, "Skill_0" + n));
        }
    }

    public void OnOpen() => SetInfo();

    public void SetInfo()
    {
        if (Master.SkillData is null)
        {
            return;
        }

        var skills = Master.SkillData!;
        var lastLevel = LevelDataController.LastLevelWon;
        for (var i = 0; i < listSkillAssign.Count && i < skills.listSkillsData.Count; i++)
        {
            SetBlock(listSkillAssign[i], skills.listSkillsData[i], skills, lastLevel);
        }

        foreach (var (block, labelName, baseValue) in effects)
        {
            var level = skills.GetUpgradeSkillByID(SkillDataController.SkillIDs[block]);
            ShowEffect(listSkillAssign[block], labelName, skills, baseValue, level);
        }
    }

    public void SetProgressTexture(int value, IReadOnlyList<UITexture> listTexture) => UpgradeDisplay.ShowProgress(value, listTexture);

    /// <summary>Faded when it cannot be paid, yet still clickable for an unlocked skill below the last level, so that the click can say what it needs.</summary>
    public bool SetUpgradeButton(int requireGem, UIPanel? upgradeButtonPanel, int currentUpgradeProgress, bool isUnlock)
    {
        var isOffered = currentUpgradeProgress <= LastUpgradableLevel && isUnlock;
        return UpgradeDisplay.ShowButton(upgradeButtonPanel, Gems >= requireGem && isOffered, takesClicks: isOffered);
    }

    /// <summary>
    /// The button sits two levels below its block, which is named "Skill_" + the skill's identifier.
    /// The skill data checks gems and the highest level but not the unlock, so a locked skill is refused here.
    /// True when the upgrade was bought; one the gems cannot pay says so in the block's notice.
    /// </summary>
    public bool UpgardeSkillButton_OnClick(GameObject button)
    {
        var parts = button.Parent?.Parent?.Name.Split('_');
        if (parts is not { Length: >= 2 } || Master.SkillData is null)
        {
            return false;
        }

        var skills = Master.SkillData!;
        if (skills.GetSkillDataByID(parts[1]) is { } record && record.UnlockAtLevel > LevelDataController.LastLevelWon + 1)
        {
            Application.LogWarning($"Skill \"{parts[1]}\" is not upgraded: it unlocks at level {record.UnlockAtLevel}.");
            return false;
        }

        var price = skills.GetGemRequireUpgrade(parts[1]);
        var held = Gems;
        var bought = skills.doUpgradeSkill(parts[1]);
        SetInfo();
        if (!bought && held < price && listSkillAssign.Find(assign => assign.skillPanel == button.Parent?.Parent) is { } block)
        {
            LabelText.Set(block.Label(NoticeLabelName), UpgradeDisplay.NeedsText(price, held, "gems"));
        }

        return bought;
    }

    protected override void Awake() => AssignObject();

    private static int Gems => Master.Stats?.Gem ?? 0;

    private static void ShowEffect(Skill_Assign assign, string labelName, SkillDataController skills, float baseValue, int level)
    {
        LabelText.Set(assign.Label(labelName), LabelText.Number(skills.GetValueWithUpgrade(baseValue, level)));
        // After the last level there is no next value to compare with.
        var hasNext = level < SkillDataController.MaxUpgradeLevel;
        var next = assign.Label(labelName + "_Next");
        next?.GameObject.SetActive(hasNext);
        LabelText.Set(next, LabelText.Number(skills.GetValueWithUpgrade(baseValue, level + 1)));
    }

    private void SetBlock(Skill_Assign assign, SkillData record, SkillDataController skills, int lastLevel)
    {
        var id = record.SkillID;
        var level = skills.GetUpgradeSkillByID(id);
        var isUnlock = record.UnlockAtLevel <= lastLevel + 1;
        LabelText.Set(assign.Label("SkillNameLabel"), record.SkillName);
        LabelText.Set(assign.Label(DescriptionLabelName), record.Description);
        LabelText.Set(assign.Label(NoticeLabelName), "");
        LabelText.Set(assign.timeCountdownLabel, LabelText.Number(record.TimeCountdown));
        SetProgressTexture(level, assign.listUpgradeProgressTexture);
        var price = skills.GetGemRequireUpgrade(id);
        SetUpgradeButton(price, assign.upgradeSkillButtonPanel, level, isUnlock);
        PictureTexture.Set(assign.iconTexture, isUnlock ? SkillTableCheck.IconOf(id) : LockedIcon);

        assign.skillInfo?.SetActive(isUnlock);
        assign.unlockAtLevelLabel?.GameObject.SetActive(!isUnlock);
        LabelText.Set(assign.unlockAtLevelLabel, UnlockText + LabelText.Number(record.UnlockAtLevel));
        UpgradeDisplay.ShowPrice(assign.gemRequireLabel, assign.Find("GemIcon"), isUnlock ? LabelText.Number(price) : null, assign.Find("LockIcon"));
    }
}
