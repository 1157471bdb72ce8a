/*
 * Lets the player pick a unit and spend stars on its statistics. Awake runs AssignObject, which
 * finds the child objects and builds the statistic rows. Opening the panel runs SetInfo, which
 * fills the unit buttons, the preview and the rows, passing the choice along in unitSelectedID and
 * unitData. A click on an unlocked unit repeats SetInfo for the new kind, while a click on an
 * upgrade button asks UpgradeRefusal first, then buys and redraws the rows. Scene object names
 * carry the identifiers, so the names given while building are what the click handlers read back.
 */
using LastLine.Game.Content;
using LastLine.Game.Core;
using LastLine.Game.Data;
using LastLine.Game.Progress;
using LastLine.Platform.Core;
using LastLine.Platform.Physics;
using LastLine.Platform.UI;

namespace LastLine.Game.UI;

/// <summary>
/// Menu panel 1: a button per unit kind, a live preview of the selected unit with its basic figures,
/// and a row per statistic with its value, its upgrade level (0 to 10) as pips, the star price of the
/// next level and the upgrade button. The rows and the unit buttons are built once per panel object,
/// so a unit unlocked meanwhile shows after the menu is loaded again. The unit data buys without
/// checking price or cap, so the panel checks both at the click itself: a second click that comes
/// before the faded look never buys what the player cannot pay or past level 10.
/// </summary>
public class UnitPanelController : Component
{
    public const string UnitButtonTemplate = "UI/UnitSelect_UnitPanel";
    public const string StatsRowTemplate = "UI/StatsUpgradeItem";
    public const string StatsIconFolder = "Textures/UI/UnitStats/";
    public const string LockedUnitIcon = "Textures/Characters/Units/unit_lock";
    public const string NoRangeUpgradeText = "This Unit can not upgrade this item";
    public const int MaxUpgradeLevel = 10;

    public static readonly Color LockedTint = new(110 / 255f, 110 / 255f, 110 / 255f);
    public static readonly Color SelectedTint = new(146 / 255f, 146 / 255f, 146 / 255f);

    /// <summary>Kinds whose reach is part of how they shoot (flame, burst, zap), so it cannot be bought.</summary>
    public static readonly IReadOnlyList<string> UnitsWithoutRangeUpgrade = ["02", "06", "08"];

    /// <summary>
    /// Kind that the preview, the rows and the purchases refer to. SetListUnit replaces this start
    /// value with the first unlocked button's kind; it stays only while no unlocked button has been
    /// built.
    /// </summary>
    public string unitSelectedID = "01";

    /// <summary>
    /// Data of the selected kind with its upgrades applied. SetUnitPreview loads it and a purchase
    /// replaces it; the rows take their values from it.
    /// </summary>
    public UnitData? unitData;

    public GameObject? unitShow;

    public GameObject? unitPanel;

    public GameObject? unitSelectPanel;

    /// <summary>
    /// Set only once the buttons can really be built, so a call that comes before the unit data or
    /// the template is there leaves the next call free to try again.
    /// </summary>
    public bool isSetListUnit;

    public bool isAssign;

    public Template? pf_unitSelectButton;

    public Template? pf_statsUpgradeItem;

    /// <summary>
    /// Holds the unlocked buttons only. Tinting and the first selection walk this list, which is
    /// why locked buttons keep their own tint and are never preselected.
    /// </summary>
    public readonly List<GameObject> listUnitSelectButton = [];

    public readonly UnitPreview unitPreview = new();

    public readonly UpgradeStats upgradeStats = new();

    /// <summary>
    /// Without a wallet this counts as 0 stars, so anything with a price above 0 cannot be bought.
    /// </summary>
    private static int Stars => Master.Stats.IfExists()?.Star ?? 0;

    /// <summary>
    /// Runs its body once per panel object. A second pass would put another set of rows into the
    /// grid, while the row table kept only the newer ones.
    /// </summary>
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
        pf_unitSelectButton = Master.LoadTemplate(UnitButtonTemplate);
        pf_statsUpgradeItem = Master.LoadTemplate(StatsRowTemplate);
        BuildStatsRows();
    }

    /// <summary>The first opening builds the unit buttons too: <see cref="SetInfo"/> starts with them.</summary>
    public void OnOpen() => SetInfo();

    /// <summary>
    /// The order matters: the first call may change unitSelectedID, the second loads unitData for
    /// it, and the third shows the values of that unitData.
    /// </summary>
    public void SetInfo()
    {
        SetListUnit();
        SetUnitPreview();
        SetStatsAndUpgradeInfo();
    }

    public void SetListUnit()
    {
        if (isSetListUnit || unitSelectPanel is null || pf_unitSelectButton is null || Master.IsEmpty(Master.UnitData))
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

        // Laid out once after the last button is in, since each added button changes what the grid
        // has to arrange.
        unitSelectPanel.GetComponent<UIGrid>()?.Reposition();
        if (listUnitSelectButton.Count > 0)
        {
            unitSelectedID = IdOf(listUnitSelectButton[0]);
        }

        SetUnitSelectButtonTexture();
    }

    public void SetUnitSelectButtonTexture()
    {
        foreach (var button in listUnitSelectButton)
        {
            if (button.GetComponentInChildren<UITexture>(includeInactive: true) is { } icon)
            {
                icon.Color = IdOf(button) == unitSelectedID ? SelectedTint : Color.White;
            }
        }
    }

    /// <summary>The button's parent is named "Unit_" + kind + "_Unlocked" or "_Lock"; only an unlocked kind is selected.</summary>
    public void UnitSelect_OnClick(GameObject unitSelectButton)
    {
        var parts = unitSelectButton.Parent?.Name.Split('_');
        if (parts is { Length: >= 3 } && parts[2] == "Unlocked")
        {
            unitSelectedID = parts[1];
            SetInfo();
        }

        SetUnitSelectButtonTexture();
    }

    /// <summary>
    /// Replaces the previewed object and reloads unitData. The old object is destroyed first, so
    /// switching units never leaves two previews on the panel, and a kind without a template leaves
    /// the preview empty while its labels are still filled.
    /// </summary>
    public void SetUnitPreview()
    {
        unitShow?.Destroy();
        unitShow = null;
        if (Master.IsEmpty(Master.UnitData))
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
        LabelText.Set(unitPreview.unitPriceLabel, LabelText.Number(unitData.Price));
        LabelText.Set(unitPreview.unitTimeCountdownLabel, LabelText.Number(unitData.TimeCountdownSelect));
        // An ammo count of -1 is shown as "No" instead of a number.
        LabelText.Set(unitPreview.unitAmmoLabel, unitData.NumberOfAmmoToReload == -1 ? "No" : LabelText.Number(unitData.NumberOfAmmoToReload));
        LabelText.Set(unitPreview.unitNumberOfShootToUpgradeLabel, LabelText.Number(unitData.NumberOfShootToUpgrade));
    }

    public void SetStatsAndUpgradeInfo()
    {
        if (unitData is null || Master.IsEmpty(Master.UnitData))
        {
            return;
        }

        var table = Master.UnitData!;
        var rows = upgradeStats.listUpgradeStatsDetail;
        // Undoes what a unit without range upgrade left on the shared row, because the rows are
        // reused from one selected unit to the next.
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
            // At level 10 the label reads "Max" whatever price the table returns; SetUpgradeButton
            // turns the button off at that level too.
            LabelText.Set(row.starRequire, level < MaxUpgradeLevel ? LabelText.Number(price) : "Max");
            SetUpgradeButton(price, row.upgradeButtonPanel, level);
            SetProgressUpgrade(level, row.listUpgradeProgressTexture);
        }

        // Has to come after the loop, which has just written a price and perhaps enabled the
        // button on this row. For kind "02" the notice replaces the pips, the button goes off and
        // the price reads 0.
        if (rangeRow is not null && !CanUpgradeRange(unitSelectedID))
        {
            LabelText.Set(rangeRow.alertLabel, NoRangeUpgradeText);
            rangeRow.alertLabel?.GameObject.SetActive(true);
            rangeRow.upgradeProgress?.SetActive(false);
            UpgradeDisplay.ShowButton(rangeRow.upgradeButtonPanel, false);
            LabelText.Set(rangeRow.starRequire, "0");
        }
    }

    /// <summary>
    /// Both limits must hold: at level 9 with a price of 12, 12 stars enable the button and 11 do
    /// not; at level 10 no balance does.
    /// </summary>
    public bool SetUpgradeButton(int requireStar, UIPanel? panel, int currentUpgradeProgress) =>
        UpgradeDisplay.ShowButton(panel, currentUpgradeProgress < MaxUpgradeLevel && Stars >= requireStar);

    public void SetProgressUpgrade(int value, IReadOnlyList<UITexture> listProgressTextures) => UpgradeDisplay.ShowProgress(value, listProgressTextures);

    /// <summary>The statistic is the name of the row three levels above the button.</summary>
    public void UpgradeButton_OnClick(GameObject button)
    {
        // Finishes the guide before the purchase is checked, so a refused click ends it as well.
        Master.Tutorial.IfExists()?.CheckAndFinishTutorial(TutorialsIndex.UpgradeStatsOfUnit);

        var stat = button.Parent?.Parent?.Parent?.Name ?? "";
        if (UpgradeRefusal(stat) is { } refusal)
        {
            Application.LogWarning($"Unit \"{unitSelectedID}\": \"{stat}\" is not upgraded: {refusal}.");
            return;
        }

        // UpgradeRefusal returns null only when the unit data exists, which is what makes the
        // access here valid. The returned data must be kept, or the rows would go on showing the
        // values from before the purchase.
        unitData = Master.UnitData!.doUpgradeUnitData(unitSelectedID, stat);
        SetStatsAndUpgradeInfo();
    }

    protected override void Awake() => AssignObject();

    /// <summary>
    /// Sets the layer on the object and then on its children, down to the deepest one, because a
    /// unit may be made of several nested objects.
    /// </summary>
    private static void SetLayer(GameObject target, int layer)
    {
        target.Layer = layer;
        foreach (var child in target.Children)
        {
            SetLayer(child, layer);
        }
    }

    private static bool CanUpgradeRange(string unitID) => !UnitsWithoutRangeUpgrade.Contains(unitID);

    /// <summary>
    /// Takes the second part of the name: "Unit_03_Unlocked" gives "03". A name without an
    /// underscore gives an empty string.
    /// </summary>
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

    /// <summary>
    /// Returns the reason an upgrade is refused, worded to end the log line, or null when it may go
    /// ahead. The statistic is checked first, so the table is never asked for the level or price of
    /// a name it does not list.
    /// </summary>
    private string? UpgradeRefusal(string stat)
    {
        var table = Master.UnitData.IfExists();
        if (table is null || !table.listStatsItem.Contains(stat))
        {
            return "no such statistic";
        }

        var level = table.GetCurrentUpgradedStats(unitSelectedID, stat);
        if (level >= MaxUpgradeLevel)
        {
            return $"it is at level {level}, the highest";
        }

        if (stat == UnitUpgradeType.Range && !CanUpgradeRange(unitSelectedID))
        {
            return "this unit cannot upgrade its range";
        }

        var price = table.GetStarRequireUpgrade(unitSelectedID, stat);
        return Stars < price ? $"it costs {price} stars and the wallet holds {Stars}" : null;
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

        // Falls back to the full list of statistics when no unit data is registered yet, so the
        // rows exist before there are values to show.
        foreach (var stat in Master.UnitData?.listStatsItem ?? [.. UnitUpgradeType.All])
        {
            var row = pf_statsUpgradeItem.InstantiateAdopting(grid.GameObject);
            // UpgradeButton_OnClick reads the statistic back from this name, so it must stay
            // exactly the key used in the row table.
            row.Name = stat;
            var detail = new UpgradeStatsItemDetail();
            detail.Assign(row);
            PictureTexture.Set(detail.icon, StatsIconFolder + stat);

            LabelText.Set(detail.title, stat);
            detail.alertLabel?.GameObject.SetActive(false);
            rows[stat] = detail;
        }

        grid.Reposition();
    }

    /// <summary>
    /// Relies on SetListUnit having checked the template and the parent for null.
    /// </summary>
    private void AddUnitButton(UnitData unit)
    {
        var button = pf_unitSelectButton!.InstantiateAdopting(unitSelectPanel!);
        var icon = Master.GetChildByName(button, "Icon")?.GetComponent<UITexture>();
        Master.GetChildByName(button, "LockIcon")?.SetActive(false);
        Master.GetChildByName(button, "UnlockAtLevelValue")?.Parent?.SetActive(false);
        // The level after the last one won already counts as reached: with level 3 won, a unit
        // unlocked at level 4 is available and one at level 5 is locked.
        var isLocked = unit.UnlockAtLevel > LevelDataController.LastLevelWon + 1;
        if (isLocked)
        {
            button.Name = "Unit_" + unit.UnitID + "_Lock";
            PictureTexture.Set(icon, LockedUnitIcon);
            if (icon is not null)
            {
                icon.Color = LockedTint;
            }

            return;
        }

        button.Name = "Unit_" + unit.UnitID + "_Unlocked";
        PictureTexture.Set(icon, CharacterAnimations.UnitTextureRoot + unit.UnitID + "/Icon_Upgrade");
        listUnitSelectButton.Add(button);
    }
}
