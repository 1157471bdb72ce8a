/*
 * Checks what a full-screen ad adds to the draw list, by building the list from a running engine
 * at three moments: loaded but not shown, shown for a second, and shown past its close delay.
 */
using LastLine.Platform.Ads;
using LastLine.Platform.Core;
using LastLine.Platform.Rendering;
using LastLine.Platform.Tests.Core;

namespace LastLine.Platform.Tests.Ads;

public sealed class AdScreenDrawingTests
{
    [Fact]
    public void AnInterstitialCoversTheWindowInItsRequestsColourAndGetsItsCloseButtonOnlyOnceItMayClose()
    {
        var fixture = new EngineFixture();
        var ads = (LocalAdNetwork)fixture.Engine.Services.Ads;
        var drawList = new DrawList(AdOverlay.Instance);
        var interstitial = ads.CreateInterstitial("unit");
        interstitial.LoadAd(new AdRequest.Builder().AddExtra("color_bg", "9B30FF").Build());
        // The extra tenth of a second carries the run safely past the end of the load.
        fixture.RunSeconds(ads.Settings.LoadDelay + 0.1f);
        drawList.Build(fixture.Engine);
        // A loaded ad draws nothing until it is shown.
        Assert.Empty(drawList.Commands);

        interstitial.Show();
        fixture.RunSeconds(1);
        drawList.Build(fixture.Engine);

        // The cover has to be the first command, so that the countdown and the button come after
        // it.
        var cover = drawList.Commands[0];
        Assert.Equal((DrawKind.Rectangle, Color.FromHex("9B30FF")), (cover.Kind, cover.Color));
        Assert.Equal((Screen.Width, Screen.Height), ((int)cover.Size.X, (int)cover.Size.Y));
        Assert.Contains(drawList.Commands, c => c.Text == "Close in 2");
        Assert.DoesNotContain(drawList.Commands, c => c.Text == "X");

        // One second has already passed since Show, so a further full delay is sure to end the
        // countdown.
        fixture.RunSeconds(ads.Settings.InterstitialCloseDelay);
        drawList.Build(fixture.Engine);

        // Without the game's pictures the close button is drawn as a plain cross.
        Assert.Contains(drawList.Commands, c => c.Text == "X");
        Assert.DoesNotContain(drawList.Commands, c => c.Text?.StartsWith("Close in", StringComparison.Ordinal) == true);
    }
}
