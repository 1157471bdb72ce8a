namespace LastLine.Game.Data;

/// <summary>
/// The line of what a unit or skill does, which the panels and the unlock announcements show: a
/// record without one, or with only blanks, leaves the player guessing, so each is a fault of the
/// table, reported on the line of its empty Description, or of the name it belongs under.
/// </summary>
public static class DescriptionCheck
{
    public const string Field = "Description";

    public static IEnumerable<ContentProblem> Units(ContentTable<UnitDataCollection> table) =>
        Check(table, "Units", "Unit", "UnitName", table.Records.ListUnitsData.Select(unit => ($"unit kind {ContentMessage.Quote(unit.UnitID)}", unit.Description)).ToList());

    public static IEnumerable<ContentProblem> Skills(ContentTable<SkillDataCollection> table) =>
        Check(table, "Skills", "Skill", "SkillName", table.Records.ListSkillsData.Select(skill => ($"skill {ContentMessage.Quote(skill.SkillID)}", skill.Description)).ToList());

    private static IEnumerable<ContentProblem> Check<T>(ContentTable<T> table, string list, string item, string nameField, IReadOnlyList<(string What, string Description)> records)
    {
        for (var i = 0; i < records.Count; i++)
        {
            var (what, description) = records[i];
            if (!string.IsNullOrWhiteSpace(description))
            {
                continue;
            }

            var element = TableElements.Item(table.Root, list, item, i);
            var isAbsent = table.Find(element, Field) is null;
            yield return table.Problem(
                table.LineOf(element, isAbsent ? nameField : Field),
                $"{what} has {(isAbsent ? "no" : "an empty")} {Field}; the panel and the unlock announcement show it to say what the {item.ToLowerInvariant()} does");
        }
    }
}
