namespace LastLine.Game.Data;

/// <summary>One active skill of the skill table. Its effect values are not in the table: they grow from fixed bases with the skill's upgrade level.</summary>
public class SkillData
{
    /// <summary>Two digits: "01" mine, "02" freeze, "03" air strike; selects the template "Skills/Skill_" + id and the skill's textures.</summary>
    public string SkillID = "";

    public string SkillName = "";

    /// <summary>What the skill does, in one short line for a player: shown on the skill panel and in its unlock announcement.</summary>
    public string Description = "";

    /// <summary>Cool-down value after a use; the skill's button stays blocked for half this many seconds.</summary>
    public float TimeCountdown;

    /// <summary>Level number from which the skill can be used: available when UnlockAtLevel ≤ lastLevel + 1.</summary>
    public int UnlockAtLevel;

    /// <summary>Takes the table's fields of <paramref name="record"/>, so an effect record carries the name and timings of its skill.</summary>
    public void CopyTableFields(SkillData record)
    {
        SkillName = record.SkillName;
        Description = record.Description;
        TimeCountdown = record.TimeCountdown;
        UnlockAtLevel = record.UnlockAtLevel;
    }
}
