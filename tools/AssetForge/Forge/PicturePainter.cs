namespace LastLine.AssetForge.Forge;

/// <summary>One PNG drawn on a canvas of the entry's size.</summary>
public sealed class PicturePainter(Action<SKCanvas, AssetEntry> paint) : IPainter
{
    public IReadOnlyList<ForgedFile> Render(AssetEntry entry) =>
        [new(entry.Path + ".png", PngWriter.Render(entry.Width, entry.Height, canvas => paint(canvas, entry)))];
}
