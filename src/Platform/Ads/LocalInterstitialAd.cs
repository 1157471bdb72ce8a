/*
 * Turns the load and the showing of one interstitial into the events a game listens to. LoadAd
 * starts a request on the LocalAdLoad, whose callbacks raise AdLoaded or AdFailedToLoad. Show asks
 * that load to present this object, and what follows returns through the ILocalFullScreenAd
 * methods.
 */
namespace LastLine.Platform.Ads;

/// <summary>An interstitial of the local network: a full-window card whose close button appears after a few seconds.</summary>
internal sealed class LocalInterstitialAd : IInterstitialAd, ILocalFullScreenAd
{
    private readonly LocalAdNetwork network;
    private readonly LocalAdLoad load;

    public LocalInterstitialAd(LocalAdNetwork network, string adUnitId)
    {
        this.network = network;
        AdUnitId = adUnitId;
        // The lambdas read the events when they run, so handlers added after construction are
        // still reached.
        load = new LocalAdLoad(network, () => AdLoaded?.Invoke(this, EventArgs.Empty), m => AdFailedToLoad?.Invoke(this, new AdFailedToLoadEventArgs(m)));
    }

    public event EventHandler<EventArgs>? AdLoaded;

    public event EventHandler<AdFailedToLoadEventArgs>? AdFailedToLoad;

    public event EventHandler<EventArgs>? AdOpening;

    public event EventHandler<EventArgs>? AdClosed;

    public event EventHandler<EventArgs>? AdLeavingApplication;

    public string AdUnitId { get; }

    public void LoadAd(AdRequest request) => load.Request(AdUnitId, request);

    public bool IsLoaded() => load.IsLoaded;

    public void Show()
    {
        // If TryPresent refuses, Show ends without raising AdOpening.
        if (load.TryPresent(AdFormat.Interstitial, network.Settings.InterstitialCloseDelay, this))
        {
            AdOpening?.Invoke(this, EventArgs.Empty);
        }
    }

    /// <summary>
    /// Raises nothing, as an interstitial has no reward to pay.
    /// </summary>
    void ILocalFullScreenAd.Finished()
    {
    }

    void ILocalFullScreenAd.LeftApplication() => AdLeavingApplication?.Invoke(this, EventArgs.Empty);

    void ILocalFullScreenAd.Closed() => AdClosed?.Invoke(this, EventArgs.Empty);
}
