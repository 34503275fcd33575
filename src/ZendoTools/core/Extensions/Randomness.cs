namespace ZendoTools.Core.Extensions;

/// <summary>The framework's one source of unseeded random draws, so a run-wide seed can later be put in one place.</summary>
internal static class Randomness
{
    public static Random Unseeded => Random.Shared;

    /// <summary>A uniform float in the closed range between the two bounds.</summary>
    public static float Range(Random random, float min, float max) => min + (float)random.NextDouble() * (max - min);
}
