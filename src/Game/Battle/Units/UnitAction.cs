namespace LastLine.Game.Battle.Units;

/// <summary>The unit's current animation action: at most one of the four flags is set.</summary>
public sealed class UnitAction
{
    public bool Idle;

    public bool Shoot;

    public bool Reload;

    public bool Dead;

    /// <summary>Clears all four and sets the one named.</summary>
    public void SetStatus(string actionType)
    {
        Idle = actionType == nameof(Idle);
        Shoot = actionType == nameof(Shoot);
        Reload = actionType == nameof(Reload);
        Dead = actionType == nameof(Dead);
    }
}
