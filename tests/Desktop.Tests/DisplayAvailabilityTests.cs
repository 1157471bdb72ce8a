/*
 * Checks when a window may be tried, which MissingReason signals by returning null, with both
 * display variables supplied by the test.
 */
namespace LastLine.Desktop.Tests;

public sealed class DisplayAvailabilityTests
{
    [Theory]
    [InlineData(null, null, true, false)]
    [InlineData("", "", true, false)]
    [InlineData(":99", null, true, true)]
    [InlineData(null, "wayland-0", true, true)]
    [InlineData(null, null, false, true)] // Windows and macOS always have their own display
    public void AWindowIsTriedOnlyWhereADisplayMayBe(string? display, string? wayland, bool usesXOrWayland, bool expected)
    {
        // The lookup below throws for a name not listed here, so reading another variable fails
        // the test.
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland };

        Assert.Equal(expected, DisplayAvailability.MissingReason(name => environment[name], usesXOrWayland) is null);
    }
}
