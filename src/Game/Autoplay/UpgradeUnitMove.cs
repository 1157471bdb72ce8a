using LastLine.Platform.Core;

namespace LastLine.Game.Autoplay;

/// <summary>
/// Holds a unit that offers its upgrade while the gold counter pays for it, until the upgrade is
/// bought. Gold goes to new units first: no upgrade while a lane with zombies still needs one.
/// </summary>
public sealed class UpgradeUnitMove : IPlayerMove
{
    /// <summary>Beats of holding before giving up: far longer than the short wait and the second of filling take.</summary>
    public const int MaxHoldBeats = 90;

    public Gesture? Plan()
    {
        if (BattleView.LaneInNeed() is not null)
        {
            return null;
        }

        foreach (var unit in BattleView.AllUnits())
        {
            if (unit.bars.upgradeAlert is { ActiveSelf: true } && unit.upgrade.isEnoughGoldToUpgarde)
            {
                return Gesture.HoldUntil(
                    BattleView.ScreenPoint(unit.GameObject),
                    () => !unit.Exists() || unit.status.IsUpgraded || unit.action.Dead,
                    MaxHoldBeats);
            }
        }

        return null;
    }
}
