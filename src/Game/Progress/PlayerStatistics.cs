using LastLine.Platform.Core;
using LastLine.Platform.Storage;

namespace LastLine.Game.Progress;

/// <summary>
/// The player's statistics, kept with the rest of the progress in the protected store under
/// <see cref="StatisticsKeys"/>. They are for the statistics panel only: nothing else reads them.
/// A count is written into the store the moment its event happens and saved with it, so a game
/// killed at any moment has each event counted once or (when killed before the save) not at all,
/// never twice. Where a save follows at once anyway (the wallet's, the kill quest's) the count is
/// only added and rides on that save, so the busiest frames do not save twice.
/// </summary>
public static class PlayerStatistics
{
    /// <summary>No count grows past what the stored-value check allows, so a long career never reads as damage.</summary>
    public const int MaxCount = StoredProgressCheck.MaxCount;

    /// <summary>The longest battle a fastest win can record: a day, in milliseconds.</summary>
    public const int MaxBattleMilliseconds = 24 * 60 * 60 * 1000;

    private static IPreferenceStore Store => Application.ProtectedPrefs;

    public static int Read(string key) => Math.Max(0, Store.GetInt(key));

    /// <summary>Adds one event (or <paramref name="amount"/>) to a count and saves.</summary>
    public static void Count(string key, int amount = 1)
    {
        Add(key, amount);
        Store.Save();
    }

    /// <summary>Adds to a count in the store without saving; the caller saves with what it stores itself.</summary>
    public static void Add(string key, int amount, int max = MaxCount)
    {
        if (amount <= 0)
        {
            return;
        }

        var current = Read(key);
        Store.SetInt(key, current >= max - amount ? max : current + amount);
    }

    /// <summary>Counts a finished battle as won or lost and keeps a faster win of its level; saves.</summary>
    public static void RecordBattleEnd(int level, bool won, double battleSeconds)
    {
        if (!won)
        {
            Count(StatisticsKeys.BattlesLost);
            return;
        }

        Add(StatisticsKeys.BattlesWon, 1);
        var milliseconds = (int)Math.Clamp(Math.Round(battleSeconds * 1000), 1, MaxBattleMilliseconds);
        var best = FastestWinMilliseconds(level);
        if (best is null || milliseconds < best)
        {
            Store.SetInt(StatisticsKeys.FastestWin(level), milliseconds);
        }

        Store.Save();
    }

    /// <summary>The fastest win of a level in milliseconds of battle time, or none before its first win.</summary>
    public static int? FastestWinMilliseconds(int level) => Read(StatisticsKeys.FastestWin(level)) is > 0 and var best ? best : null;
}
