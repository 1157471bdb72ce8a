/*
 * Checks the stars and gems paid for a win against a table of levels and star ratings. Each case
 * asks for both rewards twice, first as a new level and then as a repeat, and compares the wallet
 * with the sum. The reward getters therefore also pay out, and calling one an extra time would
 * change the totals.
 */
using LastLine.Game.Core;
using LastLine.Game.Data;
using LastLine.Game.Progress;
using LastLine.Game.Tests.Hosting;

namespace LastLine.Game.Tests.Progress;

public sealed class RewardTests
{
    [Theory]
    [InlineData(1, 1, 63, 3, 1)]
    [InlineData(1, 2, 72, 3, 1)]
    [InlineData(1, 3, 83, 4, 1)]
    [InlineData(2, 1, 69, 3, 1)]
    [InlineData(2, 3, 91, 4, 1)]
    [InlineData(3, 3, 100, 4, 1)]
    [InlineData(5, 1, 92, 4, 1)]
    [InlineData(5, 2, 105, 4, 1)]
    [InlineData(5, 3, 121, 5, 1)]
    [InlineData(10, 1, 148, 5, 1)]
    [InlineData(10, 3, 196, 6, 1)]
    [InlineData(20, 1, 386, 8, 2)]
    [InlineData(20, 2, 444, 9, 2)]
    [InlineData(20, 3, 511, 10, 3)]
    [InlineData(30, 1, 1002, 14, 4)]
    [InlineData(30, 3, 1326, 17, 5)]
    [InlineData(50, 1, 6749, 37, 11)]
    [InlineData(50, 2, 7761, 41, 12)]
    [InlineData(50, 3, 8926, 45, 13)]
    public void AWinPaysStarsByLevelAndStarsAndGemsInFullOnlyTheFirstTime(int level, int stars, int expectedStars, int firstGems, int laterGems)
    {
        new GameTestHost().Start(SceneNames.Play);
        var stats = Master.Stats!;
        var levels = Master.LevelData!;

        // A lastLevel one below the level makes this its first win; setting it to the level itself
        // below makes the next a repeat.
        levels.lastLevel = level - 1;
        Assert.Equal(firstGems, RewardController.GetGemReward(level, stars));
        Assert.Equal(expectedStars, RewardController.GetStarReward(level, stars));

        levels.lastLevel = level;
        Assert.Equal(laterGems, RewardController.GetGemReward(level, stars));
        Assert.Equal(expectedStars, RewardController.GetStarReward(level, stars));

        // Level 20 with 3 stars pays 10 and then 3 gems, 13 in all, and twice 511 stars, 1022.
        Assert.Equal(firstGems + laterGems, stats.Gem);
        Assert.Equal(2 * expectedStars, stats.Star);
    }
}
