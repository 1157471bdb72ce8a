namespace LastLine.Platform.Rendering;

/// <summary>Back to front: lower order, then lower depth, then earlier sequence.</summary>
internal sealed class DrawableEntryComparer : IComparer<DrawableEntry>
{
    public static readonly DrawableEntryComparer Instance = new();

    public int Compare(DrawableEntry a, DrawableEntry b)
    {
        var byOrder = a.Order.CompareTo(b.Order);
        if (byOrder != 0)
        {
            return byOrder;
        }

        var byDepth = a.Depth.CompareTo(b.Depth);
        return byDepth != 0 ? byDepth : a.Sequence.CompareTo(b.Sequence);
    }
}
