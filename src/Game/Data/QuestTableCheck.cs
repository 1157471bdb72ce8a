/*
 * Walks the quest records in table order and yields a problem for each fault, then compares the
 * identifiers seen with the hook list to report the absent ones. The method is a lazy iterator, so
 * nothing is checked until a caller enumerates it, and the closing pass relies on the set filled
 * by the loop.
 */
using LastLine.Platform.Resources;

namespace LastLine.Game.Data;

/// <summary>Faults of the quest table: hooks without their quest, quests without a hook or icon, and numbers outside their ranges.</summary>
public static class QuestTableCheck
{
    public const string IconPath = "Textures/Quests/quest_icon_";

    /// <summary>The quest identifiers the game's hooks feed, one quest each.</summary>
    public static readonly IReadOnlyList<string> HookIDs = ["01", "02", "03", "04", "05", "06", "07", "08", "09", "10"];

    public static IEnumerable<ContentProblem> Check(ContentTable<QuestDataCollection> table, ResourceLibrary resources)
    {
        var quests = table.Records.ListQuestData;
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < quests.Count; i++)
        {
            var quest = quests[i];
            // Record i and the i-th Quest element match because list items are read in document
            // order.
            var element = TableElements.Item(table.Root, "Quests", "Quest", i);
            var idLine = table.LineOf(element, "QuestID");
            var name = $"quest {ContentMessage.Quote(quest.QuestID)}";
            // The match is exact: a quest "1" is reported here, skips the remaining checks, and
            // leaves "01" to be reported as missing too.
            if (!HookIDs.Contains(quest.QuestID))
            {
                yield return table.Problem(idLine, $"{name} is fed by no hook; quests are \"01\" to \"10\"");
                continue;
            }

            // A repeated quest is still checked for ranges and icon, as no continue follows.
            if (!seen.Add(quest.QuestID))
            {
                yield return table.Problem(idLine, $"{name} is listed twice; only the first one is used");
            }

            foreach (var problem in QuestTableRanges.Quest.Check(table, quest, element, name))
            {
                yield return problem;
            }

            if (!resources.Exists(IconPath + quest.QuestID, ".png"))
            {
                yield return table.Problem(idLine, $"{name} has no icon resources/{IconPath}{quest.QuestID}.png");
            }
        }

        foreach (var missing in HookIDs.Where(id => !seen.Contains(id)))
        {
            yield return table.Problem(table.LineOf(table.Root.Element("Quests")), $"quest \"{missing}\" is missing; every hook \"01\" to \"10\" needs its quest");
        }
    }
}
