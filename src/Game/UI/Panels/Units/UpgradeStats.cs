using LastLine.Game.Core;
using LastLine.Platform.Core;
using LastLine.Platform.UI;

namespace LastLine.Game.UI.Panels.Units;

/// <summary>The right of the unit upgrade panel: the grid "Stats" of statistic rows, by statistic name.</summary>
public class UpgradeStats
{
    public GameObject? upgradeStatsPanel;

    public UIGrid? upgradeStatsDetailPanel;

    public readonly Dictionary<string, UpgradeStatsItemDetail> listUpgradeStatsDetail = new(StringComparer.Ordinal);

    public void Assign(GameObject panel)
    {
        upgradeStatsPanel = Master.GetChildByName(panel, "UpgradeStats");
        upgradeStatsDetailPanel = Master.GetChildByName(upgradeStatsPanel, "Stats")?.GetComponent<UIGrid>();
    }
}
