using LastLine.Game.Core;
using LastLine.Game.Data;

namespace LastLine.Game.Progress;

/// <summary>
/// The stars and gems a won level pays into the wallet. Both grow with the level number and with
/// the stars of the result; gems are paid in full only on the first win of a level, so the result
/// dialog asks for them before it records the win. A defeat pays nothing and never calls here.
/// </summary>
public static class RewardController
{
    public static readonly int starFirst = 50;

    public static readonly float increaseStarPercentPerLevel = 10;

    public static readonly float increaseStarPercentPerStarGot = 15;

    public static readonly int gemFirst = 3;

    public static readonly int increaseGemPercenetPerLevel = 5;

    public static readonly float increaseGemPercentPerStarGot = 10;

    /// <summary>Share of the gems paid for a level won before.</summary>
    private const float ReplayGemShare = 0.3f;

    /// <summary>Pays the stars of winning <paramref name="level"/> with <paramref name="starGotAtLevel"/> stars and returns them.</summary>
    public static int GetStarReward(int level, int starGotAtLevel)
    {
        // The level step is cut to whole stars before the star step grows it; the gem amount is not.
        var byLevel = (int)Master.IncreaseValues(starFirst, level, increaseStarPercentPerLevel);
        var reward = (int)Master.IncreaseValues(byLevel, starGotAtLevel, increaseStarPercentPerStarGot);
        var stats = Wallet();
        stats.Star += reward;
        return reward;
    }

    /// <summary>Pays the gems of winning <paramref name="level"/> with <paramref name="starGotAtLevel"/> stars and returns them.</summary>
    public static int GetGemReward(int level, int starGotAtLevel)
    {
        var byLevel = Master.IncreaseValues(gemFirst, level, increaseGemPercenetPerLevel);
        var full = Master.IncreaseValues(byLevel, starGotAtLevel, increaseGemPercentPerStarGot);
        var isFirstWin = (Master.LevelData?.lastLevel ?? 0) < level;

        // A float share: 0.3f lies just above 0.3, so a whole share (10 gems give 3) is not cut to one less.
        var reward = isFirstWin ? (int)full : (int)(full * ReplayGemShare);
        var stats = Wallet();
        stats.Gem += reward;
        return reward;
    }

    private static StatsController Wallet() =>
        Master.Stats ?? throw new InvalidOperationException("A level reward cannot be paid: there is no wallet.");
}
