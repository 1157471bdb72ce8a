using System.Xml.Serialization;

namespace LastLine.Game.Data;

/// <summary>The quest table as read from "Data/Quests/QuestData".</summary>
[XmlRoot("QuestDataCollection")]
public class QuestDataCollection
{
    [XmlArray("Quests")]
    [XmlArrayItem("Quest")]
    public List<QuestData> ListQuestData = [];
}
