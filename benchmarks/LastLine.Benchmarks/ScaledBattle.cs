using System.Diagnostics;
using System.Globalization;
using LastLine.Platform.Physics;

namespace LastLine.Benchmarks;

/// <summary>
/// How the battle's cost grows with what is on the field: the busy battle at a number of times its
/// population, a minute of warm-up to fill the field, then the given seconds measured frame by frame,
/// reported in one line that runs at several populations can be set side by side.
/// </summary>
public static class ScaledBattle
{
    public static void Run(int population, int seconds)
    {
        var run = BusyBattleRun.Start(population);
        for (var i = 0; i < BusyBattleRun.FramesPerMinute; i++)
        {
            run.Step();
        }

        var frames = seconds * 60;
        var ticks = new long[frames];
        var pairs = 0L;
        var collections = new[] { GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2) };
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            run.Step();
            ticks[i] = Stopwatch.GetTimestamp() - start;
            pairs += run.Engine.Physics.PairsVisited;
        }

        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Array.Sort(ticks);
        var minutes = seconds / 60.0;
        string PerMinute(int generation) => ((GC.CollectionCount(generation) - collections[generation]) / minutes).ToString("0.#", CultureInfo.InvariantCulture);
        Console.WriteLine($"on the field: {run.Census()}; contact pairs visited per step: {pairs / frames}");
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"population {population}: median {Milliseconds(ticks[frames / 2]):F3} ms, p99 {Milliseconds(ticks[(int)(frames * 0.99)]):F3} ms, " +
            $"{bytes / frames} B/frame, gen0 {PerMinute(0)} gen1 {PerMinute(1)} gen2 {PerMinute(2)}"));
    }

    private static double Milliseconds(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;
}
