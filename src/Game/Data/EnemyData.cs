namespace LastLine.Game.Data;

/// <summary>One zombie kind of the enemy table, or a copy of it scaled to a level.</summary>
public class EnemyData
{
    /// <summary>Two-digit kind, which selects the template "Characters/Enemies/Enemy_" + id and its texture folder.</summary>
    public string EnemyID = "";

    public string EnemyName = "";

    public float Health;

    public float Damage;

    /// <summary>Walking speed; the zombie covers MoveSpeed × 0.006 world units per second.</summary>
    public float MoveSpeed;

    /// <summary>Attack cadence; the pause between attacks is 7 − 0.1 × AttackSpeed seconds, at least 0.2 s.</summary>
    public float AttackSpeed;

    /// <summary>Reach, as a world distance times 100.</summary>
    public float Range;

    /// <summary>Text of the kind's special ability for the enemy library; nothing reads it for behaviour.</summary>
    public string Ability = "";

    /// <summary>Comma-separated whole numbers; a dying zombie drops one of them, chosen with equal chance, in coins.</summary>
    public string CoinDrop = "";
}
