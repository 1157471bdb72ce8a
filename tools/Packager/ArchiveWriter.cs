using System.Formats.Tar;
using System.IO.Compression;

namespace LastLine.Packager;

/// <summary>
/// Writes the entries as a tar.gz or a zip. Both record Unix modes, so the game and its helper
/// scripts stay executable after unpacking on Linux and macOS; the entries' times are fixed, so
/// the same build packs to the same bytes.
/// </summary>
public static class ArchiveWriter
{
    private const UnixFileMode PlainFile = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead;
    private const UnixFileMode ProgramFile = PlainFile | UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute;

    /// <summary>Zip's "made by Unix" external attributes carry the mode with the regular-file type bits in the high word.</summary>
    private const int UnixRegularFile = 0x8000;

    private static readonly DateTimeOffset fixedTime = new(2026, 1, 1, 0, 0, 0, TimeSpan.Zero);

    public static void Write(ArchiveKind kind, IReadOnlyList<ArchiveEntry> entries, string archivePath)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(archivePath))!);
        using var file = File.Create(archivePath);
        if (kind == ArchiveKind.TarGz)
        {
            WriteTarGz(entries, file);
        }
        else
        {
            WriteZip(entries, file);
        }
    }

    public static UnixFileMode ModeOf(ArchiveEntry entry) => entry.Executable ? ProgramFile : PlainFile;

    private static void WriteTarGz(IReadOnlyList<ArchiveEntry> entries, Stream output)
    {
        using var gzip = new GZipStream(output, CompressionLevel.SmallestSize);
        using var tar = new TarWriter(gzip, TarEntryFormat.Pax);
        foreach (var entry in entries)
        {
            var bytes = entry.ReadBytes();
            tar.WriteEntry(new PaxTarEntry(TarEntryType.RegularFile, entry.PathInArchive)
            {
                Mode = ModeOf(entry),
                ModificationTime = fixedTime,
                DataStream = new MemoryStream(bytes),
            });
        }
    }

    private static void WriteZip(IReadOnlyList<ArchiveEntry> entries, Stream output)
    {
        using var zip = new ZipArchive(output, ZipArchiveMode.Create);
        foreach (var entry in entries)
        {
            var zipEntry = zip.CreateEntry(entry.PathInArchive, CompressionLevel.SmallestSize);
            zipEntry.LastWriteTime = fixedTime;
            zipEntry.ExternalAttributes = (UnixRegularFile | (int)ModeOf(entry)) << 16;
            using var stream = zipEntry.Open();
            stream.Write(entry.ReadBytes());
        }
    }
}
