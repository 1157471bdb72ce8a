namespace LastLine.Atlas;

/// <summary>
/// Places rectangles on one atlas page in shelves: rows as tall as the rectangle that opened them,
/// filled left to right, stacked in <c>columns</c> side by side so that a shelf of an odd height
/// wastes a column's width rather than the page's. Pictures arrive one at a time as scenes first
/// draw them, mostly the frames of one animation in a row, all of a size, so shelves fit them
/// closely without knowing what comes later. A shelf whose rectangles are all released takes new
/// ones from its left edge again, and the empty shelves at the bottom of a column are given back to
/// it, so a scene's pictures leaving with it make room for the next scene's.
/// </summary>
public sealed class ShelfPacker(int width, int height, int columns)
{
    /// <summary>How much taller than a rectangle a shelf may be and still take it before a new shelf opens.</summary>
    public const float SnugHeight = 1.25f;

    /// <summary>The shelves: column, first row, rows tall, columns taken from the column's left, rectangles on it.</summary>
    private readonly List<(int Column, int Top, int Height, int Used, int Live)> shelves = [];

    /// <summary>Rows from the top taken by the shelves of each column.</summary>
    private readonly int[] stacked = new int[columns];

    public int ColumnWidth { get; } = width / columns;

    public int Height { get; } = height;

    /// <summary>Rectangles placed and not yet released.</summary>
    public int Live { get; private set; }

    /// <summary>Rows from the top taken by shelves in the fullest column.</summary>
    public int UsedHeight => stacked.Max();

    /// <summary>Rows from the top taken by shelves in each column.</summary>
    public IReadOnlyList<int> TakenRows => stacked;

    /// <summary>Keeps the top <paramref name="rows"/> of each column, filled elsewhere (a page packed by the build), out of every shelf.</summary>
    public void Take(IReadOnlyList<int> rows)
    {
        for (var column = 0; column < stacked.Length; column++)
        {
            stacked[column] = Math.Max(stacked[column], rows[column]);
        }
    }

    /// <summary>The top-left corner of a free <paramref name="w"/> x <paramref name="h"/> place; false when the page has none.</summary>
    public bool TryPlace(int w, int h, out (int X, int Y) corner)
    {
        var shelf = w <= ColumnWidth ? ShelfFor(w, h) : -1;
        if (shelf < 0)
        {
            corner = default;
            return false;
        }

        var (column, top, shelfHeight, used, live) = shelves[shelf];
        corner = ((column * ColumnWidth) + used, top);
        shelves[shelf] = (column, top, shelfHeight, used + w, live + 1);
        Live++;
        return true;
    }

    /// <summary>Gives back the rectangle placed with its top-left corner at <paramref name="corner"/>.</summary>
    public void Release((int X, int Y) corner)
    {
        var column = corner.X / ColumnWidth;
        var shelf = shelves.FindIndex(s => s.Column == column && s.Top == corner.Y);
        if (shelf < 0 || shelves[shelf].Live == 0)
        {
            throw new ArgumentException($"Nothing of the page was placed at {corner}.", nameof(corner));
        }

        var (_, top, shelfHeight, used, live) = shelves[shelf];
        shelves[shelf] = live > 1 ? (column, top, shelfHeight, used, live - 1) : (column, top, shelfHeight, 0, 0);
        Live--;
        GiveBackEmptyShelves(column);
    }

    /// <summary>A shelf that takes the rectangle with little height to spare, else a new one, else any with room; -1 for none.</summary>
    private int ShelfFor(int w, int h)
    {
        var snug = Best(w, h, SnugHeight);
        if (snug >= 0)
        {
            return snug;
        }

        var column = Array.IndexOf(stacked, stacked.Min());
        if (stacked[column] + h <= Height)
        {
            shelves.Add((column, stacked[column], h, 0, 0));
            stacked[column] += h;
            return shelves.Count - 1;
        }

        return Best(w, h, float.PositiveInfinity);
    }

    /// <summary>The least tall shelf with room for the rectangle and at most <paramref name="maxShare"/> times its height.</summary>
    private int Best(int w, int h, float maxShare)
    {
        var best = -1;
        for (var i = 0; i < shelves.Count; i++)
        {
            var (_, _, shelfHeight, used, _) = shelves[i];
            if (shelfHeight >= h && shelfHeight <= h * maxShare && used + w <= ColumnWidth && (best < 0 || shelfHeight < shelves[best].Height))
            {
                best = i;
            }
        }

        return best;
    }

    private void GiveBackEmptyShelves(int column)
    {
        while (shelves.FindLastIndex(s => s.Column == column) is var last and >= 0 && shelves[last].Live == 0)
        {
            stacked[column] = shelves[last].Top;
            shelves.RemoveAt(last);
        }
    }
}
