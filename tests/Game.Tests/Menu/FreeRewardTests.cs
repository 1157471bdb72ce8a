/*
 * Covers the home panel's free reward, paid for watching a video: when it is offered, when it pays
 * and how long it then stays away. The local ad network plays the video, and the time of the last
 * payment lies in the plain store as text, in seconds since 1970. The panel looks again about
 * every two seconds, which is why many waits are 2.05 s. RunSeconds leaves the host's clock alone,
 * so the tests of the two-minute wait either store a time relative to it or move it with
 * RunWithClock.
 */
using System.Globalization;
using System.Numerics;
using LastLine.Game.Core;
using LastLine.Game.Data;
using LastLine.Game.Progress;
using LastLine.Game.Tests.Hosting;
using LastLine.Game.Tests.UI;
using LastLine.Game.UI;
using LastLine.Game.UI.Dialogs;
using LastLine.Game.UI.Panels.Home;
using LastLine.Platform.Ads;
using LastLine.Platform.Core;

namespace LastLine.Game.Tests.Menu;

public sealed class FreeRewardTests
{
    /// <summary>
    /// The key under which the last payment's time is stored; tests write it before Start to stand
    /// for an earlier reward.
    /// </summary>
    private const string TimeKey = HomePanelController.RewardedVideoAction + HomePanelController.TimeKeySuffix;

    private static HomePanelController Home => SceneSearch.FindObject(UIControllerMenu.HomePanelName)!.GetComponent<HomePanelController>()!;

    private static GameObject FreeReward => Home.freeReward!;

    private static LocalAdNetwork Ads(GameTestHost host) => (LocalAdNetwork)host.Engine.Services.Ads;

    /// <summary>
    /// Takes the clock's time as it is, with no time zone conversion, to match the number the panel
    /// stores.
    /// </summary>
    private static double Now(GameTestHost host) => (host.Clock.Now - new DateTime(1970, 1, 1)).TotalSeconds;

    [Fact]
    public void TheRewardIsOfferedAtOnceTheFirstTimeAsSoonAsAVideoHasLoadedAndPaysOnceWhenItRanToItsEnd()
    {
        var host = new GameTestHost().Start(SceneNames.Menu);
        Assert.False(FreeReward.ActiveSelf);
        host.RunSeconds(2.05f);
        Assert.True(FreeReward.ActiveSelf);
        Assert.True(Home.freeRewardTitle!.GetComponent<MoveObject>()!.Enabled);
        // Taken before the video, because the amounts are random and only the difference can be
        // checked.
        var (gems, stars) = (Master.Stats!.Gem, Master.Stats!.Star);

        MenuDriver.Click(host, FreeReward);
        // Long enough for the video to reach its end; the test below closes it after 2 s and gets
        // nothing.
        host.RunSeconds(5.1f);
        // The SDK may report the same reward twice; the second finds it paid.
        Home.HandleRewardBasedVideoRewarded(null, new AdReward("coins", 1));
        CloseTheVideo(host);
        Assert.False(Ads(host).Screen.CoversGame);
        host.RunSeconds(DialogDriver.SlideTime);

        var dialog = Assert.IsType<GotRewardDialog>(UIController.TopDialog);
        var (gained, starred) = (Master.Stats!.Gem - gems, Master.Stats!.Star - stars);
        Assert.InRange(gained, 1, 2);
        Assert.InRange(starred, 15, 24);
        Assert.Equal((gained.ToString(CultureInfo.InvariantCulture), starred.ToString(CultureInfo.InvariantCulture)), (dialog.gemValueLabel!.Text, dialog.starValueLabel!.Text));
        // The clock has not moved since the start, so the stored time must equal the present one.
        Assert.Equal(Now(host), double.Parse(host.Stores.Plain.GetString(TimeKey), CultureInfo.InvariantCulture), 3);
        Assert.False(FreeReward.ActiveSelf);
        Assert.Equal(1, Master.QuestData!.GetCurrentProgressValue(HomePanelController.RewardedVideoQuest));
        // A single "On Rewarded" shows that the repeated report was not counted again.
        Assert.Equal(["Button Click", "On Rewarded"], host.Analytics.Events.Where(e => e.Category == "Rewarded Video").Select(e => e.Action));
    }

    [Fact]
    public void ClosingTheVideoEarlyPaysNothing()
    {
        var host = new GameTestHost().Start(SceneNames.Menu);
        host.RunSeconds(2.05f);
        var stars = Master.Stats!.Star;

        MenuDriver.Click(host, FreeReward);
        host.RunSeconds(2);
        Assert.True(Ads(host).Screen.CoversGame);
        CloseTheVideo(host);
        host.RunSeconds(1);

        Assert.Equal(stars, Master.Stats!.Star);
        Assert.False(UIController.IsDialogOpen);
    }

    [Fact]
    public void WithoutALoadedVideoTheRewardStaysHiddenAndANewVideoIsAskedForEveryTwoSeconds()
    {
        var host = new GameTestHost();
        // Set before Start, so that the first load of the menu fails too.
        Ads(host).FailLoads = true;
        host.Start(SceneNames.Menu);

        host.RunSeconds(6.05f);

        Assert.False(FreeReward.ActiveSelf);
        // Looks at about 2, 4 and 6 s give at least three failures; the range leaves room for
        // loads asked for outside that rhythm.
        Assert.InRange(host.Log.Lines.Count(l => l.Message.StartsWith("HandleRewardBasedVideoFailedToLoad", StringComparison.Ordinal)), 3, 5);
    }

    /// <summary>
    /// The limit is inclusive: 119 s after the last payment is too early, 120 s is enough.
    /// </summary>
    [Theory]
    [InlineData(-119, false)]
    [InlineData(-120, true)]
    public void AfterAPaidRewardTheNextIsOfferedOnlyOnceTwoMinutesHavePassed(int secondsSince, bool offered)
    {
        var host = new GameTestHost();
        host.Stores.Plain.SetString(TimeKey, (Now(host) + secondsSince).ToString("R", CultureInfo.InvariantCulture));
        host.Start(SceneNames.Menu);

        host.RunSeconds(2.05f);

        Assert.Equal(offered, FreeReward.ActiveSelf);
    }

    [Theory]
    [InlineData("later")]
    [InlineData("1e400")]
    [InlineData("future")]
    public void AStoredTimeThatIsNoNumberOrInTheFutureCountsFromNowWithOneWarning(string stored)
    {
        var host = new GameTestHost();
        // Attribute arguments must be constants, so "future" is only a marker, replaced here by a
        // time one hour ahead of the clock. "1e400" is passed on as it stands: it reads as a
        // number but lies beyond the range of a double.
        var text = stored == "future" ? (Now(host) + 3600).ToString("R", CultureInfo.InvariantCulture) : stored;
        host.Stores.Plain.SetString(TimeKey, text);
        host.Start(SceneNames.Menu);

        // The wait is measured on the clock, so the clock has to run along. At 119 s the reward is
        // still hidden; 3 s more pass both the 120 s limit and the panel's next look.
        host.RunWithClock(119);
        Assert.False(FreeReward.ActiveSelf);
        host.RunWithClock(3);

        Assert.True(FreeReward.ActiveSelf);
        // The panel looks many times in these two minutes, yet the bad text may be reported only
        // once.
        Assert.Single(host.Log.Lines, l => l.Message.Contains($"\"{text}\" of \"{TimeKey}\"", StringComparison.Ordinal));
    }

    private static void CloseTheVideo(GameTestHost host)
    {
        // The button's rectangle is in screen pixels, while Press expects a world position. The
        // pointer is therefore placed directly, then held for one frame and lifted in the next.
        var close = AdScreen.CloseButton;
        host.PointAtScreen(new Vector2(close.X + (close.Width / 2), close.Y + (close.Height / 2)));
        host.Hold();
        host.Release();
    }
}
