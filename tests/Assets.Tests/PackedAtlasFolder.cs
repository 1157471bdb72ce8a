using LastLine.Atlas;
using Raylib_cs;

namespace LastLine.Assets.Tests;

/// <summary>The committed pictures packed once, as the desktop build packs them, into a folder of the tests' own.</summary>
public sealed class PackedAtlasFolder : IDisposable
{
    public PackedAtlasFolder()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        AtlasBuilder.Build(ResourceFolder.Root, Folder);
    }

    public string Folder { get; } = Directory.CreateTempSubdirectory("lastline-atlases-").FullName;

    public AtlasIndex Index(bool halfResolution) => AtlasIndex.Read(DetailFolder(halfResolution));

    public string DetailFolder(bool halfResolution) => Path.Combine(Folder, AtlasIndex.Detail(halfResolution));

    public void Dispose() => Directory.Delete(Folder, recursive: true);
}
