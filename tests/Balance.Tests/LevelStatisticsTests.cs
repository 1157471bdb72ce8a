/*
 * Checks how LevelStatistics.Of pools the battles of several runs at one level into rates, means
 * and a difficulty score.
 */
namespace LastLine.Balance.Tests;

public sealed class LevelStatisticsTests
{
    private static BattleRecord Won(int stars, int lost, double closest, double seconds) => new(true, stars, lost, 10, closest, seconds, false);

    private static BattleRecord Lost(int lost, double closest) => new(false, 0, lost, 10, closest, 60, false);

    [Fact]
    public void LostAttemptsCountInTheRatesButOnlyTheWinningBattleGivesTheStars()
    {
        var easy = new LevelRun(7, [Won(3, 0, 0.5, 100)]);
        var hard = new LevelRun(7, [Lost(10, 0), Lost(4, 0.1), Won(1, 6, 0.2, 140)]);

        var level = LevelStatistics.Of(7, [easy, hard]);

        Assert.Equal((2, 2), (level.Players, level.PlayersWon));
        Assert.Equal(0.5, level.WinRate);
        // Stars average over the two wins alone, (3 + 1) / 2 = 2, not over the four battles.
        Assert.Equal(2.0, level.Stars);
        // Won and lost battles both count here: (0 + 10 + 4 + 6) / 4 = 5.
        Assert.Equal(5.0, level.UnitsLost);
        Assert.Equal(0.2, level.Closest, 6);
        Assert.Equal((2.0, 3), (level.Attempts, level.MostAttempts));

        // 40 x (1 - 0.2) + 30 x mean(0, 1, 0.4, 0.6) + 30 x (1 - 0.5)
        Assert.Equal(32 + 15 + 15, level.Difficulty, 6);
    }

    [Fact]
    public void ALevelNoPlayerWonHasNoStarsAndTheMostDifficultyItsBattlesGive()
    {
        var level = LevelStatistics.Of(40, [new LevelRun(40, [Lost(12, 0), Lost(10, 0)])]);

        Assert.Equal(0, level.PlayersWon);
        Assert.Equal(0, level.Stars);
        // Losing 12 of 10 units counts no more than losing all 10: uncapped, the mean share of 1.1
        // would make the score 103.
        Assert.Equal(100, level.Difficulty, 6);
    }
}
