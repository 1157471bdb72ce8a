namespace LastLine.Platform.Ads;

/// <summary>A full-screen ad, shown at most once per load: after showing it is no longer loaded.</summary>
public interface IInterstitialAd
{
    event EventHandler<EventArgs>? AdLoaded;

    event EventHandler<AdFailedToLoadEventArgs>? AdFailedToLoad;

    event EventHandler<EventArgs>? AdOpening;

    event EventHandler<EventArgs>? AdClosed;

    event EventHandler<EventArgs>? AdLeavingApplication;

    void LoadAd(AdRequest request);

    bool IsLoaded();

    /// <summary>Shows the loaded ad; does nothing when none is loaded.</summary>
    void Show();
}
