namespace LastLine.Game.Autoplay;

/// <summary>
/// Adds a unit to the lane of the zombie nearest the left edge once it has come past the middle of
/// the field: the units there are not stopping it, so one more stands in its way, on the leftmost
/// free position still ahead of it. Up to two units a zombie in that lane, so that one tough
/// zombie never drains the gold that the other lanes will need.
/// </summary>
public sealed class ReinforceMove : IPlayerMove
{
    public const int UnitsPerZombie = 2;

    public Gesture? Plan()
    {
        if (BattleView.Foremost() is not { } target || BattleView.ShareOfField(target.Zombie.GameObject) > FreezeMove.Reach)
        {
            return null;
        }

        if (BattleView.Units(target.Lane).Count() >= UnitsPerZombie * BattleView.LivingZombies(target.Lane).Count())
        {
            return null;
        }

        var x = target.Zombie.Transform.Position.X;
        return BattleView.FreePositions(target.Lane).Any(position => position.Transform.Position.X < x) ? PlaceUnitMove.PlaceIn(target.Lane) : null;
    }
}
