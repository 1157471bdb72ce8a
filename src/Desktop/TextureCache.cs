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
/// A window resized across either bound loads its pictures again. Without mipmaps, pictures are
/// packed on the pages of a <see cref="TextureAtlas"/> texel for texel, so that a frame's sprites
/// share a few textures; mipmaps of a page would blend neighbours, so with mipmaps each picture
/// keeps a texture of its own. A picture whose file is damaged is drawn as a magenta and black
/// checkerboard of its size, said once in the log, and not tried again.
/// </summary>
public sealed class TextureCache : IDisposable
{
    /// <summary>Transparent pixels kept around the visible part, so filtering fades its edge out as before the cut.</summary>
    public const int Margin = 2;

    /// <summary>Window pixels per layout unit up to which half-resolution pictures lose nothing.</summary>
    public const float HalfResolutionMaxScale = 1f;

    /// <summary>Window pixels per layout unit up to which pictures are drawn from mipmaps.</summary>
    public const float MipmapsMaxScale = 0.5f;

    /// <summary>Picture pixels to a square of the stand-in's checkerboard: big enough to see at any window size.</summary>
    public const int StandInSquare = 16;

    private readonly ILogSink log;
    private readonly SceneResidentCache<GameTexture, LoadedTexture?> textures;
    private readonly HashSet<string> damagedFiles = new(StringComparer.Ordinal);
    private int packed;
    private Texture2D checkerboard;
    private (bool HalfResolution, bool Mipmaps) detail = DetailFor(1);

    public TextureCache(ILogSink log)
    {
        this.log = log;
        Atlas = new TextureAtlas(TextureAtlas.DefaultPageWidth, TextureAtlas.DefaultPageHeight);
        textures = new SceneResidentCache<GameTexture, LoadedTexture?>(Load, OwnBytes, Unload);
    }

    /// <summary>The pages the pictures are packed on; the fonts' glyphs may share them.</summary>
    public TextureAtlas Atlas { get; }

    public TextureUsage Usage =>
        textures.Usage is var usage ? usage with { Bytes = usage.Bytes + Atlas.Bytes, Packed = packed, AtlasPages = Atlas.Pages } : default;

    /// <summary>The loaded texture, or the stand-in when its file does not load.</summary>
    public LoadedTexture Get(GameTexture texture) => textures.Get(texture) ?? StandIn(texture);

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
        Atlas.Dispose();
        if (Raylib.IsTextureValid(checkerboard))
        {
            Raylib.UnloadTexture(checkerboard);
        }
    }

    /// <summary>
    /// The stand-in of a picture: one two-by-two checkerboard texture for all, repeated across the
    /// picture's whole size so that each square covers <see cref="StandInSquare"/> picture pixels.
    /// </summary>
    public LoadedTexture StandIn(GameTexture texture)
    {
        if (!Raylib.IsTextureValid(checkerboard))
        {
            var image = Raylib.GenImageChecked(2, 2, 1, 1, Raylib_cs.Color.Magenta, Raylib_cs.Color.Black);
            checkerboard = Raylib.LoadTextureFromImage(image);
            Raylib.UnloadImage(image);
            Raylib.SetTextureFilter(checkerboard, TextureFilter.Point);
            Raylib.SetTextureWrap(checkerboard, TextureWrap.Repeat);
        }

        return new LoadedTexture(checkerboard, new RectangleF(0, 0, texture.Width, texture.Height), new Vector2(1f / StandInSquare));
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

    /// <summary>Video memory of a picture's own texture; one on an atlas page is counted with the page.</summary>
    private long OwnBytes(LoadedTexture? texture) => texture is { IsEmpty: false } t && !Atlas.Holds(t.Texture) ? t.Bytes : 0;

    private void Unload(LoadedTexture? texture)
    {
        if (texture is not { IsEmpty: false } t)
        {
            return;
        }

        if (Atlas.Release(t.Texture, t.Offset))
        {
            packed--;
        }
        else
        {
            Raylib.UnloadTexture(t.Texture);
        }
    }

    /// <summary>The picture in video memory, or null for the stand-in: the engine found its file damaged, or its pixels do not decode.</summary>
    private LoadedTexture? Load(GameTexture texture)
    {
        if (texture.IsStandIn || damagedFiles.Contains(texture.FilePath))
        {
            return null;
        }

        // The library's own line says only that it failed; the game's says which file and what follows.
        var image = RaylibLog.Quietly(() => Raylib.LoadImage(texture.FilePath));
        if (!Raylib.IsImageValid(image))
        {
            damagedFiles.Add(texture.FilePath);
            log.Write(LogLevel.Warning, DamagedResource.Picture(texture.FilePath, "its pixels do not decode"));
            return null;
        }

        try
        {
            var kept = KeptPart(Raylib.GetImageAlphaBorder(image, 0), image.Width, image.Height);
            return kept.Width <= 0 ? new LoadedTexture(default, kept, Vector2.One) : Upload(texture, ref image, kept);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private LoadedTexture? Upload(GameTexture texture, ref Image image, RectangleF kept)
    {
        if (kept.Width < image.Width || kept.Height < image.Height)
        {
            Raylib.ImageCrop(ref image, new Rectangle(kept.X, kept.Y, kept.Width, kept.Height));
        }

        if (detail.HalfResolution)
        {
            Raylib.ImageResize(ref image, Math.Max(1, image.Width / 2), Math.Max(1, image.Height / 2));
        }

        if (!detail.Mipmaps && TryPack(ref image, kept) is { } packed)
        {
            return packed;
        }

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

    /// <summary>The picture copied onto an atlas page in the page's format; null when it has to have a texture of its own.</summary>
    private unsafe LoadedTexture? TryPack(ref Image image, RectangleF kept)
    {
        if (image.Width > Atlas.MaxPictureWidth || image.Height > Atlas.MaxPictureHeight)
        {
            return null;
        }

        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        var texels = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4);
        if (!Atlas.TryAdd(texels, image.Width, image.Height, out var page, out var offset))
        {
            return null;
        }

        packed++;
        return new LoadedTexture(page, kept, new Vector2(image.Width / kept.Width, image.Height / kept.Height), offset);
    }
}
