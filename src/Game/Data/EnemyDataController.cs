using LastLine.Game.Battle.Field;
using LastLine.Game.Core;
using LastLine.Platform.Core;

namespace LastLine.Game.Data;

/// <summary>
/// The table of zombie kinds: base records for the enemy library, records scaled to the level being
/// played for every zombie that enters a battle, and whether the player has met a kind yet.
/// </summary>
public class EnemyDataController : Component
{
    public const string ResourcePath = "Data/Characters/EnemyData";
    public const string UnlockKey = "EnemyUnlock_";

    public EnemyDataCollection enemyDataCollection = new();

    /// <summary>The records in table order; empty before loading.</summary>
    public List<EnemyData> listEnemyData = [];

    public void LoadEnemyData()
    {
        listEnemyData = [];
        enemyDataCollection = ContentTableReader.Read<EnemyDataCollection>(Engine.Current.Services.Resources, ResourcePath);
        listEnemyData = enemyDataCollection.ListEnemiesData;
    }

    /// <summary>The first record of kind <paramref name="id"/> in table order, itself rather than a copy: callers must not change it.</summary>
    public EnemyData? GetEnemyDataByID(string id) => listEnemyData.Find(enemy => string.Equals(enemy.EnemyID, id, StringComparison.Ordinal));

    /// <summary>A new record of the kind with its statistics compounded over <paramref name="times"/> level steps; the table stays as it is.</summary>
    /// <returns>The scaled record, or none for a kind the table lacks.</returns>
    public EnemyData? UpgradeEnemy(string enemyID, int times)
    {
        if (GetEnemyDataByID(enemyID) is not { } baseData)
        {
            return null;
        }

        return new EnemyData
        {
            EnemyID = baseData.EnemyID,
            EnemyName = baseData.EnemyName,
            Health = Master.IncreaseValues(baseData.Health, times, IncreaseStatsPerLevel.health),
            Damage = Master.IncreaseValues(baseData.Damage, times, IncreaseStatsPerLevel.damage),
            MoveSpeed = Master.IncreaseValues(baseData.MoveSpeed, times, IncreaseStatsPerLevel.moveSpeed),
            AttackSpeed = Master.IncreaseValues(baseData.AttackSpeed, times, IncreaseStatsPerLevel.attackSpeed),
            Range = baseData.Range,
            Ability = baseData.Ability,
            CoinDrop = baseData.CoinDrop,
        };
    }

    /// <summary>The kind scaled to the level being played (in the endless battle, the level its wave is as strong as): one step per level after the first.</summary>
    public EnemyData? GetEnemyDataWithUpgradeByID(string id) => UpgradeEnemy(id, CurrentLevel() - 1);

    public bool IsEnemyUnlock(string enemyID) => Application.Prefs.GetInt(UnlockKey + enemyID, 0) != 0;

    public void UnlockEnemy(string enemyID)
    {
        Application.Prefs.SetInt(UnlockKey + enemyID, 1);
        Application.Prefs.Save();
    }

    /// <summary>Marks the kind as met; true only the first time, which is when the new-zombie notice shows.</summary>
    public bool CheckAndUnlockEnemy(string enemyID)
    {
        if (IsEnemyUnlock(enemyID))
        {
            return false;
        }

        UnlockEnemy(enemyID);
        return true;
    }

    /// <summary>The largest value of the statistic over all kinds; 0 for a statistic the library does not compare. The table must not be empty.</summary>
    public float GetBiggestValueStats(StatsType statsType)
    {
        var biggest = StatValue(listEnemyData[0], statsType);
        foreach (var enemy in listEnemyData)
        {
            biggest = Math.Max(biggest, StatValue(enemy, statsType));
        }

        return biggest;
    }

    /// <summary><paramref name="value"/> as a percent of the largest value of the statistic, for the library's bars.</summary>
    public float CalcPercentStatsValue(StatsType statsType, float value) => value / GetBiggestValueStats(statsType) * 100f;

    /// <summary>Authoring only: writes <paramref name="collection"/> under the player's data folder, or under <paramref name="dataDirectory"/>.</summary>
    public static string Save(EnemyDataCollection collection, string? dataDirectory = null) =>
        ContentTableWriter.Write(collection, ResourcePath, dataDirectory);

    protected override void Awake()
    {
        Registry.Of(Engine).Slot<EnemyDataController>().ClaimOrLeave(this);

        LoadEnemyData();
    }

    /// <summary>The record's value of a statistic the library compares; 0 for any other.</summary>
    public static float StatValue(EnemyData enemy, StatsType statsType) => statsType switch
    {
        StatsType.Health => enemy.Health,
        StatsType.Damage => enemy.Damage,
        StatsType.MoveSpeed => enemy.MoveSpeed,
        StatsType.AttackSpeed => enemy.AttackSpeed,
        _ => 0f,
    };

    private static int CurrentLevel() => Master.Endless?.ZombieLevel ?? Master.LevelData?.currentLevel ?? 1;
}
