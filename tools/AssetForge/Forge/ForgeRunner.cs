/*
 * Renders the catalogue entries whose path starts with a prefix and writes the results under the
 * resources folder. Run first reports every disagreement between registry and catalogue, then
 * renders and writes entry by entry, clearing old frames from a frame folder before filling it.
 * Mismatches do not stop the writing; they show in the exit code.
 */
namespace LastLine.AssetForge.Forge;

/// <summary>Checks that registry and catalogue agree, then writes every entry under a path prefix.</summary>
public static class ForgeRunner
{
    /// <summary>
    /// Returns 1 if there is any mismatch, even one outside the prefix, and 0 otherwise.
    /// </summary>
    public static int Run(ForgeRegistry registry, IReadOnlyList<AssetEntry> catalogue, string resourcesRoot, string prefix)
    {
        var problems = FindMismatches(registry, catalogue);
        foreach (var problem in problems)
        {
            Console.Error.WriteLine(problem);
        }

        var written = 0;
        foreach (var entry in catalogue.Where(e => e.Path.StartsWith(prefix, StringComparison.Ordinal)))
        {
            if (registry.Painters.TryGetValue(entry.Path, out var painter))
            {
                // Render finishes before Write deletes anything, so a painter that throws leaves
                // that entry's old frames in place.
                written += Write(entry, painter.Render(entry), resourcesRoot);
            }
        }

        Console.WriteLine($"Wrote {written} files under '{prefix}'");
        return problems.Count == 0 ? 0 : 1;
    }

    private static int Write(AssetEntry entry, IReadOnlyList<ForgedFile> files, string resourcesRoot)
    {
        if (entry.Kind == AssetKind.FrameFolder)
        {
            RemoveFrames(Path.Combine(resourcesRoot, entry.Path));
        }

        foreach (var file in files)
        {
            var target = Path.Combine(resourcesRoot, file.RelativePath);
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.WriteAllBytes(target, file.Bytes);
        }

        return files.Count;
    }

    // A frame count that shrinks must not leave old frames behind.
    private static void RemoveFrames(string folder)
    {
        // Directory.GetFiles throws on a missing folder, which is the normal case for a new entry.
        if (!Directory.Exists(folder))
        {
            return;
        }

        // Only whole-number names count as frames: "12.png" is deleted, "cover.png" stays.
        foreach (var file in Directory.GetFiles(folder, "*.png").Where(f => int.TryParse(Path.GetFileNameWithoutExtension(f), out _)))
        {
            File.Delete(file);
        }
    }

    public static List<string> FindMismatches(ForgeRegistry registry, IReadOnlyList<AssetEntry> catalogue)
    {
        var catalogued = catalogue.Select(e => e.Path).ToHashSet(StringComparer.Ordinal);
        // A path catalogued twice gives one line here, but two "No painter" lines if it also lacks
        // a painter.
        var problems = catalogue.GroupBy(e => e.Path).Where(g => g.Count() > 1)
            .Select(g => $"Catalogued twice: {g.Key}").ToList();
        problems.AddRange(catalogue.Where(e => !registry.Painters.ContainsKey(e.Path))
            .Select(e => $"No painter for: {e.Path}"));
        problems.AddRange(registry.Painters.Keys.Where(p => !catalogued.Contains(p))
            .Select(p => $"Painter without catalogue entry: {p}"));
        return problems;
    }
}
