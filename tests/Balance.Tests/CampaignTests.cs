using LastLine.Game.Core;
using LastLine.Platform.Resources;

namespace LastLine.Balance.Tests;

/// <summary>The tool's own player on the shipped game: the one test here that runs the game, whose registry is static.</summary>
public sealed class CampaignTests
{
    [Fact]
    public void AFreshPlayerWinsTheFirstLevelsInOrderBuysUpgradesWithTheStarsTheyPayAndEndsInTheEndlessBattle()
    {
        var reported = new List<LevelRun>();
        var endlessRuns = new List<EndlessRun>();

        var runs = Campaign.Play(seed: 1, ResourceLocator.Find(), lastLevel: 3, reported.Add, endlessRuns.Add);

        Assert.Equal([1, 2, 3], runs.Select(run => run.Level));
        Assert.Equal(runs, reported);
        Assert.All(runs, run =>
        {
            var battle = run.Attempts[^1];
            Assert.True(run.Won, $"level {run.Level} was lost");
            Assert.False(battle.TimedOut);
            Assert.InRange(battle.Stars, 1, 3);
            Assert.InRange(battle.Closest, 0, 1);
            Assert.InRange(battle.Seconds, 30, 600);
        });
        Assert.Equal(3, Master.LevelData!.lastLevel);
        Assert.Contains(Master.UnitData!.listUnitUpgradeData, levels => levels.Damage + levels.AttackSpeed > 0);
        var endless = Assert.Single(endlessRuns);
        Assert.False(endless.TimedOut);
        Assert.Equal(Enumerable.Range(1, endless.WavesSurvived + 1), endless.Waves.Select(wave => wave.Wave));
        Assert.Equal([.. Enumerable.Repeat(false, endless.WavesSurvived), true], endless.Waves.Select(wave => wave.Fell));
        Assert.All(endless.Waves, wave => Assert.InRange(wave.Closest, 0, 1));
    }
}
