using Raylib_cs;
using GameTexture = LastLine.Platform.Resources.Texture;

namespace LastLine.Desktop;

/// <summary>What <see cref="TextureCache.CutAhead"/> made ready: pictures cut (null where the file does not load) and packed pages decoded (null where the page cannot be had), by page.</summary>
public sealed record CutAheadPictures(IReadOnlyDictionary<GameTexture, CutPicture?> Pictures, IReadOnlyDictionary<string, Image?> Pages);
