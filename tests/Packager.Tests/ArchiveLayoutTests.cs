/*
 * Checks what the packager puts into the release archive of each system. `Entries` asks
 * `ArchiveLayout` for the planned content of a `PublishedFolder`, and most tests look only at that
 * plan. One test also has `ArchiveWriter` write the plan to disk, then reads it back with `Unpack`
 * to compare paths, bytes and executable bits. The temporary folder is disposed at the end of each
 * test, so archives and entries must be used before then.
 */
using System.Formats.Tar;
using System.IO.Compression;
using System.Text;

namespace LastLine.Packager.Tests;

/// <summary>Each system's archive holds what its players need to unpack and start the game, and nothing a player has no use for.</summary>
public sealed class ArchiveLayoutTests
{
    private const string Version = "1.2.3";

    /// <summary>
    /// Paths are relative to the archive's top folder, which the test adds. On macOS the program,
    /// library and resources sit inside the app bundle, while the readme stays beside it.
    /// </summary>
    public static TheoryData<string, string[]> Required => new()
    {
        {
            "linux-x64",
            ["LastLine", "libraylib.so", "LastLine.dll", "resources/Data/Levels/LevelData.xml", "README.txt", "THIRD-PARTY-NOTICES.txt",
             "lastline.desktop", "install-desktop-entry.sh", "icons/hicolor/16x16/apps/lastline.png", "icons/hicolor/512x512/apps/lastline.png"]
        },
        { "win-x64", ["LastLine.exe", "raylib.dll", "LastLine.dll", "resources/Data/Levels/LevelData.xml", "README.txt", "THIRD-PARTY-NOTICES.txt", "LastLine.ico"] },
        {
            "osx-arm64",
            ["Last Line.app/Contents/Info.plist", "Last Line.app/Contents/MacOS/LastLine", "Last Line.app/Contents/MacOS/libraylib.dylib",
             "Last Line.app/Contents/Resources/Data/Levels/LevelData.xml", "Last Line.app/Contents/Resources/LastLine.icns", "README.txt"]
        },
    };

    [Theory]
    [MemberData(nameof(Required))]
    public void EachArchiveHoldsTheGameItsLibraryTheResourcesTheTextsAndTheIcon(string rid, string[] required)
    {
        var target = ReleaseTarget.Find(rid);
        using var folder = new PublishedFolder(target);

        var paths = Entries(target, folder).Select(e => e.PathInArchive).ToList();

        // The top folder is spelled out here instead of taken from `TopFolder`, so a change to the
        // naming is noticed. The Linux program must be at "LastLine-1.2.3-linux-x64/LastLine".
        Assert.All(required, path => Assert.Contains($"LastLine-{Version}-{rid}/{path}", paths));
        Assert.DoesNotContain(paths, path => path.EndsWith(".pdb", StringComparison.Ordinal));
        Assert.All(paths, path => Assert.StartsWith($"LastLine-{Version}-{rid}/", path));
    }

    [Fact]
    public void TheMacBundleNamesItsExecutableIconAndVersion()
    {
        var target = ReleaseTarget.Find("osx-x64");
        using var folder = new PublishedFolder(target);

        var plist = Entries(target, folder).Single(e => e.PathInArchive.EndsWith("Contents/Info.plist", StringComparison.Ordinal));
        var text = Encoding.UTF8.GetString(plist.ReadBytes());

        // Key and value are matched as one string, so the plist must write them side by side with
        // no line break or space between.
        Assert.Contains("<key>CFBundleExecutable</key><string>LastLine</string>", text);
        Assert.Contains("<key>CFBundleIconFile</key><string>LastLine.icns</string>", text);
        Assert.Contains($"<key>CFBundleShortVersionString</key><string>{Version}</string>", text);
    }

    [Theory]
    [InlineData("linux-x64", "LastLine")]
    [InlineData("osx-arm64", "Last Line.app/Contents/MacOS/LastLine")]
    public void UnpackedProgramsStayExecutableAndEveryFileKeepsItsBytes(string rid, string program)
    {
        var target = ReleaseTarget.Find(rid);
        using var folder = new PublishedFolder(target);
        var entries = Entries(target, folder);
        // Written beside the published folder, not into it, so the archive can't become part of
        // the content it packs.
        var archive = Path.Combine(folder.Published, "..", target.ArchiveName(Version));

        ArchiveWriter.Write(target.Kind, entries, archive);

        var unpacked = Unpack(target.Kind, archive);
        // Both sides are sorted, as only the set of paths matters. A path packed twice also fails,
        // because the entries would list it twice and the dictionary once.
        Assert.Equal(entries.Select(e => e.PathInArchive).Order(StringComparer.Ordinal), unpacked.Keys.Order(StringComparer.Ordinal));
        Assert.All(entries, e => Assert.Equal(e.ReadBytes(), unpacked[e.PathInArchive].Bytes));
        var executable = UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute;
        // All three execute bits must be set, for user, group and others. The readme below must
        // have none, so marking every file executable would not pass.
        Assert.Equal(executable, unpacked[$"{target.TopFolder(Version)}/{program}"].Mode & executable);
        Assert.Equal((UnixFileMode)0, unpacked[$"{target.TopFolder(Version)}/README.txt"].Mode & executable);
    }

    private static IReadOnlyList<ArchiveEntry> Entries(ReleaseTarget target, PublishedFolder folder) =>
        ArchiveLayout.Entries(target, Version, folder.Published, folder.Resources, PublishedFolder.Packaging);

    private static Dictionary<string, (byte[] Bytes, UnixFileMode Mode)> Unpack(ArchiveKind kind, string archive)
    {
        var result = new Dictionary<string, (byte[], UnixFileMode)>();
        using var file = File.OpenRead(archive);
        if (kind == ArchiveKind.TarGz)
        {
            using var reader = new TarReader(new GZipStream(file, CompressionMode.Decompress));
            while (reader.GetNextEntry() is { } entry)
            {
                using var bytes = new MemoryStream();
                // `DataStream` is null for a tar entry without data, so this reader expects
                // nothing but files with content.
                entry.DataStream!.CopyTo(bytes);
                result[entry.Name] = (bytes.ToArray(), entry.Mode);
            }

            return result;
        }

        using var zip = new ZipArchive(file, ZipArchiveMode.Read);
        foreach (var entry in zip.Entries)
        {
            using var stream = entry.Open();
            using var bytes = new MemoryStream();
            stream.CopyTo(bytes);
            // The upper 16 bits of the attributes hold the Unix mode, and 0x1FF keeps its nine
            // permission bits. A mode of 0x81ED, a regular file with 755, becomes 0x1ED and so
            // compares directly with a tar entry's mode.
            result[entry.FullName] = (bytes.ToArray(), (UnixFileMode)((entry.ExternalAttributes >> 16) & 0x1FF));
        }

        return result;
    }
}
