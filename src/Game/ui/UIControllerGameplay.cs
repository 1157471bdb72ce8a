using LastLine.Game.Core;
using LastLine.Platform.UI;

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

    /// <summary>The battle's gold; also where collected coins fly to.</summary>
    public UILabel? totalGoldLabel;

    /// <summary>Plays the level title, then runs <paramref name="onComplete"/>.</summary>
    public void ShowLevelTitle(Action? onComplete) => onComplete?.Invoke();

    /// <summary>Shows the new-zombie button for a kind met for the first time.</summary>
    public void SetNewEnemy(string enemyID)
    {
    }

    /// <summary>Flashes the dead-unit counter.</summary>
    public void HightlightUnitDeadLabel()
    {
    }
}
