using LastLine.Game.Battle;
using LastLine.Game.Core;
using LastLine.Game.Data;
using LastLine.Game.Progress;
using LastLine.Platform.Core;
using LastLine.Platform.Physics;
using LastLine.Platform.UI;

namespace LastLine.Game.UI.Panels.Units;

/// <summary>
/// Menu panel 1: a button per unit kind, a live preview of the selected unit with its basic figures,
/// and a row per statistic with its value, its upgrade level (0 to 10) as pips, the star price of the
/// next level and the upgrade button. The rows and the unit buttons are built once per panel object,
/// so a unit unlocked meanwhile shows after the menu is loaded again. The unit data buys without
/// checking price or cap, so the panel checks both at the click itself. An upgrade the player cannot
/// pay stays faded but takes the click, to say in the notice what it needs; one that cannot be bought
/// at all (the highest level, a range the unit cannot grow) shows no price and takes no click. A
/// locked unit's button names its unlock level, and a click on it says so in words.
/// </summary>
public class UnitPanelController : Component
{
    public const string UnitButtonTemplate = "UI/UnitSelect_UnitPanel";
    public const string StatsRowTemplate = "UI/StatsUpgradeItem";
    public const string StatsIconFolder = "Textures/UI/UnitStats/";
    public const string LockedUnitIcon = "Textures/Characters/Units/unit_lock";
    public const string UnlockLevelText = "Level ";
    public const string NoticeLabelName = "NoticeLabel";
    public const string HighlightName = "Highlight";
    public const int MaxUpgradeLevel = 10;

    public static readonly Color LockedTint = new(110 / 255f, 110 / 255f, 110 / 255f);

    /// <summary>Kinds whose reach is part of how they shoot (flame, burst, zap), so it cannot be bought.</summary>
    public static readonly IReadOnlyList<string> UnitsWithoutRangeUpgrade = ["02", "06", "08"];

    public string unitSelectedID = "01";

    public UnitData? unitData;

    public GameObject? unitShow;

    public GameObject? unitPanel;

    public GameObject? unitSelectPanel;

    public bool isSetListUnit;

    public bool isAssign;

    public Template? pf_unitSelectButton;

    public Template? pf_statsUpgradeItem;

    public readonly List<GameObject> listUnitSelectButton = [];

    public readonly UnitPreview unitPreview = new();

    public readonly UpgradeStats upgradeStats = new();

    /// <summary>The panel's line for what a click could not do; empty until one is refused.</summary>
    public UILabel? noticeLabel;

    private static int Stars => Master.Stats?.Star ?? 0;

    public void AssignObject()
    {
        if (isAssign)
        {
            return;
        }

        isAssign = true;
        Application.LogInfo("Assign Unit Panel");
        unitPanel = GameObject;
        unitSelectPanel = Master.GetChildByName(Master.GetChildByName(GameObject, "UnitSelect"), "Units");
        unitPreview.Assign(GameObject);
        upgradeStats.Assign(GameObject);
        noticeLabel = Master.GetChildByName(GameObject, NoticeLabelName)?.GetComponent<UILabel>();
        pf_unitSelectButton = Master.LoadTemplate(UnitButtonTemplate);
        pf_statsUpgradeItem = Master.LoadTemplate(StatsRowTemplate);
        BuildStatsRows();
    }

    /// <summary>The first opening builds the unit buttons too: <see cref="SetInfo"/> starts with them.</summary>
    public void OnOpen() => SetInfo();

    public void SetInfo()
    {
        LabelText.Set(noticeLabel, "");
        SetListUnit();
        SetUnitPreview();
        SetStatsAndUpgradeInfo();
    }

    public void SetListUnit()
    {
        if (isSetListUnit || unitSelectPanel is null || pf_unitSelectButton is null || Master.UnitData is null)
        {
            return;
        }

        isSetListUnit = true;
        listUnitSelectButton.Clear();
        GridContent.Clear(unitSelectPanel);

        foreach (var unit in Master.UnitData!.listUnitData)
        {
            AddUnitButton(unit);
        }

        unitSelectPanel.GetComponent<UIGrid>()?.Reposition();
        if (listUnitSelectButton.Count > 0)
        {
            unitSelectedID = IdOf(listUnitSelectButton[0]);
        }

        SetUnitSelectButtonTexture();
    }

    /// <summary>The selected unit stands in its highlight at full colour; darkening it would make it read as unavailable.</summary>
    public void SetUnitSelectButtonTexture()
    {
        foreach (var button in listUnitSelectButton)
        {
            Master.GetChildByName(button, HighlightName)?.SetActive(IdOf(button) == unitSelectedID);
        }
    }

    /// <summary>The button's parent is named "Unit_" + kind + "_Unlocked" or "_Lock"; only an unlocked kind is selected, a locked one says when it comes.</summary>
    public void UnitSelect_OnClick(GameObject unitSelectButton)
    {
        var parts = unitSelectButton.Parent?.Name.Split('_');
        if (parts is { Length: >= 3 } && parts[2] == "Unlocked")
        {
            unitSelectedID = parts[1];
            SetInfo();
        }
        else if (parts is { Length: >= 2 } && Master.UnitData?.GetUnitDataByID(parts[1]) is { } locked)
        {
            LabelText.Set(noticeLabel, $"The {locked.UnitName} unlocks at level {LabelText.Number(locked.UnlockAtLevel)}");
        }

        SetUnitSelectButtonTexture();
    }

    public void SetUnitPreview()
    {
        unitShow?.Destroy();
        unitShow = null;
        if (Master.UnitData is null)
        {
            return;
        }

        unitData = Master.UnitData!.GetUnitDataWithUpgradeByID(unitSelectedID);
        if (unitPreview.unitShowPanel is not null && Master.GetUnitTemplateByID(unitSelectedID) is { } template)
        {
            unitShow = template.Instantiate(unitPreview.unitShowPanel);
            // A sprite under the menu's UI camera would be drawn beneath the panel's widgets; the panel's own camera draws this layer over them.
            SetLayer(unitShow, SceneLayers.UnitPreview);
            // The preview is only looked at: it must not catch the pointer meant for the panel.
            if (unitShow.GetComponent<BoxCollider2D>() is { } body)
            {
                body.Enabled = false;
            }
        }

        if (unitData is null)
        {
            return;
        }

        LabelText.Set(unitPreview.unitNameLabel, unitData.UnitName);
        LabelText.Set(unitPreview.unitDescriptionLabel, unitData.Description);
        LabelText.Set(unitPreview.unitPriceLabel, LabelText.Number(unitData.Price));
        LabelText.Set(unitPreview.unitTimeCountdownLabel, LabelText.Number(unitData.TimeCountdownSelect));
        LabelText.Set(unitPreview.unitAmmoLabel, unitData.NumberOfAmmoToReload == -1 ? "No" : LabelText.Number(unitData.NumberOfAmmoToReload));
        LabelText.Set(unitPreview.unitNumberOfShootToUpgradeLabel, LabelText.Number(unitData.NumberOfShootToUpgrade));
    }

    public void SetStatsAndUpgradeInfo()
    {
        if (unitData is null || Master.UnitData is null)
        {
            return;
        }

        var table = Master.UnitData!;
        var rows = upgradeStats.listUpgradeStatsDetail;
        if (rows.TryGetValue(UnitUpgradeType.Range, out var rangeRow))
        {
            rangeRow.alertLabel?.GameObject.SetActive(false);
            rangeRow.upgradeProgress?.SetActive(true);
        }

        foreach (var (stat, row) in rows)
        {
            var level = table.GetCurrentUpgradedStats(unitSelectedID, stat);
            LabelText.Set(row.statsValueLabel, LabelText.Number(ValueOf(unitData, stat)));
            var price = table.GetStarRequireUpgrade(unitSelectedID, stat);
            UpgradeDisplay.ShowPrice(row.starRequire, row.starIcon, level < MaxUpgradeLevel ? LabelText.Number(price) : "Max");
            SetUpgradeButton(price, row.upgradeButtonPanel, level);
            SetProgressUpgrade(level, row.listUpgradeProgressTexture);
        }

        if (rangeRow is not null && !CanUpgradeRange(unitSelectedID))
        {
            LabelText.Set(rangeRow.alertLabel, NoRangeUpgradeText(unitData.UnitName));
            rangeRow.alertLabel?.GameObject.SetActive(true);
            rangeRow.upgradeProgress?.SetActive(false);
            UpgradeDisplay.ShowButton(rangeRow.upgradeButtonPanel, false);
            UpgradeDisplay.ShowPrice(rangeRow.starRequire, rangeRow.starIcon, null);
        }
    }

    /// <summary>The notice on the range row of a unit whose reach is part of how it shoots.</summary>
    public static string NoRangeUpgradeText(string unitName) => $"The {unitName} has no range to upgrade";

    /// <summary>Faded when it cannot be paid, yet still clickable below level 10 so that the click can say what it needs.</summary>
    public bool SetUpgradeButton(int requireStar, UIPanel? panel, int currentUpgradeProgress) =>
        UpgradeDisplay.ShowButton(panel, currentUpgradeProgress < MaxUpgradeLevel && Stars >= requireStar, takesClicks: currentUpgradeProgress < MaxUpgradeLevel);

    public void SetProgressUpgrade(int value, IReadOnlyList<UITexture> listProgressTextures) => UpgradeDisplay.ShowProgress(value, listProgressTextures);

    /// <summary>The statistic is the name of the row three levels above the button. True when the upgrade was bought; an unpaid one says in the notice what it needs.</summary>
    public bool UpgradeButton_OnClick(GameObject button)
    {
        Master.Tutorial?.CheckAndFinishTutorial(TutorialsIndex.UpgradeStatsOfUnit);

        var stat = button.Parent?.Parent?.Parent?.Name ?? "";
        if (UpgradeRefusal(stat) is { } refusal)
        {
            Application.LogWarning($"Unit \"{unitSelectedID}\": \"{stat}\" is not upgraded: {refusal.Reason}.");
            LabelText.Set(noticeLabel, refusal.Notice);
            return false;
        }

        unitData = Master.UnitData!.doUpgradeUnitData(unitSelectedID, stat);
        LabelText.Set(noticeLabel, "");
        SetStatsAndUpgradeInfo();
        return true;
    }

    protected override void Awake() => AssignObject();

    private static void SetLayer(GameObject target, int layer)
    {
        target.Layer = layer;
        foreach (var child in target.Children)
        {
            SetLayer(child, layer);
        }
    }

    private static bool CanUpgradeRange(string unitID) => !UnitsWithoutRangeUpgrade.Contains(unitID);

    private static string IdOf(GameObject button) => button.Name.Split('_') is { Length: >= 2 } parts ? parts[1] : "";

    private static float ValueOf(UnitData unit, string stat) => stat switch
    {
        UnitUpgradeType.Damage => unit.Damage,
        UnitUpgradeType.Health => unit.Health,
        UnitUpgradeType.AttackSpeed => unit.AttackSpeed,
        UnitUpgradeType.Range => unit.Range,
        UnitUpgradeType.Critical => unit.Critical,
        _ => 0,
    };

    /// <summary>Why <paramref name="stat"/> cannot be bought now, for the log, and what the player is told; none when it can.</summary>
    private (string Reason, string Notice)? UpgradeRefusal(string stat)
    {
        var table = Master.UnitData;
        if (table is null || !table.listStatsItem.Contains(stat))
        {
            return ("no such statistic", "");
        }

        var level = table.GetCurrentUpgradedStats(unitSelectedID, stat);
        if (level >= MaxUpgradeLevel)
        {
            return ($"it is at level {level}, the highest", "");
        }

        if (stat == UnitUpgradeType.Range && !CanUpgradeRange(unitSelectedID))
        {
            return ("this unit cannot upgrade its range", NoRangeUpgradeText(unitData?.UnitName ?? ""));
        }

        var price = table.GetStarRequireUpgrade(unitSelectedID, stat);
        return Stars < price ? ($"it costs {price} stars and the wallet holds {Stars}", UpgradeDisplay.NeedsText(price, Stars, "stars")) : null;
    }

    private static void ShowUnlockLevel(GameObject button, int level)
    {
        var label = Master.GetChildByName(button, "UnlockAtLevelValue");
        label?.Parent?.SetActive(true);
        LabelText.Set(label?.GetComponent<UILabel>(), UnlockLevelText + LabelText.Number(level));
    }

    private void BuildStatsRows()
    {
        var rows = upgradeStats.listUpgradeStatsDetail;
        rows.Clear();
        var grid = upgradeStats.upgradeStatsDetailPanel;
        if (grid is null || pf_statsUpgradeItem is null)
        {
            return;
        }

        foreach (var stat in Master.UnitData?.listStatsItem ?? [.. UnitUpgradeType.All])
        {
            var row = pf_statsUpgradeItem.InstantiateAdopting(grid.GameObject);
            row.Name = stat;
            var detail = new UpgradeStatsItemDetail();
            detail.Assign(row);
            PictureTexture.Set(detail.icon, StatsIconFolder + stat);

            LabelText.Set(detail.title, UnitUpgradeType.TitleOf(stat));
            detail.alertLabel?.GameObject.SetActive(false);
            rows[stat] = detail;
        }

        grid.Reposition();
    }

    private void AddUnitButton(UnitData unit)
    {
        var button = pf_unitSelectButton!.InstantiateAdopting(unitSelectPanel!);
        var icon = Master.GetChildByName(button, "Icon")?.GetComponent<UITexture>();
        Master.GetChildByName(button, "LockIcon")?.SetActive(false);
        Master.GetChildByName(button, "UnlockAtLevelValue")?.Parent?.SetActive(false);
        Master.GetChildByName(button, HighlightName)?.SetActive(false);
        var isLocked = unit.UnlockAtLevel > LevelDataController.LastLevelWon + 1;
        if (isLocked)
        {
            button.Name = "Unit_" + unit.UnitID + "_Lock";
            PictureTexture.Set(icon, LockedUnitIcon);
            if (icon is not null)
            {
                icon.Color = LockedTint;
            }

            ShowUnlockLevel(button, unit.UnlockAtLevel);
            return;
        }

        button.Name = "Unit_" + unit.UnitID + "_Unlocked";
        PictureTexture.Set(icon, CharacterAnimations.UnitTextureRoot + unit.UnitID + "/Icon_Upgrade");
        listUnitSelectButton.Add(button);
    }
}
