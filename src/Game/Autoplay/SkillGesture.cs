using System.Numerics;
using LastLine.Game.Battle.Skills;

namespace LastLine.Game.Autoplay;

/// <summary>How a finger uses a skill: it presses the skill's button and drags the skill to where it should act, lifting it there.</summary>
public static class SkillGesture
{
    public static Gesture DragTo(SkillSelect button, Vector2 screen) =>
        Gesture.Drag(BattleView.ScreenPoint(button.GameObject), screen, PlaceUnitMove.DragMoves);
}
