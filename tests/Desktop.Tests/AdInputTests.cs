using LastLine.Game.Core;
using LastLine.Game.UI.Panels.Home;
using System.Numerics;
using LastLine.Desktop.Tests.Support;
using LastLine.Game.Services;
using LastLine.Platform.Core;
using LastLine.Platform.Services;

namespace LastLine.Desktop.Tests;

/// <summary>The ads in the real window, worked with the X server's own mouse and keyboard.</summary>
[Collection(WindowInputCollection.Name)]
public sealed class AdInputTests
{
    private static readonly TimeSpan wait = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan tap = TimeSpan.FromMilliseconds(100);
    private static readonly TimeSpan escape = TimeSpan.FromMilliseconds(50);

    [DisplayFact]
    public void APressHeldOnTheRewardedVideoWhileEscapeClosesItDoesNotPressTheFreeRewardBelow()
    {
        using var folder = new TemporaryFolder();
        var profile = SavedProfile.WithLevelsWon(folder["data"], 1);
        // The ad events are debug lines, which only a verbose run shows.
        using var game = RunningGame.Start(["--scene", SceneNames.Menu, "--data-dir", profile, "--verbose"]);
        using var input = XTestInput.ForWindow(DesktopHost.Title, wait);
        game.WaitFor(Debug("HandleRewardBasedVideoLoaded event received"), wait);
        // The home panel looks for a loaded video every two seconds before it offers the gift.
        Thread.Sleep(4500);
        var gift = new Vector2(Screen.Width / 2f, Screen.Height / 2f) + HomeLayout.FreeRewardAt;

        input.Tap(gift, tap);
        game.WaitFor(Debug("HandleRewardBasedVideoOpened event received"), wait);
        input.MoveTo(gift);
        input.Press();
        Thread.Sleep(200);
        input.PressEscape(escape);
        game.WaitFor(Debug("HandleRewardBasedVideoClosed event received"), wait);
        Thread.Sleep(100);
        input.Release();
        Thread.Sleep(1000);

        Assert.DoesNotContain(Debug(AdNetworkController.NotReadyMessage), game.Lines);
        Assert.Equal(1, game.Count(Debug("HandleRewardBasedVideoOpened event received")));
    }

    private static string Debug(string message) => ConsoleLogSink.Line(LogLevel.Debug, message);
}
