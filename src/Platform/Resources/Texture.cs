namespace LastLine.Platform.Resources;

/// <summary>A picture file known by its resource path. Pixels are loaded only by a host that draws.</summary>
public sealed class Texture(string path, string filePath, int width, int height)
{
    public string Path { get; } = path;

    public string FilePath { get; } = filePath;

    public int Width { get; } = width;

    public int Height { get; } = height;

    public override string ToString() => Path;
}
