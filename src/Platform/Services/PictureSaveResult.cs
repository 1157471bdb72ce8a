namespace LastLine.Platform.Services;

/// <summary>Where a picture of the screen was saved or, if <see cref="Error"/> is set, was to be saved and why it could not be.</summary>
public sealed record PictureSaveResult(string Path, string? Error)
{
    public bool IsSaved => Error is null;

    public static PictureSaveResult Saved(string path) => new(path, null);

    public static PictureSaveResult Failed(string path, string error) => new(path, error);
}
