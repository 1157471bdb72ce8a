using BenchmarkDotNet.Attributes;

namespace LastLine.Benchmarks;

/// <summary>
/// Time and bytes allocated per frame of the busy battle, once its field has filled. Each iteration
/// plays one minute of it, so a run stays within its first quarter hour: about 90 units die a
/// minute, and a run of BenchmarkDotNet's own choosing (half a million frames) outlasts the 9999
/// allowed and goes on measuring the result dialog that ends it.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(warmupCount: 2, iterationCount: 10, invocationCount: BusyBattleRun.FramesPerMinute)]
public class BusyBattleBenchmark
{
    private BusyBattleRun battle = null!;

    [GlobalSetup]
    public void Setup()
    {
        battle = BusyBattleRun.Start();
        for (var i = 0; i < BusyBattleRun.FramesPerMinute; i++)
        {
            battle.Step();
        }
    }

    [Benchmark]
    public void OneFrame() => battle.Step();
}
