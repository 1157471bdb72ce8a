namespace LastLine.AssetCatalog;

/// <summary>
/// Frames per animation state and the rate they are drawn for. Every unit kind shares one state
/// machine and every zombie kind another, so all kinds have the same counts per state.
/// </summary>
public static class FrameCounts
{
    public const int UnitIdle = 6;
    public const int UnitShoot = 6;
    public const int UnitReload = 8;
    public const int UnitDead = 6;

    public const int ZombieIdle = 6;
    public const int ZombieWalk = 8;
    public const int ZombieAttack = 6;
    public const int ZombieDead = 6;

    /// <summary>Frames per second of every unit and zombie state at animation speed 1.</summary>
    public const float CharacterFramesPerSecond = 12f;

    public const int ProjectileFly = 4;
    public const int ProjectileImpact = 5;

    /// <summary>Frames per second of projectile flight and impact animations.</summary>
    public const float ProjectileFramesPerSecond = 20f;

    public const int Explosion = 12;
    public const int Rocks = 6;
    public const int Wifi = 10;
    public const int Beam = 5;
    public const int CoinSpin = 6;
    public const int StarBurst = 8;

    public static int ForUnitState(string state) => state switch
    {
        "Idle" => UnitIdle,
        "Shoot" => UnitShoot,
        "Reload" => UnitReload,
        "Dead" => UnitDead,
        _ => throw new ArgumentOutOfRangeException(nameof(state), state, "not a unit state"),
    };

    public static int ForZombieState(string state) => state switch
    {
        "Idle" => ZombieIdle,
        "Walk" => ZombieWalk,
        "Attack" => ZombieAttack,
        "Dead" => ZombieDead,
        _ => throw new ArgumentOutOfRangeException(nameof(state), state, "not a zombie state"),
    };
}
