using BenchmarkDotNet.Attributes;
using Engine;

namespace Game.Bench;

/// <summary>One headless battle frame with 100 walking enemies and 50 arrows in flight.</summary>
[MemoryDiagnoser]
public class BattleBenchmarks
{
    [GlobalSetup]
    public void Setup() => BattleScene.Build(new BattleScene.Load(100, 50));

    [Benchmark]
    public void Frame() => GameLoop.Step(1f / 60f);
}
