using System.Diagnostics;
using BenchmarkDotNet.Running;

namespace LastLine.Benchmarks;

/// <summary>
/// `dotnet run -c Release --project benchmarks/LastLine.Benchmarks -- --filter '*'` runs the
/// BenchmarkDotNet suite (without a filter BenchmarkDotNet asks in a terminal menu); `-- --quick` runs the busy scene headless for a few thousand frames and prints its figures; `-- --air-strike`
/// runs air strikes through a real battle and prints the slowest frame of a strike against the median.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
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
}
