using System.Numerics;
using LastLine.Atlas;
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
/// drawn from the pages the build packed (<see cref="PackedAtlases"/>), or packed on the pages of the
/// <see cref="TextureAtlas"/> as they load when they have no place on those, so that a frame's sprites
/// share a few textures; mipmaps of a page would blend neighbours, so with mipmaps each picture
/// keeps a texture of its own. A picture whose file is damaged is drawn as a magenta and black
/// checkerboard of its size, said once in the log, and not tried again. Pictures may be
/// <see cref="CutAhead">cut ahead</see> on another thread, all but their upload, for the cache to
/// take when a frame first draws them.
/// </summary>
public sealed class TextureCache : IDisposable
{
    /// <summary>Window pixels per layout unit up to which half-resolution pictures lose nothing.</summary>
    public const float HalfResolutionMaxScale = 1f;

    /// <summary>Window pixels per layout unit up to which pictures are drawn from mipmaps.</summary>
    public const float MipmapsMaxScale = 0.5f;

    /// <summary>Picture pixels to a square of the stand-in's checkerboard: big enough to see at any window size.</summary>
    public const int StandInSquare = 16;

    private readonly ILogSink log;
    private readonly PackedAtlases? packedAtlases;
    private readonly SceneResidentCache<GameTexture, LoadedTexture?> textures;
    private readonly HashSet<string> damagedFiles = new(StringComparer.Ordinal);
    private readonly Dictionary<GameTexture, CutPicture> cutAhead = [];
    private readonly Dictionary<string, Image?> pagesAhead = [];
    private Task<CutAheadPictures>? cutting;
    private int packed;
    private Texture2D checkerboard;
    private (bool HalfResolution, bool Mipmaps) detail = DetailFor(1);

    /// <param name="cutting">Pictures being <see cref="CutAhead">cut ahead</see>, waited for when a picture is first loaded, handed to the video driver when first drawn.</param>
    /// <param name="packedAtlases">The pages the build packed; none packs every picture here.</param>
    public TextureCache(ILogSink log, Task<CutAheadPictures>? cutting = null, PackedAtlases? packedAtlases = null)
    {
        this.log = log;
        this.cutting = cutting;
        this.packedAtlases = packedAtlases;
        Atlas = new TextureAtlas(PageLayout.Width, PageLayout.Height);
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
        TakeCutPictures();
        foreach (var picture in cutAhead.Values)
        {
            picture.Unload();
        }

        foreach (var page in pagesAhead.Values.OfType<Image>())
        {
            Raylib.UnloadImage(page);
        }

        cutAhead.Clear();
        pagesAhead.Clear();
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

    /// <summary>
    /// Decodes and cuts <paramref name="textures"/> as a window of <paramref name="windowScale"/> keeps
    /// them, on any thread, or decodes the packed pages they lie on: all but handing them to the video
    /// driver, which the cache given them does when a frame first draws one. A picture whose file does
    /// not load is said in the log here and kept as null, so that the cache draws its stand-in without
    /// trying the file again.
    /// </summary>
    /// <remarks>Only Raylib's image functions, which decode and reshape memory and touch no window or video state.</remarks>
    public static CutAheadPictures CutAhead(IEnumerable<GameTexture> textures, float windowScale, ILogSink log, PackedAtlases? packedAtlases = null)
    {
        var detail = DetailFor(windowScale);
        var cut = new Dictionary<GameTexture, CutPicture?>();
        var pages = new Dictionary<string, Image?>();
        foreach (var texture in textures.Distinct().Where(t => !t.IsStandIn))
        {
            if (!detail.Mipmaps && packedAtlases?.Find(texture, detail.HalfResolution) is var (_, page))
            {
                var key = PageKey(page, detail.HalfResolution);
                if (!pages.ContainsKey(key))
                {
                    pages[key] = packedAtlases.Decode(page, detail.HalfResolution);
                }
            }
            else
            {
                cut[texture] = Cut(texture, detail, log);
            }
        }

        return new CutAheadPictures(cut, pages);
    }

    /// <summary>The picture in video memory, or null for the stand-in: the engine found its file damaged, or its pixels do not decode.</summary>
    private LoadedTexture? Load(GameTexture texture)
    {
        TakeCutPictures();
        if (texture.IsStandIn || damagedFiles.Contains(texture.FilePath))
        {
            return null;
        }

        if (!detail.Mipmaps && FromPackedPage(texture) is { } onPage)
        {
            return onPage;
        }

        if ((CutAheadFor(texture) ?? CutHere(texture)) is not { } picture)
        {
            damagedFiles.Add(texture.FilePath);
            return null;
        }

        var image = picture.Image;
        try
        {
            return picture.Kept.Width <= 0 ? new LoadedTexture(default, picture.Kept, Vector2.One) : Upload(texture, ref image, picture.Kept);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>The picture cut now, unless it was cut ahead and found not to load (said in the log then).</summary>
    private CutPicture? CutHere(GameTexture texture) => damagedFiles.Contains(texture.FilePath) ? null : Cut(texture, detail, log);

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
            foreach (var (key, page) in cutting.Result.Pages)
            {
                pagesAhead[key] = page;
            }

            foreach (var (texture, picture) in cutting.Result.Pictures)
            {
                if (picture is { } cut)
                {
                    cutAhead[texture] = cut;
                }
                else
                {
                    damagedFiles.Add(texture.FilePath);
                }
            }
        }

        cutting = null;
    }

    /// <summary>The picture decoded, cut to its visible part and scaled as <paramref name="detail"/> keeps it; null (said in the log) when its pixels do not decode.</summary>
    private static CutPicture? Cut(GameTexture texture, (bool HalfResolution, bool Mipmaps) detail, ILogSink log)
    {
        // The library's own line says only that it failed; the game's says which file and what follows.
        var image = RaylibLog.Quietly(() => Raylib.LoadImage(texture.FilePath));
        if (!Raylib.IsImageValid(image))
        {
            log.Write(LogLevel.Warning, DamagedResource.Picture(texture.FilePath, "its pixels do not decode"));
            return null;
        }

        var kept = PictureCut.Cut(ref image, detail.HalfResolution);
        return new CutPicture(image, kept, detail);
    }

    private LoadedTexture? Upload(GameTexture texture, ref Image image, RectangleF kept)
    {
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
        if (!PageLayout.Fits(image.Width, image.Height))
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

    /// <summary>The picture drawn from the page the build packed it on; null when it has no place on one, or the page cannot be had (said once).</summary>
    private LoadedTexture? FromPackedPage(GameTexture texture)
    {
        if (packedAtlases?.Find(texture, detail.HalfResolution) is not var (picture, page))
        {
            return null;
        }

        var key = PageKey(page, detail.HalfResolution);
        if (Atlas.UsePacked(key, page, () => DecodedAhead(key) ?? packedAtlases.Decode(page, detail.HalfResolution)) is not { } texels)
        {
            packedAtlases.Fail($"a page of {page.Width} x {page.Height} texels cannot be had in video memory");
            return null;
        }

        packed++;
        var (kept, place) = (picture.Kept, picture.Place);
        return new LoadedTexture(texels, kept, new Vector2(place.Width / kept.Width, place.Height / kept.Height), new Vector2(place.X, place.Y));
    }

    /// <summary>The page decoded ahead, taken from the cache of those (the atlas keeps it in video memory from now on).</summary>
    private Image? DecodedAhead(string key) => pagesAhead.Remove(key, out var image) ? image : null;

    private static string PageKey(AtlasPage page, bool halfResolution) => $"{AtlasIndex.Detail(halfResolution)}/{page.File}";
}
