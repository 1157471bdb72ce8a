namespace LastLine.Game.Data;

/// <summary>One shooter unit kind of the unit table, or a copy of it with upgrades applied.</summary>
public class UnitData
{
    /// <summary>Two-digit kind, which selects the template "Characters/Units/Unit_" + id, its textures, projectiles and shot sound.</summary>
    public string UnitID = "";

    public string UnitName = "";

    /// <summary>What the unit does, in one short line for a player: shown on the unit panel and in its unlock announcement.</summary>
    public string Description = "";

    public float Health;

    public float Damage;

    /// <summary>Fire cadence; the pause between shots is maxTimeToShoot − 0.1 × AttackSpeed seconds, at least minTimeToShoot.</summary>
    public float AttackSpeed;

    /// <summary>Reach, as a world distance times 100.</summary>
    public float Range;

    /// <summary>A shot is critical when a whole number drawn from 0 to 100 is not greater than this.</summary>
    public float Critical;

    /// <summary>Shots per load; −1 means unlimited ammunition.</summary>
    public int NumberOfAmmoToReload;

    public int NumberOfShootToUpgrade;

    /// <summary>Gold price of placing the unit; the in-battle upgrade costs twice this.</summary>
    public int Price;

    /// <summary>The card stays unavailable for half this many seconds after a placement.</summary>
    public float TimeCountdownSelect;

    /// <summary>Level number from which the unit can be used: available when UnlockAtLevel ≤ lastLevel + 1.</summary>
    public int UnlockAtLevel;
}
