using System.Xml.Linq;

namespace LastLine.Game.Data;

/// <summary>Faults of the level table: numbers outside their ranges (the zombies of a sequence, a wave and a level among them), levels or waves that release nothing, and zombies of unknown kinds or on lanes that do not exist.</summary>
public static class LevelTableCheck
{
    /// <param name="enemies">The enemy table, or none when it could not be read (kinds are then not checked).</param>
    public static IEnumerable<ContentProblem> Check(ContentTable<LevelDataCollection> table, ContentTable<EnemyDataCollection>? enemies)
    {
        var levels = table.Records.ListLevelData;
        if (levels.Count == 0)
        {
            return [table.Problem(table.LineOf(null), "the table has no levels")];
        }

        var kinds = enemies?.Records.ListEnemiesData.Select(enemy => enemy.EnemyID).ToHashSet(StringComparer.Ordinal);
        var enemyFile = enemies?.File ?? "";
        return levels.SelectMany((level, i) =>
            CheckLevel(table, level, i + 1, TableElements.Item(table.Root, "Levels", "Level", i), kinds, enemyFile));
    }

    private static IEnumerable<ContentProblem> CheckLevel(
        ContentTable<LevelDataCollection> table, LevelData level, int number, XElement? element, HashSet<string>? kinds, string enemyFile)
    {
        foreach (var problem in LevelTableRanges.Level.Check(table, level, element, $"level {number}"))
        {
            yield return problem;
        }

        if (level.ListWaves.Count == 0)
        {
            yield return table.Problem(table.LineOf(element), $"level {number} has no waves");
        }

        for (var w = 0; w < level.ListWaves.Count; w++)
        {
            var waveElement = TableElements.Item(element, "Waves", "Wave", w);
            foreach (var problem in CheckWave(table, level, $"level {number}, wave {w + 1}", level.ListWaves[w], waveElement, kinds, enemyFile))
            {
                yield return problem;
            }
        }
    }

    private static IEnumerable<ContentProblem> CheckWave(
        ContentTable<LevelDataCollection> table, LevelData level, string where, Waves wave, XElement? element, HashSet<string>? kinds, string enemyFile)
    {
        if (wave.ListSequences.Count == 0)
        {
            yield return table.Problem(table.LineOf(element), $"{where} has no sequences, so no wave after it would ever be released");
        }

        foreach (var problem in LevelTableRanges.Wave.Check(table, wave, element, where))
        {
            yield return problem;
        }

        for (var s = 0; s < wave.ListSequences.Count; s++)
        {
            var sequence = wave.ListSequences[s];
            var sequenceElement = TableElements.Item(element, "Sequences", "Sequence", s);
            var place = $"{where}, sequence {s + 1}";
            foreach (var problem in LevelTableRanges.Sequence.Check(table, sequence, sequenceElement, place))
            {
                yield return problem;
            }

            for (var e = 0; e < sequence.ListEnemyAtSequence.Count; e++)
            {
                var enemy = sequence.ListEnemyAtSequence[e];
                var enemyElement = TableElements.Item(sequenceElement, "Enemies", "Enemy", e);
                if (kinds is not null && !kinds.Contains(enemy.EnemyID))
                {
                    yield return table.Problem(table.LineOf(enemyElement, "EnemyID"), $"{place}: zombie kind {ContentMessage.Quote(enemy.EnemyID)} is not in {enemyFile}");
                }

                // A lane count out of range is reported once, not once for every zombie on the level.
                if (LevelTableRanges.Lanes.Contains(level.NumberOfLanes) && (enemy.Lane < 1 || enemy.Lane > level.NumberOfLanes))
                {
                    yield return table.Problem(table.LineOf(enemyElement, "Lane"), $"{place}: lane {enemy.Lane} does not exist; the level has lanes 1 to {level.NumberOfLanes}");
                }
            }
        }
    }
}
