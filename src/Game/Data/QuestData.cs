namespace LastLine.Game.Data;

/// <summary>One endless quest: the file holds its step-0 values, the loader turns them into the current step's.</summary>
public class QuestData
{
    /// <summary>Two-digit identifier; selects the icon "Textures/Quests/quest_icon_" + id.</summary>
    public string QuestID = "";

    public string QuestName = "";

    public RequireValue RequireValue = new();

    public Reward Reward = new();

    /// <summary>Stored progress, copied in at every load.</summary>
    public int CurrentProgressValue;

    /// <summary>Stored number of collected steps, copied in at every load.</summary>
    public int CurrentStep;
}
