using LastLine.Platform.Core;

namespace LastLine.Platform.Ads;

/// <summary>
/// The ad network of a replay: no ad ever loads, and each input step gets what the recorded network
/// made of it (<see cref="RecordedAdStep"/>): where a full-screen ad covered the game, a card covers it
/// again for as long and the game gets the input it got then, so the game's clock stands where it stood.
/// </summary>
public sealed class ReplayedAdNetwork : IAdNetwork
{
    private static readonly AdCard recordedCard = new(AdFormat.Interstitial, 0, Color.FromHex("#202020"));

    private readonly LocalAdNetwork network = new(new LocalAdSettings { FailLoads = true });
    private StepRecording? recording;
    private int firstAdStep;
    private int adSteps;
    private int step;

    public IRewardBasedVideoAd RewardBasedVideo => network.RewardBasedVideo;

    public AdScreen Screen => network.Screen;

    public IBannerView CreateBanner(string adUnitId, AdSize size, AdPosition position) => network.CreateBanner(adUnitId, size, position);

    public IInterstitialAd CreateInterstitial(string adUnitId) => network.CreateInterstitial(adUnitId);

    /// <summary>The recorded frame the engine steps next.</summary>
    public void BeginFrame(StepRecording from, in RecordedStep frame)
    {
        recording = from;
        firstAdStep = frame.FirstAdStep;
        adSteps = frame.AdStepCount;
        step = 0;
    }

    public InputFrame Step(float realSeconds, in InputFrame input)
    {
        Screen.Card = null;
        network.Step(realSeconds, input);
        var current = step++;
        for (var i = firstAdStep; i < firstAdStep + adSteps; i++)
        {
            var recorded = recording!.AdSteps[i];
            if (recorded.Step == current)
            {
                Screen.Card = recorded.CoversGame ? recordedCard : null;
                return recorded.GameInput;
            }
        }

        return input;
    }
}
