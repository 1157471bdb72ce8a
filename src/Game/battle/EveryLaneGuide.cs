using LastLine.Game.Core;
using LastLine.Game.Progress;
using LastLine.Platform.Core;

namespace LastLine.Game.Battle;

/// <summary>
/// The first level's second guide: once the first unit stands, zombies come down every lane, so
/// the guide points at a free tile of a lane without a unit and, as lanes fill, at the next one,
/// until each lane has a unit. A lane whose last unit falls while it runs is pointed at again. It
/// looks at the lanes a few times a second of game time, only while the battle runs.
/// </summary>
public sealed class EveryLaneGuide : Component
{
    public const float CheckInterval = 0.2f;

    protected override void Start() => InvokeRepeating(nameof(CheckLanes), CheckInterval, CheckInterval);

    protected override void OnDestroy() => CancelInvoke();

    /// <summary>The leftmost free tile of the first lane where no unit stands; none when every lane has one.</summary>
    public static GameObject? TileOfAnEmptyLane()
    {
        var lanes = Master.Lane!;
        foreach (var (lane, laneObject) in lanes.positionOfLane.OrderBy(entry => entry.Key))
        {
            if (lanes.GetCharactersInLaneByTag(lane, UnitController.UnitTag).Any(unit => unit.GetComponent<UnitController>() is { action.Dead: false }))
            {
                continue;
            }

            var free = laneObject.Children
                .Where(tile => lanes.listUnitAtPosition.TryGetValue(tile, out var occupant) && !occupant.Exists())
                .OrderBy(tile => tile.Transform.Position.X)
                .FirstOrDefault();
            if (free is not null)
            {
                return free;
            }
        }

        return null;
    }

    public void CheckLanes()
    {
        var guide = Master.Tutorial.IfExists();
        if (guide is null || !Master.isGameStart || Master.isLevelComplete || Master.IsEmpty(Master.Lane))
        {
            return;
        }

        var tile = TileOfAnEmptyLane();
        if (guide is { isDoingTutorial: true, currentTutorialIndex: TutorialsIndex.CoverEveryLane })
        {
            if (tile is null)
            {
                guide.CheckAndFinishTutorial(TutorialsIndex.CoverEveryLane);
            }
            else
            {
                guide.PointStepAt(0, tile.Transform.Position);
            }

            return;
        }

        if (tile is not null && Master.LevelData?.currentLevel == GameplayController.GuidedLevel && TutorialController.IsTutorialDone(TutorialsIndex.BuildUnitInGameplay))
        {
            guide.CheckAndStartTutorial(TutorialsIndex.CoverEveryLane, tile.Transform.Position, false, -1);
        }
    }
}
