using System.Diagnostics;
using System.Globalization;
using BenchmarkDotNet.Running;

namespace LastLine.Benchmarks;

/// <summary>
/// `dotnet run -c Release --project benchmarks/LastLine.Benchmarks -- --filter '*'` runs the
/// BenchmarkDotNet suite (without a filter BenchmarkDotNet asks in a terminal menu); `-- --quick` runs the busy scene headless for a few thousand frames and prints its figures;
/// `-- --battle` plays six minutes of the busy battle headless and prints the last five's figures, its air strikes' slowest frames among them;
/// `-- --battle --population N --seconds S` plays it at N times its units and zombies and prints one line of S seconds' figures after a warm-up;
/// `-- --air-strike` runs air strikes through a real battle and prints the slowest frame of a strike against the median;
/// `-- --plain-raylib [N] [--one-texture]` draws the busy battle's sprites N times with plain Raylib, in a window;
/// `-- --plain-first-frame` opens a window, draws one picture once and exits, the floor of the game's start-up.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Contains("--plain-first-frame"))
        {
            PlainRaylibFirstFrame.Run();
            return 0;
        }

        if (args.Contains("--quick"))
        {
            Quick();
            return 0;
        }

        if (args.Contains("--air-strike"))
        {
            AirStrikeFrames.Run();
            return 0;
        }

        if (Array.IndexOf(args, "--plain-raylib") is var at and >= 0)
        {
            PlainRaylibBattle.Run(at + 1 < args.Length ? int.Parse(args[at + 1], CultureInfo.InvariantCulture) : 600, args.Contains("--one-texture"));
            return 0;
        }

        if (args.Contains("--battle"))
        {
            var population = Option(args, "--population");
            var seconds = Option(args, "--seconds");
            if (population is not null || seconds is not null)
            {
                ScaledBattle.Run(population ?? 1, seconds ?? 60);
            }
            else
            {
                Battle();
            }

            return 0;
        }

        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }

    private static void Quick()
    {
        const int warmUp = 600;
        const int measured = 60000;
        var scene = BusyScene.Create();
        for (var i = 0; i < warmUp; i++)
        {
            scene.Step();
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < measured; i++)
        {
            scene.Step();
        }

        clock.Stop();
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Console.WriteLine($"busy scene: {BusyScene.Movers} movers with colliders, {BusyScene.Tickers} tickers, {BusyScene.Tasks} timed tasks");
        Console.WriteLine($"frames measured: {measured}");
        Console.WriteLine($"time per frame: {clock.Elapsed.TotalMilliseconds * 1000 / measured:F1} us");
        Console.WriteLine($"bytes allocated per frame: {(double)bytes / measured:F1}");
    }

    /// <summary>One minute of the busy battle to fill the field and warm the code, then five minutes measured frame by frame.</summary>
    private static void Battle()
    {
        const int minutes = 5;
        var run = BusyBattleRun.Start();
        for (var i = 0; i < BusyBattleRun.FramesPerMinute; i++)
        {
            run.Step();
        }

        Console.WriteLine($"busy battle after a minute: {run.Census()}");
        var frames = minutes * BusyBattleRun.FramesPerMinute;
        var ticks = new long[frames];
        var underWay = new bool[frames];
        var collected = new bool[frames];
        var collections = new[] { GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2) };
        var before = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < frames; i++)
        {
            var gen0 = GC.CollectionCount(0);
            var start = Stopwatch.GetTimestamp();
            run.Step();
            ticks[i] = Stopwatch.GetTimestamp() - start;
            underWay[i] = run.StrikeUnderWay;
            collected[i] = GC.CollectionCount(0) != gen0;
        }

        clock.Stop();
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        var strikes = new StrikeFrames([.. ticks.Select(Milliseconds)], underWay, collected);
        Array.Sort(ticks);
        Console.WriteLine($"busy battle after {minutes + 1} minutes: {run.Census()}");
        Console.WriteLine($"frames measured: {frames} ({minutes} minutes of battle at 60 frames a second)");
        Console.WriteLine($"time per frame: mean {clock.Elapsed.TotalMilliseconds / frames:F3} ms, median {Milliseconds(ticks[frames / 2]):F3} ms, 99th percentile {Milliseconds(ticks[(int)(frames * 0.99)]):F3} ms");
        Console.WriteLine($"bytes allocated per frame: {(double)bytes / frames:F1}");
        Console.WriteLine(
            $"collections per minute of battle: gen0 {(GC.CollectionCount(0) - collections[0]) / (double)minutes:F1}, " +
            $"gen1 {(GC.CollectionCount(1) - collections[1]) / (double)minutes:F1}, gen2 {(GC.CollectionCount(2) - collections[2]) / (double)minutes:F1}");
        Console.WriteLine(strikes.Report());
    }

    private static double Milliseconds(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;

    /// <summary>The whole number after <paramref name="name"/>, if the option is given.</summary>
    private static int? Option(string[] args, string name) =>
        Array.IndexOf(args, name) is var at and >= 0
            ? at + 1 < args.Length && int.TryParse(args[at + 1], NumberStyles.None, CultureInfo.InvariantCulture, out var value) && value > 0
                ? value
                : throw new ArgumentException($"{name} needs a whole number above 0.")
            : null;
}
