namespace LastLine.Atlas;

/// <summary>Where a picture's texels lie on its page: the top-left texel and the size, its border not counted.</summary>
public readonly record struct AtlasPlace(int X, int Y, int Width, int Height);
