using LastLine.Platform.Core;

namespace LastLine.Game.Services;

/// <summary>
/// The game's advertising policy. At most one interstitial attempt is made per 90 s of the game
/// clock (scaled time, so a frozen game does not count down), and an attempt counts whether or not
/// an ad was ready: with none loaded it only asks for the next one. The banner shows with dialogs.
/// </summary>
public static class AdController
{
    /// <summary>Game-clock seconds between two interstitial attempts.</summary>
    public const float TimeBetweenAds = 90;

    // Named as the policy calls it, not by the house casing.
#pragma warning disable IDE1006
    /// <summary>Game-clock time of the last interstitial attempt; so low at start that the first check always attempts.</summary>
    public static float lastAdTime { get; private set; } = float.MinValue;
#pragma warning restore IDE1006

    public static void CheckAndShowAd()
    {
        var now = Time.TimeSinceStart;
        if (now - lastAdTime < TimeBetweenAds)
        {
            return;
        }

        if (AdNetworkController.instance is { } adapter && !adapter.ShowInterstitial())
        {
            adapter.RequestInterstitial();
        }

        lastAdTime = now;
    }

    public static void ShowBanner() => AdNetworkController.instance?.ShowBanner();

    public static void HideBanner() => AdNetworkController.instance?.HideBanner();

    /// <summary>Forgets the last attempt, as a new run of the application starts without one.</summary>
    public static void Reset() => lastAdTime = float.MinValue;
}
