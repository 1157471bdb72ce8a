/*
 * Exercises the effect controller inside the running battle scene: camera shakes, sprite fills and
 * particle effects. A test starts an effect through Master.Effect, steps the host by frames or
 * seconds, and then reads the cameras, the sprite or the engine's objects. Timing is checked
 * against stepped frames and not the wall clock, so the expected counts depend on the host's frame
 * length.
 */
using System.Numerics;
using LastLine.Game.Battle.Field;
using LastLine.Game.Core;
using LastLine.Game.Tests.Hosting;
using LastLine.Game.UI;
using LastLine.Platform.Core;
using LastLine.Platform.Particles;
using LastLine.Platform.Rendering;
using LastLine.Platform.UI;

namespace LastLine.Game.Tests.Effects;

public sealed class EffectTests
{
    private readonly GameTestHost host = new GameTestHost().Start(SceneNames.Play);

    private static EffectController Effect => Master.Effect!;

    private static Camera BattleCamera => Master.Gameplay!.myCamera!;

    private static Camera HudCamera => Master.UIGameplay!.myCamera!;

    [Fact]
    public void AShakeMovesTheBattleCameraForItsTimeThenLeavesItAtItsLastOffset()
    {
        // The arguments used here are the camera selection (1 is the battle camera alone), the
        // time in seconds, and the furthest offset, which the length check below holds to 3.
        Effect.ShakeCamera(1, 0.3f, 3, 1);

        var moves = CountMovingFrames(BattleCamera, 40);

        Assert.InRange(moves, 17, 19);
        Assert.Equal(0, Effect.shakeTime);
        // The camera is not put back to zero when the shake ends; it rests at the last offset.
        var rest = BattleCamera.Transform.LocalPosition;
        Assert.NotEqual(Vector3.Zero, rest);
        Assert.InRange(rest.Length(), 0, 3);
        Assert.Equal(Vector3.Zero, HudCamera.Transform.LocalPosition);
    }

    [Fact]
    public void AShakeStartedWhilePausedRunsDownByTwoHundredthsAFrame()
    {
        host.Engine.Time.TimeScale = 0;
        Effect.ShakeCamera(1, 0.3f, 3, 1);

        // With the time scale at 0 the shake loses 0.02 a frame, so 0.3 lasts 15 frames. The range
        // allows one more for what float subtraction leaves over.
        Assert.InRange(CountMovingFrames(BattleCamera, 40), 15, 16);
    }

    [Theory]
    [InlineData(2, false, true)]
    [InlineData(5, true, true)]
    [InlineData(9, false, false)]
    public void TheSelectionChoosesWhichCamerasShake(int cameraGetShake, bool battleMoves, bool hudMoves)
    {
        Effect.ShakeCamera(cameraGetShake, 0.1f, 3, 1);

        // Longer than the 0.1 second shake. A camera that shook still shows it afterwards, because
        // it keeps its last offset.
        host.RunSeconds(0.2f);

        Assert.Equal(battleMoves, BattleCamera.Transform.LocalPosition != Vector3.Zero);
        Assert.Equal(hudMoves, HudCamera.Transform.LocalPosition != Vector3.Zero);
        // The time runs out even for selection 9, which moves neither camera.
        Assert.Equal(0, Effect.shakeTime);
    }

    [Fact]
    public void WithScreenShakeTurnedOffNoCameraMoves()
    {
        Master.Settings!.SetScreenShake(false);

        // Selection 5 would move both cameras, so their stillness comes from the setting.
        Effect.ShakeCamera(5, 0.3f, 3, 1);

        Assert.Equal(0, CountMovingFrames(BattleCamera, 30));
        Assert.Equal(Vector3.Zero, HudCamera.Transform.LocalPosition);
    }

    [Theory]
    [InlineData(1f, 1f, 0f, 0.04f)]
    [InlineData(0.6f, 0f, 1f, 1f / 15)]
    public void AFillStepsEveryFiftiethOfASecondAndCompletesOnceAtItsEnd(float time, float start, float end, float step)
    {
        var sprite = NewSprite();
        var completions = 0;

        Effect.Fill(sprite, time, start, end, () => completions++);
        Assert.Equal(start, sprite.FillAmount);
        host.Step(2);
        // The change after two frames is 0.04 seconds' worth of the fill: 0.04 / 1 = 0.04 for the
        // first row, 0.04 / 0.6 = 1/15 for the second. The sign makes the first row fall from 1 to
        // 0.96.
        Assert.Equal(start + MathF.Sign(end - start) * step, sprite.FillAmount, 4);

        // Runs well past both fills, so a value that overshoots its end or a second callback would
        // show.
        host.RunSeconds(2);
        Assert.Equal(end, sprite.FillAmount);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void AFillWhoseSpriteIsDestroyedStopsWithoutItsCallback()
    {
        var sprite = NewSprite();
        var completed = false;
        Effect.Fill(sprite, 1, 1, 0, () => completed = true);
        host.RunSeconds(0.2f);

        // Destroyed 0.2 seconds into a one-second fill; the second that follows would have been
        // enough to finish it.
        sprite.GameObject.Destroy();
        host.RunSeconds(1);

        Assert.False(completed);
    }

    [Fact]
    public void EffectsShareOneRootMadeOnDemandAndGoAfterTheirTime()
    {
        var first = Effect.CreateEffect(EffectTemplates.StarEffect, new Vector3(10, 20, 0), 2)!;
        var second = Effect.CreateEffect(EffectTemplates.StarEffect, Vector3.Zero, 1)!;
        host.Step();

        Assert.Single(host.Engine.Objects, o => o.IsAlive && o.Name == EffectController.EffectRootName);
        Assert.Same(first.Parent, second.Parent);
        Assert.Equal(new Vector3(10, 20, 0), first.Transform.LocalPosition);
        Assert.Equal(EffectController.EffectSortingOrder, first.GetComponent<ParticleSystem>()!.SortingOrder);

        // At about 1.5 seconds the one-second effect is gone and the two-second one remains; 0.6
        // more takes that one past its time too.
        host.RunSeconds(1.5f);
        Assert.True(first.IsAlive);
        Assert.False(second.IsAlive);
        host.RunSeconds(0.6f);
        Assert.False(first.IsAlive);
    }

    [Fact]
    public void ParticleEffectsKeepMovingWhileTheGameIsPaused()
    {
        var star = Effect.CreateEffect(EffectTemplates.StarEffect, Vector3.Zero, 5)!.GetComponent<ParticleSystem>()!;
        host.Step();
        Assert.True(star.ParticleCount > 0);

        host.RunRealSeconds(1.5f);

        // The effect is kept for 5 seconds, so an empty system after 1.5 means the particles lived
        // out their time, not that the object was removed.
        Assert.Equal(0, star.ParticleCount);
    }

    [Fact]
    public void AnUnknownEffectIsReportedAndShowsNothing()
    {
        // An unknown name gives null instead of throwing, and the log names the resource path that
        // was tried.
        Assert.Null(Effect.CreateEffect("Effect_Missing", Vector3.Zero, 1));
        Assert.True(host.Log.Contains("Effects/Effect_Missing"));
    }

    /// <summary>
    /// Steps the host and counts the frames that changed the camera's local position. Callers pass
    /// more frames than the shake lasts, so the count measures its length.
    /// </summary>
    private int CountMovingFrames(Camera camera, int frames)
    {
        var moves = 0;
        for (var i = 0; i < frames; i++)
        {
            var before = camera.Transform.LocalPosition;
            host.Step();
            if (camera.Transform.LocalPosition != before)
            {
                moves++;
            }
        }

        return moves;
    }

    /// <summary>
    /// Hangs the sprite under the HUD root, so it needs the battle scene to be loaded.
    /// </summary>
    private UISprite NewSprite() =>
        new GameObject("FillTarget", Master.UIGameplay!.uiRoot) { Layer = SceneLayers.UI }.AddComponent(new UISprite());
}
