namespace LastLine.Platform.Resources;

/// <summary>A picture file known by its resource path. Pixels are loaded only by a host that draws.</summary>
public sealed class Texture(string path, string filePath, int width, int height, bool isStandIn = false)
{
    /// <summary>The size of a stand-in for a picture whose header does not say its size.</summary>
    public const int StandInSize = 128;

    public string Path { get; } = path;

    public string FilePath { get; } = filePath;

    public int Width { get; } = width;

    public int Height { get; } = height;

    /// <summary>The file is damaged: a host draws a plain stand-in of this size instead of its pixels.</summary>
    public bool IsStandIn { get; } = isStandIn;

    /// <summary>A stand-in for the damaged picture at <paramref name="filePath"/>, by default of a size that shows on any screen.</summary>
    public static Texture StandIn(string path, string filePath, int width = StandInSize, int height = StandInSize) =>
        new(path, filePath, width, height, isStandIn: true);

    public override string ToString() => Path;
}
