/*
 * Checks what the endless battle's result dialog shows, records and pays. No battle is fought:
 * Open sets the wave and kill counts on the running scene's controllers and then opens the dialog,
 * which takes its score from them. Saved bests, reward steps and wallet readings therefore have to
 * be in place before Open is called.
 */
using LastLine.Game.Battle.Field;
using LastLine.Game.Core;
using LastLine.Game.Data;
using LastLine.Game.Progress;
using LastLine.Game.Tests.Hosting;
using LastLine.Game.Tests.UI;
using LastLine.Game.UI.Dialogs;
using static LastLine.Game.Tests.Menu.MenuDriver;

namespace LastLine.Game.Tests.Endless;

/// <summary>The endless battle's result: its score, the best score kept, and the reward by waves survived.</summary>
public sealed class EndlessResultTests
{
    /// <summary>
    /// Waves decide first and kills only break a tie: 6 waves with 0 kills beat 5 with 100, while 4
    /// with 900 do not. An equal score changes nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 3, 50, 3, 50)]
    [InlineData(5, 100, 6, 0, 6, 0)]
    [InlineData(5, 100, 5, 101, 5, 101)]
    [InlineData(5, 100, 5, 100, 5, 100)]
    [InlineData(5, 100, 5, 99, 5, 100)]
    [InlineData(5, 100, 4, 900, 5, 100)]
    public void TheBestScoreIsKeptInTheProtectedStoreAndOnlyRaised(int bestWaves, int bestKills, int waves, int kills, int keptWaves, int keptKills)
    {
        var host = EndlessBattleTests.EndlessHost(lastLevel: 40);
        host.Stores.Protected.SetInt(EndlessRecord.BestWavesKey, bestWaves);
        host.Stores.Protected.SetInt(EndlessRecord.BestKillsKey, bestKills);

        var result = Open(host, waves, kills);

        // The second condition is for the tie: with 5 and 100 against 5 and 100 the kept score
        // equals the played one, yet it is no new best.
        var isNewBest = (keptWaves, keptKills) == (waves, kills) && (waves, kills) != (bestWaves, bestKills);
        Assert.Equal(new EndlessScore(waves, kills), result.score);
        Assert.Equal(isNewBest, result.isNewBest);
        Assert.Equal(isNewBest ? EndlessResultDialog.NewBestText : $"Best: {keptWaves} waves, {keptKills} kills", result.bestLabel!.Text);
        Assert.Equal((keptWaves, keptKills), (host.Stores.Protected.GetInt(EndlessRecord.BestWavesKey), host.Stores.Protected.GetInt(EndlessRecord.BestKillsKey)));
    }

    /// <summary>Steps of the test's own: 10 stars and 1 gem from 2 waves, 30 stars and 3 gems from 5.</summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(1, 0, 0)]
    [InlineData(2, 10, 1)]
    [InlineData(4, 10, 1)]
    [InlineData(5, 30, 3)]
    [InlineData(99, 30, 3)]
    public void TheResultPaysTheLastRewardStepWhoseWavesWereSurvived(int waves, int stars, int gems)
    {
        var host = EndlessBattleTests.EndlessHost(lastLevel: 40);
        // Replaces the shipped steps, so the test does not depend on their numbers. Only the
        // highest step reached is paid, not the sum: 5 waves give 30 stars, not 40, and 99 waves
        // give the same.
        Master.Endless!.data.ListRewards =
        [
            new EndlessReward { Waves = 2, Star = 10, Gem = 1 },
            new EndlessReward { Waves = 5, Star = 30, Gem = 3 },
        ];
        var wallet = Master.Stats!;
        // The wallet may already hold something, so the reward is measured as a difference.
        var (starsBefore, gemsBefore) = (wallet.Star, wallet.Gem);

        var result = Open(host, waves, kills: 7);

        Assert.Equal((stars, gems), (wallet.Star - starsBefore, wallet.Gem - gemsBefore));
        Assert.Equal((stars.ToString(), gems.ToString()), (result.starRewardLabel!.Text, result.gemRewardLabel!.Text));
        Assert.Equal($"{waves} {(waves == 1 ? "WAVE" : "WAVES")} SURVIVED", result.wavesLabel!.Text);
        // The game stands still behind the result.
        Assert.Equal(0, host.Engine.Time.TimeScale);
    }

    [Fact]
    public void AnotherRunFromTheResultChargesEnergyAndStartsAgainAtTheFirstWave()
    {
        var host = EndlessBattleTests.EndlessHost(lastLevel: 40);
        host.RunSeconds(1.1f);
        var result = Open(host, waves: 3, kills: 40);
        // Read once the result is open, so the difference below is the replay's charge alone.
        var energy = Master.Stats!.Energy;

        DialogDriver.Click(host, result, "ReplayButton");
        host.RunSeconds(DoorsTime);

        Assert.Equal(SceneNames.Endless, host.ActiveScene);
        Assert.Equal(energy - 1, Master.Stats!.Energy);
        // The 40 kills set by Open must be gone, which shows that the new run starts from fresh
        // counts.
        Assert.Equal(0, Master.Gameplay!.zombiesKilled);
        // The wave is 0 until the opening title is over and 1 after it, and either may hold when
        // the doors are done. The run left behind stood at 4.
        Assert.InRange(Master.Endless!.currentWave, 0, 1);
    }

    /// <summary>The result of a battle that ended in wave <paramref name="waves"/> + 1 with <paramref name="kills"/> zombies killed.</summary>
    private static EndlessResultDialog Open(GameTestHost host, int waves, int kills)
    {
        // The current wave is the one being fought and does not count as survived, so 3 waves
        // survived means the battle ended in wave 4.
        Master.Endless!.currentWave = waves + 1;
        Master.Gameplay!.zombiesKilled = kills;
        return DialogDriver.Open<EndlessResultDialog>(host, ListDialogs.EndlessResultDialog);
    }
}
