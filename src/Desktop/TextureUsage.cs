namespace LastLine.Desktop;

/// <summary>What the texture cache holds now, and how often it loaded and released during the run.</summary>
public readonly record struct TextureUsage(int Loaded, long Bytes, int LoadedInRun, int ReleasedInRun);
