/*
 * Checks how Animator turns stepped frames into a current sprite, a normalised time and
 * end-of-play callbacks. Each test builds a GameObject, adds an Animator with a three-state
 * controller, then steps the fixture's engine by a number of frames and reads the result. The
 * expected numbers rest on one ratio: four pictures at 12 per second last a third of a second, or
 * 20 steps, so a picture changes every 5 steps.
 */
using LastLine.Platform.Animation;
using LastLine.Platform.Core;
using LastLine.Platform.Rendering;
using LastLine.Platform.Tests.Rendering;
using LastLine.Platform.UI;

namespace LastLine.Platform.Tests.Animation;

public sealed class AnimatorTests : IDisposable
{
    private readonly DrawingFixture fx = new();

    public void Dispose() => fx.Dispose();

    /// <summary>Four frames at 12 per second: one play lasts 20 frames of the fixture.</summary>
    private AnimatorController Controller(bool loop) => new AnimatorController()
        .AddFromFolder(fx.Resources, "Idle", "Textures/Walk", 12, loop: true)
        .AddFromFolder(fx.Resources, "Dead", "Textures/Walk", 12, loop)
        .Add(new AnimationState("Walk", fx.Resources.LoadSpriteFrames("Textures/Walk"), 12, loop));

    [Fact]
    public void StartsInTheFirstStateAndWritesFramesIntoTheChildRenderer()
    {
        var zombie = new GameObject("Zombie");
        var renderer = new GameObject("Sprite", zombie).AddComponent<SpriteRenderer>();
        var animator = zombie.AddComponent(new Animator { Controller = Controller(loop: false) });

        Assert.Equal("Idle", animator.CurrentStateName);
        Assert.Equal("0", renderer.Sprite!.Name);

        // 5 steps reach picture 1, 15 reach picture 3, and 20 complete the play, so the looping
        // Idle state is back at picture 0.
        fx.Fixture.Step(5);
        Assert.Equal("1", renderer.Sprite!.Name);
        fx.Fixture.Step(10);
        Assert.Equal("3", renderer.Sprite!.Name);
        fx.Fixture.Step(5);
        Assert.Equal("0", renderer.Sprite!.Name);
        Assert.False(animator.IsInTransition(0));
    }

    /// <summary>
    /// Normalised time is steps divided by 20 and keeps counting past 1. After 50 steps it is 2.5:
    /// a looping state shows picture 0.5 * 4 = 2, while the other stays on its last picture, 3.
    /// After 19 steps, 0.95 * 4 = 3.8 gives picture 3.
    /// </summary>
    [Theory]
    [InlineData(true, 50, 2.5f, "2")]
    [InlineData(false, 50, 2.5f, "3")]
    [InlineData(false, 19, 0.95f, "3")]
    public void NormalisedTimeCountsPlaysAndOnlyLoopingStatesWrapTheirFrames(bool loop, int frames, float expectedTime, string expectedFrame)
    {
        var unit = new GameObject("Unit");
        var renderer = unit.AddComponent<SpriteRenderer>();
        var animator = unit.AddComponent(new Animator { Controller = Controller(loop) });
        animator.Play("Dead");

        fx.Fixture.Step(frames);
        Assert.Equal(expectedTime, animator.GetCurrentNormalizedTime(0), 3);
        Assert.Equal(expectedFrame, renderer.Sprite!.Name);
    }

    [Fact]
    public void PlayRestartsUnlessAskedToKeepTheTimeOfTheSameState()
    {
        var unit = new GameObject("Unit");
        unit.AddComponent<SpriteRenderer>();
        var animator = unit.AddComponent(new Animator { Controller = Controller(loop: true) });
        animator.Play("Walk");
        fx.Fixture.Step(10);

        // Negative infinity as the start time means keep the running time if this state is already
        // playing: 10 of 20 steps stay at 0.5. Without it, the next call starts again at 0.
        animator.Play("Walk", 0, float.NegativeInfinity);
        Assert.Equal(0.5f, animator.GetCurrentNormalizedTime(), 3);
        animator.Play("Walk");
        Assert.Equal(0f, animator.GetCurrentNormalizedTime());
        // A finite start time is a normalised one: 0.5 of four pictures is picture 2, available
        // before any step.
        animator.Play("Idle", 0, 0.5f);
        Assert.Equal("2", animator.CurrentFrame!.Name);

        Assert.Throws<ArgumentException>(() => animator.Play("Fly"));
        Assert.Throws<ArgumentOutOfRangeException>(() => animator.GetCurrentNormalizedTime(1));
    }

    [Fact]
    public void PlayThenCallsBackOnceWhenThePlayHasEnded()
    {
        var animator = Animated("Unit");
        var ended = 0;
        animator.PlayThen("Dead", () => ended++);

        // One step short of the 20 that make a full play, so the callback must not have run yet.
        fx.Fixture.Step(19);
        Assert.Equal(0, ended);
        fx.Fixture.Step(5);
        Assert.Equal(1, ended);
        fx.Fixture.Step(40);
        Assert.Equal(1, ended);
    }

    [Fact]
    public void AHoldKeepsTheCallbackPastTheEndUntilItIsReleased()
    {
        var animator = Animated("Unit");
        var frozen = true;
        var ended = 0;
        animator.PlayThen("Dead", () => ended++, () => frozen);

        fx.Fixture.Step(60);
        Assert.Equal(0, ended);
        // The play ended 40 steps ago, so a single step after the hold is released is enough for
        // the callback.
        frozen = false;
        fx.Fixture.Step(1);
        Assert.Equal(1, ended);
    }

    [Theory]
    [InlineData(false, false, 0)]
    [InlineData(true, false, 0)]
    [InlineData(false, true, 1)]
    public void ACallbackWhoseStateWasReplacedIsDroppedUnlessAskedFor(bool replacedBeforeTheWatchBegins, bool evenIfReplaced, int strikeEnds)
    {
        var animator = Animated("Zombie");
        var strikeEnded = 0;
        var walkEnded = 0;
        animator.PlayThen("Dead", () => strikeEnded++, evenIfReplaced: evenIfReplaced);
        // Zero steps replaces the state within the same frame, before the engine has advanced at
        // all; 5 steps replaces it a quarter of the way through.
        fx.Fixture.Step(replacedBeforeTheWatchBegins ? 0 : 5);

        animator.PlayThen("Walk", () => walkEnded++);
        fx.Fixture.Step(60);
        // The 60 steps outlast both plays, so a strike callback that was only late would still be
        // counted. Walk is never replaced, so its callback runs once in each case.
        Assert.Equal((strikeEnds, 1), (strikeEnded, walkEnded));
    }

    [Fact]
    public void SpeedAndTimeScaleDriveTheClockUnlessItRunsUnscaled()
    {
        var scaled = new GameObject("Scaled").AddComponent(new Animator { Controller = Controller(true), Speed = 2 });
        var real = new GameObject("Real").AddComponent(new Animator { Controller = Controller(true), UseUnscaledTime = true });
        var ui = new GameObject("Icon").AddComponent<UISprite>();
        ui.GameObject.AddComponent(new Animator { Controller = Controller(true) });

        fx.Fixture.Step(10);
        // Speed 2 completes a 20-step play in 10 steps; the UISprite animator at normal speed is
        // halfway, at picture 2.
        Assert.Equal(1f, scaled.GetCurrentNormalizedTime(), 3);
        Assert.Equal("2", ui.Sprite!.Name);

        fx.Engine.Time.TimeScale = 0;
        fx.Fixture.Step(10);
        // With the time scale at 0 the scaled animator stays at 1, while the unscaled one adds 10
        // steps to its earlier 10 and reaches 1 too.
        Assert.Equal(1f, scaled.GetCurrentNormalizedTime(), 3);
        Assert.Equal(1f, real.GetCurrentNormalizedTime(), 3);
    }

    [Fact]
    public void AdvancingAnimatorsAllocatesNothing()
    {
        var controller = Controller(true);
        for (var i = 0; i < 20; i++)
        {
            var o = new GameObject("U" + i);
            o.AddComponent<SpriteRenderer>();
            o.AddComponent(new Animator { Controller = controller });
        }

        // These steps run before measuring so that one-time work of the first frames is not
        // counted.
        fx.Fixture.Step(2);
        // The counter covers only the calling thread. The 30 measured steps are longer than one
        // play, so they include picture changes and a loop's wrap.
        var before = GC.GetAllocatedBytesForCurrentThread();
        fx.Fixture.Step(30);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// Builds a character whose Dead and Walk states play once, as the callback tests need a play
    /// that ends.
    /// </summary>
    private Animator Animated(string name)
    {
        var character = new GameObject(name);
        character.AddComponent<SpriteRenderer>();
        return character.AddComponent(new Animator { Controller = Controller(loop: false) });
    }
}
