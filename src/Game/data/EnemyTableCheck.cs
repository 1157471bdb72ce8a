using System.Globalization;
using LastLine.Game.Content;
using LastLine.Platform.Resources;

namespace LastLine.Game.Data;

/// <summary>Faults of the enemy table: kinds without an identifier, art or coin list, and kinds listed twice.</summary>
public static class EnemyTableCheck
{
    public static IEnumerable<ContentProblem> Check(ContentTable<EnemyDataCollection> table, ResourceLibrary resources)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var list = table.Records.ListEnemiesData;
        if (list.Count == 0)
        {
            yield return table.Problem(table.LineOf(null), "the table has no zombie kinds");
        }

        for (var i = 0; i < list.Count; i++)
        {
            var enemy = list[i];
            var element = TableElements.Item(table.Root, "Enemies", "Enemy", i);
            if (!IsKindIdentifier(enemy.EnemyID))
            {
                yield return table.Problem(table.LineOf(element, "EnemyID"), $"zombie kind \"{enemy.EnemyID}\" must be two digits, such as \"01\"");
                continue;
            }

            if (!seen.Add(enemy.EnemyID))
            {
                yield return table.Problem(table.LineOf(element, "EnemyID"), $"zombie kind \"{enemy.EnemyID}\" is listed twice; only the first one is used");
            }

            if (!IsCoinList(enemy.CoinDrop))
            {
                yield return table.Problem(table.LineOf(element, "CoinDrop"), $"zombie kind \"{enemy.EnemyID}\": CoinDrop \"{enemy.CoinDrop}\" must be a comma-separated list of whole numbers, 0 or more");
            }

            if (enemy.Health <= 0)
            {
                yield return table.Problem(table.LineOf(element, "Health"), $"zombie kind \"{enemy.EnemyID}\": Health must be above 0");
            }

            foreach (var folder in EmptyAnimationFolders(enemy.EnemyID, resources))
            {
                yield return table.Problem(table.LineOf(element, "EnemyID"), $"zombie kind \"{enemy.EnemyID}\" has no frames in resources/{folder}");
            }
        }
    }

    /// <summary>The folders of the kind's animation states, as the shared zombie state machine reads them, that hold no frames.</summary>
    private static IEnumerable<string> EmptyAnimationFolders(string enemyID, ResourceLibrary resources) =>
        CharacterAnimations.ZombieStates
            .Select(state => CharacterAnimations.ZombieTextureRoot + enemyID + "/" + state.Name)
            .Where(folder => resources.ListFolder(folder).Count == 0);

    /// <summary>A two-digit kind identifier, as templates, texture folders and sounds are named by.</summary>
    public static bool IsKindIdentifier(string id) => id.Length == 2 && id.All(char.IsAsciiDigit);

    /// <summary>Whether <paramref name="coinDrop"/> is a non-empty comma-separated list of whole numbers, 0 or more.</summary>
    public static bool IsCoinList(string coinDrop) =>
        coinDrop.Split(',').All(part => int.TryParse(part.Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out _));
}
