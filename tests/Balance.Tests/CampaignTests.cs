/*
 * Plays levels 1 to 3 and the endless battle with the balance tool's own player, seed 1 and the
 * shipped resources, then checks the reported runs, the state left in the static Master and the
 * replay files. PlayBack runs a second game from one of those replays and returns how it ended,
 * which must agree with the result recorded when it was fought.
 */
using LastLine.Game.Battle.Field;
using LastLine.Game.Core;
using LastLine.Game.Data;
using LastLine.Game.Hosting;
using LastLine.Game.Replays;
using LastLine.Platform.Resources;
using LastLine.Platform.Services;

namespace LastLine.Balance.Tests;

/// <summary>The tool's own player on the shipped game: the one test here that runs the game.</summary>
public sealed class CampaignTests
{
    [Fact]
    public void AFreshPlayerWinsTheFirstLevelsInOrderBuysUpgradesWithTheStarsTheyPayAndEndsInTheEndlessBattle()
    {
        var reported = new List<LevelRun>();
        var endlessRuns = new List<EndlessRun>();

        var replays = Directory.CreateTempSubdirectory("lastline-balance-replays-").FullName;

        var runs = Campaign.Play(seed: 1, ResourceLocator.Find(), lastLevel: 3, reported.Add, endlessRuns.Add, replays);

        Assert.Equal([1, 2, 3], runs.Select(run => run.Level));
        // The callback must have received the same runs, in the same order, as the list that is
        // returned.
        Assert.Equal(runs, reported);
        Assert.All(runs, run =>
        {
            // A level can take several attempts; the last is the one that decided it.
            var battle = run.Attempts[^1];
            Assert.True(run.Won, $"level {run.Level} was lost");
            Assert.False(battle.TimedOut);
            Assert.InRange(battle.Stars, 1, 3);
            Assert.InRange(battle.Closest, 0, 1);
            Assert.InRange(battle.Seconds, 30, 600);
        });
        // Master is static, so these lines see what the campaign left there. They have to come
        // before PlayBack, which runs another game on Master.
        Assert.Equal(3, Master.LevelData!.lastLevel);
        Assert.Contains(Master.UnitData!.listUnitUpgradeData, levels => levels.Damage + levels.AttackSpeed > 0);
        var endless = Assert.Single(endlessRuns);
        Assert.False(endless.TimedOut);
        // The wave in which the player falls is listed as well: with 4 waves survived the numbers
        // run from 1 to 5, and only wave 5 has Fell set.
        Assert.Equal(Enumerable.Range(1, endless.WavesSurvived + 1), endless.Waves.Select(wave => wave.Wave));
        Assert.Equal([.. Enumerable.Repeat(false, endless.WavesSurvived), true], endless.Waves.Select(wave => wave.Fell));
        Assert.All(endless.Waves, wave => Assert.InRange(wave.Closest, 0, 1));

        // Every battle left its replay, in the order fought; the last level's plays back to the same end.
        var files = ReplayFolder.Files(replays).Reverse().Select(Path.GetFileName).ToList();
        // The slice drops the first 18 and the last 9 characters of a file name and leaves the
        // part that tells the battle, such as "level-1-won". Lost attempts left replays too, so
        // the names are built from attempts and not from levels.
        Assert.Equal([.. runs.SelectMany(run => run.Attempts.Select(a => $"level-{run.Level}-{(a.Won ? "won" : "lost")}")), "endless-lost"], files.Select(f => f![18..^9]));
        var last = runs[^1].Attempts[^1];
        // Level 3 was won, as asserted above, so its won replay is that of the last attempt.
        var (won, unitsDead) = PlayBack(ReplayFolder.Files(replays).First(f => f.Contains("level-3-won", StringComparison.Ordinal)));
        Assert.Equal((last.Won, last.UnitsLost), (won, unitsDead));
        Directory.Delete(replays, recursive: true);
    }

    private static (bool Won, int UnitsDead) PlayBack(string file)
    {
        var log = new MemoryLogSink();
        var replay = ReplayPlayback.Load(file, ResourceLocator.Find());
        var game = new GameHost(new GameHostSettings
        {
            Log = log,
            Clock = ReplayPlayback.Clock(replay),
            Stores = ReplayPlayback.Stores(replay, log),
            Ads = ReplayPlayback.Ads(),
            Content = GameContent.Unchecked,
        });
        var playback = ReplayPlayback.Begin(game.Engine, replay);
        // The replay is stepped by this loop alone, until it reports that it is done; Master is
        // read only after that.
        while (!playback.IsDone)
        {
            playback.StepNext();
        }

        var battle = Master.Gameplay!;
        var allowed = Master.Level!.currentLevelData!.NumberOfUnitsAllowedDead;
        // The level must have run to completion and the verdict must be a win, judged from the
        // units dead and zombies escaped against the losses this level allows.
        return (Master.isLevelComplete && BattleVerdict.IsWon(battle.unitsDead, battle.zombiesEscaped, allowed), battle.unitsDead);
    }
}
