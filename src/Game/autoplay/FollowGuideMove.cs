using LastLine.Game.Core;
using LastLine.Game.Progress;

namespace LastLine.Game.Autoplay;

/// <summary>
/// Does what the first unit's guide shows while it holds the battle's start: presses where its hand
/// is (the card) and drags to where the hand slides (the build position it shows), as a new player
/// who follows the guide would. The later guides need no move of their own: the reload and upgrade
/// moves do what those guides ask, and the new zombie's guide ends by itself.
/// </summary>
public sealed class FollowGuideMove : IPlayerMove
{
    public Gesture? Plan()
    {
        if (!BattleView.IsHeldByGuide)
        {
            return null;
        }

        // The hand of the step shown; where it slides is kept by the guide's drag step.
        var guide = Master.Tutorial!;
        var hand = Master.GetChildByName(guide.currentStepGO, TutorialController.ArrowsName);
        var target = Master.GetChildByName(guide.currentTutorialGO, TutorialController.ToUnitBuildPosName);
        return hand is null || target is null
            ? null
            : Gesture.Drag(BattleView.ScreenPoint(hand.Transform.Position), BattleView.ScreenPoint(target.Transform.Position), PlaceUnitMove.DragMoves);
    }
}
