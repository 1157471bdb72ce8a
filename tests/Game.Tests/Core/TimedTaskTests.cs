/*
 * Tests the delayed callbacks of Master.WaitAndDo and the bare wait of Master.WaitForRealSeconds.
 * The last argument of WaitAndDo chooses the clock: true counts real seconds, false counts game
 * time. RunSeconds lets the game run, while RunRealSeconds lets time pass with the game frozen. A
 * task lives as long as its host component; without a living host it moves to the registry, and
 * without a registry it is dropped.
 */
using LastLine.Game.Core;
using LastLine.Game.Tests.Hosting;
using LastLine.Platform.Core;

namespace LastLine.Game.Tests.Core;

public sealed class TimedTaskTests
{
    private readonly GameTestHost host = new GameTestHost().Start(SceneNames.Play);

    [Fact]
    public void ATaskHostedByAnObjectDestroyedBeforeItIsDueNeverRuns()
    {
        var unit = new GameObject("Unit").AddComponent<Idle>();
        var ran = false;
        Master.WaitAndDo(2, () => ran = true, unit, false);

        host.RunSeconds(1);
        // Destroyed at 1 second; the 2 seconds that follow pass the due time at 2.
        unit.GameObject.Destroy();
        host.RunSeconds(2);

        Assert.False(ran);
    }

    [Fact]
    public void ATaskHostedByADeactivatedObjectNeverRuns()
    {
        var dialog = new GameObject("Dialog").AddComponent<Idle>();
        var ran = false;
        Master.WaitAndDo(0.5f, () => ran = true, dialog, true);

        // Deactivating is enough to end the task, even on the real clock, and the object need not
        // be destroyed.
        dialog.GameObject.SetActive(false);
        host.RunSeconds(1);

        Assert.False(ran);
    }

    [Fact]
    public void ARealTimeTaskRunsAfterItsRealSecondsWhileTheGameIsFrozen()
    {
        var dialog = new GameObject("Dialog").AddComponent<Idle>();
        var ran = false;
        Master.WaitAndDo(0.7f, () => ran = true, dialog, true);

        host.RunRealSeconds(0.6f);
        Assert.False(ran);
        // 0.6 seconds fall short of 0.7, and 0.15 more make 0.75.
        host.RunRealSeconds(0.15f);
        Assert.True(ran);
    }

    [Fact]
    public void AScaledTaskWaitsWhileTheGameIsFrozenAndRunsTwiceAsFastAtDoubleSpeed()
    {
        var ran = false;
        Master.WaitAndDo(0.7f, () => ran = true, null, false);

        host.RunRealSeconds(5);
        Assert.False(ran);

        host.Engine.Time.TimeScale = 2;
        // At double speed 0.3 seconds count as 0.6 of the 0.7 needed, and 0.1 more bring it to
        // 0.8. The five frozen seconds before added nothing.
        host.RunSeconds(0.3f);
        Assert.False(ran);
        host.RunSeconds(0.1f);
        Assert.True(ran);
    }

    [Fact]
    public void WithoutAHostTheTaskIsParkedOnTheRegistryAndSurvivesSceneLoads()
    {
        var ran = 0;
        var task = Master.WaitAndDo(1, () => ran++, null, true);

        host.LoadScene(SceneNames.Menu);
        host.RunSeconds(1.1f);

        // The registry survives the scene change, so a task parked on it does too; the count shows
        // that it ran once.
        Assert.Same(Master.instance, task?.Host);
        Assert.Equal(1, ran);
    }

    [Fact]
    public void AHostAlreadyGoneHandsTheTaskToTheRegistry()
    {
        var gone = new GameObject("Gone").AddComponent<Idle>();
        gone.GameObject.Destroy();
        // The step lets the destruction take effect before the dead host is passed in.
        host.Step();
        var ran = false;

        var task = Master.WaitAndDo(0.2f, () => ran = true, gone, true);
        host.RunSeconds(0.3f);

        Assert.Same(Master.instance, task?.Host);
        Assert.True(ran);
    }

    [Fact]
    public void WithNoLivingHostAndNoRegistryTheTaskIsDropped()
    {
        var gone = new GameObject("Gone").AddComponent<Idle>();
        gone.GameObject.Destroy();
        Master.instance!.GameObject.Destroy();
        host.Step();

        // A null result tells the caller the task was dropped. The callback throws, so the steps
        // below would expose a task that was queued after all.
        Assert.Null(Master.WaitAndDo(0, () => throw new InvalidOperationException("must not run"), gone, false));
        host.Step(3);
    }

    [Fact]
    public void ATaskWithoutACallbackSimplyEnds()
    {
        var task = Master.WaitAndDo(0.1f, null, null, false);

        host.RunSeconds(0.2f);

        Assert.True(task?.IsFinished);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void WaitingNoRealTimeFinishesOnTheFirstStep(float seconds)
    {
        var wait = Master.WaitForRealSeconds(seconds);

        // False from the first MoveNext means the wait is over, so zero and negative times cost no
        // frame.
        Assert.False(wait.MoveNext());
    }

    [Fact]
    public void WaitingRealTimeCountsFromTheFirstStepNotFromCreation()
    {
        var wait = Master.WaitForRealSeconds(0.5f);
        host.RunSeconds(1);

        // The clock starts at this first MoveNext, so the second already passed does not count.
        // From here 0.4 seconds are too few for 0.5, and 0.55 are enough.
        Assert.True(wait.MoveNext());
        host.RunSeconds(0.4f);
        Assert.True(wait.MoveNext());
        host.RunSeconds(0.15f);
        Assert.False(wait.MoveNext());
    }

    private sealed class Idle : Component
    {
    }
}
