namespace LastLine.Game.Progress;

/// <summary>
/// The protected store's keys of the player's statistics, declared in one place so the checks of
/// the stored values, the counting and the statistics panel cannot drift apart. Counts by kind end
/// in the kind's identifier ("01", "02", ...), the fastest wins in the level number.
/// </summary>
public static class StatisticsKeys
{
    public const string Prefix = "Statistics_";

    /// <summary>Battles started is the wallet's own count of every attempt charged.</summary>
    public const string BattlesFought = "TimesPlay";
    public const string BattlesWon = Prefix + "BattlesWon";
    public const string BattlesLost = Prefix + "BattlesLost";
    public const string CoinsCollected = Prefix + "CoinsCollected";
    public const string StarsEarned = Prefix + "StarsEarned";
    public const string StarsSpent = Prefix + "StarsSpent";
    public const string GemsEarned = Prefix + "GemsEarned";
    public const string GemsSpent = Prefix + "GemsSpent";

    /// <summary>Whole seconds of real time with the game running, in battles and menus alike.</summary>
    public const string SecondsPlayed = Prefix + "SecondsPlayed";

    public const string KillsPrefix = Prefix + "Kills_";
    public const string PlacedPrefix = Prefix + "Placed_";
    public const string SkillUsedPrefix = Prefix + "SkillUsed_";

    /// <summary>Milliseconds of battle time from the start to the win; 0 (or none) is no win yet.</summary>
    public const string FastestWinPrefix = Prefix + "FastestWin_";

    public static string Kills(string enemyID) => KillsPrefix + enemyID;

    public static string Placed(string unitID) => PlacedPrefix + unitID;

    public static string SkillUsed(string skillID) => SkillUsedPrefix + skillID;

    public static string FastestWin(int level) => FastestWinPrefix + level.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
