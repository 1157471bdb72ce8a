/*
 * Walks the unit table record by record, yielding a problem tied to a table line for each fault,
 * then reports the kinds that no record covered. Both passes share one set of identifiers, which
 * the per-record check fills as its results are enumerated, so the second pass has to follow the
 * first. The methods are iterators: nothing is checked until a caller enumerates the result, and
 * stopping early leaves later faults unreported.
 */
using LastLine.Game.Battle;
using LastLine.Game.Battle.Projectiles;
using LastLine.Game.Battle.Units;
using LastLine.Platform.Resources;

namespace LastLine.Game.Data;

/// <summary>
/// Faults of the unit table: a kind the game builds but the table lacks, kinds listed twice or
/// without a template, numbers outside their ranges, and kinds whose frames, projectile art or shot
/// sound are missing.
/// </summary>
public static class UnitTableCheck
{
    public const string ShootSoundPath = "Audios/Sounds/UnitShoots/snd_unitShoot_";

    public static IEnumerable<ContentProblem> Check(ContentTable<UnitDataCollection> table, ResourceLibrary resources)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var list = table.Records.ListUnitsData;
        for (var i = 0; i < list.Count; i++)
        {
            // Record and XML element are paired by index, so the list must keep the order of the
            // Unit elements or problems would point at the wrong lines.
            var element = TableElements.Item(table.Root, "Units", "Unit", i);
            foreach (var problem in CheckUnit(table, list[i], element, seen, resources))
            {
                yield return problem;
            }
        }

        // A misspelt identifier gives two problems: its own record has no template, and the kind
        // it was meant to be is missing here.
        foreach (var missing in UnitTemplates.Kinds.Where(kind => !seen.Contains(kind)))
        {
            yield return table.Problem(table.LineOf(table.Root.Element("Units")), $"unit kind \"{missing}\" is missing; the game has kinds {UnitTemplates.Kinds[0]} to {UnitTemplates.Kinds[^1]}");
        }
    }

    private static IEnumerable<ContentProblem> CheckUnit(
        ContentTable<UnitDataCollection> table, UnitData unit, System.Xml.Linq.XElement? element, HashSet<string> seen, ResourceLibrary resources)
    {
        var idLine = table.LineOf(element, "UnitID");
        if (!UnitTemplates.Kinds.Contains(unit.UnitID))
        {
            yield return table.Problem(idLine, $"unit kind \"{unit.UnitID}\" has no template; kinds are \"{UnitTemplates.Kinds[0]}\" to \"{UnitTemplates.Kinds[^1]}\"");
            // Stops before the identifier joins the set, and skips the range and resource checks.
            yield break;
        }

        // Add returns false for a repeat, but checking goes on, so faults in the second record's
        // numbers are reported as well.
        if (!seen.Add(unit.UnitID))
        {
            yield return table.Problem(idLine, $"unit kind \"{unit.UnitID}\" is listed twice; only the first one is used");
        }

        var what = $"unit kind \"{unit.UnitID}\"";
        foreach (var problem in UnitTableRanges.Unit.Check(table, unit, element, what))
        {
            yield return problem;
        }

        // The range runs from -1 upwards and so lets 0 through.
        if (unit.NumberOfAmmoToReload == 0)
        {
            yield return table.Problem(table.LineOf(element, "NumberOfAmmoToReload"), $"{what}: NumberOfAmmoToReload is 0; it must be at least 1, or -1 for no reloads");
        }

        foreach (var missing in MissingResources(unit.UnitID, resources))
        {
            yield return table.Problem(idLine, $"{what} has no {missing}");
        }
    }

    /// <summary>Everything the kind's template, projectiles and shot sound load by its identifier, that is not there.</summary>
    private static IEnumerable<string> MissingResources(string unitID, ResourceLibrary resources)
    {
        // Each state gives two folders, one per look, so three states would give six before the
        // projectile folders join them.
        var folders = CharacterAnimations.UnitStates
            .SelectMany(state => new[] { "Normal", "Upgrade" }.Select(look => $"{CharacterAnimations.UnitTextureRoot}{unitID}/{look}/{state.Name}"))
            .Concat(BulletTemplates.FrameFolders(unitID));
        // A folder that lists nothing counts as missing, even if it exists.
        foreach (var folder in folders.Where(folder => resources.ListFolder(folder).Count == 0))
        {
            yield return "frames in resources/" + folder;
        }

        if (!resources.Exists(ShootSoundPath + unitID, ".wav"))
        {
            yield return $"shot sound resources/{ShootSoundPath}{unitID}.wav";
        }
    }
}
