namespace LastLine.Platform.Ads;

/// <summary>The kinds of full-screen ad.</summary>
public enum AdFormat
{
    Interstitial,
    RewardedVideo,
}
