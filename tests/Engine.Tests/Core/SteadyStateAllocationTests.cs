/*
 * Measures that running frames allocates no memory once 200 objects with updates, half of them
 * also with a routine, are under way.
 */
using System.Collections;
using System.Numerics;
using Engine;

namespace Engine.Tests.Core;

public sealed class SteadyStateAllocationTests : EngineTest
{
    private sealed class Mover : Component
    {
        protected override void Update() => transform.localPosition += Vector3.UnitX * Time.deltaTime;
        protected override void LateUpdate() => transform.localRotation = Rotation.Euler(0, Time.time, 0);
    }

    private sealed class Ticker : Component
    {
        public int Ticks;
        protected override void Start() => StartRoutine(Tick());

        private IEnumerator Tick()
        {
            while (true)
            {
                Ticks++;
                // Yielding null boxes nothing, and the one enumerator is made in Start, so
                // resuming it each frame costs no memory.
                yield return null;
            }
        }
    }

    [Fact]
    public void Frames_with_updates_and_routines_allocate_nothing_once_running()
    {
        GameLoop.RethrowExceptions = false;
        for (int i = 0; i < 200; i++)
        {
            var obj = new GameObject($"o{i}");
            obj.AddComponent<Mover>();
            if (i % 2 == 0) obj.AddComponent<Ticker>();
        }
        // Start calls, first routine steps and first-time compilation allocate, so they must
        // happen before measuring.
        Step(5);
        // Over 1000 frames even a single small object made in one frame gives a total above zero.
        long allocated = Allocations.Of(() => Step(1000));
        Assert.Equal(0, allocated);
    }
}
