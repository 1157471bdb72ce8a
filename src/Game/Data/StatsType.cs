namespace LastLine.Game.Data;

/// <summary>The zombie statistics the enemy library compares.</summary>
public enum StatsType
{
    Health = 0,
    Damage = 1,
    MoveSpeed = 2,
    AttackSpeed = 3,
    Range = 4,
}
