using LastLine.Platform.Physics;

namespace LastLine.Game.Battle;

/// <summary>
/// The battle's collision layers and which of them make contacts: only the pairs that someone
/// reacts to. A zombie hears only the left edge marker; a unit only zombie weapons; a shot and a
/// skill only zombies (and the airplane the right marker); coins nothing. So the crowd of zombies
/// in a lane, which ignore each other, costs the contact search nothing. Colliders left on layer 0
/// (cards, tiles, buttons: touched through queries, not contacts) keep meeting everything.
/// </summary>
public static class CollisionLayers
{
    public const int Zombies = 1;
    public const int ZombieWeapons = 2;
    public const int Units = 3;
    public const int UnitShots = 4;
    public const int Skills = 5;
    public const int EdgeMarkers = 6;
    public const int Coins = 7;

    /// <summary>The layer every collider starts on.</summary>
    public const int Default = 0;

    public static void Apply(CollisionMatrix layers)
    {
        layers.MeetOnly(Zombies, Default, EdgeMarkers, UnitShots, Skills);
        layers.MeetOnly(ZombieWeapons, Default, Units);
        layers.MeetOnly(Units, Default, ZombieWeapons);
        layers.MeetOnly(UnitShots, Default, Zombies);
        layers.MeetOnly(Skills, Default, Zombies, EdgeMarkers);
        layers.MeetOnly(EdgeMarkers, Default, Zombies, Skills);
        layers.MeetOnly(Coins, Default);
    }
}
