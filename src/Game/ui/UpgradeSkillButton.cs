using LastLine.Game.Core;
using LastLine.Platform.Core;

namespace LastLine.Game.UI;

/// <summary>The click handler on a skill block's upgrade button.</summary>
public class UpgradeSkillButton : Component
{
    public void OnClick()
    {
        Master.Audio?.PlaySound("snd_buy", 0.8f);
        GameObject.GetComponentInParent<SkillPanelController>()?.UpgardeSkillButton_OnClick(GameObject);
    }
}
