namespace LastLine.Platform.Ads;

/// <summary>
/// The network's single rewarded video. <see cref="AdRewarded"/> is raised only when a shown video
/// ran to its end; closing it earlier pays nothing. After showing it is no longer loaded.
/// </summary>
public interface IRewardBasedVideoAd
{
    event EventHandler<EventArgs>? AdLoaded;

    event EventHandler<AdFailedToLoadEventArgs>? AdFailedToLoad;

    event EventHandler<EventArgs>? AdOpening;

    event EventHandler<EventArgs>? AdStarted;

    event EventHandler<EventArgs>? AdClosed;

    event EventHandler<AdReward>? AdRewarded;

    event EventHandler<EventArgs>? AdLeavingApplication;

    void LoadAd(AdRequest request, string adUnitId);

    bool IsLoaded();

    /// <summary>Shows the loaded video; does nothing when none is loaded.</summary>
    void Show();
}
