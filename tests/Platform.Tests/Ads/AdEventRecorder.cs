/*
 * Turns the events of banners, interstitials and rewarded videos into plain strings in one shared
 * list, so a test can compare a whole run with an expected sequence. Each Listen overload
 * subscribes to one kind of ad and puts that kind in front of the event. Listen has to be called
 * before the action under test, since earlier events are not caught up.
 */
using LastLine.Platform.Ads;

namespace LastLine.Platform.Tests.Ads;

/// <summary>Writes down every event of the ads it listens to, as "kind: event" in the order they come.</summary>
internal sealed class AdEventRecorder
{
    /// <summary>
    /// Shared by all the ads listened to, so it also shows the order of events between two ads.
    /// </summary>
    public List<string> Events { get; } = [];

    public void Listen(IBannerView banner)
    {
        banner.AdLoaded += (_, _) => Events.Add("banner: loaded");
        banner.AdFailedToLoad += (_, e) => Events.Add("banner: failed: " + e.Message);
        banner.AdOpening += (_, _) => Events.Add("banner: opening");
        banner.AdClosed += (_, _) => Events.Add("banner: closed");
        banner.AdLeavingApplication += (_, _) => Events.Add("banner: leaving");
    }

    public void Listen(IInterstitialAd interstitial)
    {
        interstitial.AdLoaded += (_, _) => Events.Add("interstitial: loaded");
        interstitial.AdFailedToLoad += (_, e) => Events.Add("interstitial: failed: " + e.Message);
        interstitial.AdOpening += (_, _) => Events.Add("interstitial: opening");
        interstitial.AdClosed += (_, _) => Events.Add("interstitial: closed");
        interstitial.AdLeavingApplication += (_, _) => Events.Add("interstitial: leaving");
    }

    public void Listen(IRewardBasedVideoAd video)
    {
        video.AdLoaded += (_, _) => Events.Add("video: loaded");
        video.AdFailedToLoad += (_, e) => Events.Add("video: failed: " + e.Message);
        video.AdOpening += (_, _) => Events.Add("video: opening");
        video.AdStarted += (_, _) => Events.Add("video: started");
        video.AdClosed += (_, _) => Events.Add("video: closed");
        // The reward is written with its amount and type, so one coin-type reward reads "video:
        // rewarded 1 coins".
        video.AdRewarded += (_, r) => Events.Add($"video: rewarded {r.Amount} {r.Type}");
        video.AdLeavingApplication += (_, _) => Events.Add("video: leaving");
    }
}
