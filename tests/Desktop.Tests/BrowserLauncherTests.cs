using System.Runtime.InteropServices;

namespace LastLine.Desktop.Tests;

public sealed class BrowserLauncherTests
{
    private const string Link = "https://example.com/game?id=1&x=\"; rm -rf ~";

    [Fact]
    public void On_Linux_and_macOS_the_link_is_one_argument_of_the_opener()
    {
        foreach (var (os, opener) in new[] { (OSPlatform.Linux, "xdg-open"), (OSPlatform.OSX, "open") })
        {
            var info = BrowserLauncher.StartInfo(Link, os)!;

            Assert.Equal(opener, info.FileName);
            Assert.False(info.UseShellExecute);
            Assert.Equal([new Uri(Link).AbsoluteUri], info.ArgumentList);
        }
    }

    [Fact]
    public void On_Windows_the_link_goes_to_its_registered_handler() =>
        Assert.True(BrowserLauncher.StartInfo("http://example.com/", OSPlatform.Windows)!.UseShellExecute);

    [Theory]
    [InlineData("javascript:alert(1)")]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://example.com/")]
    [InlineData("example.com")]
    [InlineData("")]
    public void Only_absolute_http_and_https_links_are_opened(string url) =>
        Assert.Null(BrowserLauncher.StartInfo(url, OSPlatform.Linux));
}
