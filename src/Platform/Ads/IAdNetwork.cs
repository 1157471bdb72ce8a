using LastLine.Platform.Core;

namespace LastLine.Platform.Ads;

/// <summary>
/// The advertising SDK: the game creates banners and interstitials and reaches the one rewarded
/// video through it. The engine steps it at the start of each frame with the frame's real time and
/// input; the network raises its events there, takes the pointer while it is over one of its ads,
/// and describes what it shows in <see cref="Screen"/> for the host to draw.
/// </summary>
public interface IAdNetwork
{
    IRewardBasedVideoAd RewardBasedVideo { get; }

    AdScreen Screen { get; }

    IBannerView CreateBanner(string adUnitId, AdSize size, AdPosition position);

    IInterstitialAd CreateInterstitial(string adUnitId);

    /// <summary>Advances the network by <paramref name="realSeconds"/> and returns the input the game sees: the pointer and back key minus what the ads took.</summary>
    InputFrame Step(float realSeconds, in InputFrame input);
}
