/*
 * Checks AlphaBorder.Of against Raylib's own alpha scan on small drawn pictures, and against the
 * known full size on an opaque one.
 */
using LastLine.Atlas;
using Raylib_cs;

namespace LastLine.Desktop.Tests;

/// <summary>The quick scan must find exactly the rectangle Raylib's full scan finds, which the cut pictures were made with.</summary>
public sealed class AlphaBorderTests
{
    /// <summary>Pictures of 7 x 5 pixels, transparent but for the listed pixels (x, y, alpha).</summary>
    public static TheoryData<string, (int X, int Y, byte Alpha)[]> Pictures => new()
    {
        { "nothing", [] },
        { "one pixel", [(3, 2, 255)] },
        { "a barely visible pixel", [(6, 4, 1)] },
        { "the corners", [(0, 0, 255), (6, 0, 9), (0, 4, 9), (6, 4, 255)] },
        { "a ragged shape, widest in its middle row", [(3, 1, 80), (1, 2, 80), (5, 2, 80), (2, 3, 80)] },
        { "a column", [(4, 0, 255), (4, 1, 255), (4, 2, 255), (4, 3, 255), (4, 4, 255)] },
        { "a row at the bottom", [(0, 4, 40), (1, 4, 40), (2, 4, 40)] },
    };

    [Theory]
    [MemberData(nameof(Pictures))]
    public void TheQuickScanFindsTheRectangleRaylibFinds(string picture, (int X, int Y, byte Alpha)[] visible)
    {
        // The background has a colour but zero alpha, so a scan that looked at colour instead of
        // alpha would keep the whole picture.
        var image = Raylib.GenImageColor(7, 5, new Color(200, 100, 50, 0));
        try
        {
            foreach (var (x, y, alpha) in visible)
            {
                Raylib.ImageDrawPixel(ref image, x, y, new Color(10, 20, 30, (int)alpha));
            }

            // The ragged shape shows why each row matters: its rectangle is x 1, y 1, 5 wide and 3
            // high, but its top and bottom rows alone would give columns 2 to 3. Threshold 0 lets
            // even alpha 1 count as visible.
            Assert.True(Raylib.GetImageAlphaBorder(image, 0).Equals(AlphaBorder.Of(image)), picture);
        }
        finally
        {
            // The pixels are unmanaged memory, so they are freed even when the assertion throws.
            Raylib.UnloadImage(image);
        }
    }

    [Fact]
    public void AnOpaquePictureIsKeptWhole()
    {
        var image = Raylib.GenImageColor(640, 360, Color.DarkGreen);
        try
        {
            Assert.Equal(new Rectangle(0, 0, 640, 360), AlphaBorder.Of(image));
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
