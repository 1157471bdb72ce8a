/*
 * Checks that world position, matrix, scale and rotation come out right through a chain of
 * parents, and that setting a world position solves back for the local one. The first test uses
 * numbers worked by hand. The second changes a three-level chain step by step and compares it with
 * FromTheChain, which recomputes the world values from local ones and keeps nothing between calls.
 * Both tests create an EngineFixture before their first GameObject.
 */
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
        // Leaf (0, 1) is (1, 1) in root space, then (2, 2) scaled, (-2, 2) turned and (-1, 4)
        // moved. Z is summed, not scaled.
        AssertNear(new Vector3(-1, 4, 0.75f), leaf.Transform.Position);

        // The setter must undo the chain: (3, 0) less root is (2, -2), turned back (-2, -2),
        // unscaled (-1, -1), less middle (-2, -1).
        leaf.Transform.Position = new Vector3(3, 0, 1);
        AssertNear(new Vector3(-2, -1, 0.25f), leaf.Transform.LocalPosition);
        AssertNear(new Vector3(3, 0, 1), leaf.Transform.Position);
    }

    /// <summary>World values read once are kept; each change up the chain, or of the chain itself, must show in the next read.</summary>
    [Fact]
    public void WorldValuesReadEarlierFollowEveryLaterChangeUpTheChain()
    {
        _ = new EngineFixture();
        var root = new GameObject("Root");
        var middle = new GameObject("Middle", root);
        middle.Transform.LocalPosition = new Vector3(1, 0, 0.25f);
        var leaf = new GameObject("Leaf", middle);
        leaf.Transform.LocalPosition = new Vector3(0, 1, 0.5f);
        var other = new GameObject("Other");
        other.Transform.LocalPosition = new Vector3(10, 0, 2);

        // The changes add up, so their order matters: other is turned only once middle hangs under
        // it.
        Action[] changes =
        [
            () => root.Transform.LocalPosition = new Vector3(1, 2, 0.5f),
            () => root.Transform.LocalRotation = 90,
            () => root.Transform.LocalScale = new Vector3(2, 3, 1),
            () => middle.Transform.LocalPosition = new Vector3(-1, 1, 0),
            () => middle.SetParent(other),
            () => other.Transform.LocalRotation = 45,
            () => middle.SetParent(null, keepWorldPosition: true),
            () => leaf.SetParent(root),
        ];
        foreach (var change in changes)
        {
            // These reads make the transforms hold values from before the change; without them a
            // stale result could not show.
            _ = leaf.Transform.Position;
            _ = middle.Transform.WorldMatrix;
            change();
            foreach (var t in new[] { root.Transform, middle.Transform, leaf.Transform })
            {
                var (matrix, z, scale, rotation) = FromTheChain(t);
                Assert.Equal(matrix, t.WorldMatrix);
                AssertNear(new Vector3(matrix.Translation, z), t.Position);
                AssertNear(scale, t.LossyScale);
                Assert.Equal(rotation, t.Rotation, 4);
            }
        }
    }

    private static (Matrix3x2 Matrix, float Z, Vector3 Scale, float Rotation) FromTheChain(Transform t)
    {
        if (t.Parent is not { } parent)
        {
            return (t.LocalMatrix, t.LocalPosition.Z, t.LocalScale, t.LocalRotation);
        }

        var above = FromTheChain(parent);
        // The local matrix stands left of the parent's because System.Numerics transforms row
        // vectors; swapping them gives wrong positions.
        return (t.LocalMatrix * above.Matrix, t.LocalPosition.Z + above.Z, t.LocalScale * above.Scale, t.LocalRotation + above.Rotation);
    }
}
