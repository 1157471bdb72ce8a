namespace LastLine.Game.Battle.Zombies;

/// <summary>The live state of one zombie on the battlefield.</summary>
public sealed class EnemyStatus
{
    public float CurrentHealth;

    /// <summary>Lane index, counted from 1; set by the spawner right after creation.</summary>
    public int CurrentLane;

    /// <summary>A unit stands in reach; recomputed on every attack tick.</summary>
    public bool IsCanAttack;

    /// <summary>An attack runs, from its start until its animation ends.</summary>
    public bool IsAttacking;

    public bool IsFreezing;
}
