namespace LastLine.Packager;

/// <summary>One system the game is released for: its runtime identifier and how its archive is laid out.</summary>
/// <param name="NativeLibrary">The window library that Raylib-cs ships for this system, which must lie beside the executable.</param>
public sealed record ReleaseTarget(string Rid, ArchiveKind Kind, string Executable, string NativeLibrary, bool MacBundle = false)
{
    public static readonly IReadOnlyList<ReleaseTarget> All =
    [
        new("linux-x64", ArchiveKind.TarGz, "LastLine", "libraylib.so"),
        new("win-x64", ArchiveKind.Zip, "LastLine.exe", "raylib.dll"),
        new("osx-x64", ArchiveKind.Zip, "LastLine", "libraylib.dylib", MacBundle: true),
        new("osx-arm64", ArchiveKind.Zip, "LastLine", "libraylib.dylib", MacBundle: true),
    ];

    public string ArchiveName(string version) =>
        $"LastLine-{version}-{Rid}{(Kind == ArchiveKind.TarGz ? ".tar.gz" : ".zip")}";

    /// <summary>The folder at the archive's top: unpacking never spills files into the player's folder.</summary>
    public string TopFolder(string version) => $"LastLine-{version}-{Rid}";

    public static ReleaseTarget Find(string rid) =>
        All.FirstOrDefault(t => t.Rid == rid)
            ?? throw new ArgumentException($"No release for \"{rid}\"; choose from {string.Join(", ", All.Select(t => t.Rid))}.");
}
