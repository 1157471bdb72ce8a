/*
 * Collects the faults of the endless table in one list, so that one run reports them together
 * instead of stopping at the first. Check tests the single numbers against EndlessTableRanges,
 * then what ranges can't express: how two fields, neighbouring rewards or the enemy table relate.
 * The helpers yield problems lazily, and Check drains them in turn, so the order is battle, kinds,
 * rewards rather than by line.
 */
namespace LastLine.Game.Data;

/// <summary>
/// Faults of the endless table: numbers outside their ranges, kinds the enemy table lacks, listed
/// twice or left out (a kind not listed would never come), a first wave with no kind to send, and
/// reward steps that are not in order of waves or pay less for surviving longer.
/// </summary>
public static class EndlessTableCheck
{
    private const string Where = "the endless battle";

    /// <param name="enemies">The enemy table, or none when it could not be read (kinds are then not checked).</param>
    public static IEnumerable<ContentProblem> Check(ContentTable<EndlessData> table, ContentTable<EnemyDataCollection>? enemies)
    {
        var endless = table.Records;
        var problems = EndlessTableRanges.Battle.Check(table, endless, table.Root, Where).ToList();
        // Each level can be within its own range and the pair still contradict: 50 and 40 both lie
        // in 1 to 200, yet the start is above the cap. Equal levels pass.
        if (endless.FirstZombieLevel > endless.MostZombieLevel)
        {
            problems.Add(table.Problem(table.LineOf(table.Root, "FirstZombieLevel"), $"{Where}: FirstZombieLevel {endless.FirstZombieLevel} is above MostZombieLevel {endless.MostZombieLevel}"));
        }

        problems.AddRange(CheckKinds(table, enemies));
        problems.AddRange(CheckRewards(table));
        return problems;
    }

    private static IEnumerable<ContentProblem> CheckKinds(ContentTable<EndlessData> table, ContentTable<EnemyDataCollection>? enemies)
    {
        var kinds = table.Records.ListKinds;
        // Stays null when there is no enemy table, which turns off both the unknown-kind and the
        // missing-kind checks; ranges, duplicates and the first wave are still checked.
        var known = enemies?.Records.ListEnemiesData.Select(enemy => enemy.EnemyID).ToList();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < kinds.Count; i++)
        {
            var kind = kinds[i];
            var element = TableElements.Item(table.Root, "Kinds", "Kind", i);
            var where = $"zombie kind {ContentMessage.Quote(kind.EnemyID)}";
            if (known is not null && !known.Contains(kind.EnemyID, StringComparer.Ordinal))
            {
                yield return table.Problem(table.LineOf(element, "EnemyID"), $"{where} is not in {enemies!.File}");
            }

            // Add returns false for an ID already met, so each repeat is reported on its own line.
            // The set also feeds the search for missing kinds, which must therefore wait until
            // this loop has ended.
            if (!seen.Add(kind.EnemyID))
            {
                yield return table.Problem(table.LineOf(element, "EnemyID"), $"{where} is listed twice; only the first one is used");
            }

            foreach (var problem in EndlessTableRanges.Kind.Check(table, kind, element, where))
            {
                yield return problem;
            }
        }

        // Falls back to the root's line when the table has no Kinds element.
        var kindsLine = table.LineOf(table.Root, "Kinds");
        foreach (var missing in known?.Where(id => !seen.Contains(id)) ?? [])
        {
            yield return table.Problem(kindsLine, $"zombie kind {ContentMessage.Quote(missing)} of {enemies!.File} is not listed, so the endless waves never send it");
        }

        // An empty list is reported here too, since Any finds nothing in it.
        if (!kinds.Any(kind => kind.FromWave == 1))
        {
            yield return table.Problem(kindsLine, "no zombie kind comes from wave 1, so the first wave has nothing to send");
        }
    }

    private static IEnumerable<ContentProblem> CheckRewards(ContentTable<EndlessData> table)
    {
        var rewards = table.Records.ListRewards;
        for (var i = 0; i < rewards.Count; i++)
        {
            var reward = rewards[i];
            var element = TableElements.Item(table.Root, "Rewards", "Reward", i);
            var where = $"reward {i + 1}";
            foreach (var problem in EndlessTableRanges.Reward.Check(table, reward, element, where))
            {
                yield return problem;
            }

            if (i == 0)
            {
                continue;
            }

            var before = rewards[i - 1];
            // Compares only with the step directly before; equal waves count as a fault. Pay is
            // compared only when the order is right, and a drop in either currency is enough: 3
            // stars and 4 gems after 2 stars and 5 gems is reported, equal pay isn't.
            if (reward.Waves <= before.Waves)
            {
                yield return table.Problem(table.LineOf(element, "Waves"), $"{where} is for {reward.Waves} waves, which is not more than the {before.Waves} of the step before");
            }
            else if (reward.Star < before.Star || reward.Gem < before.Gem)
            {
                yield return table.Problem(table.LineOf(element), $"{where} pays {reward.Star} stars and {reward.Gem} gems, less than the step before ({before.Star} and {before.Gem}) for surviving longer");
            }
        }
    }
}
