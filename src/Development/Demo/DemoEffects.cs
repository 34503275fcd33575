/*
 * Builds three separate effects entirely in code and keeps no state between calls. The trail goes
 * onto an object the caller already owns, while the ring and the fountain each create an object of
 * their own and return no handle to it.
 */
using System.Numerics;
using Engine;

namespace Quiver.Demo;

/// <summary>The demo's line, trail and particle effects.</summary>
internal static class DemoEffects
{
    public static void AddTrail(GameObject mover)
    {
        var trail = mover.AddComponent<TrailRenderer>();
        trail.time = 0.6f;
        trail.startWidth = 0.45f;
        trail.endWidth = 0.05f;
        trail.startColor = new Color(1f, 1f, 1f, 0.9f);
        trail.endColor = new Color(0.3f, 0.6f, 1f, 0f);
    }

    /// <summary>A closed circle on the ground, the way targeting marks an area.</summary>
    public static void AddTargetRing(Vector3 centre)
    {
        var ring = new GameObject("Target Ring").AddComponent<LineRenderer>();
        const int points = 40;
        var circle = new Vector3[points];
        for (int i = 0; i < points; i++)
        {
            // Dividing by the full count puts the last of the 40 points 9 degrees short of the
            // first; the loop flag draws that closing segment.
            float angle = i * MathF.Tau / points;
            // The centre's own height is replaced by 0.05, so the ring lies just above Y = 0
            // whatever height is passed.
            circle[i] = centre with { Y = 0.05f } + new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * 1.1f;
        }
        ring.SetPositions(circle);
        ring.loop = true;
        ring.startWidth = ring.endWidth = 0.12f;
        ring.startColor = ring.endColor = new Color(1f, 0.25f, 0.2f, 0.9f);
    }

    public static void AddFountain(Vector3 position, int seed)
    {
        var obj = new GameObject("Fountain");
        obj.transform.position = position;
        // Forward points to world up; the up hint is Z because it must not be parallel to forward.
        obj.transform.rotation = Rotation.LookRotation(Vector3.UnitY, Vector3.UnitZ);
        var particles = obj.AddComponent<ParticleSystem>();
        particles.randomSeed = (uint)seed;
        particles.Shape = ParticleShape.Cone;
        particles.ShapeRadius = 0.2f;
        particles.ShapeAngle = 18f;
        particles.startSpeed = new FloatRange(4f, 6f);
        particles.startLifetime = new FloatRange(1.2f, 1.6f);
        particles.startSize = new FloatRange(0.25f, 0.4f);
        particles.startColor = new Color(1f, 0.85f, 0.35f, 1f);
        particles.colorOverLifetime = new Color(1f, 0.4f, 0.2f, 0f);
        particles.sizeOverLifetime = 0.4f;
        particles.gravityModifier = 0.8f;
        // At 40 a second and lives of 1.2 to 1.6 seconds, some 48 to 64 particles stay alive once
        // the opening burst has died.
        particles.rateOverTime = 40f;
        particles.simulationSpace = ParticleSimulationSpace.World;
        particles.bursts.Add(new ParticleBurst(0f, 20));
    }
}
