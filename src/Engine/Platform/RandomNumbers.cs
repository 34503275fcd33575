using System.Numerics;

namespace Engine;

/// <summary>The shared random number service; seeded from the clock at start-up, reseeded by the App's --seed.</summary>
public static class RandomNumbers
{
    private static readonly RandomGenerator Generator = new(Environment.TickCount ^ Environment.ProcessId);

    /// <summary>The seed the run was started from (<see cref="InitState"/>); null for a run seeded from the clock.</summary>
    public static int? RunSeed { get; private set; }

    /// <summary>Restarts the shared sequence from a seed, so a run can be repeated.</summary>
    public static void InitState(int seed)
    {
        RunSeed = seed;
        Generator.InitState(seed);
    }

    /// <summary>
    /// In a seeded run, restarts the shared sequence from the run's seed mixed with <paramref name="parts"/>, so that one
    /// stretch of the run (a battle, say) draws the same numbers whatever was drawn before it. An unseeded run goes on as it was.
    /// </summary>
    public static void RestartFor(ReadOnlySpan<int> parts)
    {
        if (RunSeed is not { } seed) return;
        Generator.InitState(Mix(seed, parts));
    }

    // SplitMix64's finaliser over the seed and each part in turn: stable across processes and machines, unlike HashCode.
    private static int Mix(int seed, ReadOnlySpan<int> parts)
    {
        ulong h = (uint)seed;
        foreach (int part in parts)
        {
            h = (h ^ (uint)part) + 0x9E3779B97F4A7C15UL;
            h = (h ^ (h >> 30)) * 0xBF58476D1CE4E5B9UL;
            h = (h ^ (h >> 27)) * 0x94D049BB133111EBUL;
            h ^= h >> 31;
        }
        return (int)(h ^ (h >> 32));
    }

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
