/*
 * Checks the process start information BrowserLauncher builds for a link on each system, and which
 * links it turns down with null.
 */
using System.Runtime.InteropServices;

namespace LastLine.Desktop.Tests;

public sealed class BrowserLauncherTests
{
    /// <summary>
    /// The quote, semicolon and spaces would break up the link if a shell read it as text.
    /// </summary>
    private const string Link = "https://example.com/game?id=1&x=\"; rm -rf ~";

    [Fact]
    public void OnLinuxAndMacOSTheLinkIsOneArgumentOfTheOpener()
    {
        foreach (var (os, opener) in new[] { (OSPlatform.Linux, "xdg-open"), (OSPlatform.OSX, "open") })
        {
            var info = BrowserLauncher.StartInfo(Link, os)!;

            Assert.Equal(opener, info.FileName);
            Assert.False(info.UseShellExecute);
            // AbsoluteUri escapes the quote as %22 and each space as %20, and the list must hold
            // that one entry.
            Assert.Equal([new Uri(Link).AbsoluteUri], info.ArgumentList);
        }
    }

    [Fact]
    public void OnWindowsTheLinkGoesToItsRegisteredHandler() =>
        Assert.True(BrowserLauncher.StartInfo("http://example.com/", OSPlatform.Windows)!.UseShellExecute);

    [Theory]
    [InlineData("javascript:alert(1)")]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://example.com/")]
    [InlineData("example.com")]
    [InlineData("")]
    public void OnlyAbsoluteHttpAndHttpsLinksAreOpened(string url) =>
        Assert.Null(BrowserLauncher.StartInfo(url, OSPlatform.Linux));
}
