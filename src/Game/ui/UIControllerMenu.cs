using LastLine.Game.Core;
using LastLine.Game.Services;

namespace LastLine.Game.UI;

/// <summary>The menu scene's UI controller: the level map and the progression panels. It always takes its slot and clears the battle's.</summary>
public class UIControllerMenu : UIController
{
    protected override void Register()
    {
        base.Register();
        Master.UIMenu = this;
        Master.UIGameplay = null;
    }

    protected override void OnStart() => AnalyticsEvents.GameLaunch();
}
