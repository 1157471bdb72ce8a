namespace LastLine.Game.Services;

/// <summary>The ad unit identifiers the adapter's object carries; the local network takes any that is not blank.</summary>
public static class AdUnits
{
    public const string Banner = "local-banner";
    public const string Interstitial = "local-interstitial";
    public const string RewardedVideo = "local-rewarded-video";
}
