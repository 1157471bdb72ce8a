using System.Xml.Serialization;

namespace LastLine.Game.Data;

/// <summary>One level: the battlefield, the loss threshold, the starting gold and the waves.</summary>
public class LevelData
{
    /// <summary>1-based number of the level; the loader renumbers it by position, whatever the file says.</summary>
    public int LevelIndex;

    public int NumberOfLanes;

    public int NumberOfPositionsCanBuildUnitInLane;

    /// <summary>Units that may die before the level is lost; also the base of the star rating.</summary>
    public int NumberOfUnitsAllowedDead;

    public int InitialGold;

    [XmlArray("Waves")]
    [XmlArrayItem("Wave")]
    public List<Waves> ListWaves = [];
}
