using LastLine.Game.Core;
using LastLine.Platform.Core;

namespace LastLine.Game.Data;

/// <summary>
/// The endless quests: their definitions from the quest table, their progress and collected steps
/// in the protected store, and the operations through which the game's hooks feed them.
/// </summary>
public class QuestDataController : Component
{
    public const string ResourcePath = "Data/Quests/QuestData";
    public const string ProgressKey = "CurrentProgressValueQuest_";
    public const string StepKey = "CurrentStepQuest_";

    /// <summary>More steps than any player can climb; the growth rule prices each step in turn.</summary>
    public const int MaxStep = 1_000_000;

    /// <summary>The quest that follows the stars of all levels won.</summary>
    private const string TotalStarsQuestID = "06";

    public QuestDataCollection questDataCollection = new();

    /// <summary>Reads the table afresh and brings every quest to its stored step and progress; growth is never applied twice.</summary>
    public void LoadQuestData()
    {
        questDataCollection = ContentTableReader.Read<QuestDataCollection>(Engine.Current.Services.Resources, ResourcePath);
        foreach (var quest in questDataCollection.ListQuestData)
        {
            ApplyStoredStep(quest);
        }
    }

    public QuestData? GetQuestDataByID(string id) =>
        questDataCollection.ListQuestData.Find(quest => string.Equals(quest.QuestID, id, StringComparison.Ordinal));

    public int GetCurrentProgressValue(string questID) => Application.ProtectedPrefs.GetInt(ProgressKey + questID, 0);

    public int GetCurrentStep(string questID) => Application.ProtectedPrefs.GetInt(StepKey + questID, 0);

    /// <summary>
    /// Adds <paramref name="value"/> to the quest's progress, at least 1. With the cap, a quest that
    /// has already reached its loaded requirement takes nothing more.
    /// </summary>
    public void IncreaseProgressValue(string questID, int value, bool isAllowLargerThanRequireValue)
    {
        var current = GetCurrentProgressValue(questID);
        if (!isAllowLargerThanRequireValue && GetQuestDataByID(questID) is { } quest && current >= quest.RequireValue.Value)
        {
            return;
        }

        StoreInt(ProgressKey + questID, current + Math.Max(value, 1));
    }

    public void SetProgressValue(string questID, int value) => StoreInt(ProgressKey + questID, value);

    public void IncreaseStep(string questID) => StoreInt(StepKey + questID, GetCurrentStep(questID) + 1);

    public void SetStep(string questID, int value) => StoreInt(StepKey + questID, value);

    /// <summary>Whether any quest of the registered controller can be collected now; reloads it first so that the answer is fresh.</summary>
    public bool isHaveQuestComplete()
    {
        var registered = Master.QuestData ?? this;
        registered.LoadQuestData();
        return registered.questDataCollection.ListQuestData.Exists(quest => quest.CurrentProgressValue >= quest.RequireValue.Value);
    }

    /// <summary>Authoring only: writes <paramref name="collection"/> under the player's data folder, or under <paramref name="dataDirectory"/>.</summary>
    public static string Save(QuestDataCollection collection, string? dataDirectory = null) =>
        ContentTableWriter.Write(collection, ResourcePath, dataDirectory);

    protected override void Awake()
    {
        Registry.Of(Engine).Slot<QuestDataController>().Claim(this);

        LoadQuestData();
    }

    protected override void Start()
    {
        if (Master.LevelData is not null)
        {
            SetProgressValue(TotalStarsQuestID, Master.LevelData!.GetTotalStarAtLevelsGot());
        }
    }

    private void ApplyStoredStep(QuestData quest)
    {
        var step = RepairedStep(quest.QuestID);
        quest.RequireValue.Value = Grown(quest.RequireValue.Value, step, quest.RequireValue.PercentIncreasePerStep);
        quest.Reward.Star = Grown(quest.Reward.Star, step, quest.Reward.PercentIncreasePerStep);
        quest.Reward.Gem = Grown(quest.Reward.Gem, step, quest.Reward.PercentIncreasePerStep);
        quest.CurrentStep = step;
        quest.CurrentProgressValue = GetCurrentProgressValue(quest.QuestID);
    }

    /// <summary>
    /// A step outside 0 to <see cref="MaxStep"/> can only come from a damaged store: a negative one would
    /// pay the first step's reward again at every collection, and a huge one would take the growth
    /// rule millions of rounds to price. It is set right once, before anything reads it, with one line in the log.
    /// </summary>
    private int RepairedStep(string questID)
    {
        var step = GetCurrentStep(questID);
        var sane = Math.Clamp(step, 0, MaxStep);
        if (sane == step)
        {
            return step;
        }

        Application.LogWarning($"The stored value {StepKey}{questID} = {step} is out of range (0 to {MaxStep}); it is set to {sane}.");
        SetStep(questID, sane);
        return sane;
    }

    private static int Grown(int value, int steps, float percent) => (int)Master.IncreaseValues(value, steps, percent);

    private static void StoreInt(string key, int value)
    {
        Application.ProtectedPrefs.SetInt(key, value);
        Application.ProtectedPrefs.Save();
    }
}
