using System.Xml.Serialization;

namespace LastLine.Game.Data;

/// <summary>The unit table as read from "Data/Characters/UnitData".</summary>
[XmlRoot("UnitDataCollection")]
public class UnitDataCollection
{
    [XmlArray("Units")]
    [XmlArrayItem("Unit")]
    public List<UnitData> ListUnitsData = [];
}
