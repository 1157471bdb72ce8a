namespace LastLine.Platform.Ads;

/// <summary>A banner's size in layout pixels; <see cref="FullWidthAdaptive"/> lets the network fit it to the screen's width.</summary>
public readonly record struct AdSize(int Width, int Height)
{
    /// <summary>As wide as the screen, as high as the network finds right for that width.</summary>
    public static readonly AdSize FullWidthAdaptive = new(0, 0);

    public bool IsAdaptive => Width <= 0 || Height <= 0;
}
