using System.Numerics;

namespace Engine;

/// <summary>The shared random number service; seeded from the clock at start-up, reseeded by the App's --seed.</summary>
public static class RandomNumbers
{
    private static readonly RandomGenerator Generator = new(Environment.TickCount ^ Environment.ProcessId);

    /// <summary>Restarts the shared sequence from a seed, so a run can be repeated.</summary>
    public static void InitState(int seed) => Generator.InitState(seed);

    /// <summary>A uniform int in [min, max); min itself when max ≤ min.</summary>
    public static int Range(int minInclusive, int maxExclusive) => Generator.Range(minInclusive, maxExclusive);

    /// <summary>A uniform float between min and max, both included.</summary>
    public static float Range(float min, float max) => Generator.Range(min, max);

    /// <summary>A float in 0..1, both ends included.</summary>
    public static float value => Generator.value;

    /// <summary>A non-negative int, 0..int.MaxValue.</summary>
    public static int Next() => Generator.Next();

    public static Vector2 insideUnitCircle => Generator.insideUnitCircle;

    public static Vector3 insideUnitSphere => Generator.insideUnitSphere;

    public static Vector3 onUnitSphere => Generator.onUnitSphere;

    /// <summary>A rotation drawn uniformly from all rotations.</summary>
    public static Quaternion rotation => Generator.rotation;
}
