using LastLine.Game.Core;
using LastLine.Platform.Core;
using LastLine.Platform.UI;

namespace LastLine.Game.UI.Panels.Units;

/// <summary>One statistic row of the unit upgrade panel, its widgets found by name below the row.</summary>
public class UpgradeStatsItemDetail
{
    public UITexture? icon;

    public UILabel? title;

    public UILabel? statsValueLabel;

    public UILabel? starRequire;

    /// <summary>The star beside the price, hidden where there is no price to pay.</summary>
    public GameObject? starIcon;

    public UIPanel? upgradeButtonPanel;

    public UILabel? alertLabel;

    public GameObject? upgradeProgress;

    public List<UITexture> listUpgradeProgressTexture = [];

    public void Assign(GameObject row)
    {
        icon = Master.GetChildByName(row, "IconStats")?.GetComponent<UITexture>();
        title = Label(row, "TitleLabel");
        statsValueLabel = Label(row, "StatsValueLabel");
        starRequire = Label(row, "StarRequireValueLabel");
        starIcon = Master.GetChildByName(row, "StarIcon");
        upgradeButtonPanel = Master.GetChildByName(row, "UpgradeButton")?.GetComponent<UIPanel>();
        alertLabel = Label(row, "AlertLabel");
        upgradeProgress = Master.GetChildByName(row, "UpgradeProgress");
        listUpgradeProgressTexture = UpgradeDisplay.ProgressIcons(upgradeProgress);
    }

    private static UILabel? Label(GameObject row, string name) => Master.GetChildByName(row, name)?.GetComponent<UILabel>();
}
