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
}
