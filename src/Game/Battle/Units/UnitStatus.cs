namespace LastLine.Game.Battle.Units;

/// <summary>The live state of one placed (or dragged) unit.</summary>
public sealed class UnitStatus
{
    public float CurrentHealth;

    /// <summary>Shots fired since placement; never reset.</summary>
    public int CurrentShoot;

    public int CurrentAmmo;

    /// <summary>Lane index, counted from 1; set by the selection bar at placement.</summary>
    public int CurrentLane;

    /// <summary>Placed on a build position; false while the unit is being dragged.</summary>
    public bool IsActive;

    public bool IsUpgraded;

    public bool IsCanUpgrade;

    public bool IsUpgrading;

    public bool IsFreezing;

    public bool IsCanShoot;
}
