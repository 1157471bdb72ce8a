using BenchmarkDotNet.Attributes;

namespace LastLine.Benchmarks;

/// <summary>Time and bytes allocated per frame of the busy battle, once its field has filled.</summary>
[MemoryDiagnoser]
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
