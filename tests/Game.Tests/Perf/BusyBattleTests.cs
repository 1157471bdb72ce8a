using LastLine.Game.Content;
using LastLine.Game.Battle;
using LastLine.Game.Core;
using LastLine.Game.Tests.Hosting;
using LastLine.Platform.Core;

namespace LastLine.Game.Tests.Perf;

[Collection(GameCollection.Name)]
public sealed class BusyBattleTests
{
    [Fact]
    public void The_busy_battle_fills_every_position_and_its_zombies_and_keeps_them_through_a_real_fight()
    {
        var host = Staged();
        var lanes = Master.Lane!;
        Assert.Equal((BusyBattle.Lanes, BusyBattle.Lanes * BusyBattle.UnitsPerLane), (lanes.listLanes.Count, StandingUnits()));
        Assert.True(Zombies() >= BusyBattle.Zombies, $"{Zombies()} zombies on the field.");

        host.RunSeconds(60);
        var stager = (BusyBattle)host.Find(nameof(BusyBattle)).GetComponent<BusyBattle>()!;
        stager.TopUp();
        host.Step();

        var gameplay = Master.Gameplay!;
        Assert.True(gameplay.unitsDead > 0, "No unit died: the zombies never reached them.");
        Assert.Equal(0, gameplay.zombiesEscaped);
        Assert.False(Master.isLevelComplete);
        Assert.Equal(BusyBattle.Lanes * BusyBattle.UnitsPerLane, StandingUnits());
        Assert.True(Zombies() >= BusyBattle.Zombies, $"{Zombies()} zombies on the field.");
        var units = Units().ToList();
        Assert.Contains(units, u => u.status.CurrentAmmo < u.data!.NumberOfAmmoToReload);
        Assert.DoesNotContain(units, u => u.status.CurrentAmmo <= 0 && u.data!.NumberOfAmmoToReload != -1 && !u.action.Reload);
    }

    /// <summary>The busy battle, started: past its title, with its first fill placed and switched on.</summary>
    private static GameTestHost Staged()
    {
        var host = new GameTestHost();
        host.Engine.MakeCurrent();
        GameSetup.OpenFirstScene(host.Engine, null, SceneNames.Play);
        BusyBattle.Stage();
        for (var frame = 0; !Master.isGameStart; frame++)
        {
            Assert.True(frame < 60 * 30, "The busy battle did not start.");
            host.Step();
        }

        host.Step(2);
        return host;
    }

    /// <summary>Units placed on a build position and switched on.</summary>
    private static IEnumerable<UnitController> Units() =>
        Master.Lane!.listUnitAtPosition.Values
            .Where(u => u.Exists())
            .Select(u => u!.GetComponent<UnitController>())
            .OfType<UnitController>()
            .Where(u => u.status.IsActive);

    private static int StandingUnits() => Units().Count();

    private static int Zombies() => Master.Lane!.listLanes.Values.Sum(lane => lane.Count(c => c.Exists() && c.Tag == EnemyController.EnemyTag));
}
