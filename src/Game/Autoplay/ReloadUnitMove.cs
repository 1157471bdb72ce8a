
namespace LastLine.Game.Autoplay;

/// <summary>Taps the first unit that shows the reload sign: an empty unit defends nothing.</summary>
public sealed class ReloadUnitMove : IPlayerMove
{
    public Gesture? Plan()
    {
        foreach (var unit in BattleView.AllUnits())
        {
            if (unit.bars.reloadAlert is { ActiveSelf: true })
            {
                return Gesture.Click(BattleView.ScreenPoint(unit.GameObject));
            }
        }

        return null;
    }
}
