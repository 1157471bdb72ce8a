using LastLine.Game.Core;
using LastLine.Game.Tests.Hosting;
using LastLine.Platform.Core;

namespace LastLine.Game.Tests.Core;

[Collection(GameCollection.Name)]
public sealed class ChildLookupTests
{
    private readonly GameTestHost host = new();

    [Fact]
    public void The_parent_itself_is_found_first()
    {
        var parent = new GameObject("Camera");
        new GameObject("Camera", parent);

        Assert.Same(parent, Master.GetChildByName(parent, "Camera"));
    }

    [Fact]
    public void Depth_first_order_wins_over_nearness_and_inactive_objects_are_found()
    {
        var root = new GameObject("Root");
        var first = new GameObject("First", root);
        var deep = new GameObject("Target", new GameObject("Inner", first));
        new GameObject("Target", root);
        first.SetActive(false);

        Assert.Same(deep, Master.GetChildByName(root, "Target"));
    }

    [Fact]
    public void Nothing_by_that_name_or_no_parent_is_none()
    {
        var root = new GameObject("Root");
        new GameObject("Child", root);

        Assert.Null(Master.GetChildByName(root, "child"));
        Assert.Null(Master.GetChildByName(null, "Child"));
    }
}
