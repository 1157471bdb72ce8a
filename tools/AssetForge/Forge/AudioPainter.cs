namespace LastLine.AssetForge.Forge;

/// <summary>A sound or music file whose bytes the audio section renders.</summary>
public sealed class AudioPainter(Func<byte[]> render, string extension) : IPainter
{
    public IReadOnlyList<ForgedFile> Render(AssetEntry entry) => [new(entry.Path + extension, render())];
}
