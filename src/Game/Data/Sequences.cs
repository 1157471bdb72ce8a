using System.Xml.Serialization;

namespace LastLine.Game.Data;

/// <summary>Zombies released together, <see cref="Time"/> seconds of scaled time after the previous release.</summary>
public class Sequences
{
    public float Time;

    [XmlArray("Enemies")]
    [XmlArrayItem("Enemy")]
    public List<EnemyAtSequence> ListEnemyAtSequence = [];
}
