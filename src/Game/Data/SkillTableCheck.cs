using LastLine.Platform.Resources;

namespace LastLine.Game.Data;

/// <summary>
/// Faults of the skill table: the game takes the mine, freeze and air-strike records by position,
/// so "01", "02" and "03" must come first and in that order; no other skill exists; every skill
/// needs its icon and card; numbers in their ranges.
/// </summary>
public static class SkillTableCheck
{
    public const string TextureRoot = "Textures/Skills/Skill_";

    private static readonly string order = string.Join(", ", SkillDataController.SkillIDs.Select(ContentMessage.Quote));

    public static string IconOf(string skillID) => $"{TextureRoot}{skillID}/Skill_{skillID}_Icon";

    public static string CardOf(string skillID) => $"{TextureRoot}{skillID}/Skill_{skillID}_Card";

    /// <summary>The icon and card texture of skill <paramref name="skillID"/>.</summary>
    public static IEnumerable<string> ArtOf(string skillID) => [IconOf(skillID), CardOf(skillID)];

    public static IEnumerable<ContentProblem> Check(ContentTable<SkillDataCollection> table, ResourceLibrary resources)
    {
        var skills = table.Records.ListSkillsData;
        var listLine = table.LineOf(table.Root.Element("Skills"));
        var missing = SkillDataController.SkillIDs.Where(id => !skills.Exists(skill => skill.SkillID == id)).ToList();
        foreach (var id in missing)
        {
            yield return table.Problem(listLine, $"skill \"{id}\" is missing; the table lists {order} first, in that order");
        }

        var seen = new HashSet<string>(StringComparer.Ordinal);
        var orderReported = missing.Count > 0;
        for (var i = 0; i < skills.Count; i++)
        {
            var skill = skills[i];
            var element = TableElements.Item(table.Root, "Skills", "Skill", i);
            var idLine = table.LineOf(element, "SkillID");
            var name = $"skill {ContentMessage.Quote(skill.SkillID)}";
            if (!SkillDataController.SkillIDs.Contains(skill.SkillID))
            {
                yield return table.Problem(idLine, $"{name} is not one of the game's skills {order}");
                continue;
            }

            if (!seen.Add(skill.SkillID))
            {
                yield return table.Problem(idLine, $"{name} is listed twice; only the first one is used");
                continue;
            }

            if (!orderReported && skill.SkillID != SkillDataController.SkillIDs[i])
            {
                // One line is enough: a swap puts every later skill out of place too.
                orderReported = true;
                yield return table.Problem(idLine, $"{name} stands where skill \"{SkillDataController.SkillIDs[i]}\" belongs; the table lists {order} first, in that order");
            }

            foreach (var problem in SkillTableRanges.Skill.Check(table, skill, element, name))
            {
                yield return problem;
            }

            foreach (var art in ArtOf(skill.SkillID).Where(path => !resources.Exists(path, ".png")))
            {
                yield return table.Problem(idLine, $"{name} has no picture resources/{art}.png");
            }
        }
    }
}
