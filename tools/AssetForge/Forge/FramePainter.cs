namespace LastLine.AssetForge.Forge;

/// <summary>A folder of PNG frames "0".."FrameCount - 1", each drawn with its frame index.</summary>
public sealed class FramePainter(Action<SKCanvas, int> paint) : IPainter
{
    public IReadOnlyList<string> Write(AssetEntry entry, string resourcesRoot)
    {
        var folder = Path.Combine(resourcesRoot, entry.Path);
        RemoveStaleFrames(folder);
        var files = new List<string>();
        for (var frame = 0; frame < entry.FrameCount; frame++)
        {
            var file = Path.Combine(folder, $"{frame}.png");
            var index = frame;
            PngWriter.Write(file, entry.Width, entry.Height, canvas => paint(canvas, index), PngWriter.FrameColourStep);
            files.Add(file);
        }

        return files;
    }

    // A frame count that shrinks must not leave old frames behind.
    private static void RemoveStaleFrames(string folder)
    {
        if (!Directory.Exists(folder))
        {
            return;
        }

        foreach (var file in Directory.GetFiles(folder, "*.png"))
        {
            if (int.TryParse(Path.GetFileNameWithoutExtension(file), out _))
            {
                File.Delete(file);
            }
        }
    }
}
