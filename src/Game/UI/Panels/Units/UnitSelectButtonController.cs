using LastLine.Game.Core;
using LastLine.Platform.Core;

namespace LastLine.Game.UI.Panels.Units;

/// <summary>A unit's button on the unit upgrade panel: it takes no part in battle and only hands its click to the panel.</summary>
public class UnitSelectButtonController : Component
{
    public void OnClick()
    {
        Master.PlaySoundButtonClick();
        GameObject.GetComponentInParent<UnitPanelController>()?.UnitSelect_OnClick(GameObject);
    }
}
