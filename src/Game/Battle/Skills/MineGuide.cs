using System.Numerics;
using LastLine.Game.Battle.Field;
using LastLine.Game.Battle.Zombies;
using LastLine.Game.Core;
using LastLine.Game.Progress;
using LastLine.Game.UI;
using LastLine.Platform.Core;

namespace LastLine.Game.Battle.Skills;

/// <summary>
/// Teaches the first skill the way the first unit was taught: in the first battle where the mine
/// is ready and a zombie walks, the guide puts its hand on the mine's button and, once that is
/// pressed, its arrow on the free tile just ahead of the zombie nearest the wall, where the mine
/// should go. Until the button is pressed the tile follows the zombies. The skill button moves the
/// guide on, back, and finishes it when a mine is laid.
/// </summary>
public sealed class MineGuide : Component
{
    public const float CheckInterval = 0.2f;

    /// <summary>The guide's step that shows where to let go of the dragged mine.</summary>
    public const int DropStep = 1;


    protected override void Start() => InvokeRepeating(nameof(CheckField), CheckInterval, CheckInterval);

    protected override void OnDestroy() => CancelInvoke();

    /// <summary>The mine's button of the skill bar while it can be pressed; none while locked or counting down.</summary>
    public static SkillSelect? ReadyMine()
    {
        var buttons = Master.GetChildByName(Master.Gameplay?.gameplayRoot, GameplayController.SkillSelectGridName)?.Children;
        for (var i = 0; buttons is not null && i < buttons.Count; i++)
        {
            if (buttons[i].GetComponent<SkillSelect>() is { isLock: false, isCountingdown: false, isCanSelect: true } skill && skill.skillData.SkillID == SkillSelect.MineID)
            {
                return skill;
            }
        }

        return null;
    }

    /// <summary>The free tile of the lane of the walking zombie nearest the wall that lies closest ahead of it; none without such a zombie or tile.</summary>
    public static GameObject? TileAheadOfTheForemostZombie()
    {
        var lanes = Master.Lane!;
        var foremost = lanes.positionOfLane.Keys
            .SelectMany(lane => lanes.GetCharactersInLaneByTag(lane, Tags.Enemy).Where(IsWalking).Select(zombie => (Zombie: zombie, Lane: lane)))
            .OrderBy(entry => entry.Zombie.Transform.Position.X)
            .FirstOrDefault();
        if (foremost.Zombie is null)
        {
            return null;
        }

        var x = foremost.Zombie.Transform.Position.X;
        return lanes.positionOfLane[foremost.Lane].Children
            .Where(tile => tile.Transform.Position.X < x && lanes.listUnitAtPosition.TryGetValue(tile, out var occupant) && !occupant.Exists())
            .OrderByDescending(tile => tile.Transform.Position.X)
            .FirstOrDefault();
    }

    public void CheckField()
    {
        var guide = Master.Tutorial;
        if (guide is null || !Master.isGameStart || Master.isLevelComplete || Master.Lane is null)
        {
            return;
        }

        var running = guide is { isDoingTutorial: true, currentTutorialIndex: TutorialsIndex.LayMine };
        if (!running && (guide.isDoingTutorial || TutorialController.IsTutorialDone(TutorialsIndex.LayMine)))
        {
            return;
        }

        if (running && guide.currentStepIndex == DropStep)
        {
            // The finger is on its way: the tile it was shown stays put.
            return;
        }

        // Until the mine can be pressed there is nothing to show; the search for a tile waits for it.
        if (!running && ReadyMine() is null)
        {
            return;
        }

        var tile = TileAheadOfTheForemostZombie();
        if (tile is null)
        {
            return;
        }

        if (!running && ReadyMine() is { } mine)
        {
            var fingertip = mine.Transform.Position - new Vector3(0, TutorialTemplates.PressBelowMiddle / SceneRoots.LayoutUnitsPerWorldUnit, 0);
            running = guide.CheckAndStartTutorial(TutorialsIndex.LayMine, fingertip, false, -1);
        }

        if (running)
        {
            guide.PointStepAt(DropStep, tile.Transform.Position);
        }
    }

    private static bool IsWalking(GameObject zombie) => zombie.GetComponent<EnemyController>() is { action.Dead: false };
}
