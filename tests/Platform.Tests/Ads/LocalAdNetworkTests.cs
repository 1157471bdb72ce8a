/*
 * Exercises the local ad network: loading, showing, closing and rewarding ads, and who receives
 * the pointer while an ad is up. Most tests step a bare network by hand at sixty frames a second
 * and compare the recorder's events with an expected list. Those about the game's clock or input
 * run a whole engine instead, because they need to see what reaches the game through it.
 */
using System.Numerics;
using LastLine.Platform.Ads;
using LastLine.Platform.Core;
using LastLine.Platform.Rendering;
using LastLine.Platform.Tests.Core;

namespace LastLine.Platform.Tests.Ads;

public sealed class LocalAdNetworkTests
{
    private const float Frame = 1f / 60f;

    private static readonly AdRequest request = new AdRequest.Builder().AddKeyword("game").Build();

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so neither the network's state
    /// nor the recorded events carry over.
    /// </summary>
    private readonly LocalAdNetwork network = new(new LocalAdSettings());
    private readonly AdEventRecorder recorder = new();

    [Theory]
    [InlineData(false, "unit", "loaded")]
    [InlineData(true, "unit", "failed: " + LocalAdLoad.SetToFailMessage)]
    [InlineData(false, "  ", "failed: " + LocalAdLoad.NoAdUnitMessage)]
    public void ALoadEndsAfterTheDelayLoadedOrFailed(bool failLoads, string adUnit, string outcome)
    {
        network.FailLoads = failLoads;
        var interstitial = network.CreateInterstitial(adUnit);
        recorder.Listen(interstitial);
        recorder.Listen(network.RewardBasedVideo);

        interstitial.LoadAd(request);
        network.RewardBasedVideo.LoadAd(request, adUnit);
        // Stops six frames short of the delay; the 0.15 s run below then ends three frames past
        // it, which pins the moment of the outcome from both sides.
        Run(network.Settings.LoadDelay - 0.1f);
        Assert.Empty(recorder.Events);

        Run(0.15f);

        // The outcomes come in the order the loads were asked for.
        Assert.Equal(["interstitial: " + outcome, "video: " + outcome], recorder.Events);
        // Only the first case loads; a unit name of nothing but spaces fails even though loads are
        // not set to fail.
        Assert.Equal(!failLoads && adUnit == "unit", interstitial.IsLoaded());
    }

    [Fact]
    public void AnInterstitialClosesOnlyOnceItsCloseButtonHasAppearedAndThenNeedsANewLoad()
    {
        var interstitial = LoadedInterstitial();

        interstitial.Show();
        Assert.True(network.Screen.CoversGame);
        // Showing uses up the load at once, not when the ad closes.
        Assert.False(interstitial.IsLoaded());
        // Neither a click where the button will be nor the back key may close the ad before the
        // delay has passed.
        Click(Centre(AdScreen.CloseButton));
        Step(new InputFrame(Vector2.Zero, false, BackPressed: true));
        Assert.True(network.Screen.CoversGame);

        Run(network.Settings.InterstitialCloseDelay);
        Click(Centre(AdScreen.CloseButton));

        Assert.False(network.Screen.CoversGame);
        Assert.Equal(["interstitial: loaded", "interstitial: opening", "interstitial: closed"], recorder.Events);
        // Without a new load this Show does nothing.
        interstitial.Show();
        Assert.False(network.Screen.CoversGame);
    }

    [Fact]
    public void ARewardedVideoPaysOnceWhenItRanToTheEndAndNothingWhenClosedEarly()
    {
        recorder.Listen(network.RewardBasedVideo);
        var video = network.RewardBasedVideo;

        video.LoadAd(request, "unit");
        Run(network.Settings.LoadDelay + 0.1f);
        video.Show();
        Run(network.Settings.RewardedVideoLength - 1.5f);
        // About 1.5 seconds remain and the card says 2, so the countdown rounds up.
        Assert.Equal(2, network.Screen.Card!.SecondsLeft);
        Click(Centre(AdScreen.CloseButton));
        // This has to be checked before the second showing, which does pay.
        Assert.DoesNotContain(recorder.Events, e => e.StartsWith("video: rewarded", StringComparison.Ordinal));

        video.LoadAd(request, "unit");
        Run(network.Settings.LoadDelay + 0.1f);
        video.Show();
        // Running two seconds past the end shows that the reward is not repeated and that the card
        // waits to be closed.
        Run(network.Settings.RewardedVideoLength + 2);
        Step(new InputFrame(Vector2.Zero, false, BackPressed: true));

        // In the full run the reward comes before the close; the run cut short has a close and no
        // reward.
        Assert.Equal(
            ["video: loaded", "video: opening", "video: started", "video: closed",
             "video: loaded", "video: opening", "video: started", "video: rewarded 1 coins", "video: closed"],
            recorder.Events);
    }

    [Fact]
    public void TheLearnMoreButtonReportsTheLeaveAndTheCardStaysUp()
    {
        var interstitial = LoadedInterstitial();
        interstitial.Show();

        Click(Centre(AdScreen.LearnMoreButton));

        Assert.Equal("interstitial: leaving", recorder.Events[^1]);
        Assert.True(network.Screen.CoversGame);
    }

    [Fact]
    public void ACardTakesThePointerTheBackKeyAndTheKeysFromTheGame()
    {
        var interstitial = LoadedInterstitial();
        interstitial.Show();

        // Every kind of input is set in one frame, so anything the card let through would show in
        // the result.
        var seen = network.Step(Frame, new InputFrame(new Vector2(100, 300), true, BackPressed: true, Key: GameKey.Space, SecondaryPressed: true));

        Assert.False(seen.PointerHeld);
        Assert.False(seen.HasSignal);
    }

    [Fact]
    public void ABannerIsOnScreenOnlyWhileShownAndLoadedUntilDestroyed()
    {
        var banner = network.CreateBanner("unit", AdSize.FullWidthAdaptive, AdPosition.Bottom);

        // Show comes before the load here, so the banner has to remember it and appear by itself
        // once loaded.
        banner.Show();
        banner.LoadAd(request);
        Step();
        Assert.Empty(network.Screen.Banners);

        Run(network.Settings.LoadDelay + 0.1f);
        Assert.Equal([AdScreen.BannerArea(AdSize.FullWidthAdaptive, AdPosition.Bottom)], network.Screen.Banners.Select(b => b.Area));

        banner.Hide();
        Step();
        Assert.Empty(network.Screen.Banners);

        // Show makes the banner visible again first, so its absence afterwards is due to Destroy
        // and not to the earlier Hide.
        banner.Show();
        banner.Destroy();
        Step();
        Assert.Empty(network.Screen.Banners);
    }

    /// <summary>
    /// Y counts up from the bottom of a 1280 by 720 screen. A 320 by 50 banner at the top gets x =
    /// (1280 - 320) / 2 = 480 and y = 720 - 50 = 670; a size of 0 by 0 becomes the full width, 72
    /// high.
    /// </summary>
    [Theory]
    [InlineData(0, 0, AdPosition.Bottom, 0, 0, 1280, 72)]
    [InlineData(0, 0, AdPosition.Top, 0, 648, 1280, 72)]
    [InlineData(320, 50, AdPosition.Top, 480, 670, 320, 50)]
    public void ABannerStandsCentredAlongItsEdgeAndTheAdaptiveSizeSpansTheWidth(int width, int height, AdPosition position, float x, float y, float w, float h) =>
        Assert.Equal(new ScreenRect(x, y, w, h), AdScreen.BannerArea(new AdSize(width, height), position));

    [Fact]
    public void APressOnTheBannerIsTheBannersAndAClickOnItVisitsTheAdvertiser()
    {
        var banner = network.CreateBanner("unit", AdSize.FullWidthAdaptive, AdPosition.Bottom);
        recorder.Listen(banner);
        banner.Show();
        banner.LoadAd(request);
        Run(network.Settings.LoadDelay + 0.1f);
        var onBanner = Centre(AdScreen.BannerArea(AdSize.FullWidthAdaptive, AdPosition.Bottom));
        var above = onBanner with { Y = 400 };

        // The press is withheld from the game, and the release on the banner completes the click.
        Assert.False(network.Step(Frame, new InputFrame(onBanner, true)).PointerHeld);
        network.Step(Frame, new InputFrame(onBanner, false));
        // A press above the banner reaches the game and adds no event to the list below.
        Assert.True(network.Step(Frame, new InputFrame(above, true)).PointerHeld);
        network.Step(Frame, new InputFrame(above, false));

        Assert.Equal(["banner: loaded", "banner: opening", "banner: leaving", "banner: closed"], recorder.Events);
    }

    [Fact]
    public void WhileACardIsUpTheGameClockStandsAndRealTimeGoesOn()
    {
        var fixture = new EngineFixture();
        var ads = (LocalAdNetwork)fixture.Engine.Services.Ads;
        var interstitial = ads.CreateInterstitial("unit");
        interstitial.LoadAd(request);
        fixture.RunSeconds(ads.Settings.LoadDelay + 0.1f);
        var gameTime = fixture.Engine.Time.Time;
        var realTime = fixture.Engine.Time.UnscaledTime;

        interstitial.Show();
        fixture.RunSeconds(2);

        Assert.Equal(gameTime, fixture.Engine.Time.Time);
        // Compared to three decimals, since the time is summed from many frames.
        Assert.Equal(realTime + 2, fixture.Engine.Time.UnscaledTime, 3);
        // The scale stays at 1, so the game clock is held by other means than a zero time scale.
        Assert.Equal(1, fixture.Engine.Time.TimeScale);
    }

    [Fact]
    public void APressUnderWayWhenTheCardComesUpIsNeitherAClickOnTheCardNorAReleaseOnTheGame()
    {
        var (fixture, interstitial) = GameWithLoadedInterstitial();
        var learnMore = Centre(AdScreen.LearnMoreButton);
        // The press starts on the game, at the spot where the card's button will appear.
        fixture.Step(1, new InputFrame(learnMore, true));

        interstitial.Show();
        fixture.Step(1, new InputFrame(learnMore, true));
        var taken = fixture.Engine.Input;
        // The game must learn that its press is over, but as a cancel: a release could set off
        // whatever lay under the pointer.
        Assert.True((taken.PointerCancelled, taken.PointerUp) == (true, false), "The game saw the press taken by the card as a release.");
        fixture.Step(1, new InputFrame(learnMore, false));

        // No "leaving" event: a release on the button counts only if the press began on the card.
        Assert.Equal(["interstitial: loaded", "interstitial: opening"], recorder.Events);
        Assert.False(fixture.Engine.Input.PointerUp);
    }

    [Fact]
    public void APressMadeOnTheCardStaysTheCardsAfterTheBackKeyHasClosedIt()
    {
        var (fixture, interstitial) = GameWithLoadedInterstitial();
        interstitial.Show();
        fixture.RunSeconds(Ads(fixture).Settings.InterstitialCloseDelay);
        var point = new Vector2(640, 360);
        fixture.Step(1, new InputFrame(point, true));

        // The back key closes the card while the pointer is still down.
        fixture.Step(1, new InputFrame(point, true, BackPressed: true));
        var seen = new List<bool>();
        // The pointer stays down for three more frames with no card up, and the game must see
        // neither a new press nor a held one.
        for (var i = 0; i < 3; i++)
        {
            fixture.Step(1, new InputFrame(point, true));
            seen.Add(fixture.Engine.Input.PointerDown || fixture.Engine.Input.PointerHeld);
        }

        fixture.Step(1, new InputFrame(point, false));
        Assert.False(Ads(fixture).Screen.CoversGame);
        Assert.Equal([false, false, false], seen);
        Assert.False(fixture.Engine.Input.PointerUp);
        // The release above ended the card's claim, so this press is the game's.
        fixture.Step(1, new InputFrame(point, true));
        Assert.True(fixture.Engine.Input.PointerDown, "The next press, made on the game, did not reach it.");
    }

    /// <summary>An engine over the local network with an interstitial loaded and recorded.</summary>
    private (EngineFixture Fixture, IInterstitialAd Interstitial) GameWithLoadedInterstitial()
    {
        var fixture = new EngineFixture();
        var interstitial = Ads(fixture).CreateInterstitial("unit");
        recorder.Listen(interstitial);
        interstitial.LoadAd(request);
        // Time runs through the engine here, which steps its own network; the class's bare network
        // plays no part.
        fixture.RunSeconds(Ads(fixture).Settings.LoadDelay + 0.1f);
        return (fixture, interstitial);
    }

    private static LocalAdNetwork Ads(EngineFixture fixture) => (LocalAdNetwork)fixture.Engine.Services.Ads;

    private IInterstitialAd LoadedInterstitial()
    {
        var interstitial = network.CreateInterstitial("unit");
        recorder.Listen(interstitial);
        interstitial.LoadAd(request);
        Run(network.Settings.LoadDelay + 0.1f);
        return interstitial;
    }

    private static Vector2 Centre(ScreenRect rect) => new(rect.X + (rect.Width / 2), rect.Y + (rect.Height / 2));

    private void Click(Vector2 point)
    {
        // A click takes two frames, the press and then the release at the same point.
        Step(new InputFrame(point, true));
        Step(new InputFrame(point, false));
    }

    private void Step(InputFrame? input = null) => network.Step(Frame, input ?? InputFrame.Idle);

    private void Run(float seconds)
    {
        // Rounding keeps float error from dropping a frame: 0.15 s gives 9 frames even if the
        // quotient falls just under 9.
        for (var i = 0; i < (int)MathF.Round(seconds / Frame); i++)
        {
            Step();
        }
    }
}
