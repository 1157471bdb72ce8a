using System.Xml.Serialization;

namespace LastLine.Game.Data;

/// <summary>The level table as read from "Data/Levels/LevelData".</summary>
[XmlRoot("LevelDataCollection")]
public class LevelDataCollection
{
    [XmlArray("Levels")]
    [XmlArrayItem("Level")]
    public List<LevelData> ListLevelData = [];
}
