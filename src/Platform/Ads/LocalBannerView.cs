/*
 * Joins a banner's load state with its visibility and tells the network when either changes.
 * LoadAd passes the request to a LocalAdLoad, which reports back through Loaded or AdFailedToLoad.
 * Show, Hide and Destroy set flags first and then call BannersChanged, so the network can read the
 * new state from there.
 */
using LastLine.Platform.Rendering;

namespace LastLine.Platform.Ads;

/// <summary>A banner of the local network: on screen while shown and loaded; a click reports an opening, the leave for the advertiser and the return.</summary>
internal sealed class LocalBannerView : IBannerView
{
    private readonly LocalAdNetwork network;
    private readonly LocalAdLoad load;

    public LocalBannerView(LocalAdNetwork network, string adUnitId, AdSize size, AdPosition position)
    {
        this.network = network;
        AdUnitId = adUnitId;
        Area = AdScreen.BannerArea(size, position);
        load = new LocalAdLoad(network, Loaded, m => AdFailedToLoad?.Invoke(this, new AdFailedToLoadEventArgs(m)));
    }

    public event EventHandler<EventArgs>? AdLoaded;

    public event EventHandler<AdFailedToLoadEventArgs>? AdFailedToLoad;

    public event EventHandler<EventArgs>? AdOpening;

    public event EventHandler<EventArgs>? AdClosed;

    public event EventHandler<EventArgs>? AdLeavingApplication;

    public string AdUnitId { get; }

    public ScreenRect Area { get; }

    public ShownBanner Shown => new(Area, load.Background);

    public bool IsShown { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>
    /// Worked out on each read, so Show and the load may come in either order: a banner shown while
    /// still loading turns true once the load is in, without a second Show.
    /// </summary>
    public bool IsOnScreen => IsShown && load.IsLoaded && !IsDestroyed;

    public void LoadAd(AdRequest request)
    {
        if (!IsDestroyed)
        {
            load.Request(AdUnitId, request);
        }
    }

    public void Show()
    {
        IsShown = true;
        network.BannersChanged();
    }

    public void Hide()
    {
        IsShown = false;
        network.BannersChanged();
    }

    public void Destroy()
    {
        // Nothing resets this flag, so a later Show cannot bring the banner back and LoadAd
        // ignores its request.
        IsDestroyed = true;
        IsShown = false;
        load.Drop();
        network.BannersChanged();
    }

    public void Click()
    {
        AdOpening?.Invoke(this, EventArgs.Empty);
        AdLeavingApplication?.Invoke(this, EventArgs.Empty);
        AdClosed?.Invoke(this, EventArgs.Empty);
    }

    private void Loaded()
    {
        // The network hears first, so a handler that hides the banner makes its own, later
        // BannersChanged call.
        network.BannersChanged();
        AdLoaded?.Invoke(this, EventArgs.Empty);
    }
}
