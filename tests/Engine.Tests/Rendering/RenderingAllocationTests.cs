/*
 * Checks that running effects and waking pooled objects cost no managed memory. Both tests first
 * run the same kind of work unmeasured, so that lists and pools can grow, and then repeat it
 * inside Allocations.None.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Rendering;

public sealed class RenderingAllocationTests : EngineTest
{
    /// <summary>
    /// Moves its object around a circle of radius 3, so that the trail keeps getting new points
    /// while old ones expire.
    /// </summary>
    private sealed class Circler : Component
    {
        protected override void Update()
            => transform.position = new Vector3(MathF.Cos(Time.time), 0f, MathF.Sin(Time.time)) * 3f;
    }

    [Fact]
    public void Particles_trails_and_visibility_allocate_nothing_once_running()
    {
        var camera = new GameObject("Camera") { tag = "MainCamera" };
        camera.transform.position = new Vector3(0, 5, -10);
        camera.AddComponent<Camera>();
        for (int i = 0; i < 20; i++)
        {
            var mover = Primitives.Create(PrimitiveType.Sphere);
            mover.AddComponent<Circler>();
            mover.AddComponent<TrailRenderer>().time = 0.5f;
            var particles = new GameObject("Sparks").AddComponent<ParticleSystem>();
            particles.startLifetime = 1f;
            particles.rateOverTime = 50f;
            particles.bursts.Add(new ParticleBurst(0.5f, 10));
            particles.duration = 1f;
            new GameObject("Line").AddComponent<LineRenderer>().SetPositions(new[] { Vector3.Zero, Vector3.One });
        }
        Step(300);  // lists reach their working sizes
        // A step is a sixtieth of a second, so the warm-up covers five seconds, well beyond the
        // one-second particle life and half-second trail. The measured part then covers ten more.
        Allocations.None(() => Step(600));
    }

    [Fact]
    public void Switching_on_renderers_made_switched_off_allocates_nothing()
    {
        var lines = new List<GameObject>();
        for (int i = 0; i < 600; i++)
        {
            var line = new GameObject("Line");
            line.AddComponent<LineRenderer>();
            line.SetActive(false);
            lines.Add(line);
        }
        // Each half wakes once on its own, as pooled copies do, so that all that is left is being switched on together.
        for (int half = 0; half < 2; half++)
        {
            for (int i = half * 300; i < (half + 1) * 300; i++) lines[i].SetActive(true);
            Step(1);
            for (int i = half * 300; i < (half + 1) * 300; i++) lines[i].SetActive(false);
        }
        // Now 600 come on together, twice as many as before. Room for them must therefore have
        // been made when they were created or first woken, not when they are switched on.
        Allocations.None(() =>
        {
            foreach (var line in lines) line.SetActive(true);
        });
    }
}
