using System.Numerics;
using LastLine.Platform.Core;

namespace LastLine.Platform.Tests.Core;

public sealed class TransformTests
{
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-5f, $"expected {expected}, got {actual}");

    [Fact]
    public void WorldPositionFollowsAScaledRotatedParentChainBothWays()
    {
        _ = new EngineFixture();
        var root = new GameObject("Root");
        root.Transform.LocalPosition = new Vector3(1, 2, 0.5f);
        root.Transform.LocalScale = new Vector3(2, 2, 1);
        root.Transform.LocalRotation = 90;
        var middle = new GameObject("Middle", root);
        middle.Transform.LocalPosition = new Vector3(1, 0, 0.25f);
        var leaf = new GameObject("Leaf", middle);
        leaf.Transform.LocalPosition = new Vector3(0, 1, 0);

        // Scaled by 2 and turned a quarter counter-clockwise: local +x points up the world, local +y to the left.
        AssertNear(new Vector3(1, 4, 0.75f), middle.Transform.Position);
        AssertNear(new Vector3(-1, 4, 0.75f), leaf.Transform.Position);

        leaf.Transform.Position = new Vector3(3, 0, 1);
        AssertNear(new Vector3(-2, -1, 0.25f), leaf.Transform.LocalPosition);
        AssertNear(new Vector3(3, 0, 1), leaf.Transform.Position);
    }
}
