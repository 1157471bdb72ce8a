/*
 * Checks ShelfPacker, which places rectangles on a page split into columns and takes places back
 * by their corner. A seeded random fill tests the geometry, and small pages with sums that come
 * out exactly test how released room is used again. The Fill and Overlap helpers serve these
 * tests.
 */
using LastLine.Atlas;

namespace LastLine.Desktop.Tests;

public sealed class ShelfPackerTests
{
    [Fact]
    public void RectanglesOfMixedSizesLandInsideThePageAndNeverOnOneAnother()
    {
        // Two columns on a 512-wide page are 256 each, the divisor used below. A rectangle at x =
        // 200 may be 56 wide, ending at pixel 255; at 57 its last pixel falls in the next column.
        var packer = new ShelfPacker(512, 256, columns: 2);
        // The fixed seed gives the same sizes on each run. Next excludes its upper bound, so
        // widths are 1 to 119 and heights 1 to 59.
        var random = new Random(15);
        var placed = new List<(int X, int Y, int W, int H)>();
        for (var i = 0; i < 400; i++)
        {
            var (w, h) = (random.Next(1, 120), random.Next(1, 60));
            if (packer.TryPlace(w, h, out var corner))
            {
                placed.Add((corner.X, corner.Y, w, h));
            }
        }

        // Without this, a packer that refused everything would pass all the checks that follow.
        Assert.True(placed.Count > 20, $"Only {placed.Count} rectangles found a place.");
        Assert.All(placed, r => Assert.True(r.X >= 0 && r.Y >= 0 && r.X + r.W <= 512 && r.Y + r.H <= 256, $"{r} leaves the page."));
        // Nor may one cross from its column into the next, where another shelf stands.
        Assert.All(placed, r => Assert.Equal(r.X / 256, (r.X + r.W - 1) / 256));
        for (var i = 0; i < placed.Count; i++)
        {
            for (var j = i + 1; j < placed.Count; j++)
            {
                Assert.False(Overlap(placed[i], placed[j]), $"{placed[i]} and {placed[j]} overlap.");
            }
        }
    }

    /// <summary>
    /// Each case is one pixel too large in one direction: 257 against a column of 256, and 129
    /// against a page height of 128.
    /// </summary>
    [Theory]
    [InlineData(257, 10)]
    [InlineData(10, 129)]
    public void ARectangleLargerThanAColumnOrThePageFindsNoPlace(int w, int h) =>
        Assert.False(new ShelfPacker(512, 128, columns: 2).TryPlace(w, h, out _));

    [Fact]
    public void PlacesGivenBackByASceneLeavingAreTakenAgainByTheNext()
    {
        var packer = new ShelfPacker(200, 100, columns: 1);
        var battle = Fill(packer, 50, 50);
        // Four squares of 50 fill the width of 200, and two such shelves fill the height of 100,
        // which makes 8.
        Assert.Equal(8, battle.Count);
        Assert.False(packer.TryPlace(10, 10, out _));

        foreach (var corner in battle)
        {
            packer.Release(corner);
        }

        // The emptied shelves go back to the page whole, so a rectangle of another height fits too.
        Assert.Equal((0, 0), packer.TryPlace(200, 100, out var corner2) ? corner2 : (-1, -1));
        // Eight places were given back and one taken, so only the last still counts.
        Assert.Equal(1, packer.Live);
    }

    [Fact]
    public void AnEmptiedShelfAboveAUsedOneTakesRectanglesOfItsHeightFromItsLeftEdge()
    {
        var packer = new ShelfPacker(100, 100, columns: 1);
        Assert.True(packer.TryPlace(100, 40, out var top));
        // Shelves of 40 and 60 use up the whole height of 100, so later rectangles can only go
        // where the top one is released.
        Assert.True(packer.TryPlace(100, 60, out var bottom));
        packer.Release(top);

        // A height of 35 fits the emptied shelf of 40 and starts at its left edge.
        Assert.True(packer.TryPlace(60, 35, out var again));
        Assert.Equal((0, 0), again);
        // The shelf has 40 of its 100 pixels left in width, too few for another 60, and the lower
        // shelf is full.
        Assert.False(packer.TryPlace(60, 35, out _));
        Assert.Equal(bottom, (0, 40));
    }

    [Fact]
    public void GivingBackAPlaceNeverGivenIsRefused()
    {
        var packer = new ShelfPacker(100, 100, columns: 1);
        Assert.True(packer.TryPlace(10, 10, out var corner));
        packer.Release(corner);

        // The corner was valid once, but a second release must be refused just like the corner
        // below, which was never handed out.
        Assert.Throws<ArgumentException>(() => packer.Release(corner));
        Assert.Throws<ArgumentException>(() => packer.Release((0, 50)));
    }

    /// <summary>
    /// Places equal rectangles until one is refused and returns the corners, which callers need for
    /// releasing them.
    /// </summary>
    private static List<(int X, int Y)> Fill(ShelfPacker packer, int w, int h)
    {
        var corners = new List<(int X, int Y)>();
        while (packer.TryPlace(w, h, out var corner))
        {
            corners.Add(corner);
        }

        return corners;
    }

    /// <summary>
    /// Edges that only touch do not overlap: with a at x = 0 and 50 wide, and b at x = 50, the test
    /// 50 &lt; 50 is false.
    /// </summary>
    private static bool Overlap((int X, int Y, int W, int H) a, (int X, int Y, int W, int H) b) =>
        a.X < b.X + b.W && b.X < a.X + a.W && a.Y < b.Y + b.H && b.Y < a.Y + a.H;
}
