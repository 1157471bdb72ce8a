namespace LastLine.Platform.Resources;

/// <summary>
/// The frames of a frame folder in number order ("10" after "9"), and what was wrong with the
/// folder: files that are not numbered PNG images, numbers missing. The frames are always usable;
/// a faulty folder plays what it holds.
/// </summary>
public sealed record FrameFolder(string Folder, IReadOnlyList<Sprite> Frames, IReadOnlyList<string> Faults)
{
    public bool IsSound => Faults.Count == 0;

    /// <summary>One line naming the folder and all its faults, for a log.</summary>
    public string Describe() => $"Frame folder \"{Folder}\": {string.Join("; ", Faults)}.";
}
