using System.Numerics;
using LastLine.Game.Battle.Field;
using LastLine.Game.Battle.Zombies;
using LastLine.Game.Core;
using LastLine.Game.Data;
using LastLine.Game.Progress;
using LastLine.Game.Tests.Units;
using LastLine.Platform.Core;

namespace LastLine.Game.Tests.Perf;

/// <summary>
/// Frames in which nothing is made, fired, hit or killed allocate nothing: the ticks of units and
/// zombies, their lane queries, their animation and the HUD run on every frame of every battle.
/// </summary>
public sealed class SteadyFrameTests
{
    [Fact]
    public void ABattleFrameOfUnitsWaitingForZombiesWalkingUpAllocatesNothing()
    {
        var field = new UnitField();
        string[] units = ["01", "02", "05", "06"];
        string[] zombies = ["01", "02", "03", "04"];
        for (var lane = 1; lane <= 3; lane++)
        {
            for (var i = 0; i < units.Length; i++)
            {
                var unit = field.Place(units[i], lane, 1 + i);
                // Further than any of these units reaches, and too slow to come within reach during the test.
                Walker(zombies[i], unit.Transform.Position + new Vector3(5 + i, 0, 0), lane);
            }
        }

        // Past the zombies' first-meeting check, 2.5 s after they start; then from one tick of the
        // energy countdown, a timed task of its own once a real second, to just before the next.
        Master.Stats!.Energy = 0;
        field.Host.Step(180);
        var countdown = Master.Stats!.timeRemainingCountdownEnergy;
        for (var frame = 0; Master.Stats!.timeRemainingCountdownEnergy == countdown; frame++)
        {
            Assert.True(frame < 90, "The energy countdown did not tick.");
            field.Host.Step();
        }

        countdown = Master.Stats!.timeRemainingCountdownEnergy;

        var before = GC.GetAllocatedBytesForCurrentThread();
        field.Host.Step(50);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal((1f, true, countdown), (Time.TimeScale, Master.isGameStart, Master.Stats!.timeRemainingCountdownEnergy));
        Assert.All(Master.Lane!.listLanes.Values.SelectMany(lane => lane), character => Assert.True(character.Exists()));
        Assert.Equal(0, allocated);
    }

    /// <summary>A zombie of a kind already met, so that no first-meeting notice comes up during the test.</summary>
    private static void Walker(string kind, Vector3 at, int lane)
    {
        Master.EnemyData!.UnlockEnemy(kind);
        var zombie = Master.GetEnemyTemplateByID(kind)!.InstantiateAdopting(Master.Gameplay!.enemiesRoot!);
        zombie.Transform.Position = at;
        zombie.GetComponent<EnemyController>()!.status.CurrentLane = lane;
        Master.Lane!.SetCharacterAtLane(zombie, lane);
    }
}
