namespace LastLine.Platform.Services;

/// <summary>A picture of the next frame that the game asked for, waiting for its answer.</summary>
public sealed record PictureRequest(string FileName, Action<PictureSaveResult> OnDone);
