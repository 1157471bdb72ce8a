/*
 * Runs the MoveObject component through its drift, glide, pulse, timed destruction and spin, and
 * compares the transform after measured stretches of time. Started puts the component on a bare
 * object in the menu scene and runs one frame, so the component has already started, and may have
 * moved, when a test takes its first reading. Expected distances follow from the frame rate: a
 * moveSpeed of 600 gives 0.1 units a frame, or 6 units a second at 60 frames.
 */
using LastLine.Game.Core;
using System.Numerics;
using LastLine.Game.Tests.Hosting;
using LastLine.Game.UI;
using LastLine.Platform.Core;

namespace LastLine.Game.Tests.Menu;

public sealed class MoveObjectTests
{
    private static (GameTestHost Host, MoveObject Move) Started(MoveObject move)
    {
        var host = new GameTestHost().Start(SceneNames.Menu);
        new GameObject("Decoration").AddComponent(move);
        host.Step();
        return (host, move);
    }

    [Fact]
    public void ALoopingMoveTurnsRoundEveryPeriodAndDisablingItStopsTheDrift()
    {
        var (host, move) = Started(new MoveObject { move = Move.LoopHorizontal, moveSpeed = 600, timeToMoveReverse = 2, isMoveRight = true });
        // Read after the starting frame, so the distance below is measured from here and not from
        // zero.
        var start = move.Transform.LocalPosition.X;

        // The readings straddle the two-second turns: 1.9 s is before the first, 2.1 s just after
        // it and 4.1 s just after the second. By 1.9 s the object has drifted 6 × 1.9 = 11.4
        // units.
        host.RunSeconds(1.9f);
        Assert.True(move.isMoveRight);
        var far = move.Transform.LocalPosition.X;
        Assert.Equal(start + (6 * 1.9f), far, 1);
        host.RunSeconds(0.2f);
        Assert.False(move.isMoveRight);
        host.RunSeconds(2);
        Assert.True(move.isMoveRight);

        move.Enabled = false;
        // The whole position is compared after another second, so a single further frame of drift
        // would show.
        var stopped = move.Transform.LocalPosition;
        host.RunSeconds(1);
        Assert.Equal(stopped, move.Transform.LocalPosition);
    }

    /// <remarks>Sixty-one frames of 0.1 units each: the first runs as the object starts.</remarks>
    [Theory]
    [InlineData(Move.Horizontal, 6.1f, 0)]
    [InlineData(Move.Vertical, 0, 6.1f)]
    [InlineData(Move.ToPositionLoopFromStart, 0.1f, 0)]
    public void TheFrameMovesGoAlongTheObjectsOwnAxesAndAMoveFromStartStepsOnce(Move kind, float expectedX, float expectedY)
    {
        var (host, move) = Started(new MoveObject { move = kind, moveSpeed = 600 });

        host.RunSeconds(1);

        Assert.Equal(expectedX, move.Transform.LocalPosition.X, 2);
        Assert.Equal(expectedY, move.Transform.LocalPosition.Y, 2);
    }

    [Fact]
    public void AMoveToAPositionGlidesThereOnceAndStopsTheFrameMoves()
    {
        // Movement is held off during the starting frame because the target does not exist yet;
        // isMove is switched on once toPosition has been set.
        var (host, move) = Started(new MoveObject { isMove = false, move = Move.ToPosition, timeToMoveToPosition = 0.5f });
        move.toPosition = new GameObject("Target");
        move.toPosition.Transform.Position = new Vector3(2, 1, 0);
        move.isMove = true;

        host.RunSeconds(0.6f);

        // The flag is still true 0.1 s after the half-second glide has ended, so it tells that the
        // glide was begun, not that it is under way.
        Assert.True(move.isMovingToPosition);
        Assert.Equal(new Vector3(2, 1, 0), move.Transform.Position);
    }

    [Fact]
    public void ThePulseSwingsTheScaleBetweenItsSizesAndAnAutoDestroyEndsTheObject()
    {
        // Here time is the length of one half of the swing: the scale reaches 1.5 after 0.5 s and
        // is back at 1 after 1 s. Destruction is due at 2.5 s, and the waits add up to 2.6 s.
        var (host, move) = Started(new MoveObject { isMove = false, isScale = true, maxSize = 1.5f, minSize = 1, time = 0.5f, isAutoDestroy = true, timeToDestroy = 2.5f });

        host.RunSeconds(0.5f);
        Assert.Equal(1.5f, move.Transform.LocalScale.X, 1);
        host.RunSeconds(0.5f);
        Assert.Equal(1, move.Transform.LocalScale.X, 1);
        Assert.True(move.GameObject.IsAlive);

        host.RunSeconds(1.6f);
        Assert.False(move.GameObject.IsAlive);
    }

    [Fact]
    public void ASpinTurnsAboutZAndOneAboutYIsSeenAsTheWidthNarrowing()
    {
        var (host, spin) = Started(new MoveObject { isMove = false, isRotation = true, rotateDirection = RotateDirection.Z, rotateSpeed = 4.5f });
        var flip = new GameObject("Flip").AddComponent(new MoveObject { isMove = false, isRotation = true, rotateDirection = RotateDirection.Y, rotateSpeed = 4.5f });
        host.Step();
        // The spin has already turned during the starting frames, so only the difference over the
        // next second is compared with 90 degrees.
        var turned = spin.Transform.LocalRotation;

        // 4.5 × 20 = 90 degrees a second.
        host.RunSeconds(1);

        Assert.Equal(90, spin.Transform.LocalRotation - turned, 1);
        // A flip about Y is drawn as a narrowing width: after a quarter turn it is close to 0,
        // while the height keeps its full size.
        Assert.Equal(0, flip.Transform.LocalScale.X, 1);
        Assert.Equal(1, flip.Transform.LocalScale.Y, 3);
    }
}
