namespace LastLine.Packager;

/// <summary>
/// Where every file of a release goes. Linux and Windows get one folder holding the executable
/// with its libraries, <c>resources/</c> beside it (where the game looks first), the texts and the icons;
/// macOS gets a "Last Line.app" bundle with the game's resources in Contents/Resources, where the
/// game also looks.
/// </summary>
public static class ArchiveLayout
{
    public const string BundleName = "Last Line.app";
    public const string Readme = "README.txt";
    public const string Notices = "THIRD-PARTY-NOTICES.txt";

    /// <summary>The apphost's crash-dump helper is a program too; it must keep its mode.</summary>
    private const string DumpHelper = "createdump";

    public static IReadOnlyList<ArchiveEntry> Entries(ReleaseTarget target, string version, string publishedFolder, string resourcesFolder, string packagingFolder)
    {
        var top = target.TopFolder(version);
        var entries = new List<ArchiveEntry>
        {
            new($"{top}/{Readme}", Path.Combine(packagingFolder, Readme)),
            new($"{top}/{Notices}", Path.Combine(packagingFolder, Notices)),
        };
        var icons = Path.Combine(packagingFolder, "icons");
        if (target.MacBundle)
        {
            var contents = $"{top}/{BundleName}/Contents";
            entries.Add(new ArchiveEntry($"{contents}/Info.plist", null, Contents: MacBundle.InfoPlist(version, target.Executable)));
            entries.AddRange(Program(target, publishedFolder, $"{contents}/MacOS"));
            entries.AddRange(Tree(resourcesFolder, $"{contents}/Resources"));
            entries.Add(new ArchiveEntry($"{contents}/Resources/{MacBundle.IconFile}", Path.Combine(icons, MacBundle.IconFile)));
            return entries;
        }

        entries.AddRange(Program(target, publishedFolder, top));
        entries.AddRange(Tree(resourcesFolder, $"{top}/resources"));
        if (target.Kind == ArchiveKind.TarGz)
        {
            entries.AddRange(Tree(Path.Combine(icons, "hicolor"), $"{top}/icons/hicolor"));
            entries.Add(new ArchiveEntry($"{top}/lastline.desktop", Path.Combine(packagingFolder, "linux", "lastline.desktop")));
            entries.Add(new ArchiveEntry($"{top}/install-desktop-entry.sh", Path.Combine(packagingFolder, "linux", "install-desktop-entry.sh"), Executable: true));
        }
        else
        {
            entries.Add(new ArchiveEntry($"{top}/LastLine.ico", Path.Combine(icons, "LastLine.ico")));
        }

        return entries;
    }

    // Debug symbols stay out: a player has no debugger, and they are a fifth of the download.
    private static IEnumerable<ArchiveEntry> Program(ReleaseTarget target, string publishedFolder, string into) =>
        Tree(publishedFolder, into)
            .Where(e => !e.PathInArchive.EndsWith(".pdb", StringComparison.OrdinalIgnoreCase))
            .Select(e => Path.GetFileName(e.PathInArchive) is var name && (name == target.Executable || name == DumpHelper)
                ? e with { Executable = true }
                : e);

    private static IEnumerable<ArchiveEntry> Tree(string folder, string into) =>
        Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
            .Order(StringComparer.Ordinal)
            .Select(file => new ArchiveEntry($"{into}/{Path.GetRelativePath(folder, file).Replace('\\', '/')}", file));
}
