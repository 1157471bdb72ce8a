namespace LastLine.Game.Data;

/// <summary>Growth of a zombie's statistics per level step, in percent.</summary>
public static class IncreaseStatsPerLevel
{
    public static readonly float health = 7f;

    public static readonly float damage = 2f;

    public static readonly float moveSpeed = 0.1f;

    public static readonly float attackSpeed = 0.2f;
}
