/*
 * Checks the player's gems, stars, energy and play counts as StatsController keeps them in a game
 * started at the menu: which changes move quest progress, how energy is bounded, what reaches the
 * stores, and how the last level won sets energy's price and refill time. xUnit builds the class
 * anew for each test, so every test begins with a freshly started host. The code under test is
 * reached through the static Master, which a host's start fills, so a host must have started
 * before Stats is read.
 */
using LastLine.Game.Core;
using LastLine.Game.Data;
using LastLine.Game.Progress;
using LastLine.Game.Tests.Hosting;

namespace LastLine.Game.Tests.Progress;

public sealed class WalletTests
{
    private readonly GameTestHost host = new GameTestHost().Start(SceneNames.Menu);

    /// <summary>
    /// Looked up on every use and not kept in a field, so after a second host starts within a test
    /// it gives the newly loaded controller.
    /// </summary>
    private static StatsController Stats => Master.Stats!;

    [Fact]
    public void GainsOfGemsAndStarsAndSpendingOfEnergyFeedTheirQuestsAndTheOppositeMovesDoNot()
    {
        // Gems rise from 0 to 30 and then drop to 20. Quest "08" stays at 30, so the drop takes
        // nothing back from its progress.
        Stats.Gem = 30;
        Stats.Gem = 20;
        Stats.Star = 1;
        Stats.Star = 0;
        Stats.Energy -= 1;
        Stats.Energy += 1;

        var quests = Master.QuestData!;
        Assert.Equal(30, quests.GetCurrentProgressValue("08"));
        Assert.Equal(1, quests.GetCurrentProgressValue("09"));
        Assert.Equal(1, quests.GetCurrentProgressValue("10"));
    }

    [Theory]
    [InlineData(7, 5)]
    [InlineData(-1, 0)]
    [InlineData(3, 3)]
    public void EnergyIsKeptWithinZeroAndTheCapAndStoredSo(int asked, int kept)
    {
        // With the starting cap of 5, 7 is cut to 5 and -1 is raised to 0. The store must hold the
        // bounded number, not the one asked for.
        Stats.Energy = asked;

        Assert.Equal(kept, Stats.Energy);
        Assert.Equal(kept, host.Stores.Protected.GetInt("Energy"));
    }

    [Fact]
    public void SpendingMoreGemsThanHeldIsNotPrevented()
    {
        Stats.Gem = -4;

        Assert.Equal(-4, Stats.Gem);
    }

    [Fact]
    public void EverySetterSavesTheWholeWalletSoARestartOfTheSamePlayerFindsIt()
    {
        Stats.Gem = 12;
        Stats.Star = 7;
        Stats.Energy = 3;
        Stats.TimesPlay = 4;
        Stats.TimesLevelComplete = 2;
        Stats.MaxEnergy = 9;
        Stats.SetLastTimeInGame();
        Assert.Equal(9, host.Stores.Protected.GetInt("MaxEnergy"));

        // The second host shares the first one's stores and clock time, so no time passes in which
        // energy could refill. The maximum comes back as the default although 9 was stored.
        new GameTestHost(host.Stores, host.Clock.Now).Start(SceneNames.Menu);

        Assert.Equal((12, 7, 3, 4, 2), (Stats.Gem, Stats.Star, Stats.Energy, Stats.TimesPlay, Stats.TimesLevelComplete));
        Assert.Equal(StatsController.DefaultMaxEnergy, Stats.MaxEnergy);
    }

    [Fact]
    public void OnlyTheRatingFlagIsTakenFromThePlainStoreAndAGemCountTypedThereIsNot()
    {
        // This host is made for its stores and is not started. The values must be in them before
        // the next host starts and loads.
        var stores = new GameTestHost().Stores;
        stores.Plain.SetInt(StatsController.ClickedRatingKey, 1);
        stores.Plain.SetInt("Gem", 999999);
        stores.Plain.Save();

        new GameTestHost(stores).Start(SceneNames.Menu);

        Assert.True(Stats.isClickedRating);
        Assert.Equal(0, Stats.Gem);
    }

    [Theory]
    [InlineData(0, 5, 10)]
    [InlineData(3, 5, 11)]
    [InlineData(6, 6, 12)]
    [InlineData(10, 7, 14)]
    [InlineData(20, 9, 19)]
    [InlineData(30, 14, 28)]
    [InlineData(50, 27, 55)]
    [InlineData(100, 156, 311)]
    public void EnergyTakesLongerAndCostsMoreAsThePlayerWinsLevels(int lastLevel, int minutes, int gems)
    {
        // Both figures follow lastLevel. From level 0 to 3 the minutes stay at 5 while the price
        // goes from 10 to 11, so the price is not simply twice the minutes shown.
        Master.LevelData!.lastLevel = lastLevel;

        Assert.Equal(minutes, Stats.minuteFillPerEnergy);
        Assert.Equal(gems, Stats.GemPerEnergy);
    }

    [Fact]
    public void ARefillFromOneToFiveAtLevelTenCostsFourPointsAtFourteenGems()
    {
        Master.LevelData!.lastLevel = 10;
        Stats.Energy = 1;

        Assert.Equal(56, (Stats.MaxEnergy - Stats.Energy) * Stats.GemPerEnergy);
    }

    [Fact]
    public void ACoinIsWorthFifteenGold()
    {
        Assert.Equal(15, StatsController.GoldPerCoin);
    }
}
