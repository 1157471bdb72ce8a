namespace LastLine.AssetForge.Forge;

/// <summary>A folder of PNG frames "0".."FrameCount - 1", each drawn with its frame index.</summary>
public sealed class FramePainter(Action<SKCanvas, int, AssetEntry> paint) : IPainter
{
    public IReadOnlyList<ForgedFile> Render(AssetEntry entry) =>
        Enumerable.Range(0, entry.FrameCount)
            .Select(frame => new ForgedFile(
                $"{entry.Path}/{frame}.png",
                PngWriter.Render(entry.Width, entry.Height, canvas => paint(canvas, frame, entry), PngWriter.FrameColourStep)))
            .ToList();
}
