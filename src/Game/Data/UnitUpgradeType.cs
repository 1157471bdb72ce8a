namespace LastLine.Game.Data;

/// <summary>The five upgradable statistics, by the names used as dictionary keys and in preference keys.</summary>
public static class UnitUpgradeType
{
    public const string Health = "Health";
    public const string Damage = "Damage";
    public const string AttackSpeed = "AttackSpeed";
    public const string Range = "Range";
    public const string Critical = "Critical";

    public static readonly IReadOnlyList<string> All = [Health, Damage, AttackSpeed, Range, Critical];

    /// <summary>The statistic as a player reads it on the panel: the key's words apart ("Attack speed").</summary>
    public static string TitleOf(string stat) => stat == AttackSpeed ? "Attack speed" : stat;
}
