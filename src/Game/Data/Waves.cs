using System.Xml.Serialization;

namespace LastLine.Game.Data;

/// <summary>One wave of a level: its sequences in order of release.</summary>
public class Waves
{
    [XmlArray("Sequences")]
    [XmlArrayItem("Sequence")]
    public List<Sequences> ListSequences = [];
}
