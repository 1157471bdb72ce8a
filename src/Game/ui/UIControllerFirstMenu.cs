using LastLine.Game.Services;

namespace LastLine.Game.UI;

/// <summary>The title scene's UI controller; it holds the shared UI slot only.</summary>
public class UIControllerFirstMenu : UIController
{
    protected override void OnStart() => AnalyticsEvents.GameLaunch();
}
