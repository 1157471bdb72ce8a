using System.Xml.Serialization;

namespace LastLine.Game.Data;

/// <summary>
/// The endless battle as read from "Data/Levels/EndlessData": its field like a level's, how each wave
/// grows over the one before, the zombie kinds it mixes, and the rewards by waves survived.
/// </summary>
[XmlRoot("EndlessData")]
public class EndlessData
{
    public int NumberOfLanes;

    public int NumberOfPositionsCanBuildUnitInLane;

    /// <summary>Units that may die before the battle is over.</summary>
    public int NumberOfUnitsAllowedDead;

    public int InitialGold;

    /// <summary>Zombies of the first wave; every later wave adds <see cref="ZombiesAddedPerWave"/>, up to <see cref="MostZombiesPerWave"/>.</summary>
    public int FirstWaveZombies;

    public int ZombiesAddedPerWave;

    public int MostZombiesPerWave;

    /// <summary>A wave's zombies enter in sequences of at most this many.</summary>
    public int ZombiesPerSequence;

    /// <summary>Seconds from a wave's start (its banner) to its first sequence.</summary>
    public float WaveLeadTime;

    /// <summary>Seconds between the sequences of a wave.</summary>
    public float SequenceTime;

    /// <summary>The level whose strength the first wave's zombies have; one level stronger every <see cref="WavesPerZombieLevel"/> waves, up to <see cref="MostZombieLevel"/>.</summary>
    public int FirstZombieLevel;

    public int WavesPerZombieLevel;

    public int MostZombieLevel;

    [XmlArray("Kinds")]
    [XmlArrayItem("Kind")]
    public List<EndlessKind> ListKinds = [];

    /// <summary>In order of waves survived; the last step reached pays.</summary>
    [XmlArray("Rewards")]
    [XmlArrayItem("Reward")]
    public List<EndlessReward> ListRewards = [];
}
