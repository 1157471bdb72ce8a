using LastLine.Game.Core;
using LastLine.Platform.Core;

namespace LastLine.Game.Progress;

/// <summary>
/// The one-time guides of the menu and the battle. It registers itself so that the scenes that
/// use it can reach it; the guides and their steps are added by the tutorial feature.
/// </summary>
public class TutorialController : Component
{
    protected override void Awake()
    {
        if (Master.IsEmpty(Master.Tutorial))
        {
            Master.Tutorial = this;
        }
    }
}
