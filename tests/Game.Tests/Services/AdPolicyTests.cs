using LastLine.Game.Content;
using LastLine.Game.Core;
using LastLine.Game.Services;
using LastLine.Game.Tests.Hosting;
using LastLine.Game.Tests.UI;
using LastLine.Game.UI;
using LastLine.Platform.Ads;
using LastLine.Platform.Core;
using LastLine.Platform.Services;

namespace LastLine.Game.Tests.Services;

[Collection(GameCollection.Name)]
public sealed class AdPolicyTests
{
    /// <summary>Past the scene start's attempt at 0.7 s, with every first load done.</summary>
    private const float Settled = 2f;

    private static AdNetworkController Adapter => AdNetworkController.instance!;

    [Fact]
    public void TheFirstSceneStartMakesAnAttemptSevenTenthsOfASecondAfterItsUIControllerStarts()
    {
        var host = new GameTestHost().Start(SceneNames.Menu);

        host.RunSeconds(0.6f);
        Assert.Equal(float.MinValue, AdController.lastAdTime);

        host.RunSeconds(0.15f);
        Assert.InRange(AdController.lastAdTime, 0.6f, 0.8f);
    }

    [Theory]
    [InlineData(false, 10, false)]
    [InlineData(false, 89.9f, false)]
    [InlineData(false, 90.1f, true)]
    [InlineData(true, 90.1f, true)]
    public void ADialogMakesAnAttemptOnlyNinetySecondsAfterTheLastOneWhetherOrNotAnAdWasReady(bool failLoads, float secondsAfter, bool attempts)
    {
        var host = Started(failLoads);
        var firstAttempt = AdController.lastAdTime;

        // The dialog's check comes 0.7 s after it opens: open it so that the check falls secondsAfter past the first attempt.
        host.RunSeconds(firstAttempt + secondsAfter - UIController.AdCheckDelay - (float)host.Engine.Time.Time);
        OpenDialog(host);

        Assert.Equal(attempts, AdController.lastAdTime > firstAttempt);
        Assert.Equal(attempts && !failLoads, host.Ads.Screen.CoversGame);
    }

    [Fact]
    public void WhileTheGameClockStandsTheNinetySecondsDoNotRunDown()
    {
        var host = Started();
        var firstAttempt = AdController.lastAdTime;

        host.RunRealSeconds(120);
        OpenDialog(host);

        Assert.Equal(firstAttempt, AdController.lastAdTime);
        Assert.False(host.Ads.Screen.CoversGame);
    }

    [Fact]
    public void AShownInterstitialIsReplacedByAFreshOneOnceClosed()
    {
        var host = Started();
        host.RunSeconds(90);
        var dialog = OpenDialog(host);
        var shown = Adapter.interstitial;
        Assert.True(host.Ads.Screen.CoversGame);

        host.DismissAd();
        host.RunSeconds(Settled);

        Assert.False(host.Ads.Screen.CoversGame);
        Assert.True(DialogDriver.IsOpen(dialog), "The back key that closed the ad also reached the dialog beneath it.");
        Assert.NotSame(shown, Adapter.interstitial);
        Assert.True(Adapter.interstitial!.IsLoaded());
        Assert.Equal(
            ["HandleInterstitialOpened event received", "HandleInterstitialClosed event received", "HandleInterstitialLoaded event received."],
            AdLines(host).SkipWhile(l => l != "HandleInterstitialOpened event received").ToList());
    }

    [Fact]
    public void ARewardedVideoThatHasNotLoadedOnlyWritesThatItIsNotReady()
    {
        var host = Started(failLoads: true);
        var rewarded = 0;
        Adapter.rewardBasedVideo!.AdRewarded += (_, _) => rewarded++;

        Adapter.ShowRewardBasedVideo();
        Assert.Equal(AdNetworkController.NotReadyMessage, AdLines(host)[^1]);
        // The menu's free reward goes on asking for a video meanwhile, and each request fails.
        host.RunSeconds(10);

        Assert.False(host.Ads.Screen.CoversGame);
        Assert.Equal(0, rewarded);
    }

    [Fact]
    public void ARewardedVideoWatchedToTheEndIsLoggedWithItsRewardAndLoadsAgainAfterItCloses()
    {
        var host = Started();
        var rewarded = 0;
        Adapter.rewardBasedVideo!.AdRewarded += (_, _) => rewarded++;
        var before = AdLines(host).Count;

        Adapter.ShowRewardBasedVideo();
        host.RunSeconds(host.Ads.Settings.RewardedVideoLength + 0.1f);
        host.PressBack();
        host.RunSeconds(Settled);

        Assert.Equal(1, rewarded);
        Assert.True(Adapter.rewardBasedVideo.IsLoaded());
        Assert.Equal(
            ["HandleRewardBasedVideoOpened event received", "HandleRewardBasedVideoStarted event received",
             "HandleRewardBasedVideoRewarded event received for 1 coins", "HandleRewardBasedVideoClosed event received",
             "HandleRewardBasedVideoLoaded event received"],
            AdLines(host).Skip(before).ToList());
    }

    [Theory]
    [InlineData(false, "HandleAdLoaded event received.", "HandleInterstitialLoaded event received.", "HandleRewardBasedVideoLoaded event received")]
    [InlineData(
        true,
        "HandleFailedToReceiveAd event received with message: " + FailMessage,
        "HandleInterstitialFailedToLoad event received with message: " + FailMessage,
        "HandleRewardBasedVideoFailedToLoad event received with message: " + FailMessage)]
    public void TheAdapterRequestsEachAdWhenItStartsAndLogsHowEachLoadEnded(bool failLoads, string banner, string interstitial, string video)
    {
        var host = Started(failLoads);

        // The scene start's attempt found nothing loaded yet and asked for a new interstitial: its load is the one that ends here.
        Assert.Equal([banner, video, interstitial], AdLines(host));
    }

    [Fact]
    public void EveryRequestAsksForGameAdsNotDirectedAtChildrenOnAPurpleBackground()
    {
        Started();

        var request = Adapter.CreateAdRequest();

        Assert.Equal(["game"], request.Keywords);
        Assert.False(request.TagForChildDirectedTreatment);
        Assert.Equal(new Dictionary<string, string> { ["color_bg"] = "9B30FF" }, request.Extras);
    }

    [Fact]
    public void TheBannerShowsWithADialogInTheRequestsColourAndGoesWhenItCloses()
    {
        var host = Started();
        Assert.Empty(host.Ads.Screen.Banners);

        var dialog = OpenDialog(host);
        Assert.Equal(Color.FromHex("9B30FF"), Assert.Single(host.Ads.Screen.Banners).Background);

        dialog.Close(null);
        host.RunSeconds(DialogDriver.SlideTime);
        Assert.Empty(host.Ads.Screen.Banners);
    }

    [Fact]
    public void ABannerClickIsLoggedAsOpeningLeavingAndClosing()
    {
        var host = Started();
        OpenDialog(host);
        var before = AdLines(host).Count;

        var area = AdScreen.BannerArea(AdSize.FullWidthAdaptive, AdPosition.Bottom);
        host.PointAtScreen(new System.Numerics.Vector2(area.X + (area.Width / 2), area.Y + (area.Height / 2)));
        host.Hold();
        host.Release();

        Assert.Equal(
            ["HandleAdOpened event received", "HandleAdLeftApplication event received", "HandleAdClosed event received"],
            AdLines(host).Skip(before).ToList());
    }

    [Fact]
    public void ADestroyedAdapterTakesItsBannerAlongAndNoLongerHearsTheNetworksVideo()
    {
        var host = Started();
        OpenDialog(host);
        var video = Adapter.rewardBasedVideo!;
        Adapter.GameObject.Destroy();
        host.Step();
        var before = AdLines(host).Count;

        video.LoadAd(new AdRequest.Builder().Build(), AdUnits.RewardedVideo);
        host.RunSeconds(Settled);

        Assert.Empty(host.Ads.Screen.Banners);
        Assert.Null(AdNetworkController.instance);
        Assert.True(video.IsLoaded());
        Assert.Equal(before, AdLines(host).Count);
    }

    private const string FailMessage = "No fill: the local ad network is set to fail";

    private static GameTestHost Started(bool failLoads = false)
    {
        var host = new GameTestHost();
        host.Ads.FailLoads = failLoads;
        RecordingDialog.Install(host);
        host.Start(SceneNames.Menu);
        host.RunSeconds(Settled);
        return host;
    }

    /// <summary>Opens a dialog and waits out the 0.7 s after which it may bring an interstitial.</summary>
    private static RecordingDialog OpenDialog(GameTestHost host)
    {
        Master.UI!.ShowDialog(RecordingDialog.TemplateName, 0.4f);
        var dialog = Dialog.listDialogShowing[^1].GetComponent<RecordingDialog>()!;
        host.RunSeconds(0.75f);
        return dialog;
    }

    /// <summary>The policy's own lines, which are the maintainer's and logged at debug level, out of the player's terminal.</summary>
    private static List<string> AdLines(GameTestHost host) =>
        [.. host.Log.Lines.Where(l => l.Level == LogLevel.Debug).Select(l => l.Message).Where(m => m.StartsWith("Handle", StringComparison.Ordinal) || m == AdNetworkController.NotReadyMessage)];
}
