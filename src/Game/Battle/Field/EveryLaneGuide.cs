using LastLine.Game.Battle.Units;
using LastLine.Game.Battle.Zombies;
using LastLine.Game.Core;
using LastLine.Game.Progress;
using LastLine.Game.Data;
using LastLine.Platform.Core;

namespace LastLine.Game.Battle.Field;

/// <summary>
/// The first level's second guide: once the first unit stands, zombies come down every lane, so
/// the guide points at a free tile of a lane without a unit (the most threatened first) and, as
/// lanes fill, at the next one, until each lane has a unit. A lane whose last unit falls while it
/// runs is pointed at again. It looks at the lanes a few times a second of game time, only while
/// the battle runs.
/// </summary>
public sealed class EveryLaneGuide : Component
{
    public const float CheckInterval = 0.2f;


    protected override void Start() => InvokeRepeating(nameof(CheckLanes), CheckInterval, CheckInterval);

    protected override void OnDestroy() => CancelInvoke();

    /// <summary>
    /// The leftmost free tile of a lane where no unit stands: first the one whose zombie has come
    /// nearest the wall, then the first bare lane without zombies; none when every lane has a unit.
    /// </summary>
    public static GameObject? TileOfAnEmptyLane()
    {
        var lanes = Master.Lane!;
        foreach (var (lane, laneObject) in lanes.positionOfLane.OrderBy(entry => NearestZombieX(entry.Key)).ThenBy(entry => entry.Key))
        {
            if (lanes.GetCharactersInLaneByTag(lane, Tags.Unit).Any(unit => unit.GetComponent<UnitController>() is { action.Dead: false }))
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

    /// <summary>How near the wall the walking zombie of <paramref name="lane"/> nearest to it is (world x); past the right edge without one.</summary>
    private static float NearestZombieX(int lane) =>
        Master.Lane!.GetCharactersInLaneByTag(lane, Tags.Enemy)
            .Where(zombie => zombie.GetComponent<EnemyController>() is { action.Dead: false })
            .Select(zombie => zombie.Transform.Position.X)
            .DefaultIfEmpty(float.MaxValue)
            .Min();

    public void CheckLanes()
    {
        var guide = Master.Tutorial;
        if (guide is null || !Master.isGameStart || Master.isLevelComplete || Master.Lane is null || Master.LevelData?.currentLevel != GameplayController.GuidedLevel)
        {
            return;
        }

        var running = guide is { isDoingTutorial: true, currentTutorialIndex: TutorialsIndex.CoverEveryLane };
        // Once seen, the guide never comes back: its search of the lanes stops with it.
        if (!running && TutorialController.IsTutorialDone(TutorialsIndex.CoverEveryLane))
        {
            return;
        }

        var tile = TileOfAnEmptyLane();
        if (running)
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

        if (tile is not null && TutorialController.IsTutorialDone(TutorialsIndex.BuildUnitInGameplay))
        {
            guide.CheckAndStartTutorial(TutorialsIndex.CoverEveryLane, tile.Transform.Position, false, -1);
        }
    }
}
