using System.Numerics;
using LastLine.Game.Core;
using LastLine.Game.Progress;
using LastLine.Game.UI;
using LastLine.Platform.Core;
using LastLine.Platform.Physics;
using LastLine.Platform.UI;

namespace LastLine.Game.Tests.Progress;

/// <summary>The pointer of the running guide's step, where a player would put the finger down, and the bubble that speaks of it.</summary>
public static class GuidePointer
{
    /// <summary>How far from what a bubble speaks of the tip of its tail may end, in layout units: a pointer's length and a hand's breadth.</summary>
    public const float MaxTailGap = 250;

    /// <summary>The hand's fingertip, or the thing its arrow points at.</summary>
    public static Vector3 Position => PositionIn(Master.Tutorial!.currentStepGO!);

    public static Vector3 PositionIn(GameObject step) => Master.GetChildByName(step, TutorialController.ArrowsName)!.Transform.Position;

    /// <summary>The pointer is on <paramref name="world"/>, and the step's bubble points at it.</summary>
    public static void AssertAt(Vector3 world, string what)
    {
        Assert.True(Vector3.Distance(Position, world) < 0.001f, $"The guide points at {Position}, not at {what} at {world}.");
        AssertBubblePointsAt(Master.Tutorial!.currentStepGO!, world, what);
    }

    public static void AssertAt(GameObject target) => AssertAt(target.Transform.Position, target.Name);

    public static void AssertAt(Component target) => AssertAt(target.GameObject);

    /// <summary>The fingertip rests inside <paramref name="target"/>'s touch box, where a press reaches it, and the bubble points at it.</summary>
    public static void AssertOn(GameObject target)
    {
        var box = target.GetComponent<Collider2D>()!;
        Assert.True(box.OverlapPoint(new Vector2(Position.X, Position.Y)), $"The guide's fingertip at {Position} is off {target.Name}'s touch box round {box.WorldCenter}.");
        AssertBubblePointsAt(Master.Tutorial!.currentStepGO!, Position, target.Name);
    }

    /// <summary>The bubble of <paramref name="step"/> has its tail at the corner facing <paramref name="world"/>, the tail's tip near it.</summary>
    public static void AssertBubblePointsAt(GameObject step, Vector3 world, string what)
    {
        var bubble = Master.GetChildByName(step, TutorialTemplates.BubbleName)!.GetComponent<UITexture>()!;
        var centre = Layout(bubble.Transform.Position);
        var tail = TutorialTemplates.TailTip(bubble);
        var target = Layout(world);
        var towards = target - centre;
        Assert.True(MathF.Sign(towards.X) == MathF.Sign(tail.X) && MathF.Sign(towards.Y) == MathF.Sign(tail.Y), $"The bubble at {centre} has its tail towards {tail}, away from {what} at {target}.");
        Assert.True(Vector2.Distance(centre + tail, target) < MaxTailGap, $"The bubble's tail ends at {centre + tail}, far from {what} at {target}.");
    }

    private static Vector2 Layout(Vector3 world) => new Vector2(world.X, world.Y) * SceneRoots.LayoutUnitsPerWorldUnit;
}
