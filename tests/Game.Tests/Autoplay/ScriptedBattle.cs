using LastLine.Game.Autoplay;
using LastLine.Game.Battle.Field;
using LastLine.Game.Battle.Zombies;
using LastLine.Game.Core;
using LastLine.Game.Data;
using LastLine.Game.Progress;
using LastLine.Game.Tests.Hosting;
using LastLine.Game.UI.Dialogs;
using LastLine.Platform.Storage;

namespace LastLine.Game.Tests.Autoplay;

/// <summary>
/// A shipped level played to its result dialog with a scripted player on the pointer, frame by frame
/// as the window plays it. The level record may be edited first (the losses allowed), and the test
/// may act on the field every frame where it stands in for what no player does (a unit bitten dead).
/// </summary>
public sealed class ScriptedBattle
{
    /// <summary>Far longer than any battle of the first levels lasts, in seconds of real time.</summary>
    public const float MaxSeconds = 600;

    /// <param name="pastFirstGuide">A player who has done the first unit's guide, whose battle starts without waiting for its unit.</param>
    /// <param name="stores">The player's stores, when the test reads them as saved files.</param>
    public ScriptedBattle(int level, Action<LevelData>? edit = null, bool pastFirstGuide = false, Action<GameTestHost>? beforeBattle = null, PlayerStores? stores = null)
    {
        Host = new GameTestHost(stores).Start(SceneNames.Menu);
        beforeBattle?.Invoke(Host);
        if (pastFirstGuide)
        {
            Host.Stores.Plain.SetInt(TutorialController.DoneKeyPrefix + TutorialsIndex.BuildUnitInGameplay, 1);
        }

        var levels = Master.LevelData!;
        edit?.Invoke(levels.GetLevelDataByIndex(level));
        levels.currentLevel = level;
        Host.LoadScene(SceneNames.Play);
    }

    public GameTestHost Host { get; }

    /// <summary>Runs frames with the player's pointer until the result dialog opens; fails if it never does.</summary>
    public BattleOutcome Play(ScriptedPlayer player, Action? everyFrame = null)
    {
        var frames = (int)(MaxSeconds / GameTestHost.FrameTime);
        for (var frame = 0; frame < frames; frame++)
        {
            if (ResultDialog() is { } result)
            {
                return Outcome(result);
            }

            everyFrame?.Invoke();
            Host.Engine.Step(GameTestHost.FrameTime, player.NextInput(Host.Engine));
        }

        throw new InvalidOperationException($"Level {Master.LevelData!.currentLevel} did not end within {MaxSeconds} s.");
    }

    private static LevelCompleteDialog? ResultDialog() =>
        Dialog.listDialogShowing.Select(dialog => dialog.GetComponent<LevelCompleteDialog>()).FirstOrDefault(dialog => dialog is not null);

    private BattleOutcome Outcome(LevelCompleteDialog result)
    {
        var battle = Master.Gameplay!;
        return new BattleOutcome(
            result.isVictory,
            result.isVictory ? result.star : 0,
            Master.QuestData!.GetCurrentProgressValue(EnemyController.KilledQuestID),
            battle.gold,
            battle.unitsDead,
            battle.zombiesEscaped,
            Host.Engine.Time.Time);
    }
}
