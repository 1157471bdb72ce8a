/*
 * Pins down the search order of Master.GetChildByName: the parent itself first, then its
 * descendants depth first, inactive ones included, with null when nothing matches.
 */
using LastLine.Game.Core;
using LastLine.Game.Tests.Hosting;
using LastLine.Platform.Core;

namespace LastLine.Game.Tests.Core;

public sealed class ChildLookupTests
{
    private readonly GameTestHost host = new();

    [Fact]
    public void TheParentItselfIsFoundFirst()
    {
        var parent = new GameObject("Camera");
        new GameObject("Camera", parent);

        Assert.Same(parent, Master.GetChildByName(parent, "Camera"));
    }

    [Fact]
    public void DepthFirstOrderWinsOverNearnessAndInactiveObjectsAreFound()
    {
        var root = new GameObject("Root");
        var first = new GameObject("First", root);
        var deep = new GameObject("Target", new GameObject("Inner", first));
        // This Target is a direct child of the root, yet the deeper one wins because the whole
        // First branch is searched before it.
        new GameObject("Target", root);
        first.SetActive(false);

        Assert.Same(deep, Master.GetChildByName(root, "Target"));
    }

    [Fact]
    public void NothingByThatNameOrNoParentIsNone()
    {
        var root = new GameObject("Root");
        new GameObject("Child", root);

        // Names are compared with case, so "child" does not find "Child".
        Assert.Null(Master.GetChildByName(root, "child"));
        Assert.Null(Master.GetChildByName(null, "Child"));
    }
}
