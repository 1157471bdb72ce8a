using LastLine.Platform.Core;

namespace LastLine.Game.UI.Panels.Units;

/// <summary>The click handler on a statistic row's upgrade button: the till rings only for an upgrade bought, a refused one just clicks.</summary>
public class UpgradeUnitButton : Component
{
    public void OnClick()
    {
        var bought = GameObject.GetComponentInParent<UnitPanelController>()?.UpgradeButton_OnClick(GameObject) ?? false;
        UpgradeDisplay.PlayClickSound(bought);
    }
}
