using LastLine.Game.Core;
using LastLine.Platform.Core;

namespace LastLine.Game.Data;

/// <summary>
/// The active skills' table, the player's upgrade level of each skill (plain store, "UpgradeSkill_"
/// + id) and the effect values that follow from it. Only one may exist: a newcomer destroys its own
/// object. The effect records are matched to the table by position, so the table lists "01", "02",
/// "03" first, as the content check makes sure. Effect values always grow from their fixed bases,
/// never from the current values, so reloading never compounds them. An upgrade spends gems through
/// the wallet and is refused when it cannot be paid or the skill is at its highest level; a stored
/// level outside 0 to <see cref="MaxUpgradeLevel"/> (an edited preferences file) is put back in range,
/// stored so and logged.
/// </summary>
public class SkillDataController : Component
{
    public const string ResourcePath = "Data/Skills/SkillData";
    public const string UpgradeKey = "UpgradeSkill_";

    /// <summary>The upgrade panel offers an upgrade up to level 14, so 15 is the highest a skill reaches.</summary>
    public const int MaxUpgradeLevel = 15;

    /// <summary>The skills in the order the effect records take them from the table.</summary>
    public static readonly IReadOnlyList<string> SkillIDs = ["01", "02", "03"];

    public readonly float increasePercentPerUpgrade = 20;

    public readonly int firstGemRequireUpgrade = 20;

    public readonly float increasePercentGemPerUpgrade = 90;

    public SkillDataCollection skillDataCollection = new();

    public List<SkillData> listSkillsData = [];

    public Skill_01_Data skill_01_data = new();

    public Skill_02_Data skill_02_data = new();

    public Skill_03_Data skill_03_data = new();

    public List<SkillData> listSkillsAvaiable = [];

    public Dictionary<string, int> listUpgradeSkill = new(StringComparer.Ordinal);

    public int totalSkill;

    /// <summary>Reads the table, availability, upgrade levels and effect values afresh.</summary>
    public void LoadAllSkillData()
    {
        LoadSkillData();
        LoadSkillsAvaiable();
        LoadUpgradeSkill();
        SetSkillWithUpgrade();
    }

    public void LoadSkillData()
    {
        skillDataCollection = ContentTableReader.Read<SkillDataCollection>(Engine.Current.Services.Resources, ResourcePath);
        listSkillsData = skillDataCollection.ListSkillsData;
        totalSkill = listSkillsData.Count;
        FillEffectRecord(skill_01_data, 0);
        FillEffectRecord(skill_02_data, 1);
        FillEffectRecord(skill_03_data, 2);
    }

    /// <summary>The skills usable at the player's progress: a skill unlocking at level n as soon as level n can be played.</summary>
    public void LoadSkillsAvaiable() => listSkillsAvaiable = listSkillsData.FindAll(skill => skill.UnlockAtLevel <= LevelDataController.LastLevelWon + 1);

    public void LoadUpgradeSkill()
    {
        listUpgradeSkill.Clear();
        foreach (var skill in listSkillsData)
        {
            listUpgradeSkill[skill.SkillID] = StoredLevel(skill.SkillID);
        }
    }

    public void SetSkillWithUpgrade()
    {
        skill_01_data.Damage = GetValueWithUpgrade(Skill_01_Data.BaseDamage, GetUpgradeSkillByID("01"));
        skill_02_data.FreezeTime = GetValueWithUpgrade(Skill_02_Data.BaseFreezeTime, GetUpgradeSkillByID("02"));
        skill_02_data.Raridus = GetValueWithUpgrade(Skill_02_Data.BaseRaridus, GetUpgradeSkillByID("02"));
        skill_03_data.Damage = GetValueWithUpgrade(Skill_03_Data.BaseDamage, GetUpgradeSkillByID("03"));
        skill_03_data.Range = GetValueWithUpgrade(Skill_03_Data.BaseRange, GetUpgradeSkillByID("03"));
    }

    /// <summary>The record itself, not a copy; none for an identifier the table does not hold.</summary>
    public SkillData? GetSkillDataByID(string skillID) =>
        listSkillsData.Find(skill => string.Equals(skill.SkillID, skillID, StringComparison.Ordinal));

    /// <summary>The skill's upgrade level; 0 for an identifier the table does not hold.</summary>
    public int GetUpgradeSkillByID(string skillID) => listUpgradeSkill.GetValueOrDefault(skillID);

    public float GetValueWithUpgrade(float value, int upgraded) => Master.IncreaseValues(value, upgraded, increasePercentPerUpgrade);

    /// <summary>Gems for the upgrade from the current level to the next: 20, × 1.9 a level, cut to a whole number (not rounded).</summary>
    public int GetGemRequireUpgrade(string skillID)
    {
        var price = (float)firstGemRequireUpgrade;
        for (var i = 0; i < GetUpgradeSkillByID(skillID); i++)
        {
            price += price * increasePercentGemPerUpgrade / 100f;
        }

        return (int)price;
    }

    /// <summary>Stores the skill's next level; the purchase (in the wallet's folder) checks and pays for it.</summary>
    public void StoreNextLevel(string skillID) => StoreLevel(skillID, GetUpgradeSkillByID(skillID) + 1);

    /// <summary>The records, in table order, that unlock at <paramref name="level"/>; none when no skill does.</summary>
    public SkillData[]? GetUnlockSkillAtLevel(int level)
    {
        var unlocked = listSkillsData.FindAll(skill => skill.UnlockAtLevel == level);
        return unlocked.Count > 0 ? [.. unlocked] : null;
    }

    protected override void Awake()
    {
        Registry.Of(Engine).Slot<SkillDataController>().ClaimOrLeave(this);
    }

    protected override void Start() => LoadAllSkillData();

    private void FillEffectRecord(SkillData effect, int position)
    {
        effect.SkillID = SkillIDs[position];
        if (listSkillsData.ElementAtOrDefault(position) is { } record)
        {
            effect.CopyTableFields(record);
        }
    }

    /// <summary>Why the table forbids raising the skill a level (no such skill, or at the highest level); null when it allows it.</summary>
    public string? LevelRefusal(string skillID)
    {
        if (!listUpgradeSkill.TryGetValue(skillID, out var level))
        {
            return "the skill table has no such skill";
        }

        if (level >= MaxUpgradeLevel)
        {
            return $"it is at level {level}, the highest";
        }

        return null;
    }

    /// <summary>The stored level, put back between 0 and the highest level (and stored so) when an edited file holds another.</summary>
    private static int StoredLevel(string skillID)
    {
        var stored = Application.Prefs.GetInt(UpgradeKey + skillID, 0);
        var level = Math.Clamp(stored, 0, MaxUpgradeLevel);
        if (level != stored)
        {
            Application.LogWarning($"{UpgradeKey}{skillID} is {stored} in the preferences, outside 0 to {MaxUpgradeLevel}; it is set to {level}.");
            StoreLevel(skillID, level);
        }

        return level;
    }

    private static void StoreLevel(string skillID, int level)
    {
        Application.Prefs.SetInt(UpgradeKey + skillID, level);
        Application.Prefs.Save();
    }
}
