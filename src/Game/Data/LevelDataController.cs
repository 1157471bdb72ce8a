using LastLine.Game.Core;
using LastLine.Platform.Core;

namespace LastLine.Game.Data;

/// <summary>
/// The level table and the player's progress through it: the highest level won and the stars of
/// every level, kept in the protected store. Also carries the number of the level about to be
/// played, which the menu sets before the battle scene loads.
/// </summary>
public class LevelDataController : Component
{
    public const string ResourcePath = "Data/Levels/LevelData";
    public const string LastLevelKey = "LastLevel";
    public const string StarAtLevelKey = "StarAtLevel_";

    /// <summary>The quest that follows the highest level won.</summary>
    private const string HighestLevelQuestID = "02";

    /// <summary>The quest that follows the stars of all levels won.</summary>
    private const string TotalStarsQuestID = "06";

    public LevelDataCollection levelDataCollection = new();

    /// <summary>Number of levels; 40 until the table is read.</summary>
    public int totalLevel = 40;

    /// <summary>Highest level won so far, 0 if none; it only grows.</summary>
    public int lastLevel;

    /// <summary>Level being played or about to be played, 1-based; not stored.</summary>
    public int currentLevel = 1;

    /// <summary>The registered controller's <see cref="lastLevel"/>, or 0 while none is registered.</summary>
    public static int LastLevelWon => Master.LevelData?.lastLevel ?? 0;

    /// <summary>The level with 1-based number <paramref name="levelIndex"/>; a number outside the table is an index error.</summary>
    public LevelData GetLevelDataByIndex(int levelIndex) => levelDataCollection.ListLevelData[levelIndex - 1];

    public int GetStarAtLevel(int level) => Application.ProtectedPrefs.GetInt(StarAtLevelKey + level, 0);

    /// <summary>
    /// Keeps the stars of the latest victory, also when they are fewer than before, and reports the
    /// new total to the total-stars quest at once, so the quest panel shows it in this run.
    /// </summary>
    public void SetStarAtLevel(int level, int star)
    {
        Application.ProtectedPrefs.SetInt(StarAtLevelKey + level, star);
        Application.ProtectedPrefs.Save();
        ReportToQuest(TotalStarsQuestID, GetTotalStarAtLevelsGot());
    }

    /// <summary>Records a newly won highest level and reports it to the highest-level quest; lower levels change nothing.</summary>
    public void SetLastLevel(int level)
    {
        if (level <= lastLevel)
        {
            return;
        }

        lastLevel = level;
        Application.ProtectedPrefs.SetInt(LastLevelKey, lastLevel);
        Application.ProtectedPrefs.Save();
        ReportToQuest(HighestLevelQuestID, lastLevel);
    }

    /// <summary>Stars of every level won so far, level 1 up to <see cref="lastLevel"/>.</summary>
    public int GetTotalStarAtLevelsGot()
    {
        var total = 0;
        for (var level = 1; level <= lastLevel; level++)
        {
            total += GetStarAtLevel(level);
        }

        return total;
    }

    /// <summary>Authoring only: writes <paramref name="collection"/> under the player's data folder, or under <paramref name="dataDirectory"/>.</summary>
    public static string Save(LevelDataCollection collection, string? dataDirectory = null) =>
        ContentTableWriter.Write(collection, ResourcePath, dataDirectory);

    protected override void Awake()
    {
        Registry.Of(Engine).Slot<LevelDataController>().Claim(this);

        levelDataCollection = ContentTableReader.Read<LevelDataCollection>(Engine.Current.Services.Resources, ResourcePath);
        Renumber(levelDataCollection);
        lastLevel = Application.ProtectedPrefs.GetInt(LastLevelKey, 0);
        totalLevel = levelDataCollection.ListLevelData.Count;
    }

    private static void ReportToQuest(string questID, int value)
    {
        if (Master.QuestData is null)
        {
            Application.LogWarning("No quest controller to report " + value + " to quest " + questID + ".");
            return;
        }

        Master.QuestData!.SetProgressValue(questID, value);
    }

    /// <summary>Gives every level its position in the table as its number, whatever the file says.</summary>
    private static void Renumber(LevelDataCollection collection)
    {
        for (var i = 0; i < collection.ListLevelData.Count; i++)
        {
            collection.ListLevelData[i].LevelIndex = i + 1;
        }
    }
}
