/*
 * Measures the battle scene in this process without BenchmarkDotNet. Run builds the scene, lets it
 * settle, takes starting readings of clock, processor time, allocation and collections, steps the
 * loop and prints the differences divided by the frame count.
 */
using System.Diagnostics;
using Engine;

namespace Game.Bench;

/// <summary>A quick frame-time harness: CPU time and managed allocation per frame over many frames of the battle scene.</summary>
public static class FrameTimer
{
    public static void Run(int frames, int enemies = 100, int arrows = 50)
    {
        var player = BattleScene.Build(new BattleScene.Load(enemies, arrows));
        GameLoop.Run(300);
        var process = Process.GetCurrentProcess();
        var cpuBefore = process.TotalProcessorTime;
        var clock = Stopwatch.StartNew();
        // Counts only this thread's allocations, whereas the processor time covers all threads of
        // the process.
        long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        int gcBefore = GC.CollectionCount(0);
        var worst = TimeSpan.Zero;
        for (int i = 0; i < frames; i++)
        {
            // Each step is timed by itself as well, since the worst frame cannot be had from the
            // total.
            long start = Stopwatch.GetTimestamp();
            GameLoop.Step(1f / 60f);
            var took = Stopwatch.GetElapsedTime(start);
            if (took > worst) worst = took;
        }
        clock.Stop();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        // Process keeps the values it has read, so without this the second processor time would
        // equal the first.
        process.Refresh();
        var cpu = process.TotalProcessorTime - cpuBefore;
        int walking = Enemy.EnemyList.Count(e => !e.HasReachedTarget);
        Console.WriteLine($"Battle frame, {walking} of {Enemy.EnemyList.Count} enemies still walking, {player.Arrows.Count} arrows in flight, {frames} frames:");
        Console.WriteLine($"  wall time per frame  {clock.Elapsed.TotalMilliseconds / frames:0.000} ms (worst {worst.TotalMilliseconds:0.000} ms)");
        Console.WriteLine($"  CPU time per frame   {cpu.TotalMilliseconds / frames:0.000} ms");
        Console.WriteLine($"  allocated per frame  {(double)bytes / frames:0.0} bytes ({GC.CollectionCount(0) - gcBefore} gen-0 collections)");
    }
}
