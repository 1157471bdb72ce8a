/*
 * Checks a loaded quest table against the fixed identifiers in HookIDs and yields a problem for a
 * fault instead of throwing. One pass over the records pairs a record with its XML element by
 * index, so that a problem can carry a line, and collects the recognised identifiers; a second
 * pass over HookIDs reports those not collected. Being an iterator, Check does no work until its
 * result is enumerated.
 */
using LastLine.Platform.Resources;

namespace LastLine.Game.Data;

/// <summary>Faults of the quest table: hooks without their quest, quests without a hook or icon, and requirements or rewards that cannot work.</summary>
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
            var element = TableElements.Item(table.Root, "Quests", "Quest", i);
            var idLine = table.LineOf(element, "QuestID");
            // The match is exact text, so "1" is not "01". Skipping here also keeps the identifier
            // out of seen: a table with "11" in place of "10" yields both this problem and "10" as
            // missing.
            if (!HookIDs.Contains(quest.QuestID))
            {
                yield return table.Problem(idLine, $"quest \"{quest.QuestID}\" is fed by no hook; quests are \"01\" to \"10\"");
                continue;
            }

            // A repeated quest is not skipped, so faults in the second copy are reported too.
            if (!seen.Add(quest.QuestID))
            {
                yield return table.Problem(idLine, $"quest \"{quest.QuestID}\" is listed twice; only the first one is used");
            }

            if (quest.RequireValue.Value < 1)
            {
                yield return table.Problem(table.LineOf(element?.Element("RequireValue"), "Value"), $"quest \"{quest.QuestID}\": RequireValue/Value must be at least 1");
            }

            if (quest.RequireValue.PercentIncreasePerStep < 0 || quest.Reward.PercentIncreasePerStep < 0)
            {
                yield return table.Problem(idLine, $"quest \"{quest.QuestID}\": a PercentIncreasePerStep is negative, so the quest would shrink with every step");
            }

            if (quest.Reward.Star < 0 || quest.Reward.Gem < 0)
            {
                yield return table.Problem(table.LineOf(element, "Reward"), $"quest \"{quest.QuestID}\": a reward cannot be negative");
            }

            if (!resources.Exists(IconPath + quest.QuestID, ".png"))
            {
                yield return table.Problem(idLine, $"quest \"{quest.QuestID}\" has no icon resources/{IconPath}{quest.QuestID}.png");
            }
        }

        // Runs after the loop because seen must be complete; an empty table yields ten problems
        // here.
        foreach (var missing in HookIDs.Where(id => !seen.Contains(id)))
        {
            yield return table.Problem(table.LineOf(table.Root.Element("Quests")), $"quest \"{missing}\" is missing; every hook \"01\" to \"10\" needs its quest");
        }
    }
}
