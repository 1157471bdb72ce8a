namespace LastLine.Packager;

/// <summary>One file of a release archive: where it goes, where its bytes come from, and whether it runs.</summary>
/// <param name="Contents">Bytes made by the packager itself (the bundle's Info.plist); null when read from <paramref name="SourcePath"/>.</param>
public sealed record ArchiveEntry(string PathInArchive, string? SourcePath, bool Executable = false, byte[]? Contents = null)
{
    public byte[] ReadBytes() => Contents ?? File.ReadAllBytes(SourcePath!);
}
