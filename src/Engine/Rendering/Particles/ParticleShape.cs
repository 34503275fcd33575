using System.Numerics;

namespace Engine;

/// <summary>Where particles start and which way they fly, around the system's forward (+Z) axis.</summary>
public enum ParticleShape
{
    /// <summary>Anywhere inside a ball, flying outward.</summary>
    Sphere,
    /// <summary>Inside the forward half of a ball, flying outward.</summary>
    Hemisphere,
    /// <summary>From a disc, flying forward within the cone's angle.</summary>
    Cone,
}

/// <summary>Whether live particles stay where they were born or move with the system's object.</summary>
public enum ParticleSimulationSpace
{
    Local,
    World,
}

/// <summary>Picks start points and directions for the emission shapes.</summary>
internal static class ParticleShapeSampler
{
    public static (Vector3 Position, Vector3 Direction) Sample(ParticleShape shape, float radius, float angleDegrees, Random random)
    {
        switch (shape)
        {
            case ParticleShape.Cone:
            {
                float spin = (float)random.NextDouble() * MathF.Tau;
                float r = MathF.Sqrt((float)random.NextDouble());
                var ring = new Vector3(MathF.Cos(spin), MathF.Sin(spin), 0f);
                float spread = MathF.Tan(Math.Clamp(angleDegrees, 0f, 89.9f) * MathF.PI / 180f);
                var direction = Vector3.Normalize(Vector3.UnitZ + ring * (r * spread));
                return (ring * (r * radius), direction);
            }
            default:
            {
                var direction = UnitVector(random);
                if (shape == ParticleShape.Hemisphere && direction.Z < 0f) direction.Z = -direction.Z;
                float r = MathF.Cbrt((float)random.NextDouble()) * radius;
                return (direction * r, direction);
            }
        }
    }

    private static Vector3 UnitVector(Random random)
    {
        float z = (float)random.NextDouble() * 2f - 1f;
        float spin = (float)random.NextDouble() * MathF.Tau;
        float ring = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        return new Vector3(ring * MathF.Cos(spin), ring * MathF.Sin(spin), z);
    }
}
