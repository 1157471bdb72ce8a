using System.Diagnostics;
using System.Globalization;

namespace LastLine.Desktop;

/// <summary>
/// The figures of <c>--frame-stats</c>: how long each frame's update (engine step and audio) and
/// drawing (building the draw list and handing it to Raylib, up to the buffer swap) took, and the
/// whole frame with the swap, where a software renderer does most of its work; what the last frame
/// drew, and the collections the run caused. Times are kept for every frame so that the percentiles are exact; the lists are sized
/// up front so that recording allocates nothing in a run of known length.
/// </summary>
public sealed class FrameStats(int expectedFrames)
{
    private const double BytesPerMebibyte = 1024 * 1024;

    private readonly List<double> updateMilliseconds = new(expectedFrames);
    private readonly List<double> drawMilliseconds = new(expectedFrames);
    private readonly List<double> wholeFrameMilliseconds = new(expectedFrames);
    private readonly int[] collectionsAtStart = Collections();
    private (int Sprites, int Widgets, int DrawCalls, int TextureSwitches) lastFrame;

    public int Frames => updateMilliseconds.Count;

    /// <param name="wholeFrameTicks">From the start of the update to the end of the buffer swap.</param>
    /// <param name="drawCalls">Raylib's draw calls for the frame: one per texture switch or clip change.</param>
    /// <param name="textureSwitches">Times the frame drew from another texture than the one before.</param>
    public void Record(long updateTicks, long drawTicks, long wholeFrameTicks, int sprites, int widgets, int drawCalls, int textureSwitches)
    {
        updateMilliseconds.Add(Milliseconds(updateTicks));
        drawMilliseconds.Add(Milliseconds(drawTicks));
        wholeFrameMilliseconds.Add(Milliseconds(wholeFrameTicks));
        lastFrame = (sprites, widgets, drawCalls, textureSwitches);
    }

    /// <summary>The lines printed at exit.</summary>
    public IReadOnlyList<string> Report(TextureUsage textures, long peakResidentBytes)
    {
        var collections = Collections();
        return
        [
            Line($"frame stats over {Frames} frames"),
            Times("update ms", updateMilliseconds),
            Times("draw ms", drawMilliseconds),
            Times("whole frame ms", wholeFrameMilliseconds),
            Line($"  last frame: {lastFrame.Sprites} sprites, {lastFrame.Widgets} widgets, {lastFrame.DrawCalls} draw calls"),
            Line($"  texture switches: {lastFrame.TextureSwitches}"),
            Line($"  textures: {textures.Loaded} loaded ({textures.Bytes / BytesPerMebibyte:F1} MiB), {textures.LoadedInRun} loads and {textures.ReleasedInRun} releases in the run"),
            Line($"  atlas pages: {textures.AtlasPages}, holding {textures.Packed} of the textures loaded"),
            Line($"  GC collections: gen0 {collections[0] - collectionsAtStart[0]}, gen1 {collections[1] - collectionsAtStart[1]}, gen2 {collections[2] - collectionsAtStart[2]}"),
            Line($"  peak resident memory: {peakResidentBytes / BytesPerMebibyte:F1} MiB"),
        ];
    }

    /// <summary>The nearest-rank percentile (the smallest value with at least <paramref name="percent"/> % of the values at or below it); 0 for no values.</summary>
    public static double Percentile(IReadOnlyList<double> values, double percent)
    {
        if (values.Count == 0)
        {
            return 0;
        }

        var sorted = values.Order().ToArray();
        var rank = (int)Math.Ceiling(percent / 100 * sorted.Length);
        return sorted[Math.Clamp(rank, 1, sorted.Length) - 1];
    }

    private static double Milliseconds(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;

    private static int[] Collections() => [GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2)];

    private static string Times(string what, IReadOnlyList<double> milliseconds) =>
        Line($"  {what}: median {Percentile(milliseconds, 50):F3}, 99th percentile {Percentile(milliseconds, 99):F3}");

    private static string Line(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
