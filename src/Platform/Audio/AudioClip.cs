namespace LastLine.Platform.Audio;

/// <summary>A sound or music file known by its resource path; <see cref="Name"/> is the file name without extension.</summary>
public sealed class AudioClip(string path, string filePath, float lengthSeconds)
{
    public string Path { get; } = path;

    public string Name { get; } = System.IO.Path.GetFileName(path);

    public string FilePath { get; } = filePath;

    public float Length { get; } = lengthSeconds;

    public override string ToString() => Path;
}
