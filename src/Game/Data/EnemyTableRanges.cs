using LastLine.Game.Core;
using LastLine.Platform.Core;

namespace LastLine.Game.Data;

/// <summary>The range of every number in the enemy table; the coin counts of `CoinDrop` are checked with the list they are written in.</summary>
public static class EnemyTableRanges
{
    /// <summary>
    /// Health and damage: hundreds of times the strongest shipped kind's, while forty levels of growth (about
    /// fifteen times for health) still leave them well inside the single precision they are kept in.
    /// </summary>
    public const double MaxStatistic = 100_000;

    /// <summary>At 500 a zombie walks 3 world units a second and crosses the field in about a second.</summary>
    public const double MaxMoveSpeed = 500;

    /// <summary>The scale's top; from 68 on the attack cadence (7 - 0.1 x AttackSpeed seconds) already stays at its 0.2 s floor.</summary>
    public const double MaxAttackSpeed = 100;

    /// <summary>Reach is world distance times 100; more than the screen's width would hit units the player cannot see it reach.</summary>
    public static readonly int MaxReach = (int)(Screen.Width / SceneRoots.LayoutUnitsPerWorldUnit * 100);

    public static readonly IReadOnlyList<FieldRange<EnemyData>> Enemy =
    [
        new("Health", enemy => enemy.Health, ValueRange.Above(0, MaxStatistic)),
        new("Damage", enemy => enemy.Damage, ValueRange.From(0, MaxStatistic)),
        new("MoveSpeed", enemy => enemy.MoveSpeed, ValueRange.Above(0, MaxMoveSpeed)),
        new("AttackSpeed", enemy => enemy.AttackSpeed, ValueRange.From(0, MaxAttackSpeed)),
        new("Range", enemy => enemy.Range, ValueRange.From(0, MaxReach)),
    ];
}
