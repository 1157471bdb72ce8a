using LastLine.Game.Core;

namespace LastLine.Game.UI;

/// <summary>The battle scene's UI controller: the HUD over the battlefield. It always takes its slot and clears the menu's.</summary>
public class UIControllerGameplay : UIController
{
    protected override void Register()
    {
        base.Register();
        Master.UIGameplay = this;
        Master.UIMenu = null;
    }
}
