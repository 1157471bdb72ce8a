/*
 * Checks the catalogue's texture and frame folder entries against the PNG files on disk. FilesOf
 * turns an entry into the files it should have and Check returns what is wrong with one of them,
 * or null, so that missing files, broken files and wrong sizes end up in one list. Further tests
 * look at the catalogue itself, for repeated paths and for frame counts that differ between
 * characters.
 */
using LastLine.AssetCatalog;
using SkiaSharp;

namespace LastLine.Assets.Tests;

/// <summary>Every picture of the catalogue is committed, decodes at its size, and frame folders hold exactly "0".."n-1".</summary>
public class TextureAssetTests
{
    private static IEnumerable<AssetEntry> Pictures =>
        AssetManifest.All.Where(e => e.Kind is AssetKind.Texture or AssetKind.FrameFolder);

    [Fact]
    public void CatalogueNamesEveryPathOnce()
    {
        var duplicates = AssetManifest.All.GroupBy(e => e.Path).Where(g => g.Count() > 1).Select(g => g.Key);

        Assert.Empty(duplicates);
    }

    [Fact]
    public void EveryPictureExistsDecodesAndHasItsCataloguedSize()
    {
        // Check gives null for a good file, and OfType drops the nulls, leaving only the messages.
        var problems = Pictures.SelectMany(e => FilesOf(e).Select(file => Check(e, file))).OfType<string>().ToList();

        Assert.True(problems.Count == 0, $"{problems.Count} problems, first: {string.Join("; ", problems.Take(10))}");
    }

    [Fact]
    public void EveryFrameFolderHoldsExactlyItsFramesWithoutGaps()
    {
        var problems = new List<string>();
        foreach (var entry in Pictures.Where(e => e.Kind == AssetKind.FrameFolder))
        {
            var folder = Path.Combine(ResourceFolder.Root, entry.Path);
            // A missing folder counts as one without frames, so it is reported with the others and
            // doesn't throw.
            var names = Directory.Exists(folder)
                ? Directory.GetFiles(folder, "*.png").Select(Path.GetFileNameWithoutExtension).Order().ToList()
                : [];
            // Both lists are sorted as text, where "10" comes before "2", so they agree as long as
            // the names do. Names such as "00" or an extra picture break the match.
            var expected = Enumerable.Range(0, entry.FrameCount).Select(i => i.ToString()).Order().ToList();
            if (!names.SequenceEqual(expected))
            {
                problems.Add($"{entry.Path}: [{string.Join(",", names)}]");
            }
        }

        Assert.True(problems.Count == 0, string.Join("; ", problems.Take(10)));
    }

    [Theory]
    [InlineData("Unit", "Idle")]
    [InlineData("Unit", "Shoot")]
    [InlineData("Unit", "Reload")]
    [InlineData("Unit", "Dead")]
    [InlineData("Enemy", "Idle")]
    [InlineData("Enemy", "Walk")]
    [InlineData("Enemy", "Attack")]
    [InlineData("Enemy", "Dead")]
    public void EveryKindHasTheSameFrameCountForAState(string character, string state)
    {
        // Matches by path: "/Unit_" with "/Shoot" also takes in upgraded units, as in
        // Unit_03/Upgrade/Shoot.
        var counts = Pictures.Where(e => e.Kind == AssetKind.FrameFolder && e.Path.Contains($"/{character}_") && e.Path.EndsWith($"/{state}"))
            .Select(e => e.FrameCount).Distinct().ToList();
        var expected = character == "Unit" ? FrameCounts.ForUnitState(state) : FrameCounts.ForZombieState(state);

        // Distinct must leave one count, the expected one, so a single deviating character fails,
        // and so does a state that no path matches.
        Assert.Equal([expected], counts);
    }

    private static IEnumerable<string> FilesOf(AssetEntry entry) => entry.Kind == AssetKind.FrameFolder
        ? Enumerable.Range(0, entry.FrameCount).Select(i => Path.Combine(ResourceFolder.Root, entry.Path, $"{i}.png"))
        : [Path.Combine(ResourceFolder.Root, entry.Path + ".png")];

    private static string? Check(AssetEntry entry, string file)
    {
        if (!File.Exists(file))
        {
            return $"missing {file}";
        }

        using var bitmap = SKBitmap.Decode(file);
        // SKBitmap.Decode returns null for data it can't read instead of throwing.
        if (bitmap == null)
        {
            return $"does not decode: {file}";
        }

        return bitmap.Width == entry.Width && bitmap.Height == entry.Height
            ? null
            : $"{file} is {bitmap.Width}x{bitmap.Height}, catalogued {entry.Width}x{entry.Height}";
    }
}
