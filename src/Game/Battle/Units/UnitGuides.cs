using System.Numerics;
using LastLine.Game.Core;
using LastLine.Game.Progress;
using LastLine.Platform.Core;
using LastLine.Platform.Physics;

namespace LastLine.Game.Battle.Units;

/// <summary>The guides a unit starts and finishes: reloading it, upgrading it in battle, and then the units allowed to die.</summary>
public sealed class UnitGuides(Component unit)
{
    /// <summary>Seconds from the first reload to the guide of the allowed deaths, and how long that guide stays.</summary>
    private const float AllowedDeadGuideTime = 5;

    private const float UpgradeGuideTime = 5;

    public void AskForReload() =>
        Master.Tutorial?.CheckAndStartTutorial(TutorialsIndex.ReloadUnit, ArrowPosition(), false, -1);

    /// <summary>Only when no other guide is under way.</summary>
    public void OfferUpgrade()
    {
        if (Master.Tutorial is { isDoingTutorial: false })
        {
            Master.Tutorial!.CheckAndStartTutorial(TutorialsIndex.UpgradeUnitInGameplay, ArrowPosition(), true, UpgradeGuideTime);
        }
    }

    public static void UpgradeBought() =>
        Master.Tutorial?.CheckAndFinishTutorial(TutorialsIndex.UpgradeUnitInGameplay);

    /// <summary>The reload the guide asked for is done: the guide of the allowed deaths follows.</summary>
    public static void Reloaded()
    {
        if (Master.Tutorial is { } tutorial && tutorial.CheckAndFinishTutorial(TutorialsIndex.ReloadUnit))
        {
            // Hosted by the tutorial, not this unit: a unit that dies meanwhile must not take the next guide with it.
            Master.WaitAndDo(AllowedDeadGuideTime, ExplainUnitsAllowedDead, tutorial, false);
        }
    }

    /// <summary>The guide finishes itself through the tutorial's own timer, so it ends even when this unit has died meanwhile.</summary>
    private static void ExplainUnitsAllowedDead() =>
        Master.Tutorial?.CheckAndStartTutorial(TutorialsIndex.UnitAllowedDead, Vector3.Zero, true, AllowedDeadGuideTime);

    /// <summary>Where a unit's guide puts its fingertip: the middle of the unit's touch box, where a player presses it, so the hand rests on this unit and not on the lane below.</summary>
    private Vector3 ArrowPosition() => unit.GetComponent<Collider2D>() is { } box ? new Vector3(box.WorldCenter, 0) : unit.Transform.Position;
}
