namespace LastLine.Desktop;

/// <summary>
/// What the texture cache holds now (pictures, and the video memory of their textures and atlas
/// pages), how often it loaded and released pictures during the run, and how many of the pictures
/// held are packed on how many atlas pages.
/// </summary>
public readonly record struct TextureUsage(int Loaded, long Bytes, int LoadedInRun, int ReleasedInRun, int Packed = 0, int AtlasPages = 0);
