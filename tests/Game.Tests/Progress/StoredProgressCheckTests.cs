/*
 * Puts bad values into the player's stores before the game starts and checks that they are
 * repaired, with one warning each, by the time the menu is up. The host has to be started after
 * the value is written, since the repair happens during the start. Warnings are read back from the
 * host's log, and a second host on the same stores shows that the repair lasts.
 */
using LastLine.Game.Core;
using LastLine.Game.Data;
using LastLine.Game.Progress;
using LastLine.Game.Tests.Hosting;
using LastLine.Game.UI;
using LastLine.Platform.Storage;

namespace LastLine.Game.Tests.Progress;

public sealed class StoredProgressCheckTests
{
    /// <summary>Stands for "as many levels as the table has" in the table of cases.</summary>
    private const int TableSize = -1000;

    /// <summary>Stands for "the key is removed".</summary>
    private const int Removed = int.MinValue;

    /// <summary>
    /// Most numbers are brought to the nearest end of their range, as Energy 9 to 5. Others fall
    /// back to a fixed value whichever way they are wrong: musicVolume -20 becomes 100, not 0, and
    /// a FastestWin_1 of int.MaxValue becomes 0. Keys naming a level or quest outside the tables,
    /// such as StarAtLevel_0 or CurrentStepQuest_99, are removed.
    /// </summary>
    [Theory]
    [InlineData(true, "Gem", -5, 0)]
    [InlineData(true, "Star", -1, 0)]
    [InlineData(true, "Energy", 9, 5)]
    [InlineData(true, "LastLevel", 999, TableSize)]
    [InlineData(true, "LastLevel", -3, 0)]
    [InlineData(true, "StarAtLevel_1", 7, 3)]
    [InlineData(true, "EndlessBestWaves", -3, 0)]
    [InlineData(true, "EndlessBestKills", 2_000_000_000, 1_000_000)]
    [InlineData(true, "StarAtLevel_999", 3, Removed)]
    [InlineData(true, "StarAtLevel_0", 2, Removed)]
    [InlineData(true, "CurrentStepQuest_99", 2, Removed)]
    [InlineData(true, "CurrentStepQuest_01", -4, 0)]
    [InlineData(true, "CurrentStepQuest_02", 2_000_000_000, QuestDataController.MaxStep)]
    [InlineData(true, "CurrentProgressValueQuest_01", 2_000_000_000, 1_000_000)]
    [InlineData(false, "Unit_01_Upgrade_Damage", 99, 10)]
    [InlineData(false, "Unit_02_Upgrade_Health", -1, 0)]
    [InlineData(false, "UpgradeSkill_01", -2, 0)]
    [InlineData(false, "UpgradeSkill_02", 99, SkillDataController.MaxUpgradeLevel)]
    [InlineData(false, "EnemyUnlock_01", -1, 1)]
    [InlineData(false, "isTutorialDone_3", 5, 1)]
    [InlineData(false, "isSoundOn", int.MaxValue, 0)]
    [InlineData(false, "isBackgroundMusicOn", -1, 0)]
    [InlineData(true, "isClickedRating", 2, 1)]
    [InlineData(true, "lastTimeRemainingEnergy", int.MaxValue, 300)]
    [InlineData(false, "isFullScreen", 2, 0)]
    [InlineData(false, "isScreenShakeOn", -1, 1)]
    [InlineData(false, "isColourSafeCuesOn", 7, 0)]
    [InlineData(false, "frameCap", 3, 0)]
    [InlineData(false, "soundVolume", 250, 100)]
    [InlineData(false, "musicVolume", -20, 100)]
    [InlineData(false, "windowWidth", 0, 1)]
    [InlineData(false, "windowX", -99_999, -32_768)]
    [InlineData(true, "Statistics_Kills_01", -3, 0)]
    [InlineData(true, "Statistics_CoinsCollected", 2_000_000_000, 1_000_000)]
    [InlineData(true, "Statistics_SecondsPlayed", -1, 0)]
    [InlineData(true, "Statistics_FastestWin_1", -5, 0)]
    [InlineData(true, "Statistics_FastestWin_1", int.MaxValue, 0)]
    [InlineData(true, "Statistics_FastestWin_999", 5_000, Removed)]
    public void AHandEditedValueIsSetRightWithOneWarningBeforeTheMenuShowsIt(bool isProtected, string key, int stored, int expected)
    {
        var host = new GameTestHost();
        Store(host.Stores, isProtected).SetInt(key, stored);

        host.Start(SceneNames.Menu);

        var store = Store(host.Stores, isProtected);
        // Removal is checked by the key's presence, because reading a missing number would just
        // give a default.
        if (expected == Removed)
        {
            Assert.False(store.HasKey(key));
        }
        else
        {
            // The level count is known only once the game has started and attributes accept only
            // constants, so the marker is turned into the real number here.
            Assert.Equal(expected == TableSize ? Master.LevelData!.totalLevel : expected, store.GetInt(key));
        }

        // The warning has to quote the key with the value as it was stored, not the repaired one,
        // and appear exactly once.
        Assert.Single(Warnings(host), line => line.Contains($"{key} = {stored}", StringComparison.Ordinal));
        AssertTheMenuShowsTheWallet();
    }

    /// <summary>
    /// The stored type decides, not the content: Gem as the text 30 is removed although it would
    /// parse as a number.
    /// </summary>
    [Theory]
    [InlineData(false, "UpgradeSkill_01", "abc")]
    [InlineData(false, "isSoundOn", "on")]
    [InlineData(false, "musicVolume", "loud")]
    [InlineData(true, "Gem", "30")]
    public void AWholeNumberStoredAsTextIsRemovedWithOneWarningSoItReadsAsTheDefault(bool isProtected, string key, string stored)
    {
        var host = new GameTestHost();
        Store(host.Stores, isProtected).SetString(key, stored);

        host.Start(SceneNames.Menu);

        // Gone, or since saved as a number by the wallet.
        Assert.Equal("", Store(host.Stores, isProtected).GetString(key));
        Assert.Single(Warnings(host), line => line.Contains($"{key} = \"{stored}\"", StringComparison.Ordinal));
        AssertTheMenuShowsTheWallet();
    }

    [Fact]
    public void TheRepairIsSavedSoARestartWarnsNoMoreAndSaneValuesNeverWarn()
    {
        // Only Gem is out of range here. The other three values are sane, one of them at 10, the
        // top of its upgrade range, so exactly one warning shows that they passed unremarked.
        var first = new GameTestHost();
        first.Stores.Protected.SetInt("Gem", -5);
        first.Stores.Protected.SetInt("StarAtLevel_2", 3);
        first.Stores.Protected.SetInt("LastLevel", 2);
        first.Stores.Plain.SetInt("Unit_01_Upgrade_Range", 10);
        first.Start(SceneNames.Menu);
        Assert.Single(Warnings(first));

        // Reuses the first host's stores, so it starts from whatever the repair left there.
        var again = new GameTestHost(first.Stores).Start(SceneNames.Menu);

        Assert.Empty(Warnings(again));
        Assert.Equal(2, Master.LevelData!.lastLevel);
    }

    /// <summary>
    /// Needs a host already started in the menu scene. It compares the label with the wallet
    /// itself, so it holds whatever value a case leaves there.
    /// </summary>
    private static void AssertTheMenuShowsTheWallet()
    {
        var stats = Master.Stats!;
        var menu = Master.UIMenu!;
        Assert.InRange(stats.Gem, 0, int.MaxValue);
        Assert.Equal(stats.Gem.ToString(System.Globalization.CultureInfo.InvariantCulture), menu.gemLabel!.Text);
        Assert.InRange(Master.LevelData!.lastLevel, 0, Master.LevelData!.totalLevel);
    }

    private static IPreferenceStore Store(PlayerStores stores, bool isProtected) => isProtected ? stores.Protected : stores.Plain;

    /// <summary>
    /// Picks the repair's warnings by their opening words, so the prefix must stay in step with the
    /// logged text; otherwise the check for no warnings would pass without testing anything.
    /// </summary>
    private static IEnumerable<string> Warnings(GameTestHost host) =>
        host.Log.Lines.Where(l => l.Message.StartsWith("The stored value", StringComparison.Ordinal)).Select(l => l.Message);
}
