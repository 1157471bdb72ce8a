using LastLine.Atlas;
using LastLine.Platform.Services;
using Raylib_cs;
using GameTexture = LastLine.Platform.Resources.Texture;

namespace LastLine.Desktop;

/// <summary>
/// The atlas pages the build packed beside the program (tools/AtlasPacker), one index a detail, read
/// when a picture of that detail is first asked for. A missing or damaged index or page is said once
/// in the log and the game goes on with the pictures' own files, as a build without atlases would.
/// </summary>
public sealed class PackedAtlases(string folder, ILogSink log)
{
    public const string FolderName = "atlases";

    private readonly Dictionary<bool, AtlasIndex?> indexes = [];
    private bool failed;

    /// <summary>The atlases beside the program.</summary>
    public static PackedAtlases BesideProgram(ILogSink log) => new(Path.Combine(AppContext.BaseDirectory, FolderName), log);

    /// <summary>
    /// Where <paramref name="texture"/> lies on a page of the detail; null when it has no place there
    /// (nothing of it shows, or no usable atlas), or its file is not the one packed: changed or
    /// damaged since the build, or another resources folder's.
    /// </summary>
    public (AtlasPicture Picture, AtlasPage Page)? Find(GameTexture texture, bool halfResolution)
    {
        if (Index(halfResolution) is not { } index || !index.Pictures.TryGetValue(texture.Path, out var picture) || !Unchanged(texture, picture))
        {
            return null;
        }

        var kept = picture.Kept;
        if (kept.X + kept.Width > texture.Width || kept.Y + kept.Height > texture.Height)
        {
            Fail($"it keeps {kept} of \"{texture.Path}\", a picture of {texture.Width} x {texture.Height}: it was packed from other pictures");
            return null;
        }

        return (picture, index.Pages[picture.Page]);
    }

    /// <summary>A page's texels, the top rows of the page; null (said once) when its file is missing, does not decode or is not that page.</summary>
    public Image? Decode(AtlasPage page, bool halfResolution)
    {
        var file = Path.Combine(folder, AtlasIndex.Detail(halfResolution), page.File);
        var image = new FileInfo(file) is { Exists: true } info && info.Length == page.Bytes ? RaylibLog.Quietly(() => Raylib.LoadImage(file)) : default;
        if (Raylib.IsImageValid(image) && image.Width == page.Width && image.Height <= page.Height && image.Height >= page.TakenRows.Max())
        {
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            return image;
        }

        Raylib.UnloadImage(image);
        Fail($"its page {file} is missing, not of its {page.Bytes} bytes, does not decode or is not {page.Width} texels wide and at least {page.TakenRows.Max()} tall");
        return null;
    }

    private static bool Unchanged(GameTexture texture, AtlasPicture picture) =>
        new FileInfo(texture.FilePath) is { Exists: true } file && file.Length == picture.SourceBytes;

    /// <summary>Stops drawing from the atlases; said once.</summary>
    public void Fail(string fault)
    {
        if (!failed)
        {
            log.Write(LogLevel.Warning, $"The pictures' atlas in {folder} cannot be used: {fault}. The pictures are loaded from their own files.");
        }

        failed = true;
    }

    private AtlasIndex? Index(bool halfResolution)
    {
        if (failed)
        {
            return null;
        }

        if (!indexes.TryGetValue(halfResolution, out var index))
        {
            index = Read(Path.Combine(folder, AtlasIndex.Detail(halfResolution)));
            indexes[halfResolution] = index;
        }

        return failed ? null : index;
    }

    private AtlasIndex? Read(string detailFolder)
    {
        try
        {
            return AtlasIndex.Read(detailFolder);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Fail(e is InvalidDataException ? e.Message : $"{Path.Combine(detailFolder, AtlasIndex.FileName)} cannot be read ({e.Message})");
            return null;
        }
    }
}
