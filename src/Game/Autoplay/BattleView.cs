using System.Numerics;
using LastLine.Game.Battle;
using LastLine.Game.Battle.Field;
using LastLine.Game.Battle.Skills;
using LastLine.Game.Battle.Units;
using LastLine.Game.Battle.Zombies;
using LastLine.Game.Core;
using LastLine.Game.Progress;
using LastLine.Game.UI;
using LastLine.Platform.Core;
using LastLine.Platform.Physics;
using LastLine.Platform.Rendering;

namespace LastLine.Game.Autoplay;

/// <summary>
/// The battle as a player sees it on screen: the zombies in each lane, the coins lying on the field,
/// the gold counter, the cards and whether they are usable, the units with their reload and upgrade
/// signs, and where each of those is on the screen. Nothing here changes the battle; the scripted
/// player acts only through the pointer.
/// </summary>
public static class BattleView
{
    /// <summary>A battle is on screen and under way, with no dialog or door over it.</summary>
    public static bool IsRunning =>
        Master.Gameplay is not null && Master.Lane is not null && Master.Level is { currentLevelData: not null }
        && Master.isGameStart && !Master.isLevelComplete && !UIController.IsDialogOpen && !UIController.IsTransitionRunning;

    /// <summary>
    /// A battle is on screen, with no dialog or door over it, whose start waits for the unit the
    /// first unit's guide asks for: the guide shows the card to press or the drag.
    /// </summary>
    public static bool IsHeldByGuide =>
        Master.Gameplay is not null && !Master.isGameStart && !Master.isLevelComplete && !UIController.IsDialogOpen && !UIController.IsTransitionRunning
        && Master.Tutorial is { isDoingTutorial: true, currentTutorialIndex: TutorialsIndex.BuildUnitInGameplay, currentStepIndex: >= TutorialController.BuildUnitPressCardStep };

    public static int Gold => Master.Gameplay!.gold;

    public static int Lanes => Master.Level!.currentLevelData!.NumberOfLanes;

    public static List<GameObject> Zombies(int lane) => [.. Master.Lane!.GetCharactersInLaneByTag(lane, Tags.Enemy)];

    /// <summary>The placed units of a lane, living and not dying.</summary>
    public static IEnumerable<UnitController> Units(int lane)
    {
        foreach (var unit in Master.Lane!.GetCharactersInLaneByTag(lane, Tags.Unit))
        {
            if (unit.GetComponent<UnitController>() is { status.IsActive: true, action.Dead: false } controller)
            {
                yield return controller;
            }
        }
    }

    public static IEnumerable<UnitController> AllUnits() => Enumerable.Range(1, Lanes).SelectMany(Units);

    /// <summary>The unlocked cards of the bar, in bar order.</summary>
    public static IEnumerable<UnitSelect> Cards()
    {
        var grid = Master.GetChildByName(Master.Gameplay!.gameplayRoot, GameplayController.UnitSelectGridName);
        foreach (var card in grid?.Children ?? [])
        {
            if (card.GetComponent<UnitSelect>() is { isLock: false } select)
            {
                yield return select;
            }
        }
    }

    /// <summary>The skill button of <paramref name="skillID"/> if it can be pressed now: unlocked and not counting down.</summary>
    public static SkillSelect? ReadySkill(string skillID)
    {
        var grid = Master.GetChildByName(Master.Gameplay!.gameplayRoot, GameplayController.SkillSelectGridName);
        foreach (var button in grid?.Children ?? [])
        {
            if (button.GetComponent<SkillSelect>() is { isLock: false, isCountingdown: false, isCanSelect: true } skill && skill.skillData.SkillID == skillID)
            {
                return skill;
            }
        }

        return null;
    }

    /// <summary>The zombies of a lane that still walk or fight: a falling one is no target.</summary>
    public static IEnumerable<EnemyController> LivingZombies(int lane)
    {
        foreach (var zombie in Zombies(lane))
        {
            if (zombie.GetComponent<EnemyController>() is { action.Dead: false } controller)
            {
                yield return controller;
            }
        }
    }

    /// <summary>
    /// How far along the field from the left edge <paramref name="target"/> stands: 0 at the edge a
    /// zombie escapes over, 1 at the right edge where zombies enter.
    /// </summary>
    public static float ShareOfField(GameObject target)
    {
        var edges = Master.Gameplay!.outOfScreenPos;
        var left = edges[0]!.Transform.Position.X;
        var right = edges[2]!.Transform.Position.X;
        return (target.Transform.Position.X - left) / (right - left);
    }

    /// <summary>Of the living zombies that <paramref name="which"/> accepts (all by default), the one nearest the left edge, with its lane; none if there is none.</summary>
    public static (EnemyController Zombie, int Lane)? Foremost(Func<EnemyController, bool>? which = null)
    {
        (EnemyController, int)? foremost = null;
        var least = float.MaxValue;
        for (var lane = 1; lane <= Lanes; lane++)
        {
            foreach (var zombie in LivingZombies(lane))
            {
                var x = zombie.Transform.Position.X;
                if (x < least && (which is null || which(zombie)))
                {
                    least = x;
                    foremost = (zombie, lane);
                }
            }
        }

        return foremost;
    }

    /// <summary>The free build positions of a lane, from the left.</summary>
    public static IEnumerable<GameObject> FreePositions(int lane)
    {
        var positions = Master.Lane!;
        return positions.positionOfLane[lane].Children
            .Where(position => positions.listUnitAtPosition.TryGetValue(position, out var unit) && !unit.Exists())
            .OrderBy(position => position.Transform.Position.X);
    }

    /// <summary>Coins that have come to rest and are not yet on their way to the counter.</summary>
    public static IEnumerable<GoldDrop> RestingCoins()
    {
        var hudRoot = Master.UIGameplay?.uiRoot;
        foreach (var child in hudRoot?.Children ?? [])
        {
            if (child.GetComponent<GoldDrop>() is { _isBeTouch: false, rgBody2d: null } coin)
            {
                yield return coin;
            }
        }
    }

    /// <summary>
    /// The lane that most needs another unit: of the lanes where zombies walk with fewer units than
    /// zombies and a free position still ahead of them, the one whose foremost zombie is furthest
    /// left; none when every such lane is covered. A unit shoots only forward, so a position the
    /// zombies have passed helps nobody.
    /// </summary>
    public static int? LaneInNeed()
    {
        int? chosen = null;
        var foremost = float.MaxValue;
        for (var lane = 1; lane <= Lanes; lane++)
        {
            var zombies = Zombies(lane);
            if (zombies.Count == 0 || Units(lane).Count() >= zombies.Count)
            {
                continue;
            }

            var x = zombies.Min(zombie => zombie.Transform.Position.X);
            if (x < foremost && FreePositions(lane).FirstOrDefault() is { } position && position.Transform.Position.X < x)
            {
                foremost = x;
                chosen = lane;
            }
        }

        return chosen;
    }

    /// <summary>Where the player would put the finger on <paramref name="target"/>: the middle of its touch box, through the camera that draws it.</summary>
    public static Vector2 ScreenPoint(GameObject target)
    {
        var world = target.GetComponent<Collider2D>() is { } box ? new Vector3(box.WorldCenter, 0) : target.Transform.Position;
        return ScreenPoint(CameraOf(target), world);
    }

    /// <summary>Where a point of the battlefield is on the screen, through the battle camera.</summary>
    public static Vector2 FieldScreenPoint(Vector3 world) => ScreenPoint(Master.Gameplay!.myCamera!, world);

    private static Vector2 ScreenPoint(Camera camera, Vector3 world)
    {
        var screen = camera.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>Where a world point is on the screen: every camera of the battle shows the same stretch of the world.</summary>
    public static Vector2 ScreenPoint(Vector3 world)
    {
        var screen = Master.Gameplay!.myCamera!.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }

    private static Camera CameraOf(GameObject target)
    {
        Camera?[] cameras = [Master.Gameplay?.myCamera, Master.UIGameplay?.myCamera];
        foreach (var camera in cameras)
        {
            if (camera.Exists() && camera!.Draws(target))
            {
                return camera;
            }
        }

        throw new InvalidOperationException($"No battle or HUD camera draws \"{target.Name}\".");
    }
}
