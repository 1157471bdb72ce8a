using LastLine.Game.Battle.Skills;
using LastLine.Game.Core;
using LastLine.Game.Progress;

namespace LastLine.Game.Autoplay;

/// <summary>
/// Does what the battle's drag guides show, as a new player who follows them would: while the first
/// unit's guide holds the battle, presses where its hand is (the card) and drags to where the hand
/// slides (the build position it shows); while the guide to cover every lane runs, drags the cheapest
/// card onto the tile the arrow shows; while the mine's guide shows the mine's button,
/// drags the mine from there to the tile the guide picked. The other guides need no move of their
/// own: the reload and upgrade moves do what those guides ask, and the new zombie's guide ends by itself.
/// </summary>
public sealed class FollowGuideMove : IPlayerMove
{
    public Gesture? Plan()
    {
        if (BattleView.IsHeldByGuide)
        {
            return DragFromHandToTarget();
        }

        if (!BattleView.IsRunning || Master.Tutorial is not { isDoingTutorial: true } guide)
        {
            return null;
        }

        return guide.currentTutorialIndex switch
        {
            TutorialsIndex.CoverEveryLane => PlaceOnTheTileShown(),
            TutorialsIndex.LayMine when guide.currentStepIndex == 0 && BattleView.ReadySkill(SkillSelect.MineID) is not null => DragFromHandToTarget(),
            _ => null,
        };
    }

    /// <summary>From the hand of the step shown to where the guide's drag goes, kept by its drag step.</summary>
    private static Gesture? DragFromHandToTarget()
    {
        var guide = Master.Tutorial!;
        var hand = Master.GetChildByName(guide.currentStepGO, TutorialController.ArrowsName);
        var target = Master.GetChildByName(guide.currentTutorialGO, TutorialController.ToUnitBuildPosName);
        return hand is null || target is null
            ? null
            : Gesture.Drag(BattleView.ScreenPoint(hand.Transform.Position), BattleView.ScreenPoint(target.Transform.Position), PlaceUnitMove.DragMoves);
    }

    /// <summary>With the cheapest card, waiting while it cools down, so that the opening gold puts a unit in as many lanes as it can.</summary>
    private static Gesture? PlaceOnTheTileShown()
    {
        var arrow = Master.GetChildByName(Master.Tutorial!.currentStepGO, TutorialController.ArrowsName);
        var card = BattleView.Cards().OrderBy(c => c.unitData.Price).FirstOrDefault();
        return arrow is null || card is not { isCanSelect: true }
            ? null
            : Gesture.Drag(BattleView.ScreenPoint(card.GameObject), BattleView.ScreenPoint(arrow.Transform.Position), PlaceUnitMove.DragMoves);
    }
}
