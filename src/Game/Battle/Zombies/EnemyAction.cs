namespace LastLine.Game.Battle.Zombies;

/// <summary>The zombie's current animation action: at most one of the four flags is set.</summary>
public sealed class EnemyAction
{
    public bool Idle;

    public bool Walk;

    public bool Attack;

    public bool Dead;

    /// <summary>Clears all four and sets the one named; any other name leaves all four clear.</summary>
    public void SetActionStatus(string actionType)
    {
        Idle = actionType == nameof(Idle);
        Walk = actionType == nameof(Walk);
        Attack = actionType == nameof(Attack);
        Dead = actionType == nameof(Dead);
    }
}
