/*
 * Measures the memory allocated over 300 battle frames with twenty walking enemies and ten arrows
 * in flight.
 */
using System.Numerics;
using Engine;

namespace Game.Tests.Battle;

/// <summary>A running battle allocates nothing per frame while nothing is hit.</summary>
public class BattleAllocationTests : BattleTest
{
    [Fact]
    public void Frames_with_walking_enemies_and_arrows_in_flight_allocate_nothing()
    {
        GameLoop.RethrowExceptions = false;
        Content.Shot("Endless", time: 100000f).Load();
        var shot = BattleContent.Get<ProjectileParams>("Endless");
        var player = SpawnPlayer();
        var enemies = Enumerable.Range(0, 20).Select(i => SpawnEnemy(Vector3.Zero, health: 1000, path: i % 2 == 0 ? "Lane" : "Lane2", speed: 0.2f)).ToList();
        Step(2);
        for (int i = 0; i < 10; i++)
            player.StartRoutine(player.SimpleTrajectory(Vector3.UnitY, enemies[i], shot, i, _ => { }, new List<Character>()));
        // These frames let start-up allocations happen before the count begins.
        Step(120);

        // The counter covers this thread only, so work on other threads does not disturb it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Step(300);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // All ten arrows must still be flying, or the measured frames would not have covered them.
        Assert.Equal(10, player.Arrows.Count);
    }
}
