using LastLine.Game.Battle.Zombies;
using LastLine.Game.Data;

namespace LastLine.Game.Autoplay;

/// <summary>
/// Freezes where it helps most. First a jamming jammer while a lane waits for a unit: the freeze
/// silences it and opens the bar for a moment. Otherwise the zombie nearest the left edge once it
/// has come past the middle of the field, where a few seconds of standing still let the units
/// finish it; a zombie in ice armour is left alone, as the freeze cannot hold it, and one already
/// frozen is not frozen twice.
/// </summary>
public sealed class FreezeMove : IPlayerMove
{
    /// <summary>Share of the field from the left edge inside which a zombie is worth a freeze.</summary>
    public const float Reach = 0.5f;

    public Gesture? Plan()
    {
        if (BattleView.ReadySkill(SkillDataController.SkillIDs[1]) is not { } freeze)
        {
            return null;
        }

        if (BattleView.LaneInNeed() is not null && BattleView.Foremost(zombie => zombie is Enemy09 { isJamming: true }) is { } jammer)
        {
            return SkillGesture.DragTo(freeze, BattleView.ScreenPoint(jammer.Zombie.GameObject));
        }

        return BattleView.Foremost(zombie => zombie is not Enemy03 && !zombie.status.IsFreezing) is { } target
            && BattleView.ShareOfField(target.Zombie.GameObject) <= Reach
            ? SkillGesture.DragTo(freeze, BattleView.ScreenPoint(target.Zombie.GameObject))
            : null;
    }
}
