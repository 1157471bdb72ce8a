using LastLine.Game.Autoplay;
using LastLine.Game.Battle.Field;
using LastLine.Game.Core;
using LastLine.Game.Progress;
using LastLine.Game.UI.Dialogs;
using LastLine.Platform.Core;

namespace LastLine.Balance;

/// <summary>
/// The endless battle played to its end by the scripted player on the pointer, as a level's battle
/// is, watched wave by wave: the zombie nearest the left edge and the units lost while each wave is
/// fought. The result dialog is let open, so the battle's reward is paid as a player's would be.
/// </summary>
public static class EndlessBattleRun
{
    /// <summary>Game seconds after which a battle still going is stopped and reported as such.</summary>
    public const double MaxSeconds = 7200;

    private const float SettleSeconds = 3f;

    public static EndlessRun Play(HeadlessGame game)
    {
        var stats = Master.Stats!;
        var (starsBefore, gemsBefore) = (stats.Star, stats.Gem);
        game.GoTo(SceneNames.Endless);
        var endless = Master.Endless!;
        var battle = Master.Gameplay!;
        var player = new ScriptedPlayer(ScriptedPlayer.StandardMoves());
        var waves = new List<WaveRecord>();
        var time = game.Engine.Time;
        double? started = null;
        var (wave, closest, deadBefore) = (0, 1.0, 0);
        for (var framesLeft = (int)(MaxSeconds / HeadlessGame.FrameTime); framesLeft > 0 && !Master.isLevelComplete; framesLeft--)
        {
            if (endless.currentWave != wave)
            {
                AddWave(waves, endless, wave, closest, battle.unitsDead - deadBefore, fell: false);
                (wave, closest, deadBefore) = (endless.currentWave, 1.0, battle.unitsDead);
            }

            if (BattleView.IsRunning)
            {
                started ??= time.Time;
                closest = Math.Min(closest, BattleRun.Nearest());
            }

            game.Step(player.NextInput(game.Engine));
        }

        var timedOut = !Master.isLevelComplete;
        AddWave(waves, endless, wave, closest, battle.unitsDead - deadBefore, fell: !timedOut);
        var seconds = time.Time - (started ?? time.Time);
        for (var i = 0; i < SettleSeconds / HeadlessGame.FrameTime && !ResultShown(); i++)
        {
            game.Step(InputFrame.Idle);
        }

        return new EndlessRun(endless.WavesSurvived, battle.zombiesKilled, seconds, timedOut, stats.Star - starsBefore, stats.Gem - gemsBefore, endless.data.NumberOfUnitsAllowedDead, waves);
    }

    private static void AddWave(List<WaveRecord> waves, EndlessController endless, int wave, double closest, int unitsLost, bool fell)
    {
        if (wave > 0)
        {
            waves.Add(new WaveRecord(wave, EndlessWaves.ZombiesIn(endless.data, wave), EndlessWaves.ZombieLevel(endless.data, wave), closest, unitsLost, fell));
        }
    }

    private static bool ResultShown() => Dialog.listDialogShowing.Any(dialog => dialog.GetComponent<EndlessResultDialog>() is not null);
}
