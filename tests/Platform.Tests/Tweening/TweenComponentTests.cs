/*
 * Checks the tweens that are added to a game object as components and move a value between From
 * and To. Each test builds its object, lets the engine fixture run frames of 1/60 second, and
 * compares the value with the share of the duration that has passed. The cases cover playing once,
 * reversing, restarting, looping and swinging, and the static Begin methods.
 */
using System.Numerics;
using LastLine.Platform.Core;
using LastLine.Platform.Tests.Core;
using LastLine.Platform.Tweening;
using LastLine.Platform.UI;

namespace LastLine.Platform.Tests.Tweening;

public sealed class TweenComponentTests
{
    private readonly EngineFixture fx = new();

    [Fact]
    public void ATweenComponentRunsWhileEnabledAndStopsAtTheEndOfAOncePlay()
    {
        var dialog = new GameObject("Dialog");
        var panel = dialog.AddComponent(new UIPanel());
        var finished = 0;
        var fade = dialog.AddComponent(new TweenAlpha { From = 0, To = 1, Duration = 0.5f, OnFinished = () => finished++ });

        fx.RunSeconds(0.25f);
        Assert.Equal(0.5f, panel.Alpha, 2);
        // By now 0.75 of 0.5 seconds have passed. The value must stop at exactly 1, and the
        // component switches itself off.
        fx.RunSeconds(0.5f);
        Assert.Equal(1f, panel.Alpha);
        Assert.False(fade.Enabled);
        Assert.Equal(1, finished);

        // PlayReverse has to wake the disabled component, and the way back to 0 calls OnFinished a
        // second time.
        fade.PlayReverse();
        fx.RunSeconds(0.5f);
        Assert.Equal(0f, panel.Alpha);
        Assert.Equal(2, finished);
    }

    [Fact]
    public void ResetAndPlayForwardRepeatsFromTheStartInUnscaledTimeWhenAsked()
    {
        var button = new GameObject("Button");
        var pop = button.AddComponent(new TweenScale
        {
            From = Vector3.One,
            To = new Vector3(2, 2, 1),
            Duration = 0.5f,
            IgnoreTimeScale = true,
            Enabled = false,
        });
        fx.Engine.Time.TimeScale = 0;
        fx.RunSeconds(0.5f);
        // Two things could hold it still here, the zero time scale and Enabled = false. As it
        // moves below with the scale still zero, it was the latter.
        Assert.Equal(Vector3.One, button.Transform.LocalScale);

        pop.PlayForward();
        fx.RunSeconds(0.6f);
        Assert.Equal(new Vector3(2, 2, 1), button.Transform.LocalScale);

        // Puts the finished tween back to its start, so 0.25 of 0.5 seconds gives 1.5, halfway
        // from 1 to 2.
        pop.ResetToBeginning();
        pop.PlayForward();
        fx.RunSeconds(0.25f);
        Assert.Equal(1.5f, button.Transform.LocalScale.X, 2);
    }

    [Fact]
    public void PingPongComponentsSwingBackAndForth()
    {
        var arrow = new GameObject("Arrow");
        arrow.AddComponent(new TweenPosition { From = Vector3.Zero, To = new Vector3(0, 10, 0), Duration = 0.5f, Style = TweenStyle.PingPong });
        // 0.75 seconds are one and a half plays, so the arrow has been to 10 and is halfway back,
        // at 5. After a full second, two plays, it is at 0 again.
        fx.RunSeconds(0.75f);
        Assert.Equal(5f, arrow.Transform.LocalPosition.Y, 1);
        fx.RunSeconds(0.25f);
        Assert.Equal(0f, arrow.Transform.LocalPosition.Y, 1);
    }

    [Theory]
    [InlineData(TweenStyle.Loop, 3.33f)]
    [InlineData(TweenStyle.PingPong, 6.67f)]
    public void ComponentsShorterThanAFrameWrapByWholePlaysAndNeverOvershoot(TweenStyle style, float afterTwoFrames)
    {
        var blink = new GameObject("Blink");
        blink.AddComponent(new TweenPosition { From = Vector3.Zero, To = new Vector3(10, 0, 0), Duration = 0.01f, Style = style });

        // Each frame is 5/3 plays: two frames end a third of the way into the fourth play.
        fx.Step(2);
        // Loop starts the fourth play from 0 and stands at 3.33. PingPong runs it backwards, from
        // 10 down to 6.67.
        Assert.Equal(afterTwoFrames, blink.Transform.LocalPosition.X, 1);
        for (var frame = 0; frame < 60; frame++)
        {
            fx.Step();
            Assert.InRange(blink.Transform.LocalPosition.X, 0f, 10f);
        }
    }

    [Fact]
    public void BeginTweensFromTheCurrentValue()
    {
        var card = new GameObject("Card");
        var sprite = card.AddComponent(new UISprite { Color = new Color(1, 1, 1, 1) });
        TweenColor.Begin(card, 0.5f, new Color(0, 0, 0, 1));
        fx.RunSeconds(0.25f);
        Assert.Equal(0.5f, sprite.Color.R, 2);

        // The colour tween still has 0.25 seconds to go and the alpha tween 0.5, so the alpha
        // tween ends last and its 0 must stand.
        TweenAlpha.Begin(card, 0.5f, 0);
        fx.RunSeconds(0.5f);
        Assert.Equal(0f, sprite.Alpha);
    }
}
