/*
 * Checks the timed work a component can start: tasks written as iterators that yield waits, and
 * methods called by name after a delay or repeatedly. Both belong to their host and stop when it
 * is destroyed or deactivated, but stopping a host's tasks leaves its repeated calls alone. The
 * tests run a number of 1/60 s frames and count ticks, laps or notes. Run lengths are often a
 * little past the last due time, so rounding cannot move a call across the end.
 */
using System.Collections;
using LastLine.Platform.Core;

namespace LastLine.Platform.Tests.Core;

public sealed class TaskTests
{
    private class Ticker : Component
    {
        public int Ticks { get; set; }

        public virtual void Tick() => Ticks++;
    }

    private sealed class DoubleTicker : Ticker
    {
        /// <summary>
        /// Adds two instead of one, so the total shows whether the override or the base method was
        /// called.
        /// </summary>
        public override void Tick() => Ticks += 2;
    }

    /// <summary>Starts one task from its after-frame hook, once the frame's tasks have already run.</summary>
    private sealed class LateStarter : Component
    {
        /// <summary>
        /// A value of -1 means not yet; LateUpdate uses it to start the task just once.
        /// </summary>
        public long StartedAt { get; private set; } = -1;

        public long DoneAt { get; private set; } = -1;

        protected internal override void LateUpdate()
        {
            if (StartedAt < 0)
            {
                StartedAt = Engine.Time.FrameCount;
                StartTask(After(new WaitForSeconds(0.5f), () => DoneAt = Engine.Time.FrameCount));
            }
        }
    }

    /// <summary>One wait instance yielded again and again, counting each time it runs out.</summary>
    private static IEnumerator HalfSecondLaps(Action lap)
    {
        // Made outside the loop on purpose: yielding the same instance again must begin a fresh
        // half second, not end at once because it has already run out.
        var wait = new WaitForSeconds(0.5f);
        while (true)
        {
            yield return wait;
            lap();
        }
    }

    private static IEnumerator After(Wait wait, Action done)
    {
        yield return wait;
        done();
    }

    /// <summary>
    /// Each row gives the kind of wait, the time scale of the second half, and whether the wait
    /// ends while time stands still. With a scaled wait, a scale of 1 lets it finish in the second
    /// half and a scale of 0 never does.
    /// </summary>
    [Theory]
    [InlineData(false, 1f, false)]
    [InlineData(true, 1f, true)]
    [InlineData(false, 0f, false)]
    [InlineData(true, 0f, true)]
    public void ScaledWaitsStandStillAtTimeScaleZeroAndRealWaitsDoNot(bool realTime, float timeScale, bool expectDoneWhileStopped)
    {
        var fx = new EngineFixture();
        var host = new GameObject("Host").AddComponent<Ticker>();
        var done = false;
        fx.Engine.Time.TimeScale = 0;
        host.StartTask(After(realTime ? new WaitForSecondsRealtime(0.7f) : new WaitForSeconds(0.7f), () => done = true));

        fx.RunSeconds(1);
        Assert.Equal(expectDoneWhileStopped, done);

        fx.Engine.Time.TimeScale = timeScale;
        fx.RunSeconds(1);
        // The second half lasts one second against a wait of 0.7, so a scaled wait is done exactly
        // when time was moving again.
        Assert.Equal(realTime || timeScale > 0, done);
    }

    [Fact]
    public void TasksDieWithTheirHostDestroyedOrDeactivated()
    {
        var fx = new EngineFixture();
        var destroyed = new GameObject("Destroyed").AddComponent<Ticker>();
        var sleeping = new GameObject("Sleeping").AddComponent<Ticker>();
        var calls = new List<string>();
        destroyed.StartTask(After(new WaitForSeconds(2), () => calls.Add("destroyed")));
        sleeping.StartTask(After(new WaitForSeconds(2), () => calls.Add("sleeping")));

        fx.RunSeconds(1);
        destroyed.GameObject.Destroy();
        sleeping.GameObject.SetActive(false);
        fx.RunSeconds(0.5f);
        // Waking the host must not revive its task. By the end 3.5 s have passed, well beyond the
        // 2 s wait, so a surviving task would have shown itself.
        sleeping.GameObject.SetActive(true);
        fx.RunSeconds(2);

        Assert.Empty(calls);
        // An empty list could also mean tasks left hanging; this proves that they were dropped.
        Assert.Equal(0, fx.Engine.Tasks.PendingTaskCount);
    }

    /// <summary>A host whose earlier tasks and calls ran out, were stopped or were cancelled still has its later ones stopped when it hides.</summary>
    [Fact]
    public void AHostsLaterWorkStopsWithItAfterEarlierWorkCameAndWent()
    {
        var fx = new EngineFixture();
        var host = new GameObject("Host").AddComponent<Ticker>();
        var calls = new List<string>();
        host.Invoke("Tick", 0.1f);
        host.InvokeRepeating("Tick", 0.1f, 0.1f);
        host.StartTask(After(new WaitForSeconds(0.1f), () => calls.Add("early")));
        var stopped = host.StartTask(After(new WaitForSeconds(0.1f), () => calls.Add("stopped")));
        host.StopTask(stopped);
        // By 0.25 s the single call and the "early" task have run out by themselves, and the
        // stopped task has had time to show up if stopping failed.
        fx.RunSeconds(0.25f);
        host.CancelInvoke("Tick");
        // Remembered after the cancel, so any later tick from the old or the new repeated call is
        // noticed.
        var ticks = host.Ticks;
        fx.RunSeconds(0.25f);

        host.StartTask(After(new WaitForSeconds(0.5f), () => calls.Add("late")));
        // Hidden before its half second is up. The same is then done with a repeated call, after
        // checking that it really was pending.
        Hide(host);
        host.InvokeRepeating("Tick", 0.5f, 0.5f);
        Assert.True(host.IsInvoking("Tick"));
        Hide(host);

        Assert.Equal(["early"], calls);
        Assert.Equal(ticks, host.Ticks);
        Assert.False(host.IsInvoking("Tick"));

        // Hides the host and shows it again at once, then runs a full second, longer than the 0.5
        // s either piece of work needed.
        void Hide(Ticker ticker)
        {
            ticker.GameObject.SetActive(false);
            ticker.GameObject.SetActive(true);
            fx.RunSeconds(1);
        }
    }

    [Fact]
    public void RepeatedCallsRunTheOverrideKeepCadenceAtDoubleSpeedAndStopOnCancel()
    {
        var fx = new EngineFixture();
        var ticker = new GameObject("T").AddComponent<DoubleTicker>();
        ticker.InvokeRepeating("Tick", 0.2f, 0.2f);

        fx.Engine.Time.TimeScale = 2;
        fx.RunSeconds(1.05f);
        // 1.05 s at double speed is 2.1 s of game time, so calls fall at 0.2, 0.4 and so on up to
        // 2.0. That makes ten calls, each adding two.
        Assert.Equal(2 * 10, ticker.Ticks);

        ticker.CancelInvoke("Tick");
        fx.RunSeconds(1);
        Assert.Equal(20, ticker.Ticks);
        Assert.False(ticker.IsInvoking("Tick"));
    }

    /// <summary>Restarting a host's animation stops its tasks; the ticks that drive a zombie or a unit must go on.</summary>
    [Fact]
    public void StoppingAHostsTasksLeavesItsRepeatedCallsRunning()
    {
        var fx = new EngineFixture();
        var ticker = new GameObject("T").AddComponent<Ticker>();
        var ran = false;
        ticker.InvokeRepeating("Tick", 0.2f, 0.2f);
        ticker.StartTask(After(new WaitForSeconds(0.5f), () => ran = true));

        ticker.StopAllTasks();
        fx.RunSeconds(1.05f);

        Assert.False(ran);
        // Calls at 0.2, 0.4, 0.6, 0.8 and 1.0 make five; the run also outlasts the stopped task's
        // 0.5 s.
        Assert.Equal(5, ticker.Ticks);
    }

    [Fact]
    public void ATaskRunsToItsFirstWaitAtOnceAndNestedRoutinesRunInside()
    {
        var fx = new EngineFixture();
        var host = new GameObject("Host").AddComponent<Ticker>();
        var steps = new List<string>();

        IEnumerator Inner()
        {
            steps.Add("inner");
            yield return null;
            steps.Add("inner done");
        }

        IEnumerator Outer()
        {
            steps.Add("outer");
            yield return Inner();
            steps.Add("outer done");
        }

        // The outer routine runs inside this call, through the nested one, up to the first real
        // wait. After one frame the inner routine ends and the outer continues in that same frame,
        // with no extra frame lost on the way back.
        host.StartTask(Outer());
        Assert.Equal(["outer", "inner"], steps);
        fx.Step();
        Assert.Equal(["outer", "inner", "inner done", "outer done"], steps);
    }

    [Fact]
    public void InvokingAMissingOperationFailsAtOnceNamingIt()
    {
        _ = new EngineFixture();
        var ticker = new GameObject("T").AddComponent<Ticker>();
        // The name is looked up when the call is scheduled, so a misspelt one fails here and not
        // in some later frame.
        var error = Assert.Throws<MissingMethodException>(() => ticker.InvokeRepeating("Tock", 0, 1));
        Assert.Contains("Tock", error.Message);
    }

    [Fact]
    public void OneWaitCanBeYieldedAgainOnceItHasRunOut()
    {
        var fx = new EngineFixture();
        var host = new GameObject("Host").AddComponent<Ticker>();
        var laps = 0;
        host.StartTask(HalfSecondLaps(() => laps++));
        fx.RunSeconds(2.1f);

        // Laps end at 0.5, 1.0, 1.5 and 2.0 s.
        Assert.Equal(4, laps);
    }

    [Fact]
    public void AWaitCountsFromWhenItIsYieldedSoChainedWaitsDoNotDrift()
    {
        var fx = new EngineFixture();
        var host = new GameObject("Host").AddComponent<Ticker>();
        var late = new GameObject("Late").AddComponent<LateStarter>();
        var laps = 0;
        host.StartTask(HalfSecondLaps(() => laps++));
        fx.RunSeconds(10);

        // Ten seconds are 600 frames and each lap takes 30, giving exactly 20. Losing one frame
        // per lap would make them 31 frames long and leave only 19.
        Assert.Equal(20, laps);
        // The wait begun in LateUpdate, after that frame's tasks had run, must also last 30 frames
        // and not come out one short or one long.
        Assert.Equal(30, late.DoneAt - late.StartedAt);
    }
}
