namespace LastLine.Desktop.Tests;

public sealed class FontCacheTests
{
    [Theory]
    [InlineData(24, 0.5, 12)]
    [InlineData(300, 2.0, FontCache.MaxPixelSize)]
    public void Text_is_rasterised_at_its_own_whole_pixel_size_up_to_the_largest(float layoutSize, float scale, int pixelSize) =>
        Assert.Equal(pixelSize, FontCache.PixelSize(layoutSize, scale));

    [Theory]
    [InlineData(6, 0.5)]
    [InlineData(40, 0.05)] // a label that has only begun to grow
    [InlineData(24, 0)] // a window without area
    public void Text_too_small_to_read_falls_below_the_drawn_sizes(float layoutSize, float scale) =>
        Assert.True(FontCache.PixelSize(layoutSize, scale) < FontCache.MinPixelSize);
}
