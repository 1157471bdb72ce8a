using System.Numerics;
using LastLine.Game.Battle;
using LastLine.Game.Battle.Field;
using LastLine.Game.Battle.Zombies;
using LastLine.Game.Core;
using LastLine.Game.Tests.Hosting;
using LastLine.Platform.Core;
using LastLine.Platform.Physics;

namespace LastLine.Game.Tests.Zombies;

/// <summary>
/// The battle of level 1 with nothing released: zombies and units are put into lane 1 by hand, in
/// layout units from the lane's first build position (x to the right, units on the lane's line,
/// zombies 30 below it as the spawner places them).
/// </summary>
public sealed class ZombieField
{
    public const int Lane = 1;

    public ZombieField(int seed = GameTestHost.DefaultSeed, int lastLevel = 0)
    {
        Host = QuietBattle.Start(seed, lastLevel);
    }

    public GameTestHost Host { get; }

    public static GameplayController Gameplay => Master.Gameplay!;

    public static Vector3 LaneOrigin => Master.Lane!.positionOfLane[Lane].Transform.Position;

    public EnemyController Spawn(string enemyId, float x, int lane = Lane)
    {
        var zombie = Master.GetEnemyTemplateByID(enemyId)!.InstantiateAdopting(Gameplay.enemiesRoot!);
        zombie.Transform.Position = At(x, -30, lane);
        var controller = zombie.GetComponent<EnemyController>()!;
        controller.status.CurrentLane = lane;
        Master.Lane!.SetCharacterAtLane(zombie, lane);
        Host.Step();
        return controller;
    }

    /// <summary>A unit on lane 1's line, or <paramref name="y"/> above it (a lane's spacing puts it on a lane beside; it is still registered in lane 1).</summary>
    public TestUnit PlaceUnit(float x, float y = 0)
    {
        var unit = new GameObject("TestUnit", Gameplay.unitsRoot) { Tag = Tags.Unit, Layer = SceneLayers.Gameplay };
        unit.Transform.Position = At(x, y);
        unit.AddComponent(new BoxCollider2D { Size = new Vector2(60, 100), Offset = new Vector2(0, 50) });
        var controller = unit.AddComponent(new TestUnit());
        Master.Lane!.SetCharacterAtLane(unit, Lane);
        return controller;
    }

    /// <summary>Layout units to the right of and above the first build position of <paramref name="lane"/>, as a world point.</summary>
    public static Vector3 At(float x, float y, int lane = Lane) =>
        Master.Lane!.positionOfLane[lane].Transform.Position + (new Vector3(x, y, 0) / SceneRoots.LayoutUnitsPerWorldUnit);

    public static float LayoutX(GameObject o) => (o.Transform.Position.X - LaneOrigin.X) * SceneRoots.LayoutUnitsPerWorldUnit;

    public List<GameObject> Coins() => Host.Engine.Objects.Where(o => o.IsAlive && o.GetComponent<GoldDrop>() is not null).ToList();
}
