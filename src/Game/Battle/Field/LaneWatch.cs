using System.Numerics;
using LastLine.Game.Battle.Units;
using LastLine.Game.Battle.Zombies;
using LastLine.Game.Core;
using LastLine.Platform.Core;

namespace LastLine.Game.Battle.Field;

/// <summary>
/// Warns of the two ways a lane is lost. While zombies walk a lane that no unit guards, the lane's
/// right end flashes a warning (a zombie let into it will walk through); once a zombie comes
/// within <see cref="DangerReach"/> of the lane's first build position, the wall at its left end
/// flashes a danger sign. Both look at the lanes a few times a second of game time, only while
/// the battle runs, and every sign goes out when it ends.
/// </summary>
public sealed class LaneWatch : Component
{
    /// <summary>Seconds of game time between two looks at the lanes.</summary>
    public const float CheckInterval = 0.2f;

    /// <summary>A zombie this far right of a lane's first build position, or nearer the wall, is in danger of getting through: a tile and a half, in layout units.</summary>
    public const float DangerReach = 1.5f * UnitPositionTemplates.PositionSpacing;

    /// <summary>Where the signs' middles stand, in layout units from the screen centre.</summary>
    public static readonly float WarningX = (Screen.Width / 2f) - (LaneSignTemplates.WarningSize.X / 2);
    public static readonly float DangerX = (-Screen.Width / 2f) + (LaneSignTemplates.DangerSize.X / 2);


    /// <summary>Each lane's warning and danger sign, by lane number.</summary>
    public readonly Dictionary<int, (GameObject Warning, GameObject Danger)> signs = [];

    /// <summary>Whether lane <paramref name="lane"/> holds a walking zombie and no unit that still stands.</summary>
    public static bool IsUnguarded(int lane) => HasWalkingZombieBefore(lane, float.PositiveInfinity) && !HasStandingUnit(lane);

    /// <summary>Whether a walking zombie of lane <paramref name="lane"/> has come within <see cref="DangerReach"/> of the lane's first build position.</summary>
    public static bool IsInDanger(int lane)
    {
        var first = Master.Lane!.positionOfLane[lane].Transform.Position.X;
        var reach = first + (DangerReach / SceneRoots.LayoutUnitsPerWorldUnit);
        return HasWalkingZombieBefore(lane, reach);
    }

    protected override void Start()
    {
        BuildSigns();
        InvokeRepeating(nameof(CheckLanes), CheckInterval, CheckInterval);
    }

    protected override void OnDestroy() => CancelInvoke();

    /// <summary>Shows each lane's signs that its state calls for and hides the others.</summary>
    public void CheckLanes()
    {
        var running = Master.isGameStart && !Master.isLevelComplete && Master.Lane is not null;
        foreach (var (lane, (warning, danger)) in signs)
        {
            warning.SetActive(running && IsUnguarded(lane));
            danger.SetActive(running && IsInDanger(lane));
        }
    }

    private void BuildSigns()
    {
        var root = Master.Gameplay?.gameplayRoot;
        var warning = Master.LoadTemplate(LaneSignTemplates.EmptyLaneWarningPath);
        var danger = Master.LoadTemplate(LaneSignTemplates.WallDangerPath);
        if (root is null || warning is null || danger is null || Master.Lane is null)
        {
            Application.LogWarning("The battle shows no lane warnings: its gameplay root, the lanes or the sign templates are missing.");
            return;
        }

        foreach (var (lane, laneObject) in Master.Lane!.positionOfLane)
        {
            var y = laneObject.Transform.Position.Y;
            signs[lane] = (Place(warning, root, WarningX, y), Place(danger, root, DangerX, y));
        }
    }

    private static GameObject Place(Template template, GameObject root, float layoutX, float y)
    {
        var sign = template.InstantiateAdopting(root);
        sign.Transform.Position = new Vector3(layoutX / SceneRoots.LayoutUnitsPerWorldUnit, y, 0);
        sign.SetActive(false);
        return sign;
    }

    // Plain loops over the lane's own view: the watch runs through every battle, and a query of it allocates nothing.
    private static bool HasWalkingZombieBefore(int lane, float x)
    {
        foreach (var zombie in Master.Lane!.GetCharactersInLaneByTag(lane, Tags.Enemy))
        {
            if (zombie.Transform.Position.X < x && zombie.GetComponent<EnemyController>() is { action.Dead: false })
            {
                return true;
            }
        }

        return false;
    }

    private static bool HasStandingUnit(int lane)
    {
        foreach (var unit in Master.Lane!.GetCharactersInLaneByTag(lane, Tags.Unit))
        {
            if (unit.GetComponent<UnitController>() is { action.Dead: false })
            {
                return true;
            }
        }

        return false;
    }
}
