/*
 * Checks how unit statistics are built from the table, the stored upgrade levels and the upgrades
 * made in battle, and which kinds are unlocked. Levels live in the plain store and are taken into
 * use by LoadUnitUpgradeData, so a test that writes a level must call it before asking for an
 * upgraded record. Likewise, the list of available kinds follows the last level only after
 * LoadUnitAvaiable.
 */
using LastLine.Game.Core;
using LastLine.Game.Data;
using LastLine.Game.Progress;
using LastLine.Game.Tests.Hosting;
using LastLine.Game.UI.Dialogs;

namespace LastLine.Game.Tests.Units;

/// <summary>The statistics a unit brings into battle, its upgrades and their prices, and which kinds are unlocked.</summary>
public sealed class UnitDataControllerTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so each starts with a fresh host.
    /// </summary>
    private readonly GameTestHost host = new GameTestHost().Start();

    private static UnitDataController Units => Master.UnitData!;

    /// <summary>
    /// Columns are type, table value, level and expected value. Damage compounds by 20 percent, 10
    /// to 12 to 14.4; range by 8 percent, 200 to 233.28, rounded to 233.3; critical by 10 percent,
    /// 13.31 rounded to 13.3. Attack speed grows evenly instead, by 5 a level from 20. An unknown
    /// type changes nothing.
    /// </summary>
    public static TheoryData<string, float, int, float> PermanentUpgrades => new()
    {
        { UnitUpgradeType.AttackSpeed, 20, 3, 35 },
        { UnitUpgradeType.AttackSpeed, 20, 10, 70 },
        { UnitUpgradeType.Damage, 10, 2, 14.4f },
        { UnitUpgradeType.Health, 100, 1, 120 },
        { UnitUpgradeType.Range, 200, 2, 233.3f },
        { UnitUpgradeType.Critical, 10, 3, 13.3f },
        { "Armour", 10, 4, 10 },
    };

    [Theory]
    [MemberData(nameof(PermanentUpgrades))]
    public void AStoredUpgradeLevelRaisesItsStatisticInANewRecord(string type, float tableValue, int level, float expected)
    {
        var table = Units.GetUnitDataByID("03")!;
        SetStat(table, type, tableValue);
        host.Stores.Plain.SetInt(UnitDataController.UpgradeKey("03", type), level);
        Units.LoadUnitUpgradeData();

        var upgraded = Units.GetUnitDataWithUpgradeByID("03")!;

        Assert.Equal(expected, StatOf(upgraded, type), 3);
        // The table record must keep its value; if the upgrade were written into it, the next
        // request would raise it again.
        Assert.Equal(tableValue, StatOf(table, type));
        Assert.Equal((table.UnitName, table.Price, table.NumberOfAmmoToReload), (upgraded.UnitName, upgraded.Price, upgraded.NumberOfAmmoToReload));
    }

    [Fact]
    public void TheInBattleUpgradeChangesTheRecordItselfByItsOwnSteps()
    {
        var data = new UnitData { Damage = 14.4f, Health = 100, AttackSpeed = 35, Range = 200, Critical = 10, Price = 50 };

        var same = Units.GetUnitDataAfterUpgradeInGameplay(data, 1);

        Assert.Same(data, same);
        // Steps differ from the permanent ones: 12 percent for damage (14.4 to 16.128, rounded to
        // 16.1) and health, 10 for attack speed and critical, 8 for range. The price stays.
        Assert.Equal((16.1f, 112f, 38.5f, 216f, 11f, 50), (data.Damage, data.Health, data.AttackSpeed, data.Range, data.Critical, data.Price));
    }

    /// <summary>
    /// The price doubles with each level: 150, 300 and 600 are paid, 1200 is asked next, and 950 of
    /// the 2000 stars remain.
    /// </summary>
    [Fact]
    public void EachPurchaseStoresTheNextLevelAndPaysThePriceOfTheLevelBefore()
    {
        Master.Stats!.Star = 2000;

        Assert.Equal(150, Units.GetStarRequireUpgrade("02", UnitUpgradeType.Range));
        for (var i = 0; i < 3; i++)
        {
            Units.doUpgradeUnitData("02", UnitUpgradeType.Range);
        }

        Assert.Equal(3, host.Stores.Plain.GetInt("Unit_02_Upgrade_Range"));
        Assert.Equal(3, Units.GetCurrentUpgradedStats("02", UnitUpgradeType.Range));
        Assert.Equal(1200, Units.GetStarRequireUpgrade("02", UnitUpgradeType.Range));
        Assert.Equal(2000 - 150 - 300 - 600, Master.Stats!.Star);
        // Levels are kept per statistic, so buying range leaves the first price of damage
        // untouched.
        Assert.Equal(150, Units.GetStarRequireUpgrade("02", UnitUpgradeType.Damage));
    }

    [Theory]
    [InlineData(14, 10)]
    [InlineData(-3, 0)]
    public void AnEditedLevelOutsideZeroToTenIsClampedAndLogged(int stored, int used)
    {
        host.Stores.Plain.SetInt("Unit_05_Upgrade_Damage", stored);

        Units.LoadUnitUpgradeData();

        Assert.Equal(used, Units.GetCurrentUpgradedStats("05", UnitUpgradeType.Damage));
        Assert.True(host.Log.Contains($"Unit_05_Upgrade_Damage holds {stored}, outside 0 to 10; using {used}"));
        // The expected value uses the clamped level with the 20 percent damage step, so it holds
        // whatever damage the table gives.
        Assert.Equal(Master.IncreaseValues(Units.GetUnitDataByID("05")!.Damage, used, 20), Units.GetUnitDataWithUpgradeByID("05")!.Damage);
    }

    [Fact]
    public void KindsUnlockByTheNextLevelToPlay()
    {
        Assert.Equal(["01", "02"], Units.GetUnlockUnitAtLevel(1)!.Select(unit => unit.UnitID));
        // A level that unlocks nothing gives null, not an empty list, so callers have to check for
        // it.
        Assert.Null(Units.GetUnlockUnitAtLevel(2));
        Assert.Equal(["01", "02"], Units.listUnitAvailable.Select(unit => unit.UnitID));

        Master.LevelData!.lastLevel = 2;
        Units.LoadUnitAvaiable();

        // With level 2 as the last one, level 3 is next, and that is where 03 unlocks.
        Assert.Equal(["01", "02", "03"], Units.listUnitAvailable.Select(unit => unit.UnitID));
        // Null does not mean locked: other tests here get records of 03 and 05 while only 01 and
        // 02 are available.
        Assert.Null(Units.GetUnitDataWithUpgradeByID("09"));
    }

    /// <summary>
    /// The level looked at is lastLevel + 1: level 1 unlocks 01 and 02, level 2 nothing, level 3
    /// unlocks 03. Where something unlocks, the next step is held back.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void TheUnlockCheckGoesOnAtOnceOnlyWhenNoKindUnlocksAtTheNextLevel(int lastLevel, bool goesOnAtOnce)
    {
        Master.LevelData!.lastLevel = lastLevel;
        var wentOn = false;

        Units.CheckUnitUnlock(() => wentOn = true);

        Assert.Equal(goesOnAtOnce, wentOn);
    }

    /// <summary>
    /// Must match SetStat case by case. Both send an unknown type to Critical, which is how the
    /// "Armour" row can show that nothing was raised.
    /// </summary>
    private static float StatOf(UnitData unit, string type) => type switch
    {
        UnitUpgradeType.AttackSpeed => unit.AttackSpeed,
        UnitUpgradeType.Damage => unit.Damage,
        UnitUpgradeType.Health => unit.Health,
        UnitUpgradeType.Range => unit.Range,
        _ => unit.Critical,
    };

    private static void SetStat(UnitData unit, string type, float value)
    {
        switch (type)
        {
            case UnitUpgradeType.AttackSpeed: unit.AttackSpeed = value; break;
            case UnitUpgradeType.Damage: unit.Damage = value; break;
            case UnitUpgradeType.Health: unit.Health = value; break;
            case UnitUpgradeType.Range: unit.Range = value; break;
            default: unit.Critical = value; break;
        }
    }
}
