using System.Globalization;
using System.Text.RegularExpressions;
using LastLine.Game.Core;
using LastLine.Game.Data;
using LastLine.Platform.Core;
using LastLine.Platform.Display;
using LastLine.Platform.Storage;

namespace LastLine.Game.Progress;

/// <summary>
/// Puts every stored whole number the game reads back within sane values before the wallet reads
/// it: a count below zero (the endless battle's best score among them), a level won beyond the table, stars for a level the table does not have,
/// an upgrade level above the top, a step of a quest that does not exist, a switch that is neither
/// 0 nor 1 (set to the one the game reads it as), a setting out of its choices (set to its default), a text or a fraction where a whole number belongs.
/// Each value set right (or removed) writes one warning, once, since the stores are saved with the
/// sane value. It sits on the persistent services after the content tables and before the wallet,
/// whose creation hook reads what this one fixed.
/// </summary>
public sealed class StoredProgressCheck : Component
{
    /// <summary>Stars a won level can have.</summary>
    public const int MaxStarsPerLevel = 3;

    /// <summary>Top level of a unit's permanent upgrade of one statistic.</summary>
    public const int MaxUnitUpgrade = 10;

    /// <summary>The most any count that the game adds to may reach; the quests' growth runs once per step.</summary>
    public const int MaxCount = 1_000_000;

    // What a switch out of its range of 0 and 1 reads as: met, done and pressed are anything but 0; sound and music are on only at 1.
    private const int AnyButZero = 1;
    private const int AnyButOne = 0;

    /// <summary>Every checked family of keys, in the order the log reports them.</summary>
    public static IReadOnlyList<StoredRange> Ranges { get; } =
    [
        Exact("Gem", MaxCount),
        Exact("Star", MaxCount),
        Exact("Energy", StatsController.DefaultMaxEnergy),
        Exact("TimesPlay", MaxCount),
        Exact("TimesLevelComplete", MaxCount),
        Exact(LevelDataController.LastLevelKey, () => TotalLevels),
        Exact(EndlessRecord.BestWavesKey, MaxCount),
        Exact(EndlessRecord.BestKillsKey, MaxCount),
        // After "LastLevel", whose repaired value sets the longest wait there can be for the next point.
        new(Pattern(Regex.Escape(StatsController.LastTimeRemainingEnergyKey)), true, int.MinValue, () => SecondsPerEnergyPoint),
        Switch(Regex.Escape(StatsController.ClickedRatingKey), true, AnyButZero),
        new(Pattern(LevelDataController.StarAtLevelKey + "(\\d+)"), true, 0, () => MaxStarsPerLevel, IsLevelOfTable),
        new(Pattern(QuestDataController.ProgressKey + "(.+)"), true, 0, () => MaxCount, IsQuestOfTable),
        new(Pattern(QuestDataController.StepKey + "(.+)"), true, 0, () => QuestDataController.MaxStep, IsQuestOfTable),
        new(Pattern("Unit_(.+)_Upgrade_(.+)"), false, 0, () => MaxUnitUpgrade),
        new(Pattern(SkillDataController.UpgradeKey + "(.+)"), false, 0, () => SkillDataController.MaxUpgradeLevel),
        Switch(EnemyDataController.UnlockKey + "(.+)", false, AnyButZero),
        Switch(TutorialController.DoneKeyPrefix + "(\\d+)", false, AnyButZero),
        Switch(Regex.Escape(AudioController.SoundKey), false, AnyButOne),
        Switch(Regex.Escape(AudioController.MusicKey), false, AnyButOne),
        // A damaged setting reads as its default.
        Switch(Regex.Escape(SettingsController.FullScreenKey), false, 0),
        Setting(SettingsController.FrameCapKey, (int)FrameCap.Unlimited, (int)SettingsController.DefaultFrameCap),
        Setting(SettingsController.SoundVolumeKey, SettingsController.MaxVolume, SettingsController.MaxVolume),
        Setting(SettingsController.MusicVolumeKey, SettingsController.MaxVolume, SettingsController.MaxVolume),
        Switch(Regex.Escape(SettingsController.ScreenShakeKey), false, 1),
        Switch(Regex.Escape(SettingsController.ColourSafeCuesKey), false, 0),
        Switch(Regex.Escape(SettingsController.LargeTextKey), false, 0),
        // Wider than any desktop, so a sane place is never moved; whether it still fits a screen is the display's to judge.
        new(Pattern("(" + SettingsController.WindowXKey + "|" + SettingsController.WindowYKey + ")"), false, -MaxWindowPixels, () => MaxWindowPixels),
        new(Pattern("(" + SettingsController.WindowWidthKey + "|" + SettingsController.WindowHeightKey + ")"), false, 1, () => MaxWindowPixels),
        Exact(StatisticsKeys.BattlesWon, MaxCount),
        Exact(StatisticsKeys.BattlesLost, MaxCount),
        Exact(StatisticsKeys.CoinsCollected, MaxCount),
        Exact(StatisticsKeys.StarsEarned, MaxCount),
        Exact(StatisticsKeys.StarsSpent, MaxCount),
        Exact(StatisticsKeys.GemsEarned, MaxCount),
        Exact(StatisticsKeys.GemsSpent, MaxCount),
        Exact(StatisticsKeys.SecondsPlayed, int.MaxValue),
        // Counts by kind are kept for any kind: the unit and skill tables are read only after this check.
        new(Pattern(StatisticsKeys.KillsPrefix + KindID), true, 0, () => MaxCount),
        new(Pattern(StatisticsKeys.PlacedPrefix + KindID), true, 0, () => MaxCount),
        new(Pattern(StatisticsKeys.SkillUsedPrefix + KindID), true, 0, () => MaxCount),
        // A record out of range is no record: clamped, it would stand as a win in no time or one no later win could beat.
        new(Pattern(StatisticsKeys.FastestWinPrefix + "(\\d+)"), true, 0, () => PlayerStatistics.MaxBattleMilliseconds, IsLevelOfTable, OutOfRange: 0),
    ];

    /// <summary>The farthest a stored window may lie from the origin of the desktop, and the widest it may be.</summary>
    private const int MaxWindowPixels = 32_768;

    private const string KindID = "(\\d{2})";

    private static int TotalLevels => Master.LevelData?.totalLevel ?? 0;

    // A countdown below zero is one the game saved just before the tick that grants its point, so only the top is checked.
    private static int SecondsPerEnergyPoint => 60 * StatsController.MinutesPerEnergyAt(Application.ProtectedPrefs.GetInt(LevelDataController.LastLevelKey));

    /// <summary>Checks both stores of the running game, saves whichever changed, and brings the level progress in memory in line.</summary>
    public static void Repair()
    {
        var plainChanged = false;
        var protectedChanged = false;
        foreach (var range in Ranges)
        {
            var store = range.IsProtected ? Application.ProtectedPrefs : Application.Prefs;
            var changed = RepairFamily(store, range);
            plainChanged |= changed && !range.IsProtected;
            protectedChanged |= changed && range.IsProtected;
        }

        SaveIf(plainChanged, Application.Prefs);
        SaveIf(protectedChanged, Application.ProtectedPrefs);
        if (Master.LevelData is { } levels)
        {
            levels.lastLevel = Application.ProtectedPrefs.GetInt(LevelDataController.LastLevelKey);
        }
    }

    protected override void Awake() => Repair();

    private static bool RepairFamily(IPreferenceStore store, StoredRange range)
    {
        var changed = false;
        foreach (var key in store.Keys())
        {
            if (range.Key.Match(key) is { Success: true } match)
            {
                changed |= RepairValue(store, key, match, range);
            }
        }

        return changed;
    }

    private static bool RepairValue(IPreferenceStore store, string key, Match match, StoredRange range)
    {
        if (!HoldsInt(store, key))
        {
            Application.LogWarning($"The stored value {key} = {NotAWholeNumber(store, key)} is not a whole number; it is removed, so the game reads its default.");
            store.DeleteKey(key);
            return true;
        }

        var value = store.GetInt(key);
        if (range.IsKnown is { } isKnown && !isKnown(match))
        {
            Application.LogWarning($"The stored value {key} = {Text(value)} names nothing the game has; it is removed.");
            store.DeleteKey(key);
            return true;
        }

        var sane = range.SaneValue(value);
        if (sane == value)
        {
            return false;
        }

        Application.LogWarning($"The stored value {key} = {Text(value)} is out of range ({range.Describe()}); it is set to {Text(sane)}.");
        store.SetInt(key, sane);
        return true;
    }

    private static bool IsLevelOfTable(Match match) =>
        int.TryParse(match.Groups[1].Value, NumberStyles.None, CultureInfo.InvariantCulture, out var level) && level >= 1 && level <= TotalLevels;

    private static bool IsQuestOfTable(Match match) => Master.QuestData?.GetQuestDataByID(match.Groups[1].Value) is not null;

    // A store gives the default asked for when the key holds another type, so two defaults tell an int from anything else.
    private static bool HoldsInt(IPreferenceStore store, string key) => store.GetInt(key, 0) == store.GetInt(key, 1);

    private static bool HoldsText(IPreferenceStore store, string key) => store.GetString(key, "a") == store.GetString(key, "b");

    private static string NotAWholeNumber(IPreferenceStore store, string key) =>
        HoldsText(store, key) ? $"\"{store.GetString(key)}\"" : store.GetFloat(key).ToString("R", CultureInfo.InvariantCulture);

    private static StoredRange Switch(string key, bool isProtected, int outOfRange) =>
        new(Pattern(key), isProtected, 0, () => 1, OutOfRange: outOfRange);

    private static StoredRange Setting(string key, int max, int fallback) =>
        new(Pattern(Regex.Escape(key)), false, 0, () => max, OutOfRange: fallback);

    private static StoredRange Exact(string key, int max) => Exact(key, () => max);

    private static StoredRange Exact(string key, Func<int> max) => new(Pattern(Regex.Escape(key)), true, 0, max);

    private static Regex Pattern(string key) => new("^" + key + "$", RegexOptions.CultureInvariant);

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static void SaveIf(bool changed, IPreferenceStore store)
    {
        if (changed)
        {
            store.Save();
        }
    }
}
