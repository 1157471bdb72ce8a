/*
 * Tests how energy refills, both by the running countdown and by credit for time away. Most tests
 * store a leave time, energy and countdown, start the menu with the clock at a chosen distance
 * from that time, and read the wallet through Stats. A point takes 300 seconds and the refill
 * stops at 5. The later tests mix both ways of counting through pauses, lost focus, long frames
 * and restarts, where the same seconds must not be paid twice.
 */
using System.Globalization;
using LastLine.Game.Core;
using LastLine.Game.Progress;
using LastLine.Game.Tests.Hosting;
using LastLine.Platform.Core;

namespace LastLine.Game.Tests.Progress;

public sealed class EnergyTests
{
    /// <summary>
    /// The fixed moment from which the tests derive their clock times, which keeps them independent
    /// of the real date.
    /// </summary>
    private static readonly DateTime leftAt = new(2026, 12, 20, 21, 15, 0);

    /// <summary>
    /// Reads Master.Stats anew at each use, so after a second host has started it gives that host's
    /// wallet.
    /// </summary>
    private static StatsController Stats => Master.Stats!;

    [Fact]
    public void AFirstStartGetsFullEnergyAndTheFirstTickStartsAFullPeriod()
    {
        var host = new GameTestHost().Start(SceneNames.Menu);

        Assert.Equal(5, Stats.Energy);
        Assert.Equal(0, Stats.timeRemainingCountdownEnergy);

        // The countdown ticks once a second; 1.05 seconds takes in one tick. It finds the
        // countdown at 0 and starts a period, but energy is already at its limit of 5.
        host.RunSeconds(1.05f);

        Assert.Equal(300, Stats.timeRemainingCountdownEnergy);
        Assert.Equal(5, Stats.Energy);
    }

    /// <summary>
    /// 750 seconds are two periods and 150 left over: energy goes from 2 to 4 and the countdown
    /// from 100 to -50. With the clock set back by 3630 seconds no point is taken, but the
    /// remainder of -30 lengthens the countdown to 130. 7200 seconds would be worth 24 points, and
    /// energy stops at 5.
    /// </summary>
    [Theory]
    [InlineData(2, 100, 750, 4, -50)]
    [InlineData(2, 100, 59, 2, 41)]
    [InlineData(2, 100, -3630, 2, 130)]
    [InlineData(2, 100, -30, 2, 130)]
    [InlineData(1, 100, 7200, 5, 100)]
    [InlineData(4, 10, 300, 5, 10)]
    public void ComingBackCreditsOnePointPerPeriodAwayAndCarriesTheRestIntoTheCountdown(
        int energyLeft, int remainingLeft, int secondsAway, int expectedEnergy, int expectedCountdown)
    {
        var host = new GameTestHost(now: leftAt.AddSeconds(secondsAway));
        StoreLeaving(host, energyLeft, remainingLeft);

        host.Start(SceneNames.Menu);

        Assert.Equal(expectedEnergy, Stats.Energy);
        Assert.Equal(expectedCountdown, Stats.timeRemainingCountdownEnergy);
    }

    [Fact]
    public void ACountdownRunOutWhileAwayGrantsTheNextPointOnTheFirstTick()
    {
        // Starting gives energy 4 and a countdown of -50, as in the table above; the first tick
        // then grants the fifth point and sets a full period.
        var host = new GameTestHost(now: leftAt.AddSeconds(750));
        StoreLeaving(host, 2, 100);
        host.Start(SceneNames.Menu);

        host.RunSeconds(1.05f);

        Assert.Equal(5, Stats.Energy);
        Assert.Equal(300, Stats.timeRemainingCountdownEnergy);
    }

    [Fact]
    public void TheTickCountsRealSecondsAlsoWhileTheGameIsFrozen()
    {
        var host = new GameTestHost(now: leftAt);
        StoreLeaving(host, 3, 10);
        host.Start(SceneNames.Menu);

        host.RunRealSeconds(3.05f);
        Assert.Equal(7, Stats.timeRemainingCountdownEnergy);

        // Ten ticks in all bring the countdown from 10 to 0, and the tick that reaches 0 grants
        // the point and sets 300 at once.
        host.RunRealSeconds(7);
        Assert.Equal(4, Stats.Energy);
        Assert.Equal(300, Stats.timeRemainingCountdownEnergy);
    }

    [Fact]
    public void TheTickGoesOnAcrossSceneLoads()
    {
        var host = new GameTestHost(now: leftAt);
        StoreLeaving(host, 3, 10);
        host.Start(SceneNames.Menu);

        host.LoadScene(SceneNames.Menu);
        host.RunSeconds(2.05f);

        // Two seconds from 10 give 8; the range leaves room for one more tick around the load.
        Assert.InRange(Stats.timeRemainingCountdownEnergy, 7, 8);
    }

    [Fact]
    public void PausingStoresTheLeaveTimeAndResumingCreditsTheAbsence()
    {
        var host = new GameTestHost(now: leftAt);
        StoreLeaving(host, 1, 200);
        host.Start(SceneNames.Menu);

        host.Pause();
        host.Step();
        // The clock has not moved since the start, so the stored leave time is still leftAt and
        // the countdown still 200.
        Assert.Equal(Format(leftAt), host.Stores.Protected.GetString(StatsController.LastTimeInGameKey));
        Assert.Equal(200, host.Stores.Protected.GetInt(StatsController.LastTimeRemainingEnergyKey));

        // Ten minutes are exactly two periods, so energy rises from 1 to 3 and the countdown stays
        // at 200.
        host.Clock.Advance(TimeSpan.FromMinutes(10));
        host.Resume();
        host.Step();

        Assert.Equal(3, Stats.Energy);
        Assert.Equal(200, Stats.timeRemainingCountdownEnergy);
    }

    [Fact]
    public void LosingFocusForTenMinutesCreditsThemOnce()
    {
        var host = new GameTestHost(now: leftAt);
        StoreLeaving(host, 1, 200);
        host.Start(SceneNames.Menu);

        host.LoseFocus();
        // Frames and clock both cover the same 600 seconds. Either one alone leads from 1 to 3
        // with 200 left, while counting both would reach 5.
        host.RunWithClock(600);
        host.GainFocus();
        host.Step();

        Assert.Equal(3, Stats.Energy);
        Assert.InRange(Stats.timeRemainingCountdownEnergy, 200, 201);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APauseIsCreditedOnceWhetherFramesRunOnOrTheFirstFrameBackSpansIt(bool framesRunOn)
    {
        var host = new GameTestHost(now: leftAt);
        StoreLeaving(host, 1, 200);
        host.Start(SceneNames.Menu);

        host.Pause();
        host.Step();
        // In the first case frames go on during the pause; in the second a single frame of 600
        // seconds arrives after resuming. Neither may add to the credit for the absence.
        if (framesRunOn)
        {
            host.RunWithClock(600);
            host.Resume();
            host.Step();
        }
        else
        {
            host.Clock.Advance(TimeSpan.FromMinutes(10));
            host.Resume();
            host.StepLong(600);
        }

        // Lets one more tick pass, so that a late second credit would show before the check.
        host.RunSeconds(1.05f);
        Assert.Equal(3, Stats.Energy);
        Assert.InRange(Stats.timeRemainingCountdownEnergy, 199, 200);
    }

    [Fact]
    public void AGameKilledAfterCreditingAnAbsenceDoesNotCreditItAgainOnRestart()
    {
        var first = new GameTestHost(now: leftAt.AddMinutes(10));
        StoreLeaving(first, 1, 200);
        first.Start(SceneNames.Menu);
        Assert.Equal(3, Stats.Energy);

        // The first host is dropped without quitting and its stores are reused. The credit must
        // already have moved the stored leave time to minute 10, so only 60 seconds count and 200
        // becomes 140; counting from leftAt again would give two more points.
        var restart = new GameTestHost(first.Stores, now: leftAt.AddMinutes(11));
        restart.Start(SceneNames.Menu);

        Assert.Equal(3, Stats.Energy);
        Assert.Equal(140, Stats.timeRemainingCountdownEnergy);
    }

    [Fact]
    public void AHitchCountsEverySecondItLasted()
    {
        var host = new GameTestHost(now: leftAt);
        StoreLeaving(host, 3, 100);
        host.Start(SceneNames.Menu);

        // One frame of five seconds must take off five, not a single tick.
        host.StepLong(5);

        Assert.Equal(95, Stats.timeRemainingCountdownEnergy);
    }

    [Fact]
    public void SettingTheClockBackWhilePausedCreditsNothing()
    {
        var host = new GameTestHost(now: leftAt);
        StoreLeaving(host, 1, 200);
        host.Start(SceneNames.Menu);
        host.Pause();
        host.Step();

        // The absence is now negative by three days, and energy must not fall because of it.
        host.Clock.Now = leftAt.AddDays(-3);
        host.Resume();
        host.Step();

        Assert.Equal(1, Stats.Energy);
    }

    [Fact]
    public void ASecondWalletNeitherCreditsTheAbsenceAgainNorTicks()
    {
        var host = new GameTestHost(now: leftAt.AddMinutes(10));
        StoreLeaving(host, 1, 200);
        host.Start(SceneNames.Menu);
        Assert.Equal(3, Stats.Energy);

        // The stray wallet is added while the first one runs. A repeated credit would raise the
        // energy from 3 to 5, and a tick would move the stray's countdown away from 0.
        var stray = new GameObject("Stray").AddComponent<StatsController>();
        host.RunSeconds(2.05f);

        Assert.Equal(3, Stats.Energy);
        Assert.Equal(3, host.Stores.Protected.GetInt("Energy"));
        Assert.Equal(0, stray.timeRemainingCountdownEnergy);
    }

    [Fact]
    public void QuittingStoresTheLeaveTime()
    {
        var host = new GameTestHost(now: leftAt);
        host.Start(SceneNames.Menu);
        // Only the clock moves here and no frame runs, so quitting itself must take the current
        // time.
        host.Clock.Advance(TimeSpan.FromSeconds(42));

        host.Quit();

        Assert.Equal(Format(leftAt.AddSeconds(42)), host.Stores.Protected.GetString(StatsController.LastTimeInGameKey));
    }

    [Fact]
    public void AnUnreadableLeaveTimeCreditsNothingAndSaysSo()
    {
        var host = new GameTestHost(now: leftAt);
        StoreLeaving(host, 2, 100);
        // Overwrites the valid time with text that does not match the format; energy and countdown
        // keep their stored values, and the log quotes the text.
        host.Stores.Protected.SetString(StatsController.LastTimeInGameKey, "yesterday");

        host.Start(SceneNames.Menu);

        Assert.Equal(2, Stats.Energy);
        Assert.Equal(100, Stats.timeRemainingCountdownEnergy);
        Assert.True(host.Log.Contains("\"yesterday\""));
    }

    /// <summary>
    /// Writes the state of a game left at leftAt. It must run before the host starts, because the
    /// absence is credited during the start.
    /// </summary>
    private static void StoreLeaving(GameTestHost host, int energy, int remaining)
    {
        var store = host.Stores.Protected;
        store.SetInt("Energy", energy);
        store.SetString(StatsController.LastTimeInGameKey, Format(leftAt));
        store.SetInt(StatsController.LastTimeRemainingEnergyKey, remaining);
        store.Save();
    }

    /// <summary>
    /// Uses the wallet's own format with the invariant culture, so that the texts match on machines
    /// with other regional settings.
    /// </summary>
    private static string Format(DateTime time) => time.ToString(StatsController.TimeFormat, CultureInfo.InvariantCulture);
}
