/*
 * Pins the pixel size at which text is rasterised: layout size times scale, capped at the largest.
 */
namespace LastLine.Desktop.Tests;

public sealed class FontCacheTests
{
    [Theory]
    [InlineData(24, 0.5, 12)]
    [InlineData(300, 2.0, FontCache.MaxPixelSize)]
    public void TextIsRasterisedAtItsOwnWholePixelSizeUpToTheLargest(float layoutSize, float scale, int pixelSize) =>
        Assert.Equal(pixelSize, FontCache.PixelSize(layoutSize, scale));

    /// <summary>
    /// The result is not raised to the minimum: 6 at 0.5 comes to about 3 pixels, still below
    /// MinPixelSize.
    /// </summary>
    [Theory]
    [InlineData(6, 0.5)]
    [InlineData(40, 0.05)] // a label that has only begun to grow
    [InlineData(24, 0)] // a window without area
    public void TextTooSmallToReadFallsBelowTheDrawnSizes(float layoutSize, float scale) =>
        Assert.True(FontCache.PixelSize(layoutSize, scale) < FontCache.MinPixelSize);
}
