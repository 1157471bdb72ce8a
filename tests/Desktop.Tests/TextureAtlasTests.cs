/*
 * Checks that the border around a picture repeats its nearest edge texels, by comparing the whole
 * bordered copy with a table written out by hand.
 */
using LastLine.Atlas;

namespace LastLine.Desktop.Tests;

public sealed class TextureAtlasTests
{
    [Fact]
    public void APictureOnAPageIsRingedByCopiesOfItsEdgeTexelsAsClampingWouldRead()
    {
        // A 3 x 2 picture whose texels are numbered 1 to 6 in every channel.
        byte[] picture = [.. Enumerable.Range(1, 6).SelectMany(i => Enumerable.Repeat((byte)i, 4))];

        var bordered = PageLayout.WithBorder(picture, 3, 2);

        int[,] expected =
        {
            { 1, 1, 2, 3, 3 },
            { 1, 1, 2, 3, 3 },
            { 4, 4, 5, 6, 6 },
            { 4, 4, 5, 6, 6 },
        };
        var width = 3 + (2 * PageLayout.Border);
        for (var y = 0; y < expected.GetLength(0); y++)
        {
            for (var x = 0; x < expected.GetLength(1); x++)
            {
                // Rows are packed at four bytes a texel: x 2, y 1 in a row of 5 starts at byte 28
                // and holds four 2s.
                Assert.Equal(Enumerable.Repeat((byte)expected[y, x], 4), bordered.AsSpan(((y * width) + x) * 4, 4).ToArray());
            }
        }
    }
}
