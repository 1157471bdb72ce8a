namespace LastLine.Atlas;

/// <summary>
/// One packed page: its <see cref="File"/> beside the index holds the top rows of a
/// <see cref="Width"/> x <see cref="Height"/> page, the rest left free; <see cref="TakenRows"/> says
/// how far down each column's shelves reach, so the game can pack more (texts' glyphs) below them.
/// <see cref="Bytes"/> is the file's length: a page cut short still decodes, its lost rows as the last pixel repeated.
/// </summary>
public sealed record AtlasPage(string File, int Width, int Height, long Bytes, IReadOnlyList<int> TakenRows);
