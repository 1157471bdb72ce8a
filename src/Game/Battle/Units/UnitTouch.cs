using LastLine.Game.Core;

namespace LastLine.Game.Battle.Units;

/// <summary>
/// The finger on a unit: a click reloads an empty unit, otherwise it starts a hold that may buy the
/// upgrade, and shows the bars while it lasts. Any touch-up, on the unit or not, ends the hold.
/// </summary>
public sealed class UnitTouch(UnitController unit)
{
    public bool isHoldingTouch;

    private Action? touchUpListener;

    public void Listen()
    {
        touchUpListener ??= Up;
        Master.Touch?.AddTouchEvent(TouchType.TouchUp, touchUpListener);
    }

    public void StopListening()
    {
        if (touchUpListener is not null)
        {
            Master.Touch?.RemoveTouchEvent(TouchType.TouchUp, touchUpListener);
        }
    }

    public void In()
    {
        if (!unit.IsOutOfAmmo())
        {
            isHoldingTouch = true;
            return;
        }

        UnitGuides.Reloaded();
        unit.Reload();
    }

    public void Touching()
    {
        if (unit.status.IsActive)
        {
            unit.bars.ShowHealthAndShots(true);
        }
    }

    /// <summary>An unhurt unit hides its bars again.</summary>
    public void Up()
    {
        unit.upgrade.isStartedUpgrade = false;
        isHoldingTouch = false;
        if (unit.data is not null && unit.status.CurrentHealth == unit.data.Health)
        {
            unit.bars.ShowHealthAndShots(false);
        }
    }
}
