namespace LastLine.Platform.Ads;

/// <summary>
/// A banner along one edge of the screen. It is shown only after <see cref="Show"/> and once loaded;
/// a click on it opens the advertiser's page, which the events report.
/// </summary>
public interface IBannerView
{
    event EventHandler<EventArgs>? AdLoaded;

    event EventHandler<AdFailedToLoadEventArgs>? AdFailedToLoad;

    event EventHandler<EventArgs>? AdOpening;

    event EventHandler<EventArgs>? AdClosed;

    event EventHandler<EventArgs>? AdLeavingApplication;

    void LoadAd(AdRequest request);

    void Show();

    void Hide();

    /// <summary>Takes the banner off the screen for good; it loads and shows nothing afterwards.</summary>
    void Destroy();
}
