using LastLine.Game.Autoplay;
using LastLine.Game.Battle;
using LastLine.Game.Content;
using LastLine.Game.Core;
using LastLine.Game.Data;
using LastLine.Game.Progress;
using LastLine.Game.Tests.Hosting;
using LastLine.Game.UI;
using LastLine.Platform.Core;
using LastLine.Platform.UI;

namespace LastLine.Game.Tests.Endless;

/// <summary>The endless battle is the real battle scene playing the endless table's waves.</summary>
[Collection(GameCollection.Name)]
public sealed class EndlessBattleTests
{
    /// <summary>Far longer than the scripted player lasts, in seconds of game time.</summary>
    private const float MaxSeconds = 1500;

    [Fact]
    public void TheScriptedPlayerSurvivesSomeWavesAndTheBattleEndsWithItsScore()
    {
        var host = EndlessHost(lastLevel: 40);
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
        Console.WriteLine($"DBG waves {Master.Endless!.WavesSurvived} kills {Master.Gameplay!.zombiesKilled} time {host.Engine.Time.Time} dead {Master.Gameplay.unitsDead} esc {Master.Gameplay.zombiesEscaped} level {Master.Endless.ZombieLevel}");
        var endless = Master.Endless!;
        Assert.True(endless.WavesSurvived >= 2, $"survived {endless.WavesSurvived} waves");
        Assert.Equal(Enumerable.Range(0, endless.currentWave + 1), wavesSeen);
        Assert.Equal(new EndlessScore(endless.WavesSurvived, Master.Gameplay!.zombiesKilled), result.score);
        Assert.True(result.score.Kills > 0);
        Assert.True(Master.Gameplay.zombiesEscaped > 0 || Master.Gameplay.unitsDead >= endless.data.NumberOfUnitsAllowedDead);
        Assert.Equal(result.score, EndlessRecord.Best);
        Assert.Null(SceneSearch.FindObject("Ending"));
        Assert.Equal(0, host.Engine.Time.TimeScale);
    }

    /// <summary>A profile that has won <paramref name="lastLevel"/> levels and is past the first unit's guide, in the endless battle.</summary>
    internal static GameTestHost EndlessHost(int lastLevel)
    {
        var host = new GameTestHost();
        host.Stores.Protected.SetInt(LevelDataController.LastLevelKey, lastLevel);
        host.Stores.Plain.SetInt(TutorialController.DoneKeyPrefix + TutorialsIndex.BuildUnitInGameplay, 1);
        host.Start(SceneNames.Endless);
        return host;
    }
}
