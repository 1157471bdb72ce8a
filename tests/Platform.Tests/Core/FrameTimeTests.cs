/*
 * Checks how one real frame becomes game time. A slow frame has its scaled time capped while
 * unscaled time runs on in full, and a sped-up frame is split into several sub-steps. The tests
 * read the engine's clock, and record what a component's update hook sees in each sub-step.
 */
using System.Collections;
using LastLine.Platform.Core;

namespace LastLine.Platform.Tests.Core;

public sealed class FrameTimeTests
{
    private static IEnumerator After(Wait wait, Action done)
    {
        yield return wait;
        done();
    }

    [Fact]
    public void ALongFrameSlowsTheScaledGameButRealTimeKeepsToTheWallClock()
    {
        var fx = new EngineFixture();
        var host = new GameObject("Host").AddComponent<Recorder>();
        var realDone = false;
        var scaledDone = false;
        host.StartTask(After(new WaitForSecondsRealtime(1), () => realDone = true));
        host.StartTask(After(new WaitForSeconds(1), () => scaledDone = true));

        // Two half-second frames make one real second, enough for the real-time wait. Scaled time
        // gains just MaxDeltaTime per frame, so the scaled wait is still short of its second.
        fx.Engine.Step(0.5f, InputFrame.Idle);
        fx.Engine.Step(0.5f, InputFrame.Idle);

        var time = fx.Engine.Time;
        Assert.Equal(0.5f, time.UnscaledDeltaTime);
        Assert.Equal(1.0, time.UnscaledTime, 6);
        Assert.True(realDone);
        Assert.Equal(FrameTime.MaxDeltaTime, time.DeltaTime);
        Assert.Equal(2.0 * FrameTime.MaxDeltaTime, time.Time, 6);
        Assert.False(scaledDone);
    }

    [Theory]
    [InlineData(1f, 1)]
    [InlineData(1.5f, 2)]
    [InlineData(2f, 2)]
    [InlineData(3f, 3)]
    [InlineData(1000f, FrameTime.MaxSubSteps)]
    public void AFastFrameIsPlayedAsSubStepsNoLongerThanANormalFrameWithTheInputSeenOnce(float scale, int subSteps)
    {
        var fx = new EngineFixture();
        fx.Engine.Time.TimeScale = scale;
        var seen = new List<(float Delta, float Unscaled, bool Down)>();
        new GameObject("Host").AddComponent(new Recorder { OnFrame = _ => seen.Add((Time.DeltaTime, Time.UnscaledDeltaTime, Input.PointerDown)) });
        // A first frame gets the recorder started and leaves the pointer up, so the press below is
        // a fresh change; its entries are then dropped.
        fx.Engine.Step(0.01f, InputFrame.Idle);
        seen.Clear();

        fx.Engine.Step(0.01f, InputFrame.Idle with { PointerHeld = true });

        Assert.Equal(subSteps, seen.Count);
        // At scale 1.5 the frame holds 0.015 s of game time, played as two steps of 0.0075 s.
        Assert.All(seen, step => Assert.Equal(0.01f * scale / subSteps, step.Delta, 5));
        // The first sub-step carries the whole real time and the press; the rest see zero and no
        // press, so one tap cannot count twice.
        Assert.Equal([0.01f, .. Enumerable.Repeat(0f, subSteps - 1)], seen.Select(step => step.Unscaled));
        Assert.Equal([true, .. Enumerable.Repeat(false, subSteps - 1)], seen.Select(step => step.Down));
        // Both frames count here, the warm-up as well: 0.02 s of real time multiplied by the
        // scale.
        Assert.Equal(0.02 * scale, fx.Engine.Time.Time, 5);
    }
}
