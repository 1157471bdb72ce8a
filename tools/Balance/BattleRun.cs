using LastLine.Game.Autoplay;
using LastLine.Game.Battle.Field;
using LastLine.Game.Core;
using LastLine.Game.Data;
using LastLine.Game.UI.Dialogs;
using LastLine.Platform.Core;

namespace LastLine.Balance;

/// <summary>
/// One battle of a level played to its end by the scripted player on the pointer, watched frame by
/// frame for the zombie nearest the left edge. The battle has ended once the game says so; the
/// result is then read as the result dialog reads it.
/// </summary>
public static class BattleRun
{
    /// <summary>Seconds after which a battle that has not ended counts as lost: far beyond any level's waves.</summary>
    public const double MaxSeconds = 1200;

    /// <summary>Longer than the wait between the end of the fighting and the result dialog, which pays the win.</summary>
    private const float SettleSeconds = 3f;

    public static BattleRecord Play(HeadlessGame game, int level)
    {
        game.GoTo(SceneNames.Play, () => Master.LevelData!.currentLevel = level);
        var player = new ScriptedPlayer(ScriptedPlayer.StandardMoves());
        var closest = 1.0;
        double? started = null;
        var time = game.Engine.Time;
        var framesLeft = (int)(MaxSeconds / HeadlessGame.FrameTime);
        while (!Master.isLevelComplete)
        {
            if (BattleView.IsRunning)
            {
                started ??= time.Time;
                closest = Math.Min(closest, Nearest());
            }

            // Counted in frames from the load, so a battle that never gets going cannot hold the run either.
            if (--framesLeft < 0)
            {
                return Record(closest, MaxSeconds, timedOut: true);
            }

            game.Step(player.NextInput(game.Engine));
        }

        var seconds = time.Time - (started ?? time.Time);

        var settle = (int)(SettleSeconds / HeadlessGame.FrameTime);
        for (var i = 0; i < settle && !ResultShown(); i++)
        {
            game.Step(InputFrame.Idle);
        }

        return Record(closest, seconds, timedOut: false);
    }

    private static bool ResultShown() => Dialog.listDialogShowing.Any(dialog => dialog.GetComponent<LevelCompleteDialog>() is not null);

    /// <summary>How near the zombie nearest the left edge stands to it, as a share of the field.</summary>
    public static double Nearest()
    {
        var nearest = 1.0;
        for (var lane = 1; lane <= BattleView.Lanes; lane++)
        {
            foreach (var zombie in BattleView.Zombies(lane))
            {
                nearest = Math.Min(nearest, BattleView.ShareOfField(zombie));
            }
        }

        return Math.Max(0, nearest);
    }

    private static BattleRecord Record(double closest, double seconds, bool timedOut)
    {
        var battle = Master.Gameplay!;
        var allowed = Master.Level!.currentLevelData!.NumberOfUnitsAllowedDead;
        var won = !timedOut && BattleVerdict.IsWon(battle.unitsDead, battle.zombiesEscaped, allowed);
        return new BattleRecord(won, won ? BattleVerdict.StarsFor(battle.unitsDead, allowed) : 0, battle.unitsDead, allowed, closest, seconds, timedOut);
    }
}
