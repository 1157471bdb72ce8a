namespace LastLine.Platform.Ads;

/// <summary>
/// The pictures the local network's test ads are drawn with, by texture path; a missing one is
/// left out of the drawing. The clip is a frame folder ("0", "1", ...) played across the video card.
/// </summary>
public sealed record AdCreative
{
    public string? Logo { get; init; }

    public string? Button { get; init; }

    public string? CloseButton { get; init; }

    public string? ClipFrames { get; init; }

    public string? ProgressBack { get; init; }

    public string? ProgressFill { get; init; }
}
