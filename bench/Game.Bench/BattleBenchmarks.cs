using BenchmarkDotNet.Attributes;
using Engine;

namespace Game.Bench;

/// <summary>
/// Headless battle frames with 100 walking enemies and 50 arrows in flight. Each iteration starts from a fresh battle,
/// so its enemies are still walking their lanes in every measured frame (a long run of single frames would outlast
/// the walk, and measure enemies standing at the end of their lanes).
/// </summary>
[MemoryDiagnoser]
public class BattleBenchmarks
{
    private const int FramesPerIteration = 600;

    [IterationSetup]
    public void Setup() => BattleScene.Build(new BattleScene.Load(100, 50));

    [Benchmark(OperationsPerInvoke = FramesPerIteration)]
    public void Frame()
    {
        for (int i = 0; i < FramesPerIteration; i++) GameLoop.Step(1f / 60f);
    }

    [IterationCleanup]
    public void CheckEveryoneStillWalks()
    {
        int arrived = Enemy.EnemyList.Count(e => e.HasReachedTarget);
        if (arrived > 0) throw new InvalidOperationException($"{arrived} enemies reached the end of their lanes during the iteration.");
    }
}
