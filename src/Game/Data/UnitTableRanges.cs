namespace LastLine.Game.Data;

/// <summary>
/// The range of every number in the unit table. `NumberOfAmmoToReload` has a gap its range cannot say:
/// 0 is refused beside it, since -1 means no reloads and a load of no shots would never fire.
/// </summary>
public static class UnitTableRanges
{
    /// <summary>
    /// Health and damage: as the zombies' ceiling, since the two fight each other; ten permanent upgrades
    /// (6.2 times) and the in-battle one (1.12 times) still leave them well inside single precision.
    /// </summary>
    public const double MaxStatistic = EnemyTableRanges.MaxStatistic;

    /// <summary>
    /// Every upgrade moves AttackSpeed a tenth of the way to 70 (the shot countdown 7 - 0.1 x AttackSpeed
    /// at its 0.2 s floor), so above 70 an upgrade would slow the unit down.
    /// </summary>
    public const double MaxAttackSpeed = 70;

    /// <summary>A shot is critical when a draw from 0 to 100 is at most Critical, so 100 is every shot.</summary>
    public const double MaxCritical = 100;

    /// <summary>
    /// Reach is world distance times 100. From the screen's width on a unit reaches the whole lane from
    /// any position, and a little more reaches the zombies still entering from the right (the sniper's
    /// 420); twice the width is more than any unit needs.
    /// </summary>
    public static readonly int MaxReach = 2 * EnemyTableRanges.MaxReach;

    public static readonly IReadOnlyList<FieldRange<UnitData>> Unit =
    [
        new("Health", unit => unit.Health, ValueRange.Above(0, MaxStatistic)),
        new("Damage", unit => unit.Damage, ValueRange.From(0, MaxStatistic)),
        new("AttackSpeed", unit => unit.AttackSpeed, ValueRange.From(0, MaxAttackSpeed)),

        // A unit reaches nothing with a range of 0.
        new("Range", unit => unit.Range, ValueRange.Above(0, MaxReach)),
        new("Critical", unit => unit.Critical, ValueRange.From(0, MaxCritical)),
        new("NumberOfAmmoToReload", unit => unit.NumberOfAmmoToReload, ValueRange.From(-1, ValueRange.MaxCount)),

        // The upgrade bar counts shots against it.
        new("NumberOfShootToUpgrade", unit => unit.NumberOfShootToUpgrade, ValueRange.From(1, ValueRange.MaxCount)),

        // Gold is a count the battle adds to, and the in-battle upgrade costs twice the price.
        new("Price", unit => unit.Price, ValueRange.From(0, ValueRange.MaxCount)),
        new("TimeCountdownSelect", unit => unit.TimeCountdownSelect, ValueRange.From(0, SkillTableRanges.MaxCountdown)),
        new("UnlockAtLevel", unit => unit.UnlockAtLevel, ValueRange.From(1, SkillTableRanges.MaxUnlockLevel)),
    ];
}
