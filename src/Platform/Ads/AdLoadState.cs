namespace LastLine.Platform.Ads;

/// <summary>Where one ad object stands with its content.</summary>
public enum AdLoadState
{
    NotLoaded,
    Loading,
    Loaded,
}
