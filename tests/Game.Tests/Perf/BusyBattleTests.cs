/*
 * Runs the staged busy battle for a simulated minute and checks that it stays as crowded and
 * varied as it claims. Staged opens the battle scene and waits for the start, Look collects
 * sightings into a set after each frame, and the closing checks compare that set, the gameplay
 * counters and the field with the constants of BusyBattle. Units and Zombies count from the shared
 * Master.Lane, so they describe whichever battle is current.
 */
using LastLine.Game.Battle;
using LastLine.Game.Battle.Field;
using LastLine.Game.Battle.Skills;
using LastLine.Game.Battle.Units;
using LastLine.Game.Battle.Zombies;
using LastLine.Game.Core;
using LastLine.Game.Staging;
using LastLine.Game.Tests.Hosting;
using LastLine.Platform.Core;

namespace LastLine.Game.Tests.Perf;

public sealed class BusyBattleTests
{
    [Fact]
    public void TheBusyBattleFillsEveryPositionAndItsZombiesAndKeepsThemThroughARealFight()
    {
        var host = Staged();
        var lanes = Master.Lane!;
        Assert.Equal((BusyBattle.Lanes, BusyBattle.Lanes * BusyBattle.UnitsPerLane), (lanes.listLanes.Count, StandingUnits()));
        Assert.True(Zombies() >= BusyBattle.Zombies, $"{Zombies()} zombies on the field.");

        // Blasts, jamming and the airplane come and go, so sightings are gathered over all 3600
        // frames instead of being looked for at the end.
        var seen = new HashSet<string>();
        for (var frame = 0; frame < 60 * 60; frame++)
        {
            host.Step();
            Look(host, seen);
        }

        string[] expected =
        [
            .. new[] { "01", "02", "03", "04", "05", "06", "07", "08", "09" }.Select(kind => "kind " + kind),
            "bomb blast", "corpse burst", "jamming", "airplane", "rocket blast",
        ];
        // What was seen must contain the whole expected list; further sightings do no harm.
        Assert.Superset(expected.ToHashSet(), seen);
        var stager = (BusyBattle)host.Find(nameof(BusyBattle)).GetComponent<BusyBattle>()!;
        // Units and zombies may have died in the last frames, so the field is refilled before it
        // is counted, and one frame runs after that.
        stager.TopUp();
        host.Step();

        var gameplay = Master.Gameplay!;
        // Without a death the full field at the end would prove nothing about refilling.
        Assert.True(gameplay.unitsDead > 0, "No unit died: the zombies never reached them.");
        Assert.Equal(0, gameplay.zombiesEscaped);
        var strikesDue = 60 / (int)BusyBattle.StrikeInterval;
        // One strike more or less is allowed, as the minute need not begin or end on a strike.
        Assert.InRange(stager.StrikesCalled, strikesDue - 1, strikesDue + 1);
        Assert.False(Master.isLevelComplete);
        Assert.Equal(BusyBattle.Lanes * BusyBattle.UnitsPerLane, StandingUnits());
        Assert.True(Zombies() >= BusyBattle.Zombies, $"{Zombies()} zombies on the field.");
        var units = Units().ToList();
        Assert.Contains(units, u => u.status.CurrentAmmo < u.data!.NumberOfAmmoToReload);
        // An empty magazine is acceptable only during a reload; units with -1 as their ammo count
        // are left out of this rule.
        Assert.DoesNotContain(units, u => u.status.CurrentAmmo <= 0 && u.data!.NumberOfAmmoToReload != -1 && !u.action.Reload);
    }

    /// <summary>The busy battle, started: past its title, with its first fill placed and switched on.</summary>
    private static GameTestHost Staged()
    {
        var host = new GameTestHost();
        host.Engine.MakeCurrent();
        GameSetup.OpenFirstScene(host.Engine, null, SceneNames.Play);
        BusyBattle.Stage();
        // Waits for the battle to start by itself; the limit of 1800 frames turns a hang into a
        // failure with a message.
        for (var frame = 0; !Master.isGameStart; frame++)
        {
            Assert.True(frame < 60 * 30, "The busy battle did not start.");
            host.Step();
        }

        host.Step(2);
        return host;
    }

    /// <summary>What the field shows this frame: the zombie kinds in the lanes, their blasts and jamming, the strike's airplane and its landed rockets.</summary>
    private static void Look(GameTestHost host, HashSet<string> seen)
    {
        foreach (var character in Master.Lane!.listLanes.Values.SelectMany(lane => lane))
        {
            // A lane can still list characters that are gone, so existence is checked before the
            // component is read.
            if (character.Exists() && character.GetComponent<EnemyController>() is { } zombie)
            {
                seen.Add("kind " + zombie.enemyID);
            }
        }

        foreach (var o in host.Engine.Objects)
        {
            if (o.IsAlive && Sighting(o) is { } sighting)
            {
                seen.Add(sighting);
            }
        }
    }

    /// <summary>
    /// The first matching arm wins, so an object gives one sighting at most. Each pattern fails
    /// quietly when the component is missing, and a rocket counts only once it can no longer move.
    /// </summary>
    private static string? Sighting(GameObject o) => o switch
    {
        _ when o.GetComponent<Enemy06>() is { weapon.ActiveSelf: true } => "bomb blast",
        _ when o.GetComponent<Enemy07>() is { explosion.ActiveSelf: true } => "corpse burst",
        _ when o.GetComponent<Enemy09>() is { isJamming: true } => "jamming",
        _ when o.GetComponent<Skill_03_Ariplane>() is not null => "airplane",
        _ when o.GetComponent<Skill_03_Rocket>() is { isCanMove: false } => "rocket blast",
        _ => null,
    };

    /// <summary>Units placed on a build position and switched on.</summary>
    private static IEnumerable<UnitController> Units() =>
        Master.Lane!.listUnitAtPosition.Values
            .Where(u => u.Exists())
            .Select(u => u!.GetComponent<UnitController>())
            .OfType<UnitController>()
            .Where(u => u.status.IsActive);

    private static int StandingUnits() => Units().Count();

    /// <summary>
    /// Lanes hold other characters too, so the tag picks out the zombies.
    /// </summary>
    private static int Zombies() => Master.Lane!.listLanes.Values.Sum(lane => lane.Count(c => c.Exists() && c.Tag == Tags.Enemy));
}
