namespace LastLine.AssetCatalog;

/// <summary>
/// One resource the game loads. <see cref="Path"/> is the resource path under resources/ without
/// extension ("Textures/Characters/Units/Unit_01/Icon", "Audios/Sounds/snd_click").
/// Width and Height are the pixel size of a texture or of every frame of a folder; 0 for audio.
/// </summary>
public sealed record AssetEntry(AssetKind Kind, string Path, int Width = 0, int Height = 0, int FrameCount = 1);
