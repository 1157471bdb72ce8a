namespace LastLine.Benchmarks;

/// <summary>Order statistics of frame times, read the same way by every run that prints them.</summary>
public static class Percentiles
{
    public static double Median(IEnumerable<double> values) => Of(values, 0.5);

    /// <summary>The value below which <paramref name="share"/> of the values lie, taken from the sorted values without interpolation.</summary>
    public static double Of(IEnumerable<double> values, double share)
    {
        var sorted = values.Order().ToList();
        return sorted[(int)Math.Min(sorted.Count - 1, Math.Floor(share * sorted.Count))];
    }
}
