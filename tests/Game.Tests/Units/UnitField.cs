using System.Numerics;
using LastLine.Game.Battle;
using LastLine.Game.Battle.Field;
using LastLine.Game.Battle.Projectiles;
using LastLine.Game.Battle.Units;
using LastLine.Game.Core;
using LastLine.Game.Data;
using LastLine.Game.Tests.Hosting;
using LastLine.Platform.Core;
using LastLine.Platform.Physics;

namespace LastLine.Game.Tests.Units;

/// <summary>
/// The battle of level 1 with nothing released: units are placed on build positions as the
/// selection bar places them, and standing zombies that record their hits are put in the lanes
/// at a distance from a unit, in the table's reach units (world distance times 100).
/// </summary>
public sealed class UnitField
{
    public UnitField(int seed = GameTestHost.DefaultSeed)
    {
        Host = QuietBattle.Start(seed);
    }

    public GameTestHost Host { get; }

    public static GameplayController Gameplay => Master.Gameplay!;

    /// <summary>A unit of <paramref name="kind"/> on build position <paramref name="position"/> (from 1) of <paramref name="lane"/>, placed and started.</summary>
    public UnitController Place(string kind, int lane = 1, int position = 1)
    {
        var unit = Drag(kind);
        var spot = Master.Lane!.positionOfLane[lane].Children[position - 1];
        unit.Transform.Position = spot.Transform.Position;
        unit.status.CurrentLane = lane;
        Master.Lane!.SetCharacterAtLane(unit.GameObject, lane);
        Master.Lane!.SetUnitAtPosition(spot, unit.GameObject);
        unit.SetActive(true);
        return unit;
    }

    /// <summary>A unit of <paramref name="kind"/> held by the pointer, not yet placed.</summary>
    public UnitController Drag(string kind)
    {
        var unit = Master.GetUnitTemplateByID(kind)!.Instantiate(Gameplay.unitsRoot).GetComponent<UnitController>()!;
        Host.Step();
        return unit;
    }

    /// <summary>A standing zombie <paramref name="reach"/> reach units to the right of <paramref name="unit"/> (negative: to its left), in its lane.</summary>
    public RecordingZombie Zombie(UnitController unit, float reach, float damage = 10, float width = 60)
    {
        var zombie = BuildZombie("Zombie", damage, width);
        zombie.Transform.Position = unit.Transform.Position + new Vector3(reach / 100f, 0, 0);
        Master.Lane!.SetCharacterAtLane(zombie.GameObject, unit.status.CurrentLane);
        zombie.status.CurrentLane = unit.status.CurrentLane;
        return zombie;
    }

    /// <summary>A weapon of a zombie that deals <paramref name="damage"/>, laid over the unit's body from the next physics step.</summary>
    public GameObject StrikeWith(UnitController unit, string weaponName, float damage)
    {
        var zombie = BuildZombie("Striker", damage, 1);
        zombie.Transform.Position = unit.Transform.Position + new Vector3(5, 0, 0);
        var weapon = new GameObject(weaponName, zombie.GameObject) { Tag = Tags.WeaponEnemy, Layer = SceneLayers.Gameplay };
        weapon.AddComponent(new BoxCollider2D { Size = new Vector2(30, 30), IsTrigger = true });
        weapon.Transform.Position = unit.Transform.Position + new Vector3(0, 40f / SceneRoots.LayoutUnitsPerWorldUnit, 0);
        return weapon;
    }

    /// <summary>Runs until the unit has fired <paramref name="shots"/> shots in all, or fails after a minute.</summary>
    public void RunUntilShots(UnitController unit, int shots)
    {
        for (var frame = 0; unit.status.CurrentShoot < shots; frame++)
        {
            Assert.True(frame < 3600, $"The unit fired {unit.status.CurrentShoot} of {shots} shots in a minute.");
            Host.Step();
        }
    }

    /// <summary>Where to press to touch the unit: the middle of its body.</summary>
    public static Vector3 BodyOf(UnitController unit) => unit.Transform.Position + new Vector3(0, 48f / SceneRoots.LayoutUnitsPerWorldUnit, 0);

    /// <summary>The projectiles in flight.</summary>
    public static List<BulletController> Bullets() =>
        [.. Gameplay.gameplayRoot!.Children.Select(child => child.GetComponent<BulletController>()).OfType<BulletController>().Where(bullet => bullet.IsAlive)];

    private RecordingZombie BuildZombie(string name, float damage, float width)
    {
        var body = new GameObject(name, Gameplay.enemiesRoot) { Tag = Tags.Enemy, Layer = SceneLayers.Gameplay };
        body.AddComponent(new BoxCollider2D { Size = new Vector2(width, 120), IsTrigger = true });
        var zombie = body.AddComponent(new RecordingZombie { data = new EnemyData { EnemyID = "01", Damage = damage } });
        Host.Engine.MakeCurrent();
        return zombie;
    }
}
