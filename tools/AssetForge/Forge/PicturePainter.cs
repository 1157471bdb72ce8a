namespace LastLine.AssetForge.Forge;

/// <summary>One PNG drawn on a canvas of the entry's size.</summary>
public sealed class PicturePainter(Action<SKCanvas> paint) : IPainter
{
    public IReadOnlyList<string> Write(AssetEntry entry, string resourcesRoot)
    {
        var file = Path.Combine(resourcesRoot, entry.Path + ".png");
        PngWriter.Write(file, entry.Width, entry.Height, paint);
        return [file];
    }
}
