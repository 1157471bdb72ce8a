/*
 * Checks the percentile rule by itself, then the text report built from a hundred recorded frames
 * whose timings are chosen so that each expected figure can be worked out by hand.
 */
using System.Diagnostics;

namespace LastLine.Desktop.Tests;

public sealed class FrameStatsTests
{
    /// <summary>
    /// Nearest rank takes a value from the sorted list without interpolating: 99 % of 200 values is
    /// rank 198, and 50 % of four is rank 2. An empty list gives 0.
    /// </summary>
    public static TheoryData<double[], double, double> Percentiles => new()
    {
        { [], 50, 0 },
        { [7], 99, 7 },
        { [4, 1, 3, 2], 50, 2 },
        { [4, 1, 3, 2], 99, 4 },
        { [.. Enumerable.Range(1, 200).Select(i => (double)i).Reverse()], 99, 198 },
    };

    [Theory]
    [MemberData(nameof(Percentiles))]
    public void PercentilesAreByNearestRankOfTheUnsortedValues(double[] values, double percent, double expected) =>
        Assert.Equal(expected, FrameStats.Percentile(values, percent));

    [Fact]
    public void TheReportGivesUpdateDrawAndWholeFrameTimesApartAndTheLastFrameCounts()
    {
        var stats = new FrameStats(100);
        var millisecond = Stopwatch.Frequency / 1000;
        for (var i = 1; i <= 100; i++)
        {
            // Update times run from 1 to 100 ms, so rank 50 is 50 ms, and the whole frame is 10 ms
            // more. Texture switches are reported for the last frame: 100 % 7 = 2, whereas their
            // median would be 3.
            stats.Record(updateTicks: i * millisecond, drawTicks: 2 * millisecond, wholeFrameTicks: (i + 10) * millisecond, sprites: i, widgets: 5, drawCalls: 3, textureSwitches: i % 7);
        }

        var report = stats.Report(new TextureUsage(Loaded: 4, Bytes: 3 * 1024 * 1024, LoadedInRun: 6, ReleasedInRun: 2, Packed: 3, AtlasPages: 1), peakResidentBytes: 200L * 1024 * 1024);

        Assert.Equal(
            [
                "frame stats over 100 frames",
                "  update ms: median 50.000, 99th percentile 99.000",
                "  draw ms: median 2.000, 99th percentile 2.000",
                "  whole frame ms: median 60.000, 99th percentile 109.000",
                "  last frame: 100 sprites, 5 widgets, 3 draw calls",
                "  texture switches: 2",
                "  textures: 4 loaded (3.0 MiB), 6 loads and 2 releases in the run",
                "  atlas pages: 1, holding 3 of the textures loaded",
            ],
            report.Take(8));
        // Collection counts depend on the runtime, so only the line's shape is checked.
        Assert.Matches(@"^  GC collections: gen0 \d+, gen1 \d+, gen2 \d+$", report[8]);
        Assert.Equal("  peak resident memory: 200.0 MiB", report[9]);
    }
}
