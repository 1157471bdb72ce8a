using LastLine.Game.Core;
using LastLine.Platform.Core;

namespace LastLine.Game.UI;

/// <summary>The click handler on a statistic row's upgrade button.</summary>
public class UpgradeUnitButton : Component
{
    public void OnClick()
    {
        Master.Audio?.PlaySound("snd_buy", 0.8f);
        GameObject.GetComponentInParent<UnitPanelController>()?.UpgradeButton_OnClick(GameObject);
    }
}
