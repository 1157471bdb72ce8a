namespace LastLine.Platform.Ads;

/// <summary>Where one ad object stands with its content.</summary>
internal enum AdLoadState
{
    NotLoaded,
    Loading,
    Loaded,
}
