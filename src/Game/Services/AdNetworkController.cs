using LastLine.Game.Core;
using LastLine.Platform.Ads;
using LastLine.Platform.Core;

namespace LastLine.Game.Services;

/// <summary>
/// The adapter between the game and the advertising SDK: it owns the banner, the interstitial of
/// the current request and the SDK's one rewarded video, builds every ad request, shows the ads and
/// writes each SDK event to the log. Its handlers only log and start new requests; whatever an
/// event pays is paid by its own listener (the free reward listens to the rewarded event).
/// The ad unit identifiers are settings of its object; surrounding white space is trimmed.
/// </summary>
public class AdNetworkController : Component
{
    public const string NotReadyMessage = "Reward based video ad is not ready yet";

    /// <summary>The adapter of the running game, set when it is created.</summary>
    public static AdNetworkController? instance => Registry.Current.Slot<AdNetworkController>().Value;

    public IBannerView? bannerView;

    public IInterstitialAd? interstitial;

    public IRewardBasedVideoAd? rewardBasedVideo;

    public string androidInterstitial = "";

    public string androidRewardedVideo = "";

    public string androidBanner = "";

    /// <summary>Carried beside the identifiers in use; no request reads them.</summary>
    public string iosInterstitial = "";

    public string iosRewardedVideo = "";

    public string iosBanner = "";

    private static IAdNetwork Network => Engine.Current.Services.Ads;

    public void RequestBanner()
    {
        bannerView?.Destroy();
        bannerView = Network.CreateBanner(androidBanner.Trim(), AdSize.FullWidthAdaptive, AdPosition.Bottom);
        bannerView.AdLoaded += HandleAdLoaded;
        bannerView.AdFailedToLoad += HandleAdFailedToLoad;
        bannerView.AdOpening += HandleAdOpened;
        bannerView.AdClosed += HandleAdClosed;
        bannerView.AdLeavingApplication += HandleAdLeftApplication;
        bannerView.LoadAd(CreateAdRequest());
    }

    /// <summary>Drops the previous interstitial and loads a new one.</summary>
    public void RequestInterstitial()
    {
        DetachInterstitial();
        interstitial = Network.CreateInterstitial(androidInterstitial.Trim());
        interstitial.AdLoaded += HandleInterstitialLoaded;
        interstitial.AdFailedToLoad += HandleInterstitialFailedToLoad;
        interstitial.AdOpening += HandleInterstitialOpened;
        interstitial.AdClosed += HandleInterstitialClosed;
        interstitial.AdLeavingApplication += HandleInterstitialLeftApplication;
        interstitial.LoadAd(CreateAdRequest());
    }

    public void InitRewardedVideo()
    {
        DetachRewardedVideo();
        rewardBasedVideo = Network.RewardBasedVideo;
        rewardBasedVideo.AdLoaded += HandleRewardBasedVideoLoaded;
        rewardBasedVideo.AdFailedToLoad += HandleRewardBasedVideoFailedToLoad;
        rewardBasedVideo.AdOpening += HandleRewardBasedVideoOpened;
        rewardBasedVideo.AdStarted += HandleRewardBasedVideoStarted;
        rewardBasedVideo.AdClosed += HandleRewardBasedVideoClosed;
        rewardBasedVideo.AdRewarded += HandleRewardBasedVideoRewarded;
        rewardBasedVideo.AdLeavingApplication += HandleRewardBasedVideoLeftApplication;
    }

    public void RequestRewardBasedVideo() => rewardBasedVideo?.LoadAd(CreateAdRequest(), androidRewardedVideo.Trim());

    public AdRequest CreateAdRequest() =>
        new AdRequest.Builder()
            .AddKeyword("game")
            .TagForChildDirectedTreatment(false)
            .AddExtra("color_bg", "9B30FF")
            .Build();

    /// <summary>Shows the current interstitial if it has loaded; false when there was none to show.</summary>
    public bool ShowInterstitial()
    {
        if (interstitial is null || !interstitial.IsLoaded())
        {
            return false;
        }

        interstitial.Show();
        return true;
    }

    public void ShowInterstitial(IInterstitialAd ad)
    {
        if (ad.IsLoaded())
        {
            ad.Show();
        }
    }

    public void ShowBanner()
    {
        if (bannerView is null)
        {
            RequestBanner();
        }
        else
        {
            bannerView.Show();
        }
    }

    public void HideBanner() => bannerView?.Hide();

    public void ShowRewardBasedVideo()
    {
        if (rewardBasedVideo is not null && rewardBasedVideo.IsLoaded())
        {
            rewardBasedVideo.Show();
            AdController.RewardedVideoShown();
        }
        else
        {
            Application.LogDebug(NotReadyMessage);
        }
    }

    public void HandleAdLoaded(object? sender, EventArgs args) => Application.LogDebug("HandleAdLoaded event received.");

    public void HandleAdFailedToLoad(object? sender, AdFailedToLoadEventArgs args) =>
        Application.LogDebug("HandleFailedToReceiveAd event received with message: " + args.Message);

    public void HandleAdOpened(object? sender, EventArgs args) => Application.LogDebug("HandleAdOpened event received");

    public void HandleAdClosed(object? sender, EventArgs args) => Application.LogDebug("HandleAdClosed event received");

    public void HandleAdLeftApplication(object? sender, EventArgs args) => Application.LogDebug("HandleAdLeftApplication event received");

    public void HandleInterstitialLoaded(object? sender, EventArgs args) => Application.LogDebug("HandleInterstitialLoaded event received.");

    public void HandleInterstitialFailedToLoad(object? sender, AdFailedToLoadEventArgs args) =>
        Application.LogDebug("HandleInterstitialFailedToLoad event received with message: " + args.Message);

    public void HandleInterstitialOpened(object? sender, EventArgs args) => Application.LogDebug("HandleInterstitialOpened event received");

    /// <summary>An interstitial shows once, so a fresh one loads after every one shown.</summary>
    public void HandleInterstitialClosed(object? sender, EventArgs args)
    {
        Application.LogDebug("HandleInterstitialClosed event received");
        RequestInterstitial();
    }

    public void HandleInterstitialLeftApplication(object? sender, EventArgs args) =>
        Application.LogDebug("HandleInterstitialLeftApplication event received");

    public void HandleRewardBasedVideoLoaded(object? sender, EventArgs args) => Application.LogDebug("HandleRewardBasedVideoLoaded event received");

    public void HandleRewardBasedVideoFailedToLoad(object? sender, AdFailedToLoadEventArgs args) =>
        Application.LogDebug("HandleRewardBasedVideoFailedToLoad event received with message: " + args.Message);

    public void HandleRewardBasedVideoOpened(object? sender, EventArgs args) => Application.LogDebug("HandleRewardBasedVideoOpened event received");

    public void HandleRewardBasedVideoStarted(object? sender, EventArgs args) => Application.LogDebug("HandleRewardBasedVideoStarted event received");

    /// <summary>The next video starts loading before the line is written, so it is ready sooner.</summary>
    public void HandleRewardBasedVideoClosed(object? sender, EventArgs args)
    {
        RequestRewardBasedVideo();
        Application.LogDebug("HandleRewardBasedVideoClosed event received");
    }

    public void HandleRewardBasedVideoRewarded(object? sender, AdReward reward) =>
        Application.LogDebug("HandleRewardBasedVideoRewarded event received for " + reward.Amount + " " + reward.Type);

    public void HandleRewardBasedVideoLeftApplication(object? sender, EventArgs args) =>
        Application.LogDebug("HandleRewardBasedVideoLeftApplication event received");

    protected override void Awake() => Registry.Of(Engine).Slot<AdNetworkController>().Take(this);

    protected override void Start()
    {
        RequestBanner();
        RequestInterstitial();
        InitRewardedVideo();
        RequestRewardBasedVideo();
    }

    /// <summary>
    /// The SDK outlives the adapter: its banner is taken off the screen and its handlers let go, so a
    /// later adapter's events are not also reported by this one.
    /// </summary>
    protected override void OnDestroy()
    {
        bannerView?.Destroy();
        bannerView = null;
        DetachInterstitial();
        DetachRewardedVideo();
        Registry.Of(Engine).Slot<AdNetworkController>().Release(this);
    }

    private void DetachInterstitial()
    {
        if (interstitial is null)
        {
            return;
        }

        interstitial.AdLoaded -= HandleInterstitialLoaded;
        interstitial.AdFailedToLoad -= HandleInterstitialFailedToLoad;
        interstitial.AdOpening -= HandleInterstitialOpened;
        interstitial.AdClosed -= HandleInterstitialClosed;
        interstitial.AdLeavingApplication -= HandleInterstitialLeftApplication;
        interstitial = null;
    }

    private void DetachRewardedVideo()
    {
        if (rewardBasedVideo is null)
        {
            return;
        }

        rewardBasedVideo.AdLoaded -= HandleRewardBasedVideoLoaded;
        rewardBasedVideo.AdFailedToLoad -= HandleRewardBasedVideoFailedToLoad;
        rewardBasedVideo.AdOpening -= HandleRewardBasedVideoOpened;
        rewardBasedVideo.AdStarted -= HandleRewardBasedVideoStarted;
        rewardBasedVideo.AdClosed -= HandleRewardBasedVideoClosed;
        rewardBasedVideo.AdRewarded -= HandleRewardBasedVideoRewarded;
        rewardBasedVideo.AdLeavingApplication -= HandleRewardBasedVideoLeftApplication;
        rewardBasedVideo = null;
    }
}
