using System.Numerics;
using LastLine.Game.Data;

namespace LastLine.Game.Autoplay;

/// <summary>
/// Calls the air strike on the lane with the most zombies once they bunch up or the foremost of them
/// has come past the middle of the field, aimed at the middle of the bunch: the rockets fall along
/// a stretch of the row, so a crowd gives them the most to hit.
/// </summary>
public sealed class AirStrikeMove : IPlayerMove
{
    /// <summary>Zombies in one lane that make a crowd worth the strike.</summary>
    public const int Crowd = 3;

    public Gesture? Plan()
    {
        if (BattleView.ReadySkill(SkillDataController.SkillIDs[2]) is not { } strike)
        {
            return null;
        }

        var lane = Enumerable.Range(1, BattleView.Lanes)
            .Select(l => BattleView.LivingZombies(l).ToList())
            .MaxBy(zombies => zombies.Count);
        if (lane is null || lane.Count == 0
            || (lane.Count < Crowd && lane.Min(zombie => BattleView.ShareOfField(zombie.GameObject)) > FreezeMove.Reach))
        {
            return null;
        }

        var middle = new Vector3(lane.Average(zombie => zombie.Transform.Position.X), lane[0].Transform.Position.Y, 0);
        return SkillGesture.DragTo(strike, BattleView.FieldScreenPoint(middle));
    }
}
