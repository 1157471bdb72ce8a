using System.Xml.Serialization;

namespace LastLine.Game.Data;

/// <summary>The skill table as read from "Data/Skills/SkillData".</summary>
[XmlRoot("SkillDataCollection")]
public class SkillDataCollection
{
    [XmlArray("Skills")]
    [XmlArrayItem("Skill")]
    public List<SkillData> ListSkillsData = [];
}
