using LastLine.Desktop.Tests.Support;

namespace LastLine.Desktop.Tests;

public sealed class DisplayFactTests
{
    [Theory]
    [InlineData(null, true)]
    [InlineData("", true)]
    [InlineData(":99", false)]
    public void ADisplayTestSkipsWithoutADisplayAndItsNameSaysWhy(string? display, bool skips)
    {
        var fact = new DisplayFactAttribute("AWindowOpens", display);

        Assert.Equal(skips, fact.Skip is not null);
        // The runner's default output prints the name and "[SKIP]", never the reason itself.
        Assert.Equal(skips ? $"AWindowOpens ({fact.Skip})" : null, fact.DisplayName);
    }
}
