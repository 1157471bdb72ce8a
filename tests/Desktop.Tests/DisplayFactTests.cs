using LastLine.Desktop.Tests.Support;

namespace LastLine.Desktop.Tests;

public sealed class DisplayFactTests
{
    [Theory]
    [InlineData(null, true)]
    [InlineData("", true)]
    [InlineData(":99", false)]
    public void A_display_test_skips_without_a_display_and_its_name_says_why(string? display, bool skips)
    {
        var fact = new DisplayFactAttribute("A_window_opens", display);

        Assert.Equal(skips, fact.Skip is not null);
        // The runner's default output prints the name and "[SKIP]", never the reason itself.
        Assert.Equal(skips ? $"A_window_opens ({fact.Skip})" : null, fact.DisplayName);
    }
}
