using LastLine.Game.Data;

namespace LastLine.Game.Autoplay;

/// <summary>
/// Lays a mine in the way of the zombie nearest the left edge: on the free position of its lane
/// closest in front of it, so that the zombie walks onto the mine before it reaches another unit.
/// </summary>
public sealed class LayMineMove : IPlayerMove
{
    public Gesture? Plan()
    {
        if (BattleView.ReadySkill(SkillDataController.SkillIDs[0]) is not { } mine || BattleView.Foremost() is not { } target)
        {
            return null;
        }

        var x = target.Zombie.Transform.Position.X;
        var position = BattleView.FreePositions(target.Lane).LastOrDefault(p => p.Transform.Position.X < x);
        return position is null ? null : SkillGesture.DragTo(mine, BattleView.ScreenPoint(position));
    }
}
