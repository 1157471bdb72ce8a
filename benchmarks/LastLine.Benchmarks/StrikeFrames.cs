namespace LastLine.Benchmarks;

/// <summary>
/// Frame times of a run in which air strikes come and go, cut into stretches: a strike is a
/// stretch of frames during which any of its objects (airplane, rocket, blast) is on the field, a
/// lull the stretch between two strikes. Each stretch's slowest frame is set against the median of
/// the frames around it, its own and <see cref="Around"/> frames either side, so a strike that
/// stalls a frame shows however the rest of the battle runs, and the lulls show what the same
/// figure is without a strike. Frames in which a collection ran are counted apart, since a
/// collection lands on whichever frame happens to allocate past the budget. Stretches cut off by
/// the start or the end of the run are left out.
/// </summary>
public sealed class StrikeFrames
{
    /// <summary>One second either side of a stretch.</summary>
    public const int Around = 60;

    private readonly List<Stretch> strikes = [];
    private readonly List<Stretch> lulls = [];

    public StrikeFrames(IReadOnlyList<double> milliseconds, IReadOnlyList<bool> underWay, IReadOnlyList<bool> collected)
    {
        var start = 0;
        for (var i = 1; i <= underWay.Count; i++)
        {
            if (i < underWay.Count && underWay[i] == underWay[start])
            {
                continue;
            }

            if (start > 0 && i < underWay.Count)
            {
                (underWay[start] ? strikes : lulls).Add(Stretch.Of(milliseconds, collected, start, i));
            }

            start = i;
        }
    }

    public string Report()
    {
        if (strikes.Count == 0)
        {
            return "air strikes: none measured";
        }

        return $"air strikes measured: {strikes.Count}, {Percentiles.Median(strikes.Select(s => (double)s.Frames)):F0} frames each (median)\n" +
            $"slowest frame against the median around it, strikes: {Ratios(strikes)}\n" +
            $"slowest frame against the median around it, lulls:   {Ratios(lulls)}\n" +
            $"frames with a gen-0 collection: {strikes.Sum(s => s.Collections)} in strikes, {lulls.Sum(s => s.Collections)} in lulls";
    }

    private static string Ratios(List<Stretch> stretches)
    {
        var ratios = stretches.Select(s => s.Slowest / s.Median).ToList();
        var worst = stretches[ratios.IndexOf(ratios.Max())];
        var clean = stretches.Select(s => s.SlowestWithoutCollection / s.Median).ToList();
        return $"median {Percentiles.Median(ratios):F2}x, 90th percentile {Percentiles.Of(ratios, 0.9):F2}x, worst {ratios.Max():F2}x ({worst.Slowest:F3} ms against {worst.Median:F3} ms); " +
            $"leaving out frames with a collection: median {Percentiles.Median(clean):F2}x, worst {clean.Max():F2}x";
    }

    private sealed record Stretch(double Slowest, double SlowestWithoutCollection, double Median, int Frames, int Collections)
    {
        public static Stretch Of(IReadOnlyList<double> milliseconds, IReadOnlyList<bool> collected, int start, int end)
        {
            double slowest = 0, clean = 0;
            var collections = 0;
            for (var i = start; i < end; i++)
            {
                slowest = Math.Max(slowest, milliseconds[i]);
                clean = collected[i] ? clean : Math.Max(clean, milliseconds[i]);
                collections += collected[i] ? 1 : 0;
            }

            var from = Math.Max(0, start - Around);
            var to = Math.Min(milliseconds.Count, end + Around);
            return new Stretch(slowest, clean, Percentiles.Median(milliseconds.Skip(from).Take(to - from)), end - start, collections);
        }
    }
}
