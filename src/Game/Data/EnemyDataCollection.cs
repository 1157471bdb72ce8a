using System.Xml.Serialization;

namespace LastLine.Game.Data;

/// <summary>The enemy table as read from "Data/Characters/EnemyData".</summary>
[XmlRoot("EnemyDataCollection")]
public class EnemyDataCollection
{
    [XmlArray("Enemies")]
    [XmlArrayItem("Enemy")]
    public List<EnemyData> ListEnemiesData = [];
}
