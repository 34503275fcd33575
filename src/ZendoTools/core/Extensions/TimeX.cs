using Engine;

namespace ZendoTools.Core.Extensions;

/// <summary>Timers measured against the scaled game clock.</summary>
public static class TimeX
{
    // Start times are floats taken from Time.time: the clock is read in the same precision, or a start rounded up
    // would lie in the future and a timer of no duration started now would not be up.

    /// <summary>True once <paramref name="duration"/> seconds of game time have passed since <paramref name="startTime"/> (a time read from Time.time).</summary>
    public static bool IsTimeUp(float startTime, float duration) => Time.time - startTime >= duration;

    /// <summary>Elapsed fraction of <paramref name="duration"/> since <paramref name="startTime"/>, clamped to 0..1.</summary>
    public static float TimeProgression(float startTime, float duration)
        => Math.Clamp((Time.time - startTime) / duration, 0f, 1f);
}
