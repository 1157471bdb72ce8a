using BenchmarkDotNet.Attributes;

namespace LastLine.Benchmarks;

/// <summary>Time and bytes allocated per frame of the busy scene, after it has warmed up.</summary>
[MemoryDiagnoser]
public class FrameLoopBenchmark
{
    private BusyScene scene = null!;

    [GlobalSetup]
    public void Setup()
    {
        scene = BusyScene.Create();
        for (var i = 0; i < 600; i++)
        {
            scene.Step();
        }
    }

    [Benchmark]
    public void OneFrame() => scene.Step();
}
