/*
 * Plays whole scripted battles and short menu sessions on a test host, then checks the statistics
 * counts left in the preference stores. Tests about persistence open a SavedStores once for the
 * host and again for reading, so the second opening shows what has reached the files, not what the
 * host holds in memory. SameCounts compares two stores key by key, during a battle and again
 * across a restart. Master and PlayerStatistics are static, so a battle or host has to be started
 * before either is read.
 */
using LastLine.Game.Autoplay;
using LastLine.Game.Battle.Field;
using LastLine.Game.Core;
using LastLine.Game.Progress;
using LastLine.Game.Tests.Autoplay;
using LastLine.Game.Tests.Data;
using LastLine.Game.Tests.Hosting;
using LastLine.Game.UI;
using LastLine.Platform.Storage;

namespace LastLine.Game.Tests.Progress;

public sealed class PlayerStatisticsTests
{
    [Fact]
    public void AScriptedBattleCountsEveryKillByKindEveryPlacementAndCoinAndTheSavedFilesHoldThemAtEveryMoment()
    {
        using var files = new SavedStores();
        var battle = new ScriptedBattle(level: 1, stores: files.Open());
        // The expected kills come from the level's own wave table, counted per enemy kind. This
        // relies on the battle being won with every listed enemy killed, so it has to be read
        // together with the check on the outcome.
        var zombiesByKind = Master.Level!.currentLevelData!.ListWaves
            .SelectMany(wave => wave.ListSequences).SelectMany(sequence => sequence.ListEnemyAtSequence)
            .GroupBy(enemy => enemy.EnemyID).ToDictionary(kind => kind.Key, kind => kind.Count());
        // Counts the callback's calls. It is incremented before the test, so the comparisons fall
        // on frames 120, 240, 360 and so on.
        var frame = 0;
        // Mismatches are gathered here instead of asserted inside the callback, so the battle
        // plays on and a failure lists each sampled frame at which the files lagged.
        var savedBehind = new List<string>();

        var outcome = battle.Play(new ScriptedPlayer(ScriptedPlayer.StandardMoves()), () =>
        {
            // A kill -9 now would leave the files as they are: they must hold every count made so far.
            if (++frame % 120 == 0 && !SameCounts(battle.Host.Stores.Protected, files.Open().Protected, out var key))
            {
                savedBehind.Add($"frame {frame}: {key}");
            }
        });

        Assert.True(outcome.Won);
        Assert.Empty(savedBehind);
        var saved = files.Open().Protected;
        foreach (var (kind, count) in zombiesByKind)
        {
            Assert.Equal(count, saved.GetInt(StatisticsKeys.Kills(kind)));
        }

        // The sounds played are a second tally, independent of the statistics: one snd_unitSet
        // clip for each placement and one snd_getGold clip for each coin touched.
        var voices = battle.Host.Audio.Voices;
        var placements = voices.Count(voice => voice.Clip.Name.StartsWith("snd_unitSet", StringComparison.Ordinal));
        var coins = new List<GoldDrop>();
        Master.UIGameplay!.uiRoot!.GetComponentsInChildren(coins);
        // A touched coin has already sounded but is not counted until its flight ends, so coins
        // still flying are taken off: 12 sounds with 2 coins in the air would mean 10 saved.
        var coinsFlying = coins.Count(coin => coin._isBeTouch);
        Assert.True(placements > 0);
        // All placement sounds are expected under kind 01, so this holds only while the scripted
        // moves place no other kind.
        Assert.Equal(placements, saved.GetInt(StatisticsKeys.Placed("01")));
        Assert.Equal(voices.Count(voice => voice.Clip.Name == "snd_getGold") - coinsFlying, saved.GetInt(StatisticsKeys.CoinsCollected));
        Assert.Equal((1, 0, 1), (saved.GetInt(StatisticsKeys.BattlesWon), saved.GetInt(StatisticsKeys.BattlesLost), saved.GetInt(StatisticsKeys.BattlesFought)));
        // Battle time runs from the start to the win, so it is shorter than the clock, which also ran the title and the wait for the result.
        var fastest = PlayerStatistics.FastestWinMilliseconds(1);
        // The record is in milliseconds while GameTime and EndActionDelay are in seconds, hence
        // the factor of 1000.
        Assert.InRange(fastest!.Value, 1, (outcome.GameTime - GameplayController.EndActionDelay) * 1000);
    }

    [Fact]
    public void AnIdlePlayersLostBattleCountsAsLostAndSetsNoFastestWin()
    {
        var battle = new ScriptedBattle(level: 1, pastFirstGuide: true);

        // An empty move list makes a player who does nothing, which is enough to lose this level.
        battle.Play(new ScriptedPlayer([]));

        var store = battle.Host.Stores.Protected;
        Assert.Equal((0, 1), (store.GetInt(StatisticsKeys.BattlesWon), store.GetInt(StatisticsKeys.BattlesLost)));
        // A level without a win has no record at all, which reads as null and not as zero.
        Assert.Null(PlayerStatistics.FastestWinMilliseconds(1));
    }

    /// <summary>
    /// The lower of the record and the new time is kept, in milliseconds: 29.5 s gives 29 500 and
    /// beats 30 000, while 40 s does not. The last case is 0.1 ms, which is kept as 1, so even the
    /// shortest win still leaves a record.
    /// </summary>
    [Theory]
    [InlineData(null, 40.0, 40_000)]
    [InlineData(30_000, 40.0, 30_000)]
    [InlineData(30_000, 29.5, 29_500)]
    [InlineData(null, 0.0001, 1)]
    public void AWinKeepsTheFasterOfItsTimeAndTheLevelsRecord(int? record, double seconds, int kept)
    {
        var host = new GameTestHost().Start(SceneNames.Menu);
        // With no earlier record the key is left unset, so the first win is tested against a
        // missing value and not against a stored zero.
        if (record is { } earlier)
        {
            host.Stores.Protected.SetInt(StatisticsKeys.FastestWin(3), earlier);
        }

        PlayerStatistics.RecordBattleEnd(3, won: true, seconds);

        Assert.Equal(kept, PlayerStatistics.FastestWinMilliseconds(3));
        Assert.Equal(1, host.Stores.Protected.GetInt(StatisticsKeys.BattlesWon));
    }

    [Fact]
    public void StarsAndGemsEarnedAndSpentAreSavedWithTheWallet()
    {
        using var files = new SavedStores();
        new GameTestHost(files.Open()).Start(SceneNames.Menu);
        var wallet = Master.Stats!;

        // Each compound assignment hands the wallet only a new total, so earning and spending have
        // to be told apart by the direction of the change. Gems go 7, 4, 5: 8 earned, 3 spent, 5
        // left.
        wallet.Star += 50;
        wallet.Star -= 20;
        wallet.Gem += 7;
        wallet.Gem -= 3;
        wallet.Gem += 1;

        var saved = files.Open().Protected;
        Assert.Equal((50, 20, 8, 3), (saved.GetInt(StatisticsKeys.StarsEarned), saved.GetInt(StatisticsKeys.StarsSpent), saved.GetInt(StatisticsKeys.GemsEarned), saved.GetInt(StatisticsKeys.GemsSpent)));
        Assert.Equal((30, 5), (saved.GetInt("Star"), saved.GetInt("Gem")));
    }

    [Fact]
    public void TimePlayedCountsRealSecondsWhileTheGameRunsNotWhilePausedAndIsSavedAtLeastOnceAMinute()
    {
        using var files = new SavedStores();
        var host = new GameTestHost(files.Open()).Start(SceneNames.Menu);

        // Only whole seconds are stored, so 10.5 s reads as 10. The later 2.2 s bring the total to
        // 12.7, which reads as 12 as long as the 30 paused seconds add nothing.
        host.RunSeconds(10.5f);
        PauseAndStep(host);
        Assert.Equal(10, Saved(files));
        // A host that keeps running frames while paused: that time is not play.
        host.RunSeconds(30);
        host.Resume();
        host.RunSeconds(2.2f);
        PauseAndStep(host);
        Assert.Equal(12, Saved(files));

        host.Resume();
        // No pause follows this stretch, so the new value can only come from a save made while the
        // game runs. The range leaves room for where in the stretch that save falls.
        host.RunSeconds(PlayTimeClock.SaveInterval + 1.5f);

        Assert.InRange(Saved(files), 12 + PlayTimeClock.SaveInterval, 14 + PlayTimeClock.SaveInterval);
    }

    [Fact]
    public void ARestartAddsNothingToTheCounts()
    {
        using var files = new SavedStores();
        var battle = new ScriptedBattle(level: 1, stores: files.Open());
        battle.Play(new ScriptedPlayer(ScriptedPlayer.StandardMoves()));
        var before = files.Open().Protected;

        var restarted = new GameTestHost(files.Open()).Start(SceneNames.Menu);
        restarted.Step();

        Assert.True(SameCounts(before, restarted.Stores.Protected, out var key), key);
    }

    /// <summary>
    /// The frame after the pause lets the game act on it before the caller reads the files.
    /// </summary>
    private static void PauseAndStep(GameTestHost host)
    {
        host.Pause();
        host.Step();
    }

    /// <summary>
    /// Opens the files afresh on each call, so the value is the saved one and not the host's copy
    /// in memory.
    /// </summary>
    private static int Saved(SavedStores files) => files.Open().Protected.GetInt(StatisticsKeys.SecondsPlayed);

    /// <summary>Whether every statistics count of <paramref name="expected"/> is in <paramref name="actual"/> too, but the time played; else the first that differs.</summary>
    private static bool SameCounts(IPreferenceStore expected, IPreferenceStore actual, out string differing)
    {
        // The time played is left out because it is saved at intervals, so the files may rightly
        // lag behind memory.
        foreach (var key in expected.Keys().Where(key => key.StartsWith(StatisticsKeys.Prefix, StringComparison.Ordinal) && key != StatisticsKeys.SecondsPlayed))
        {
            if (expected.GetInt(key) != actual.GetInt(key))
            {
                // The wording fits callers that pass the live store first and the reopened files
                // second.
                differing = $"{key}: {expected.GetInt(key)} in memory, {actual.GetInt(key)} saved";
                return false;
            }
        }

        differing = "";
        return true;
    }
}
