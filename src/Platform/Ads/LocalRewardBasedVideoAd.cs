/*
 * Reports the loading, showing and payment of a rewarded video as events. LoadAd starts a request
 * on the LocalAdLoad, and Show has it present this object for the configured video length. The
 * ILocalFullScreenAd calls then raise the reward, leave and close events.
 */
namespace LastLine.Platform.Ads;

/// <summary>The local network's one rewarded video: a clip of a few seconds that pays only when it has run to its end.</summary>
internal sealed class LocalRewardBasedVideoAd : IRewardBasedVideoAd, ILocalFullScreenAd
{
    private readonly LocalAdNetwork network;
    private readonly LocalAdLoad load;

    public LocalRewardBasedVideoAd(LocalAdNetwork network)
    {
        this.network = network;
        load = new LocalAdLoad(network, () => AdLoaded?.Invoke(this, EventArgs.Empty), m => AdFailedToLoad?.Invoke(this, new AdFailedToLoadEventArgs(m)));
    }

    public event EventHandler<EventArgs>? AdLoaded;

    public event EventHandler<AdFailedToLoadEventArgs>? AdFailedToLoad;

    public event EventHandler<EventArgs>? AdOpening;

    public event EventHandler<EventArgs>? AdStarted;

    public event EventHandler<EventArgs>? AdClosed;

    public event EventHandler<AdReward>? AdRewarded;

    public event EventHandler<EventArgs>? AdLeavingApplication;

    /// <summary>
    /// The ad unit comes with each request, not with the constructor, so one object can load for
    /// different units.
    /// </summary>
    public void LoadAd(AdRequest request, string adUnitId) => load.Request(adUnitId, request);

    public bool IsLoaded() => load.IsLoaded;

    public void Show()
    {
        if (load.TryPresent(AdFormat.RewardedVideo, network.Settings.RewardedVideoLength, this))
        {
            // Both events are raised in this order before Show returns, and neither if TryPresent
            // refuses.
            AdOpening?.Invoke(this, EventArgs.Empty);
            AdStarted?.Invoke(this, EventArgs.Empty);
        }
    }

    /// <summary>
    /// The reward is read from the settings at this moment, by default 1 of "coins". Closed pays
    /// nothing, so a game must grant the reward on AdRewarded, not on AdClosed.
    /// </summary>
    void ILocalFullScreenAd.Finished() =>
        AdRewarded?.Invoke(this, new AdReward(network.Settings.RewardType, network.Settings.RewardAmount));

    void ILocalFullScreenAd.LeftApplication() => AdLeavingApplication?.Invoke(this, EventArgs.Empty);

    void ILocalFullScreenAd.Closed() => AdClosed?.Invoke(this, EventArgs.Empty);
}
