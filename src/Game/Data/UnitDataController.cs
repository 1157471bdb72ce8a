using LastLine.Game.Core;
using LastLine.Platform.Core;

namespace LastLine.Game.Data;

/// <summary>
/// The shooter units' table and the player's permanent upgrades of them. It registers itself on
/// the persistent services object. Upgrade levels live in the plain store, one key per unit and
/// statistic, and only grow; a stored level outside 0 to 10 (a hand-edited file) is clamped and
/// logged when read, so no price or statistic is ever computed from it. Purchases check neither
/// stars nor the cap: the upgrade panel does.
/// </summary>
public class UnitDataController : Component
{
    public const string ResourcePath = "Data/Characters/UnitData";
    public const string UpgradeKeyPrefix = "Unit_";
    public const string UpgradeKeyInfix = "_Upgrade_";
    public const string NewUnitUnlockDialog = "NewUnitUnlockDialog";

    public UnitDataCollection unitDataCollection = new();

    public List<UnitData> listUnitData = [];

    public List<UnitUpgradeData> listUnitUpgradeData = [];

    /// <summary>Order in which the upgrade panel lists the statistics.</summary>
    public List<string> listStatsItem = [UnitUpgradeType.Damage, UnitUpgradeType.Health, UnitUpgradeType.AttackSpeed, UnitUpgradeType.Range, UnitUpgradeType.Critical];

    public List<UnitData> listUnitAvailable = [];

    public int totalUnit;

    public int firstStarRequireUpgrade = 150;

    public float increaseStarPercentPerUpgrade = 100;

    /// <summary>Base of the shot countdown, in seconds.</summary>
    public float maxTimeToShoot = 7;

    /// <summary>Floor of the shot countdown, in seconds.</summary>
    public float minTimeToShoot = 0.2f;

    /// <summary>Gain per permanent upgrade level; attack speed has its own rule (a tenth of the way to 70 per level).</summary>
    public Dictionary<string, float> increaseValuePercentPerUpgrade = new()
    {
        [UnitUpgradeType.Damage] = 20,
        [UnitUpgradeType.Health] = 20,
        [UnitUpgradeType.Range] = 8,
        [UnitUpgradeType.Critical] = 10,
    };

    /// <summary>The in-battle upgrade raises health and damage by this share of their permanent percentage.</summary>
    private const float InGameplayShare = 0.6f;

    public static string UpgradeKey(string unitID, string upgradeType) => UpgradeKeyPrefix + unitID + UpgradeKeyInfix + upgradeType;

    protected override void Awake()
    {
        Registry.Of(Engine).Slot<UnitDataController>().Claim(this);
    }

    protected override void Start()
    {
        LoadUnitData();
        LoadUnitAvaiable();
        LoadUnitUpgradeData();
    }

    public void LoadUnitData()
    {
        listUnitData = [];
        unitDataCollection = ContentTableReader.Read<UnitDataCollection>(Engine.Current.Services.Resources, ResourcePath);
        listUnitData = unitDataCollection.ListUnitsData;
        totalUnit = listUnitData.Count;
    }

    /// <summary>Units unlocked by the progress so far: those whose level is at most the next level to play.</summary>
    public void LoadUnitAvaiable()
    {
        var nextLevel = LevelDataController.LastLevelWon + 1;
        listUnitAvailable = listUnitData.FindAll(unit => unit.UnlockAtLevel <= nextLevel);
    }

    public void LoadUnitUpgradeData()
    {
        listUnitUpgradeData = listUnitData.ConvertAll(unit => new UnitUpgradeData
        {
            UnitID = unit.UnitID,
            Health = StoredLevel(unit.UnitID, UnitUpgradeType.Health),
            Damage = StoredLevel(unit.UnitID, UnitUpgradeType.Damage),
            AttackSpeed = StoredLevel(unit.UnitID, UnitUpgradeType.AttackSpeed),
            Range = StoredLevel(unit.UnitID, UnitUpgradeType.Range),
            Critical = StoredLevel(unit.UnitID, UnitUpgradeType.Critical),
        });
    }

    /// <summary>The first record of kind <paramref name="id"/>, itself rather than a copy: callers must not change it.</summary>
    public UnitData? GetUnitDataByID(string id) => listUnitData.Find(unit => string.Equals(unit.UnitID, id, StringComparison.Ordinal));

    public UnitUpgradeData? GetUnitUpgradeDataByID(string id) => listUnitUpgradeData.Find(unit => string.Equals(unit.UnitID, id, StringComparison.Ordinal));

    /// <summary>A new record of the kind with the player's permanent upgrades applied; the table stays as it is.</summary>
    /// <returns>The upgraded record, or none for a kind the table lacks.</returns>
    public UnitData? GetUnitDataWithUpgradeByID(string unitID)
    {
        if (GetUnitDataByID(unitID) is not { } table)
        {
            return null;
        }

        var levels = GetUnitUpgradeDataByID(unitID) ?? new UnitUpgradeData { UnitID = unitID };
        return new UnitData
        {
            UnitID = table.UnitID,
            UnitName = table.UnitName,
            Description = table.Description,
            Health = Master.IncreaseValues(table.Health, levels.Health, increaseValuePercentPerUpgrade[UnitUpgradeType.Health]),
            Damage = Master.IncreaseValues(table.Damage, levels.Damage, increaseValuePercentPerUpgrade[UnitUpgradeType.Damage]),
            AttackSpeed = table.AttackSpeed + CalculateAttackSpeedPerUpgrade(table.AttackSpeed) * levels.AttackSpeed,
            Range = Master.IncreaseValues(table.Range, levels.Range, increaseValuePercentPerUpgrade[UnitUpgradeType.Range]),
            Critical = Master.IncreaseValues(table.Critical, levels.Critical, increaseValuePercentPerUpgrade[UnitUpgradeType.Critical]),
            NumberOfAmmoToReload = table.NumberOfAmmoToReload,
            NumberOfShootToUpgrade = table.NumberOfShootToUpgrade,
            Price = table.Price,
            TimeCountdownSelect = table.TimeCountdownSelect,
            UnlockAtLevel = table.UnlockAtLevel,
        };
    }

    /// <summary>
    /// The one-time in-battle upgrade, applied to <paramref name="unitData"/> itself: health and
    /// damage grow by 12 % per time, range and critical by their full permanent percentages, and
    /// attack speed takes one step towards 70 whatever <paramref name="times"/> is.
    /// </summary>
    public UnitData GetUnitDataAfterUpgradeInGameplay(UnitData unitData, int times)
    {
        unitData.Health = Master.IncreaseValues(unitData.Health, times, increaseValuePercentPerUpgrade[UnitUpgradeType.Health] * InGameplayShare);
        unitData.Damage = Master.IncreaseValues(unitData.Damage, times, increaseValuePercentPerUpgrade[UnitUpgradeType.Damage] * InGameplayShare);
        unitData.AttackSpeed += CalculateAttackSpeedPerUpgrade(unitData.AttackSpeed);
        unitData.Range = Master.IncreaseValues(unitData.Range, times, increaseValuePercentPerUpgrade[UnitUpgradeType.Range]);
        unitData.Critical = Master.IncreaseValues(unitData.Critical, times, increaseValuePercentPerUpgrade[UnitUpgradeType.Critical]);
        return unitData;
    }

    /// <summary>The level bought of one statistic; 0 for an unknown kind or a name other than the five.</summary>
    public int GetCurrentUpgradedStats(string unitID, string upgradeType)
    {
        if (GetUnitUpgradeDataByID(unitID) is not { } levels)
        {
            return 0;
        }

        return upgradeType switch
        {
            UnitUpgradeType.Health => levels.Health,
            UnitUpgradeType.Damage => levels.Damage,
            UnitUpgradeType.AttackSpeed => levels.AttackSpeed,
            UnitUpgradeType.Range => levels.Range,
            UnitUpgradeType.Critical => levels.Critical,
            _ => 0,
        };
    }

    /// <summary>Star price of the next upgrade: 150, doubling with every level already bought.</summary>
    public int GetStarRequireUpgrade(string unitID, string upgradeType)
    {
        var price = (float)firstStarRequireUpgrade;
        var bought = GetCurrentUpgradedStats(unitID, upgradeType);
        for (var i = 0; i < bought; i++)
        {
            price += price * increaseStarPercentPerUpgrade / 100f;
        }

        return (int)price;
    }

    /// <summary>Stores the next level of one permanent upgrade at once; the purchase (in the wallet's folder) pays for it.</summary>
    public void StoreNextUpgrade(string unitID, string upgradeType)
    {
        var level = GetCurrentUpgradedStats(unitID, upgradeType);
        Application.Prefs.SetInt(UpgradeKey(unitID, upgradeType), level + 1);
        Application.Prefs.Save();
    }

    /// <summary>The kinds that unlock exactly at <paramref name="level"/>, in table order; none rather than an empty array.</summary>
    public UnitData[]? GetUnlockUnitAtLevel(int level)
    {
        var units = listUnitData.FindAll(unit => unit.UnlockAtLevel == level);
        return units.Count == 0 ? null : [.. units];
    }

    /// <summary>One permanent attack-speed step: a tenth of the way from <paramref name="currentAttackSpeed"/> to 70, where the countdown reaches its floor.</summary>
    public float CalculateAttackSpeedPerUpgrade(float currentAttackSpeed) => (maxTimeToShoot * 10 - currentAttackSpeed) / 10;

    /// <summary>Authoring only: writes <paramref name="collection"/> under the player's data folder, or under <paramref name="dataDirectory"/>.</summary>
    public static string Save(UnitDataCollection collection, string? dataDirectory = null) =>
        ContentTableWriter.Write(collection, ResourcePath, dataDirectory);

    private static int StoredLevel(string unitID, string upgradeType)
    {
        var key = UpgradeKey(unitID, upgradeType);
        var stored = Application.Prefs.GetInt(key, 0);
        var level = Math.Clamp(stored, 0, UnitUpgradeData.MaxLevel);
        if (level != stored)
        {
            Application.LogWarning($"{key} holds {stored}, outside 0 to {UnitUpgradeData.MaxLevel}; using {level}");
        }

        return level;
    }
}
