using LastLine.Game.Autoplay;
using LastLine.Game.Battle.Field;
using LastLine.Game.Battle.Zombies;
using LastLine.Game.Core;
using LastLine.Game.Data;
using LastLine.Game.Progress;
using LastLine.Game.Tests.Battle.Flow;
using LastLine.Game.Tests.Hosting;
using LastLine.Game.UI;
using LastLine.Game.UI.Dialogs;

namespace LastLine.Game.Tests.Endless;

/// <summary>The endless battle is the real battle scene playing the endless table's waves.</summary>
public sealed class EndlessBattleTests
{
    /// <summary>Far longer than the scripted player lasts, in seconds of game time.</summary>
    private const float MaxSeconds = 1500;

    /// <summary>Seconds of scaled time the opening title takes, with a frame to spare.</summary>
    private const float TitleTime = 1.8f;

    [Fact]
    public void TheScriptedPlayerSurvivesSomeWavesAndTheBattleEndsWithItsScore()
    {
        var host = EndlessHost(lastLevel: 40);
        // Whatever level the menu last chose, the endless battle is never the last level's ending.
        Master.LevelData!.currentLevel = Master.LevelData!.totalLevel;
        var player = new ScriptedPlayer(ScriptedPlayer.StandardMoves());
        var wavesSeen = new SortedSet<int>();
        EndlessResultDialog? result = null;
        for (var frame = 0; frame < MaxSeconds / GameTestHost.FrameTime && result is null; frame++)
        {
            wavesSeen.Add(Master.Endless!.currentWave);
            host.Engine.Step(GameTestHost.FrameTime, player.NextInput(host.Engine));
            result = Dialog.listDialogShowing.Select(dialog => dialog.GetComponent<EndlessResultDialog>()).FirstOrDefault(dialog => dialog is not null);
        }

        Assert.NotNull(result);
        var endless = Master.Endless!;
        Assert.True(endless.WavesSurvived >= 2, $"survived {endless.WavesSurvived} waves");
        Assert.Equal(Enumerable.Range(0, endless.currentWave + 1), wavesSeen);
        Assert.Equal(new EndlessScore(endless.WavesSurvived, Master.Gameplay!.zombiesKilled), result.score);
        Assert.True(result.score.Kills > 0);
        Assert.True(Master.Gameplay!.zombiesEscaped > 0 || Master.Gameplay!.unitsDead >= endless.data.NumberOfUnitsAllowedDead);
        Assert.Equal(result.score, EndlessRecord.Best);
        Assert.Null(SceneSearch.FindObject("Ending"));
        Assert.Equal(0, host.Engine.Time.TimeScale);
    }

    [Fact]
    public void EachWaveThatStartsMakesTheNextAndAClearedFieldBringsTheNextWaveNotTheEnd()
    {
        var host = EndlessHost(lastLevel: 40);
        var endless = Master.Endless!;
        var level = Master.Level!;
        Assert.Same(endless.level, level.currentLevelData);
        Assert.Equal((0, 2), (endless.currentWave, level.totalWaves));

        host.RunSeconds(TitleTime);
        Assert.Equal((1, 2), (endless.currentWave, level.totalWaves));
        Assert.NotNull(SceneSearch.FindObject("WaveBanner"));
        var firstWave = endless.level.ListWaves[0].ListSequences;
        host.RunSeconds(firstWave.Sum(sequence => sequence.Time) + 0.1f);

        var zombies = Master.Gameplay!.enemiesRoot!.Children.Select(zombie => zombie.GetComponent<EnemyController>()!).ToList();
        Assert.Equal(EndlessWaves.ZombiesIn(endless.data, 1), zombies.Count);
        Assert.All(zombies, zombie => Assert.Equal(Master.EnemyData!.UpgradeEnemy(zombie.enemyID, endless.data.FirstZombieLevel - 1)!.Health, zombie.data!.Health));
        Assert.Equal(level.totalSequences, level.totalSequenceIndex + endless.level.ListWaves[1].ListSequences.Count);
        zombies.ForEach(zombie => zombie.GameObject.Destroy());
        host.RunSeconds(LevelController.WaveCheckInterval + 1.1f);

        Assert.Equal((2, 3), (endless.currentWave, level.totalWaves));
        Assert.Equal("Wave 2", Master.UIGameplay!.levelIndexLabel!.Text);
        Assert.True(Master.isGameStart);
        Assert.False(Master.isLevelComplete);
    }

    /// <summary>Zombies of a stand-in kind that stand where they enter hold the field as long as the test likes.</summary>
    [Fact]
    public void ANewWaveWaitsPastTheLongestWaitWhileItAndTheZombiesLeftWouldBeMoreThanTheFieldHolds()
    {
        var host = new GameTestHost();
        host.Engine.Templates.Register(Master.TemplateRoot + "Characters/Enemies/Enemy_" + BattleFixture.TestKind, () => BattleFixture.Combatant("Zombie", "Enemy", new EnemyController()));
        // A player past level 40 has seen the battle's guides, which would otherwise hold the first waves.
        foreach (var guide in new[] { TutorialsIndex.BuildUnitInGameplay, TutorialsIndex.CoverEveryLane, TutorialsIndex.LayMine })
        {
            host.Stores.Plain.SetInt(TutorialController.DoneKeyPrefix + guide, 1);
        }

        host.Start(SceneNames.Endless);
        var endless = Master.Endless!;
        endless.level.ListWaves[0] = BattleFixture.Wave((0, [.. Enumerable.Repeat(1, 50)]));
        endless.level.ListWaves[1] = BattleFixture.Wave((0, [.. Enumerable.Repeat(2, 80)]));
        host.RunSeconds(TitleTime + 0.2f);
        var standing = Master.Gameplay!.enemiesRoot!.Children.ToList();
        Assert.Equal(50, standing.Count);

        host.RunSeconds(LevelController.MaxTimeWaitingForOneWave + 5);
        Assert.Equal(1, endless.currentWave);

        standing.Take(10).ToList().ForEach(zombie => zombie.Destroy());
        host.RunSeconds(1);
        Assert.Equal(2, endless.currentWave);
        Assert.Equal(EndlessController.MostZombiesOnField, Master.Gameplay!.enemiesRoot.Children.Count(zombie => zombie.IsAlive));
    }

    /// <summary>A profile that has won <paramref name="lastLevel"/> levels and is past the first unit's guide, in the endless battle.</summary>
    internal static GameTestHost EndlessHost(int lastLevel)
    {
        var host = new GameTestHost();
        host.Stores.Protected.SetInt(LevelDataController.LastLevelKey, lastLevel);
        // A player past level 40 has seen the battle's guides, which would otherwise hold the first waves.
        foreach (var guide in new[] { TutorialsIndex.BuildUnitInGameplay, TutorialsIndex.CoverEveryLane, TutorialsIndex.LayMine })
        {
            host.Stores.Plain.SetInt(TutorialController.DoneKeyPrefix + guide, 1);
        }

        host.Start(SceneNames.Endless);
        return host;
    }
}
