/*
 * Checks the tweens started from code with Tween, which need no component on the object. A call
 * such as Tween.MoveTo starts the tween, and chained calls set its delay, loops, easing, clock and
 * callback. The engine fixture then runs frames of 1/60 second, so 30 frames are 0.5 seconds. Most
 * tests stop halfway, where the expected value is easy to work out, and again at the end. The last
 * ones check the easing curves alone and the memory used per frame.
 */
using System.Numerics;
using LastLine.Platform.Core;
using LastLine.Platform.Rendering;
using LastLine.Platform.Tests.Core;
using LastLine.Platform.Tweening;
using LastLine.Platform.UI;

namespace LastLine.Platform.Tests.Tweening;

public sealed class TweenTests
{
    private readonly EngineFixture fx = new();

    [Fact]
    public void AMoveReachesItsTargetAfterItsDurationAndThenCallsBack()
    {
        var coin = new GameObject("Coin");
        coin.Transform.Position = new Vector3(1, 0, 0);
        var completed = 0;
        Tween.MoveTo(coin, new Vector3(3, 2, 0), 0.5f).SetOnComplete(() => completed++);

        fx.Step(15);
        Assert.Equal(2f, coin.Transform.Position.X, 3);
        Assert.Equal(1f, coin.Transform.Position.Y, 3);
        Assert.Equal(0, completed);

        fx.Step(15);
        // The end is compared without a tolerance: the tween must land on its target and not on a
        // rounded sum of steps.
        Assert.Equal(new Vector3(3, 2, 0), coin.Transform.Position);
        Assert.Equal(1, completed);
        Assert.False(Tween.IsTweening(coin));

        // More frames after the end show that the callback does not run again.
        fx.Step(30);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void ScaledTweensWaitWhileTheGameIsPausedAndUnscaledOnesDoNot()
    {
        var panel = new GameObject("Dialog").AddComponent(new UIPanel { Alpha = 0 });
        var unit = new GameObject("Unit");
        Tween.AlphaTo(panel, 1, 0.5f).SetUnscaledTime();
        Tween.MoveLocalX(unit, 1, 0.5f);
        fx.Engine.Time.TimeScale = 0;

        fx.RunSeconds(0.5f);
        Assert.Equal(1f, panel.Alpha, 3);
        Assert.Equal(0f, unit.Transform.LocalPosition.X);

        fx.Engine.Time.TimeScale = 2;
        // At a time scale of 2, 0.25 real seconds are 0.5 game seconds, the whole duration. This
        // also shows that the paused half second did not count.
        fx.RunSeconds(0.25f);
        Assert.Equal(1f, unit.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void TheStartingValueIsTakenWhenTheDelayEnds()
    {
        var renderer = new GameObject("Body").AddComponent(new SpriteRenderer { Color = new Color(1, 0, 0, 1) });
        Tween.AlphaTo(renderer, 0, 0.5f).SetDelay(0.5f);
        fx.RunSeconds(0.25f);
        // Changed while the delay still runs, to tell the two possible starting values apart.
        renderer.Color = new Color(1, 0, 0, 0.5f);

        fx.RunSeconds(0.25f + 0.25f);
        // After 0.75 seconds the tween is halfway from 0.5 to 0, at 0.25. A start taken when the
        // tween was created would give 0.5.
        Assert.Equal(0.25f, renderer.Color.A, 2);
        Assert.Equal(1f, renderer.Color.R);
    }

    [Theory]
    [InlineData(LoopType.Restart, 3, 1f)]
    [InlineData(LoopType.PingPong, 2, 0f)]
    [InlineData(LoopType.PingPong, 3, 1f)]
    public void LoopsPlayTheirCountThenCompleteWhereTheLastPlayEnds(LoopType type, int count, float end)
    {
        var marker = new GameObject("Marker");
        var completed = 0;
        Tween.MoveLocalY(marker, 1, 0.5f).SetLoops(count, type).SetOnComplete(() => completed++);

        // Stops 15 frames before the end, halfway through the last play, where the value is 0.5 in
        // either direction. For three loops that is frame 75 of 90.
        fx.Step(30 * count - 15);
        Assert.Equal(0, completed);
        Assert.Equal(0.5f, marker.Transform.LocalPosition.Y, 2);

        fx.Step(15);
        Assert.Equal(1, completed);
        // Restart ends each play at 1. PingPong ends there after an odd count and back at 0 after
        // an even one.
        Assert.Equal(end, marker.Transform.LocalPosition.Y, 3);
    }

    [Fact]
    public void EndlessLoopsNeverComplete()
    {
        var marker = new GameObject("Marker");
        var completed = false;
        // A count of 0 means without end.
        Tween.ScaleTo(marker, new Vector3(2, 2, 1), 0.1f).SetLoops(0, LoopType.PingPong).SetOnComplete(() => completed = true);
        // 3.05 seconds are 30.5 plays, so the scale is halfway between 1 and 2 whichever way it is
        // going.
        fx.RunSeconds(3.05f);
        Assert.False(completed);
        Assert.True(Tween.IsTweening(marker));
        Assert.Equal(1.5f, marker.Transform.LocalScale.X, 2);
    }

    [Fact]
    public void KilledTweensAndTweensOfDestroyedObjectsStopSilently()
    {
        var killed = new GameObject("Killed");
        var destroyed = new GameObject("Destroyed");
        var widget = new GameObject("Widget").AddComponent(new UISprite());
        var callbacks = 0;
        Tween.MoveLocalX(killed, 1, 0.5f).SetOnComplete(() => callbacks++);
        Tween.MoveLocalX(destroyed, 1, 0.5f).SetOnComplete(() => callbacks++);
        Tween.ColorTo(widget, Color.Red, 0.5f).SetOnComplete(() => callbacks++);
        fx.RunSeconds(0.25f);

        Tween.Kill(killed);
        destroyed.Destroy();
        // Only the component goes and its game object stays, so the tween must watch the component
        // it was started on.
        widget.DestroyComponent();
        fx.RunSeconds(1);

        Assert.Equal(0, callbacks);
        // A kill leaves the value where it was, halfway, and does not jump to the target.
        Assert.Equal(0.5f, killed.Transform.LocalPosition.X, 2);
        Assert.False(Tween.IsTweening(killed));
    }

    [Fact]
    public void ACallbackCanStartTheNextTween()
    {
        var unit = new GameObject("Unit");
        // The second tween is started while the first one is finishing, so the running tweens must
        // allow an addition during their update. OutBack passes 1 on its way, and the check below
        // wants exactly 1 at the end.
        Tween.MoveLocalX(unit, 1, 0.1f).SetOnComplete(() => Tween.MoveLocalY(unit, 1, 0.1f).SetEase(Ease.OutBack));
        fx.RunSeconds(0.3f);
        Assert.Equal(new Vector3(1, 1, 0), unit.Transform.LocalPosition);
    }

    [Theory]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.InQuad)]
    [InlineData(Ease.OutQuad)]
    [InlineData(Ease.InOutQuad)]
    [InlineData(Ease.InCubic)]
    [InlineData(Ease.OutCubic)]
    [InlineData(Ease.InOutCubic)]
    [InlineData(Ease.InOutSine)]
    [InlineData(Ease.InBack)]
    [InlineData(Ease.OutBack)]
    [InlineData(Ease.OutBounce)]
    public void EveryEaseStartsAtZeroAndEndsAtOne(Ease ease)
    {
        // A tween relies on these ends: other values would make it jump at its first frame or miss
        // its target.
        Assert.Equal(0f, Easing.Evaluate(ease, 0), 4);
        Assert.Equal(1f, Easing.Evaluate(ease, 1), 4);
    }

    [Fact]
    public void EasesShapeTheMiddle()
    {
        Assert.Equal(0.25f, Easing.Evaluate(Ease.InQuad, 0.5f), 4);
        Assert.Equal(0.75f, Easing.Evaluate(Ease.OutQuad, 0.5f), 4);
        // OutBack overshoots, so code that uses an eased value must not assume it stays between 0
        // and 1.
        Assert.True(Easing.Evaluate(Ease.OutBack, 0.8f) > 1);
    }

    [Fact]
    public void AdvancingRunningTweensAllocatesNothing()
    {
        var objects = Enumerable.Range(0, 20).Select(i => new GameObject("T" + i)).ToList();
        foreach (var o in objects)
        {
            // Endless and 10 seconds long, so no tween ends or turns round during the 12 frames
            // and only plain advancing is measured.
            Tween.MoveLocal(o, Vector3.One, 10).SetLoops(0, LoopType.PingPong);
        }

        // Two frames run first, so that one-time allocations fall outside the measurement.
        fx.Step(2);
        var before = GC.GetAllocatedBytesForCurrentThread();
        fx.Step(10);
        // The counter covers the current thread only, which is enough as long as the frames run on
        // the test's own thread.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
