using Engine;

namespace ZendoTools.Core.Extensions;

/// <summary>Timers measured against the scaled game clock.</summary>
public static class TimeX
{
    /// <summary>True once <paramref name="duration"/> seconds of game time have passed since <paramref name="startTime"/>.</summary>
    public static bool IsTimeUp(float startTime, float duration) => Time.timeAsDouble - startTime >= duration;

    /// <summary>Elapsed fraction of <paramref name="duration"/> since <paramref name="startTime"/>, clamped to 0..1.</summary>
    public static float TimeProgression(float startTime, float duration)
        => Math.Clamp((float)((Time.timeAsDouble - startTime) / duration), 0f, 1f);
}
