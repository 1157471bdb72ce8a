/*
 * Checks that the title scene shows the game's version, prefixed with "v", in the lower right, and
 * that the number starts with three dot-separated parts.
 */
using LastLine.Game.Content;
using LastLine.Game.Core;
using LastLine.Game.Tests.Hosting;
using LastLine.Platform.UI;

namespace LastLine.Game.Tests.Menu;

public sealed class VersionTests
{
    [Fact]
    public void TheTitleShowsTheBuildsVersionInItsLowerRightCorner()
    {
        var host = new GameTestHost().Start();

        var label = host.Find(FirstMenuScene.VersionLabelName).GetComponent<UILabel>()!;

        Assert.Equal("v" + GameVersion.Number, label.Text);
        Assert.Matches(@"^\d+\.\d+\.\d+", GameVersion.Number);
        // X grows to the right and Y upwards, so the corner means a large X and a negative Y.
        var at = label.GameObject.Transform.LocalPosition;
        Assert.True(at.X > 400 && at.Y < -300, $"the version sits at {at}");
    }
}
