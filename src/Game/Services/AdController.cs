using LastLine.Game.Core;
using LastLine.Game.Data;
using LastLine.Platform.Core;

namespace LastLine.Game.Services;

/// <summary>
/// The game's advertising policy. At most one interstitial attempt is made per 90 s of the game
/// clock (scaled time, so a frozen game does not count down), counted from launch, from the last
/// attempt and from the last rewarded video, and an attempt counts whether or not an ad was ready:
/// with none loaded it only asks for the next one. A new player meets none before winning a first
/// battle, and none ever covers the pause dialog, an announcement or a result whose announcements
/// are still to come: the UI tells, when it asks for an ad, whether its open dialogs may be covered.
/// The banner shows with dialogs.
/// </summary>
public static class AdController
{
    /// <summary>Game-clock seconds between two full-screen ads, and from launch to the first.</summary>
    public const float TimeBetweenAds = 90;

    /// <summary>Game-clock time the next interstitial waits its 90 s from: launch, the last attempt or the last rewarded video.</summary>
    public static float lastAdTime
    {
        get => Pacing.LastAdTime;
        private set => Pacing.LastAdTime = value;
    }

    /// <summary>Shows an interstitial when one is due and may come up; <paramref name="dialogsMayBeCovered"/> says whether the open dialogs allow it.</summary>
    public static void CheckAndShowAd(bool dialogsMayBeCovered)
    {
        var now = Time.TimeSinceStart;
        if (now - lastAdTime < TimeBetweenAds || !MayCoverTheGame(dialogsMayBeCovered))
        {
            return;
        }

        if (AdNetworkController.instance is { } adapter && !adapter.ShowInterstitial())
        {
            adapter.RequestInterstitial();
        }

        lastAdTime = now;
    }

    /// <summary>A rewarded video came up: the player has just watched an ad, so the next interstitial waits a full spacing.</summary>
    public static void RewardedVideoShown() => lastAdTime = Time.TimeSinceStart;

    /// <summary>
    /// Whether an interstitial may come up now: only once the player has won a battle (before that
    /// an ad hides the game from someone who has not yet seen it), and over no open dialog that
    /// must stay in sight.
    /// </summary>
    public static bool MayCoverTheGame(bool dialogsMayBeCovered) =>
        Master.LevelData is { lastLevel: >= 1 } && dialogsMayBeCovered;

    public static void ShowBanner() => AdNetworkController.instance?.ShowBanner();

    public static void HideBanner() => AdNetworkController.instance?.HideBanner();

    private static AdPacing Pacing => Engine.Current.State<AdPacing>();
}
