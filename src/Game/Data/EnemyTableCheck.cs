using System.Globalization;
using LastLine.Game.Battle;
using LastLine.Platform.Resources;

namespace LastLine.Game.Data;

/// <summary>Faults of the enemy table: kinds without an identifier, art or coin list, kinds listed twice, and numbers outside their ranges.</summary>
public static class EnemyTableCheck
{
    /// <summary>Every coin is an object on the field for the player to tap; more than this from one zombie would bury the lane.</summary>
    public const int MaxCoinsPerDrop = 20;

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
            var kind = $"zombie kind {ContentMessage.Quote(enemy.EnemyID)}";
            if (!IsKindIdentifier(enemy.EnemyID))
            {
                yield return table.Problem(table.LineOf(element, "EnemyID"), $"{kind} must be two digits, such as \"01\"");
                continue;
            }

            if (!seen.Add(enemy.EnemyID))
            {
                yield return table.Problem(table.LineOf(element, "EnemyID"), $"{kind} is listed twice; only the first one is used");
            }

            if (!IsCoinList(enemy.CoinDrop))
            {
                yield return table.Problem(
                    table.LineOf(element, "CoinDrop"),
                    $"{kind}: CoinDrop {ContentMessage.Quote(enemy.CoinDrop)} must be a comma-separated list of whole numbers, each from 0 to {MaxCoinsPerDrop}");
            }

            foreach (var problem in EnemyTableRanges.Enemy.Check(table, enemy, element, kind))
            {
                yield return problem;
            }

            // A kind that never attacks has no reach, and then its damage is never dealt.
            if (enemy.Damage == 0 && enemy.Range > 0)
            {
                yield return table.Problem(
                    table.LineOf(element, "Damage"),
                    $"{kind}: Damage is 0 although the kind reaches units (Range {ValueRange.Text(enemy.Range)}); only a kind that never attacks (Range 0) may do no damage");
            }

            foreach (var folder in EmptyAnimationFolders(enemy.EnemyID, resources))
            {
                yield return table.Problem(table.LineOf(element, "EnemyID"), $"{kind} has no frames in resources/{folder}");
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

    /// <summary>Whether <paramref name="coinDrop"/> is a non-empty comma-separated list of whole numbers from 0 to <see cref="MaxCoinsPerDrop"/>.</summary>
    public static bool IsCoinList(string coinDrop) =>
        coinDrop.Split(',').All(part => int.TryParse(part.Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out var coins) && coins <= MaxCoinsPerDrop);
}
