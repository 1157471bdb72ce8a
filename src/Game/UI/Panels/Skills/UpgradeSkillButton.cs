using LastLine.Platform.Core;

namespace LastLine.Game.UI.Panels.Skills;

/// <summary>The click handler on a skill block's upgrade button: the till rings only for an upgrade bought, a refused one just clicks.</summary>
public class UpgradeSkillButton : Component
{
    public void OnClick()
    {
        var bought = GameObject.GetComponentInParent<SkillPanelController>()?.UpgardeSkillButton_OnClick(GameObject) ?? false;
        UpgradeDisplay.PlayClickSound(bought);
    }
}
