namespace LastLine.AssetForge.Forge;

/// <summary>A sound or music file whose bytes the audio section renders.</summary>
public sealed class AudioPainter(Func<byte[]> render, string extension) : IPainter
{
    public IReadOnlyList<string> Write(AssetEntry entry, string resourcesRoot)
    {
        var file = Path.Combine(resourcesRoot, entry.Path + extension);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, render());
        return [file];
    }
}
