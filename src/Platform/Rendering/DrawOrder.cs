namespace LastLine.Platform.Rendering;

/// <summary>
/// Back-to-front orders. Kept as cached delegates because sorting a list through a comparison
/// allocates nothing, while sorting through a comparer object wraps it in a new delegate each time.
/// </summary>
internal static class DrawOrder
{
    /// <summary>Cameras by depth; equal depths keep creation order.</summary>
    public static readonly Comparison<Camera> Cameras = static (a, b) =>
    {
        var byDepth = a.Depth.CompareTo(b.Depth);
        return byDepth != 0 ? byDepth : a.CreationIndex.CompareTo(b.CreationIndex);
    };

    /// <summary>Lower order, then lower depth, then earlier sequence.</summary>
    public static readonly Comparison<DrawableEntry> Entries = static (a, b) =>
    {
        var byOrder = a.Order.CompareTo(b.Order);
        if (byOrder != 0)
        {
            return byOrder;
        }

        var byDepth = a.Depth.CompareTo(b.Depth);
        return byDepth != 0 ? byDepth : a.Sequence.CompareTo(b.Sequence);
    };
}
