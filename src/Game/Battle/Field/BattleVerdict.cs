namespace LastLine.Game.Battle.Field;

/// <summary>How a battle ends: won or lost, and a won level's stars by the share of units lost.</summary>
public static class BattleVerdict
{
    /// <summary>Losses below this share of the allowed number score 3 stars, below the second share 2, otherwise 1.</summary>
    private const int ThreeStarPercent = 20;
    private const int TwoStarPercent = 45;

    /// <summary>One escaped zombie loses the level however few units died; so does reaching the allowed losses.</summary>
    public static bool IsWon(int unitsDead, int zombiesEscaped, int numberOfUnitsAllowedDead) =>
        unitsDead < numberOfUnitsAllowedDead && zombiesEscaped <= 0;

    /// <summary>Stars of a won battle by the units lost against the number allowed to die (at least 1).</summary>
    public static int StarsFor(int unitsDead, int numberOfUnitsAllowedDead)
    {
        // Whole-number percentages compared exactly: 2 of 10 is 20 %, never 19.99 %.
        var lostPercentTimesAllowed = 100 * unitsDead;
        return lostPercentTimesAllowed < ThreeStarPercent * numberOfUnitsAllowedDead ? 3
            : lostPercentTimesAllowed < TwoStarPercent * numberOfUnitsAllowedDead ? 2
            : 1;
    }
}
