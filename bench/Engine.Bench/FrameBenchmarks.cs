using BenchmarkDotNet.Attributes;
using Engine;

namespace Engine.Bench;

/// <summary>One headless frame with 1,000 updating components and 200 routines.</summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    [GlobalSetup]
    public void Setup() => BusyScene.Build(components: 1000, routines: 200);

    [Benchmark]
    public void Frame() => GameLoop.Step(1f / 60f);
}
