using System.Numerics;
using LastLine.Platform.Core;
using LastLine.Platform.Resources;
using LastLine.Platform.Services;
using Raylib_cs;
using GameTexture = LastLine.Platform.Resources.Texture;

namespace LastLine.Desktop;

/// <summary>
/// Textures loaded from their files when a scene first draws them, and released by scene (see
/// <see cref="SceneResidentCache{TKey, TValue}"/>): all of the game's pictures together would take
/// several hundred megabytes. Each is cut to its visible part and clamped at its edges, so that the
/// cut edge does not bleed in the other side. Pictures are made at twice their size in a window of
/// the design resolution, so in a window no larger than that they are kept at half resolution,
/// which still gives every window pixel a texel of its own at a quarter of the memory. Bilinear
/// filtering is smooth down to two texels a pixel; only a window under half the design size needs
/// mipmaps, whose trilinear filtering costs a software renderer several times the drawing time.
/// A window resized across either bound loads its pictures again.
/// </summary>
public sealed class TextureCache : IDisposable
{
    /// <summary>Transparent pixels kept around the visible part, so filtering fades its edge out as before the cut.</summary>
    public const int Margin = 2;

    /// <summary>Window pixels per layout unit up to which half-resolution pictures lose nothing.</summary>
    public const float HalfResolutionMaxScale = 1f;

    /// <summary>Window pixels per layout unit up to which pictures are drawn from mipmaps.</summary>
    public const float MipmapsMaxScale = 0.5f;

    private readonly ILogSink log;
    private readonly SceneResidentCache<GameTexture, LoadedTexture?> textures;
    private readonly Dictionary<GameTexture, CutPicture> cutAhead = [];
    private Task<IReadOnlyDictionary<GameTexture, CutPicture>>? cutting;
    private (bool HalfResolution, bool Mipmaps) detail = DetailFor(1);

    /// <param name="cutting">Pictures being <see cref="CutAhead">cut ahead</see>, waited for when a picture is first loaded, handed to the video driver when first drawn.</param>
    public TextureCache(ILogSink log, Task<IReadOnlyDictionary<GameTexture, CutPicture>>? cutting = null)
    {
        this.log = log;
        this.cutting = cutting;
        textures = new SceneResidentCache<GameTexture, LoadedTexture?>(Load, t => t?.Bytes ?? 0, Unload);
    }

    public TextureUsage Usage => textures.Usage;

    /// <summary>The loaded texture, or null when its file does not load (reported when it is tried, not on every frame that draws it).</summary>
    public LoadedTexture? Get(GameTexture texture) => textures.Get(texture);

    /// <summary>Starts a frame drawn at <paramref name="windowScale"/> window pixels per layout unit.</summary>
    public void BeginFrame(float windowScale)
    {
        var wanted = DetailFor(windowScale);
        if (wanted != detail)
        {
            textures.Clear();
            detail = wanted;
        }

        textures.BeginFrame();
    }

    /// <summary>How pictures are stored for a window of <paramref name="windowScale"/> window pixels per layout unit.</summary>
    public static (bool HalfResolution, bool Mipmaps) DetailFor(float windowScale) =>
        (windowScale <= HalfResolutionMaxScale, windowScale <= MipmapsMaxScale);

    /// <summary>From now on, releases textures as <paramref name="scenes"/> load scenes.</summary>
    public void Follow(SceneManager scenes)
    {
        textures.Follow(scenes.ActiveScene);
        scenes.SceneLoaded += textures.SceneLoaded;
    }

    public void Dispose()
    {
        textures.Dispose();
        TakeCutPictures();
        foreach (var picture in cutAhead.Values)
        {
            picture.Unload();
        }

        cutAhead.Clear();
    }

    /// <summary>The visible part of a picture grown by <see cref="Margin"/>; empty when nothing of it shows.</summary>
    public static RectangleF KeptPart(Rectangle visible, int width, int height)
    {
        if (visible.Width <= 0 || visible.Height <= 0)
        {
            return default;
        }

        var left = Math.Max(0, (int)visible.X - Margin);
        var top = Math.Max(0, (int)visible.Y - Margin);
        var right = Math.Min(width, (int)(visible.X + visible.Width) + Margin);
        var bottom = Math.Min(height, (int)(visible.Y + visible.Height) + Margin);
        return new RectangleF(left, top, right - left, bottom - top);
    }

    private static void Unload(LoadedTexture? texture)
    {
        if (texture is { IsEmpty: false } t)
        {
            Raylib.UnloadTexture(t.Texture);
        }
    }

    /// <summary>
    /// Decodes and cuts <paramref name="textures"/> as a window of <paramref name="windowScale"/> keeps
    /// them, on any thread and before any window exists: all but handing them to the video driver, which
    /// the cache given them does when a frame first draws one.
    /// </summary>
    public static IReadOnlyDictionary<GameTexture, CutPicture> CutAhead(IEnumerable<GameTexture> textures, float windowScale, ILogSink log)
    {
        var detail = DetailFor(windowScale);
        var cut = new Dictionary<GameTexture, CutPicture>();
        foreach (var texture in textures.Distinct())
        {
            if (Cut(texture, detail, log) is { } picture)
            {
                cut[texture] = picture;
            }
        }

        return cut;
    }

    private LoadedTexture? Load(GameTexture texture)
    {
        if ((CutAheadFor(texture) ?? Cut(texture, detail, log)) is not { } picture)
        {
            return null;
        }

        try
        {
            return picture.Kept.Width <= 0 ? new LoadedTexture(default, picture.Kept, Vector2.One) : Upload(texture, picture);
        }
        finally
        {
            picture.Unload();
        }
    }

    /// <summary>The picture cut ahead for <paramref name="texture"/> if it was cut for the window's present detail; one cut for another is dropped.</summary>
    private CutPicture? CutAheadFor(GameTexture texture)
    {
        TakeCutPictures();
        if (!cutAhead.Remove(texture, out var picture))
        {
            return null;
        }

        if (picture.Detail == detail)
        {
            return picture;
        }

        picture.Unload();
        return null;
    }

    /// <summary>The pictures cut ahead, once they are all cut; a cutting that failed leaves each to be cut when drawn.</summary>
    private void TakeCutPictures()
    {
        if (cutting is null)
        {
            return;
        }

        ((IAsyncResult)cutting).AsyncWaitHandle.WaitOne();
        if (cutting.IsCompletedSuccessfully)
        {
            foreach (var (texture, picture) in cutting.Result)
            {
                cutAhead[texture] = picture;
            }
        }

        cutting = null;
    }

    /// <summary>The picture decoded, cut to its visible part and scaled as <paramref name="detail"/> keeps it; null when its file does not load.</summary>
    private static CutPicture? Cut(GameTexture texture, (bool HalfResolution, bool Mipmaps) detail, ILogSink log)
    {
        var image = Raylib.LoadImage(texture.FilePath);
        if (!Raylib.IsImageValid(image))
        {
            log.Write(LogLevel.Warning, $"Cannot draw \"{texture.Path}\": {texture.FilePath} does not load as a picture.");
            return null;
        }

        var kept = KeptPart(AlphaBorder.Of(image), image.Width, image.Height);
        if (kept.Width > 0 && (kept.Width < image.Width || kept.Height < image.Height))
        {
            Raylib.ImageCrop(ref image, new Rectangle(kept.X, kept.Y, kept.Width, kept.Height));
        }

        if (kept.Width > 0 && detail.HalfResolution)
        {
            Raylib.ImageResize(ref image, Math.Max(1, image.Width / 2), Math.Max(1, image.Height / 2));
        }

        return new CutPicture(image, kept, detail);
    }

    private LoadedTexture? Upload(GameTexture texture, CutPicture picture)
    {
        var image = picture.Image;
        var kept = picture.Kept;
        var loaded = Raylib.LoadTextureFromImage(image);
        if (!Raylib.IsTextureValid(loaded))
        {
            log.Write(LogLevel.Warning, $"Cannot draw \"{texture.Path}\": the video memory refused its {image.Width} x {image.Height} pixels.");
            return null;
        }

        if (detail.Mipmaps)
        {
            Raylib.GenTextureMipmaps(ref loaded);
        }

        Raylib.SetTextureFilter(loaded, detail.Mipmaps ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        Raylib.SetTextureWrap(loaded, TextureWrap.Clamp);
        return new LoadedTexture(loaded, kept, new Vector2(loaded.Width / kept.Width, loaded.Height / kept.Height));
    }
}
