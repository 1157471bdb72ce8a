using LastLine.Platform.Rendering;

namespace LastLine.Platform.Ads;

/// <summary>A banner of the local network: on screen while shown and loaded; a click reports an opening, the leave for the advertiser and the return.</summary>
internal sealed class LocalBannerView : IBannerView
{
    private readonly LocalAdLoad load;

    public LocalBannerView(LocalAdNetwork network, string adUnitId, AdPosition position)
    {
        AdUnitId = adUnitId;
        Area = AdScreen.BannerArea(position);
        load = new LocalAdLoad(network, () => AdLoaded?.Invoke(this, EventArgs.Empty), m => AdFailedToLoad?.Invoke(this, new AdFailedToLoadEventArgs(m)));
    }

    public event EventHandler<EventArgs>? AdLoaded;

    public event EventHandler<AdFailedToLoadEventArgs>? AdFailedToLoad;

    public event EventHandler<EventArgs>? AdOpening;

    public event EventHandler<EventArgs>? AdClosed;

    public event EventHandler<EventArgs>? AdLeavingApplication;

    public string AdUnitId { get; }

    public ScreenRect Area { get; }

    public bool IsShown { get; private set; }

    public bool IsDestroyed { get; private set; }

    public bool IsOnScreen => IsShown && load.IsLoaded && !IsDestroyed;

    public void LoadAd(AdRequest request)
    {
        if (!IsDestroyed)
        {
            load.Request(AdUnitId);
        }
    }

    public void Show() => IsShown = true;

    public void Hide() => IsShown = false;

    public void Destroy()
    {
        IsDestroyed = true;
        IsShown = false;
        load.Cancel();
    }

    public void Click()
    {
        AdOpening?.Invoke(this, EventArgs.Empty);
        AdLeavingApplication?.Invoke(this, EventArgs.Empty);
        AdClosed?.Invoke(this, EventArgs.Empty);
    }
}
