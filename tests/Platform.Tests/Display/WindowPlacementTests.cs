/*
 * Checks WindowPlacement.FitsOn against a fixed pair of screens.
 */
using LastLine.Platform.Display;

namespace LastLine.Platform.Tests.Display;

public sealed class WindowPlacementTests
{
    /// <summary>
    /// At x 1000 a window 1280 wide ends at 2280 and straddles the border at 1920; 3000 is wider
    /// than either screen, and zero width never fits.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1920, 1080, true)]
    [InlineData(2000, 100, 1280, 720, true)]
    [InlineData(1000, 100, 1280, 720, false)]
    [InlineData(-50, 100, 1280, 720, false)]
    [InlineData(100, 100, 3000, 720, false)]
    [InlineData(4000, 100, 1280, 720, false)]
    [InlineData(100, 100, 0, 720, false)]
    public void AWindowFitsWhenItLiesWhollyOnOneScreen(int x, int y, int width, int height, bool fits)
    {
        // Two screens side by side, the second taller.
        WindowPlacement[] screens = [new(0, 0, 1920, 1080), new(1920, 0, 2560, 1440)];

        Assert.Equal(fits, new WindowPlacement(x, y, width, height).FitsOn(screens));
    }
}
