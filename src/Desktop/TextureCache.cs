using LastLine.Platform.Services;
using Raylib_cs;
using GameTexture = LastLine.Platform.Resources.Texture;

namespace LastLine.Desktop;

/// <summary>Textures loaded from their files on first use and kept, smoothly filtered with mipmaps for a small window.</summary>
public sealed class TextureCache(ILogSink log) : IDisposable
{
    private readonly Dictionary<string, Texture2D?> textures = [];

    /// <summary>The loaded texture, or null (reported once) when its file does not load.</summary>
    public Texture2D? Get(GameTexture texture)
    {
        if (!textures.TryGetValue(texture.FilePath, out var loaded))
        {
            loaded = Load(texture);
            textures[texture.FilePath] = loaded;
        }

        return loaded;
    }

    public void Dispose()
    {
        foreach (var texture in textures.Values)
        {
            if (texture is { } t)
            {
                Raylib.UnloadTexture(t);
            }
        }

        textures.Clear();
    }

    private Texture2D? Load(GameTexture texture)
    {
        var loaded = Raylib.LoadTexture(texture.FilePath);
        if (!Raylib.IsTextureValid(loaded))
        {
            log.Write(LogLevel.Warning, $"Cannot draw \"{texture.Path}\": {texture.FilePath} does not load as a texture.");
            return null;
        }

        Raylib.GenTextureMipmaps(ref loaded);
        Raylib.SetTextureFilter(loaded, TextureFilter.Trilinear);
        return loaded;
    }
}
