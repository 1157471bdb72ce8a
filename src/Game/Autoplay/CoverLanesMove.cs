using LastLine.Game.Battle.Zombies;

namespace LastLine.Game.Autoplay;

/// <summary>
/// Once a jammer is on the field, puts a unit in every lane that has none, zombies or not: while it
/// jams no unit can be placed, and a lane left bare until then is open to whatever comes down it.
/// </summary>
public sealed class CoverLanesMove : IPlayerMove
{
    public Gesture? Plan()
    {
        if (BattleView.Foremost(zombie => zombie is Enemy09) is null)
        {
            return null;
        }

        var bare = Enumerable.Range(1, BattleView.Lanes).FirstOrDefault(lane => !BattleView.Units(lane).Any() && BattleView.FreePositions(lane).Any());
        return bare == 0 ? null : PlaceUnitMove.PlaceIn(bare);
    }
}
