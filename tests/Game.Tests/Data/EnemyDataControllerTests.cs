/*
 * Tests looking up, strengthening, unlocking and comparing enemy kinds. Most tests write a small
 * enemy table to a temporary folder and build a host on it before adding the controller, which
 * reads its records as it is added. The host is often discarded because constructing it is what
 * sets up the environment the controller uses. Unlocking is tested over saved stores that a second
 * host reopens, as after a restart.
 */
using LastLine.Game.Core;
using LastLine.Game.Data;
using LastLine.Game.Tests.Hosting;
using LastLine.Platform.Core;

namespace LastLine.Game.Tests.Data;

public sealed class EnemyDataControllerTests
{
    [Fact]
    public void TheFirstRecordOfAKindIsFoundAndUnknownKindsHaveNone()
    {
        // Two records share "01". Both stay in the list, hence the count of 3, but the lookup
        // returns the earlier one. IDs are compared as text, so "1" does not find "01".
        using var folder = new TableFolder().With(TableFolder.EnemyFile, Tables.Enemies(
            Tables.Enemy("01", 80, name: "Walker"), Tables.Enemy("02", 55, name: "Runner"), Tables.Enemy("01", 999, name: "Impostor")));
        _ = new GameTestHost(resourcesRoot: folder.Root);

        var enemies = new GameObject("Enemies").AddComponent<EnemyDataController>();

        Assert.Equal(3, enemies.listEnemyData.Count);
        Assert.Equal("Walker", enemies.GetEnemyDataByID("01")!.EnemyName);
        Assert.Null(enemies.GetEnemyDataByID("1"));
        Assert.Null(enemies.UpgradeEnemy("07", 3));
    }

    [Fact]
    public void AZombieTakesItsKindCompoundedPerLevelAfterTheFirst()
    {
        using var folder = new TableFolder()
            .With(TableFolder.EnemyFile, Tables.Enemies(Tables.Enemy("05", health: 100, damage: 10, moveSpeed: 20, attackSpeed: 50)))
            .With(TableFolder.LevelFile, Tables.Levels(Tables.Level(1)));
        _ = new GameTestHost(resourcesRoot: folder.Root);
        // Level 3 means two steps after the first level, and the enemy controller takes its step
        // count from here.
        new GameObject("Levels").AddComponent<LevelDataController>().currentLevel = 3;
        var enemies = new GameObject("Enemies").AddComponent<EnemyDataController>();

        var zombie = enemies.GetEnemyDataWithUpgradeByID("05")!;

        // Health fits a rise of 7% per step: 100, 107, 114.49, rounded to 114.5. Adding 7 twice
        // would give 114, so the growth compounds. Move speed stays at 20.
        Assert.Equal((114.5f, 10.4f, 20f, 50.2f), (zombie.Health, zombie.Damage, zombie.MoveSpeed, zombie.AttackSpeed));
        Assert.Equal(("05", "Walker", 30f, "None", "1,2"), (zombie.EnemyID, zombie.EnemyName, zombie.Range, zombie.Ability, zombie.CoinDrop));
        // The strengthened values go into a separate record; the table's own must stay at 100, or
        // the next zombie would start from raised values.
        Assert.Equal(100f, enemies.GetEnemyDataByID("05")!.Health);
    }

    [Fact]
    public void NoStepsRoundsTheTableValuesIntoANewRecordThatDoesNotTouchTheTable()
    {
        using var folder = new TableFolder().With(TableFolder.EnemyFile, Tables.Enemies(Tables.Enemy("01", health: 80.25f, damage: 10.04f)));
        _ = new GameTestHost(resourcesRoot: folder.Root);
        var enemies = new GameObject("Enemies").AddComponent<EnemyDataController>();

        var copy = enemies.UpgradeEnemy("01", 0)!;
        // Changes the returned copy, then asks again below: a cached or shared record would show
        // the 1 and the "9".
        copy.Health = 1;
        copy.CoinDrop = "9";

        // 80.25 lies exactly between two tenths and goes to the even one, 80.2; rounding halves
        // upwards would give 80.3.
        Assert.Equal((80.2f, 10f), (enemies.UpgradeEnemy("01", 0)!.Health, enemies.UpgradeEnemy("01", 0)!.Damage));
        Assert.Equal((80.25f, "1,2"), (enemies.GetEnemyDataByID("01")!.Health, enemies.GetEnemyDataByID("01")!.CoinDrop));
    }

    [Fact]
    public void AKindIsMetOnceAndStaysMetAfterARestart()
    {
        using var saved = new SavedStores();
        _ = new GameTestHost(stores: saved.Open());
        var enemies = new GameObject("Enemies").AddComponent<EnemyDataController>();

        // True marks the first meeting, and the same call records it, so the repeat answers false.
        Assert.True(enemies.CheckAndUnlockEnemy("03"));
        Assert.False(enemies.CheckAndUnlockEnemy("03"));

        // A second host over the same saved stores plays the restart; the new controller can know
        // "03" only from what was stored.
        _ = new GameTestHost(stores: saved.Open());
        var restarted = new GameObject("Enemies").AddComponent<EnemyDataController>();
        Assert.True(restarted.IsEnemyUnlock("03"));
        Assert.False(restarted.IsEnemyUnlock("04"));
        Assert.False(restarted.CheckAndUnlockEnemy("03"));
    }

    [Theory]
    [InlineData(StatsType.Health, 250f)]
    [InlineData(StatsType.Damage, 30f)]
    [InlineData(StatsType.MoveSpeed, 16f)]
    [InlineData(StatsType.AttackSpeed, 45f)]
    [InlineData(StatsType.Range, 0f)]
    public void TheBiggestValueOfAStatisticIsTakenOverEveryKind(StatsType statsType, float expected)
    {
        // The maxima sit in different records: move speed 16 in "01", the others in "02". Each
        // statistic is therefore searched on its own. The Range row expects 0, not a maximum taken
        // from the records.
        using var folder = new TableFolder().With(TableFolder.EnemyFile, Tables.Enemies(
            Tables.Enemy("01", 80, damage: 10, moveSpeed: 16, attackSpeed: 40),
            Tables.Enemy("02", 250, damage: 30, moveSpeed: 9, attackSpeed: 45),
            Tables.Enemy("03", 120, damage: 12, moveSpeed: 13, attackSpeed: 35)));
        _ = new GameTestHost(resourcesRoot: folder.Root);

        var enemies = new GameObject("Enemies").AddComponent<EnemyDataController>();

        Assert.Equal(expected, enemies.GetBiggestValueStats(statsType));
    }

    [Fact]
    public void AStatisticIsShownAsAPercentOfTheBiggest()
    {
        using var folder = new TableFolder().With(TableFolder.EnemyFile, Tables.Enemies(
            Tables.Enemy("01", 80), Tables.Enemy("02", 250), Tables.Enemy("03", 120)));
        _ = new GameTestHost(resourcesRoot: folder.Root);

        var enemies = new GameObject("Enemies").AddComponent<EnemyDataController>();

        // 120 of the biggest health, 250, is 48 percent.
        Assert.Equal(48f, enemies.CalcPercentStatsValue(StatsType.Health, 120), 4);
    }

    [Fact]
    public void ASecondControllerDestroysItsOwnObjectAndTheRegisteredOneStays()
    {
        var host = new GameTestHost();
        var first = new GameObject("Enemies").AddComponent<EnemyDataController>();

        var duplicate = new GameObject("More enemies").AddComponent<EnemyDataController>();
        // Gives the destruction a frame to take effect before the duplicate's object is checked.
        host.Step();

        Assert.Same(first, Master.EnemyData);
        Assert.False(duplicate.GameObject.IsAlive);
        Assert.True(first.IsAlive);
    }
}
