using LastLine.Game.Core;
using LastLine.Game.Data;
using LastLine.Platform.Core;

namespace LastLine.Game.Progress;

/// <summary>
/// The endless battle's place in the player's progress: it opens once the last level is won, and
/// its best score, the most waves survived and the zombies killed on that run, is kept in the
/// protected store. A score replaces the best only when it is higher: more waves, or as many waves
/// and more kills; it is saved at once.
/// </summary>
public static class EndlessRecord
{
    public const string BestWavesKey = "EndlessBestWaves";
    public const string BestKillsKey = "EndlessBestKills";

    /// <summary>The levels won open the endless battle once they include the last level of the table.</summary>
    public static bool IsUnlocked => Master.LevelData is { } levels && levels.lastLevel >= levels.totalLevel;

    /// <summary>The level whose win opens the endless battle.</summary>
    public static int UnlockLevel => Master.LevelData?.totalLevel ?? 40;

    public static EndlessScore Best =>
        new(Application.ProtectedPrefs.GetInt(BestWavesKey, 0), Application.ProtectedPrefs.GetInt(BestKillsKey, 0));

    /// <summary>Keeps <paramref name="score"/> when it beats the best; true when it did.</summary>
    public static bool Offer(EndlessScore score)
    {
        if (!score.IsHigherThan(Best))
        {
            return false;
        }

        Application.ProtectedPrefs.SetInt(BestWavesKey, score.Waves);
        Application.ProtectedPrefs.SetInt(BestKillsKey, score.Kills);
        Application.ProtectedPrefs.Save();
        return true;
    }
}
