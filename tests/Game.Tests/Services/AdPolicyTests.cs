/*
 * Exercises when the game may bring an interstitial and how the ad adapter behaves around it, by
 * running a whole game in a test host against a local ad network. Most of the tests begin from
 * Started, a settled menu after a first win, then move the game clock with RunGameClockTo and open
 * a RecordingDialog, whose delayed check makes the attempt. AdController.lastAdTime shows whether
 * an attempt was made, while the host's ad screen shows whether an ad really came up. The
 * adapter's event handlers are observed through the debug lines that AdLines picks out of the log.
 */
using LastLine.Game.Battle.Field;
using LastLine.Game.Core;
using LastLine.Game.Data;
using LastLine.Game.Services;
using LastLine.Game.Tests.Hosting;
using LastLine.Game.Tests.UI;
using LastLine.Game.UI;
using LastLine.Game.UI.Dialogs;
using LastLine.Platform.Ads;
using LastLine.Platform.Core;
using LastLine.Platform.Services;
using LastLine.Platform.UI;

namespace LastLine.Game.Tests.Services;

public sealed class AdPolicyTests
{
    /// <summary>Past the scene start's attempt at 0.7 s, with every first load done.</summary>
    private const float Settled = 2f;

    /// <summary>
    /// Read afresh at each use, because the static instance becomes null once the adapter is
    /// destroyed. A test that outlives the adapter must keep what it needs in a local first.
    /// </summary>
    private static AdNetworkController Adapter => AdNetworkController.instance!;

    private const string Plain = RecordingDialog.TemplateName;
    /// <summary>
    /// Marks a row without a video. Real rows give zero or more seconds, so a negative value cannot
    /// collide with one, and the exact comparison holds because the same constant is on both sides.
    /// </summary>
    private const float NoVideo = -1;

    /// <summary>
    /// A dialog opened so that its check comes <paramref name="secondsSinceLaunch"/> of game clock
    /// after launch, with or without a first battle won and a rewarded video watched before.
    /// </summary>
    [Theory]
    [InlineData(1, true, Plain, NoVideo, false)]
    [InlineData(89, true, Plain, NoVideo, false)]
    [InlineData(95, true, Plain, NoVideo, true)]
    [InlineData(95, false, Plain, NoVideo, false)]
    [InlineData(95, true, ListDialogs.PauseGame, NoVideo, false)]
    [InlineData(95, true, ListDialogs.NewUnitUnlockDialog, NoVideo, false)]
    [InlineData(95, true, ListDialogs.NewSkillUnlockDialog, NoVideo, false)]
    [InlineData(95, true, ListDialogs.GotRewardDialog, NoVideo, false)]
    [InlineData(95, true, ListDialogs.RatingDialog, NoVideo, false)]
    [InlineData(200, true, Plain, 30, false)]
    [InlineData(200, true, Plain, 89, false)]
    [InlineData(200, true, Plain, 95, true)]
    public void AnInterstitialComesOnlyAfterNinetySecondsOfLaunchOrAVideoOnceABattleIsWonAndNeverOverThePauseOrAnAnnouncement(
        float secondsSinceLaunch, bool firstBattleWon, string dialog, float secondsSinceVideo, bool offered)
    {
        // Started is not used here: it always sets a won battle, and its two settling seconds
        // would already be past the earliest row, whose check falls one second after launch.
        var host = new GameTestHost();
        RecordingDialog.Install(host);
        host.Start(SceneNames.Menu);
        Master.LevelData!.SetLastLevel(firstBattleWon ? 1 : 0);
        if (secondsSinceVideo != NoVideo)
        {
            // Places the video the asked time before the check. For 200 and 95 it is shown at 105
            // s on the game clock.
            RunGameClockTo(host, secondsSinceLaunch - secondsSinceVideo);
            WatchAndCloseVideo(host);
        }

        // Opening the dialog earlier by the check's delay makes the check itself, not the opening,
        // fall at secondsSinceLaunch. With a delay of 0.7 s, the row for 95 opens its dialog at
        // 94.3 s.
        RunGameClockTo(host, secondsSinceLaunch - UIController.AdCheckDelay);
        // Taken after any video, so that the comparison below sees only what this dialog does to
        // the time.
        var before = AdController.lastAdTime;
        Master.UI!.ShowDialog(dialog, 0.4f, dialog == ListDialogs.GotRewardDialog ? ["1", "1"] : ["01-"]);
        // The extra 0.05 s carries the run past the frame in which the check falls.
        host.RunSeconds(UIController.AdCheckDelay + 0.05f);

        // Both effects must agree: a refused dialog shows no ad and also leaves the last attempt's
        // time alone, so it does not push the next ad back.
        Assert.Equal(offered, host.Ads.Screen.CoversGame);
        Assert.Equal(offered, AdController.lastAdTime > before);
    }

    [Fact]
    public void EveryAnnouncementOfAWonSecondLevelIsSeenUncoveredThoughAnAdIsDue()
    {
        // One battle is won and level 2 is being played, so that completing it has a new unit to
        // announce. The clock is then moved beyond the waiting time, because without an ad due the
        // uncovered screen would prove nothing.
        var host = new GameTestHost().Start(SceneNames.Menu);
        Master.LevelData!.SetLastLevel(1);
        Master.LevelData!.currentLevel = 2;
        RunGameClockTo(host, AdController.TimeBetweenAds + 5);
        host.LoadScene(SceneNames.Play);
        Master.Gameplay!.unitsDead = 0;
        Master.UI!.ShowDialog(ListDialogs.LevelCompleteDialog, 0.6f);
        var result = Assert.IsType<LevelCompleteDialog>(UIController.TopDialog);

        var announced = new List<string>();
        // Runs frame by frame until the result accepts clicks, since announcements open on top of
        // it in the meantime and each must be closed for it to go on. The limit of 60 * 30 frames
        // turns a stuck result into a failure instead of an endless loop.
        for (var frame = 0; !result.isCanClick; frame++)
        {
            Assert.True(frame < 60 * 30, "The result's buttons did not come within thirty seconds.");
            host.Step();
            Assert.False(host.Ads.Screen.CoversGame, $"An ad covers the result while \"{UIController.TopDialog?.Name}\" is on top.");
            // Only a dialog above the result that is not yet closing is handled. Without the
            // isClosing test, an announcement sliding out would be recorded and clicked again on
            // the following frames.
            if (UIController.TopDialog is { isClosing: false } top && top != result)
            {
                // Lets the announcement slide in fully before looking for an ad over it and
                // clicking its button.
                host.RunSeconds(DialogDriver.SlideTime);
                Assert.False(host.Ads.Screen.CoversGame, $"An ad covers \"{top.Name}\".");
                // A missing label yields a name with nothing after it, so the final comparison
                // fails and shows the text instead of this line throwing.
                announced.Add(top.Name + " " + Master.GetChildByName(top.GameObject, "UnitNameLabel")?.GetComponent<UILabel>()?.Text);
                DialogDriver.Click(host, top, "OkButton");
            }
        }

        // Comparing the whole list also catches an announcement that is repeated or unexpected.
        Assert.Equal(["NewUnitUnlockDialog Sniper"], announced);
    }

    [Fact]
    public void APressOnAMenuButtonUnderWayWhenAnInterstitialComesUpIsNoClickOnTheButton()
    {
        // The clock is moved past the waiting time before the menu is loaded again, so it is the
        // new scene's own start that brings the ad while the button is already held.
        var host = Started();
        RunGameClockTo(host, AdController.TimeBetweenAds + 1);
        host.LoadScene(SceneNames.Menu);
        var units = host.Find("UnitButton");

        host.Press(units.Transform.Position);
        // Keeps the pointer down until the ad appears. Sixty frames are one second, enough for the
        // scene start's attempt at 0.7 s.
        for (var frame = 0; !host.Ads.Screen.CoversGame; frame++)
        {
            Assert.True(frame < 60, "The scene start brought no interstitial.");
            host.Hold();
        }

        // The pointer stays down a little under the ad and is released there, then a slide's time
        // passes, so that a panel wrongly opened by the release would have shown itself.
        host.Hold(5);
        host.Release();
        host.RunSeconds(DialogDriver.SlideTime);

        Assert.Equal(UIControllerMenu.HomePanel, Master.UIMenu!.currentPanel);
        Assert.False(UIController.IsTransitionRunning, "The press taken by the ad opened a panel behind it.");
        Assert.False(units.GetComponent<UIButton>()!.IsPressed, "The button stays pressed under the ad.");
    }

    [Theory]
    [InlineData(false, 10, false)]
    [InlineData(false, 89.9f, false)]
    [InlineData(false, 90.1f, true)]
    [InlineData(true, 90.1f, true)]
    public void ADialogMakesAnAttemptOnlyNinetySecondsAfterTheLastOneWhetherOrNotAnAdWasReady(bool failLoads, float secondsAfter, bool attempts)
    {
        var host = Started(failLoads);
        // The first dialog opens at the limit itself, so its check, 0.7 s later, is safely beyond
        // it. This sets the attempt from which the second dialog is measured.
        RunGameClockTo(host, AdController.TimeBetweenAds);
        OpenDialog(host).Close(null);
        // Clears the screen, so that an ad seen at the end can only come from the second dialog.
        host.DismissAd();
        host.RunSeconds(DialogDriver.SlideTime);
        // The real time of the attempt is read back, not computed, because the check lands on a
        // frame and the rows lie only 0.1 s either side of the limit.
        var firstAttempt = AdController.lastAdTime;
        Assert.True(firstAttempt >= AdController.TimeBetweenAds, "The first dialog after ninety seconds made no attempt.");

        // The dialog's check comes 0.7 s after it opens: open it so that the check falls secondsAfter past the first attempt.
        RunGameClockTo(host, firstAttempt + secondsAfter - UIController.AdCheckDelay);
        // With a first attempt at 90.7 s, the row for 89.9 opens this dialog at 179.9 s and is
        // checked at 180.6 s, 0.1 s too early. The row for 90.1 is checked at 180.8 s and makes
        // its attempt.
        OpenDialog(host);

        // An attempt moves the time even if nothing had loaded, so failed loads also have to wait
        // out the interval. Only the ad on the screen depends on the load.
        Assert.Equal(attempts, AdController.lastAdTime > firstAttempt);
        Assert.Equal(attempts && !failLoads, host.Ads.Screen.CoversGame);
    }

    [Fact]
    public void WhileTheGameClockStandsTheNinetySecondsDoNotRunDown()
    {
        var host = Started();

        // Real time passes here without the game clock moving. The clock still reads about 2 s, so
        // the dialog's check comes near 2.7 s even though two real minutes have gone by.
        host.RunRealSeconds(120);
        OpenDialog(host);

        // Zero is the value before any attempt, so this shows that none was made at all, not
        // merely that no ad appeared.
        Assert.Equal(0, AdController.lastAdTime);
        Assert.False(host.Ads.Screen.CoversGame);
    }

    [Fact]
    public void AShownInterstitialIsReplacedByAFreshOneOnceClosed()
    {
        var host = Started();
        // Added to the settling time this gives about 92 s, past the limit, so the dialog brings
        // an ad.
        host.RunSeconds(90);
        var dialog = OpenDialog(host);
        // Kept for comparison: the adapter holds a different interstitial object after the close.
        var shown = Adapter.interstitial;
        Assert.True(host.Ads.Screen.CoversGame);

        host.DismissAd();
        // Gives the replacement time to load, which is what the last expected log line depends on.
        host.RunSeconds(Settled);

        Assert.False(host.Ads.Screen.CoversGame);
        Assert.True(DialogDriver.IsOpen(dialog), "The back key that closed the ad also reached the dialog beneath it.");
        Assert.NotSame(shown, Adapter.interstitial);
        Assert.True(Adapter.interstitial!.IsLoaded());
        // Skipping to the first opened line drops the lines of the initial loads. The order that
        // remains shows that the next interstitial loads after the shown one has closed.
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
        // Read before any more frames run, because the later failing requests add their own lines
        // and this one would no longer be the last.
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
        // Subscribes to the same object that is asked for its state after the close. The rewarded
        // video is reused for the next load, unlike the interstitial, which is replaced.
        Adapter.rewardBasedVideo!.AdRewarded += (_, _) => rewarded++;
        var before = AdLines(host).Count;

        Adapter.ShowRewardBasedVideo();
        // Runs just past the video's length, so that the reward is earned before the back key
        // closes it.
        host.RunSeconds(host.Ads.Settings.RewardedVideoLength + 0.1f);
        host.PressBack();
        host.RunSeconds(Settled);

        Assert.Equal(1, rewarded);
        Assert.True(Adapter.rewardBasedVideo.IsLoaded());
        // Only lines added since the video was asked for are compared, so the sequence covers one
        // showing: opened, started, rewarded, closed and loaded again.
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
        // Every request ends during the settling time. An exact comparison of the lines therefore
        // fixes both their order and that each ad was asked for once.
        var host = Started(failLoads);

        // The scene start makes no attempt so soon after launch: each load ends as it was asked for.
        Assert.Equal([banner, interstitial, video], AdLines(host));
    }

    [Fact]
    public void EveryRequestAsksForGameAdsNotDirectedAtChildrenOnAPurpleBackground()
    {
        // Started for its side effect only: it brings up the adapter that Adapter reads.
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
        // The banner has loaded by now, yet none is on the screen, so the one found below is there
        // because of the dialog.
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

        // The area is worked out from the size and position the banner is expected to have, and
        // its middle is clicked. A banner placed elsewhere would miss the click and log nothing.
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
        // Held in a local because Adapter gives null after the destruction, while the network's
        // video lives on.
        var video = Adapter.rewardBasedVideo!;
        Adapter.GameObject.Destroy();
        // One frame lets the destruction take effect before the lines are counted.
        host.Step();
        var before = AdLines(host).Count;

        // Loads the video directly on the network. That it ends up loaded while the line count
        // stands still shows that the load did complete and the adapter's handlers no longer ran.
        video.LoadAd(new AdRequest.Builder().Build(), AdUnits.RewardedVideo);
        host.RunSeconds(Settled);

        Assert.Empty(host.Ads.Screen.Banners);
        Assert.Null(AdNetworkController.instance);
        Assert.True(video.IsLoaded());
        Assert.Equal(before, AdLines(host).Count);
    }

    /// <summary>
    /// Must match the local ad network's failure text exactly, since whole log lines are compared.
    /// It is a constant so that the InlineData attributes can use it.
    /// </summary>
    private const string FailMessage = "No fill: the local ad network is set to fail";

    /// <summary>The menu of a player who has won the first battle, with every first load done.</summary>
    private static GameTestHost Started(bool failLoads = false)
    {
        var host = new GameTestHost();
        // Set before the start, because the adapter makes its first requests as it starts.
        host.Ads.FailLoads = failLoads;
        RecordingDialog.Install(host);
        host.Start(SceneNames.Menu);
        // Comes after the start, when Master.LevelData is there to be written to. Without a won
        // battle no dialog would bring an interstitial.
        Master.LevelData!.SetLastLevel(1);
        host.RunSeconds(Settled);
        return host;
    }

    /// <summary>Runs frames until the game clock reads <paramref name="time"/>.</summary>
    private static void RunGameClockTo(GameTestHost host, float time) => host.RunSeconds(time - (float)host.Engine.Time.Time);

    /// <summary>Shows the rewarded video and closes it at once, as a player who changed their mind.</summary>
    private static void WatchAndCloseVideo(GameTestHost host)
    {
        Adapter.ShowRewardBasedVideo();
        // Fails here with a clear message if the video had not loaded, since the rows that depend
        // on its time would otherwise fail for an unrelated reason.
        Assert.True(host.Ads.Screen.CoversGame, "No rewarded video had loaded.");
        // Half a second leaves the video open for some frames before the back key closes it.
        host.RunSeconds(0.5f);
        host.PressBack();
    }

    /// <summary>Opens a dialog and waits out the 0.7 s after which it may bring an interstitial.</summary>
    private static RecordingDialog OpenDialog(GameTestHost host)
    {
        Master.UI!.ShowDialog(RecordingDialog.TemplateName, 0.4f);
        // The newest dialog is the last in the list, so this must be read straight after
        // ShowDialog.
        var dialog = Dialog.listDialogShowing[^1].GetComponent<RecordingDialog>()!;
        // The 0.05 s beyond the check's delay makes sure that the frame with the check has run on
        // return.
        host.RunSeconds(0.75f);
        return dialog;
    }

    /// <summary>The policy's own lines, which are the maintainer's and logged at debug level, out of the player's terminal.</summary>
    private static List<string> AdLines(GameTestHost host) =>
        [.. host.Log.Lines.Where(l => l.Level == LogLevel.Debug).Select(l => l.Message).Where(m => m.StartsWith("Handle", StringComparison.Ordinal) || m == AdNetworkController.NotReadyMessage)];
}
