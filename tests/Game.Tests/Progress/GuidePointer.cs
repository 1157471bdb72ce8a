using System.Numerics;
using LastLine.Game.Core;
using LastLine.Game.Progress;
using LastLine.Platform.Core;

namespace LastLine.Game.Tests.Progress;

/// <summary>The pointer of the running guide's step, where a player would put the finger down.</summary>
public static class GuidePointer
{
    /// <summary>The hand's fingertip, or the thing its arrow points at.</summary>
    public static Vector3 Position =>
        Master.GetChildByName(Master.Tutorial!.currentStepGO, TutorialController.ArrowsName)!.Transform.Position;

    public static void AssertAt(Vector3 world, string what) =>
        Assert.True(Vector3.Distance(Position, world) < 0.001f, $"The guide points at {Position}, not at {what} at {world}.");

    public static void AssertAt(GameObject target) => AssertAt(target.Transform.Position, target.Name);

    public static void AssertAt(Component target) => AssertAt(target.GameObject);
}
