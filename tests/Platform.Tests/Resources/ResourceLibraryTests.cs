using System.Buffers.Binary;
using System.Numerics;
using LastLine.Platform.Resources;

namespace LastLine.Platform.Tests.Resources;

public sealed class ResourceLibraryTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("lastline-res-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    /// <summary>Only the header matters to the library: signature and IHDR with the size.</summary>
    private void WritePngHeader(string path, int width, int height)
    {
        var file = Path.Combine(root, path + ".png");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        var bytes = new byte[33];
        new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13 }.CopyTo(bytes, 0);
        "IHDR"u8.CopyTo(bytes.AsSpan(12));
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(16), width);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(20), height);
        File.WriteAllBytes(file, bytes);
    }

    [Fact]
    public void FrameFoldersAreOrderedByNumberAndSpritesKnowTheirSize()
    {
        foreach (var frame in new[] { "0", "1", "2", "10", "9" })
        {
            WritePngHeader("Textures/Effects/Explosion/" + frame, 64, 32);
        }

        var library = new ResourceLibrary(root);
        var frames = library.LoadSpriteFrames("Textures/Effects/Explosion");

        Assert.Equal(["0", "1", "2", "9", "10"], frames.Select(f => f.Name));
        Assert.Equal(new Vector2(32, 16), frames[0].Size);
        Assert.Same(frames[0], library.LoadSprite("Textures/Effects/Explosion/0"));
    }

    [Fact]
    public void MissingResourcesAreNoneAndBrokenOnesNameTheirFile()
    {
        var library = new ResourceLibrary(root);
        Assert.Null(library.LoadTexture("Textures/Nothing"));
        Assert.Null(library.LoadAudioClip("Audios/Sounds/snd_nothing"));
        Assert.Null(library.LoadText("Data/Nothing"));
        Assert.Empty(library.LoadSpriteFrames("Textures/NoFolder"));

        File.WriteAllText(Path.Combine(root, "broken.png"), "not a picture");
        var error = Assert.Throws<InvalidDataException>(() => library.LoadTexture("broken"));
        Assert.Contains("broken.png", error.Message);
    }
}
