using Engine;

namespace ZendoTools.Menus.Transitions;

/// <summary>One animated value of a transition: it waits for its delay, runs for its duration along its ease, then rests at its end.</summary>
internal readonly struct Track
{
    private readonly double _start;
    private readonly float _duration;
    private readonly Ease _ease;

    public Track(double start, float delay, float duration, Ease ease)
    {
        _start = start + delay;
        _duration = duration;
        _ease = ease;
    }

    public enum Phase { Waiting, Running, Done }

    /// <summary>Where the track is at <paramref name="now"/>; while running, <paramref name="factor"/> is the eased progress (an overshooting ease goes past 0..1).</summary>
    public Phase At(double now, out float factor)
    {
        factor = 0f;
        if (now < _start) return Phase.Waiting;
        if (now >= _start + _duration) return Phase.Done;
        factor = Easing.Evaluate(_ease, (float)((now - _start) / _duration));
        return Phase.Running;
    }

    /// <summary>An opacity blend, never past its two ends.</summary>
    public static float Opacity(float from, float to, float factor) => from + (to - from) * Math.Clamp(factor, 0f, 1f);
}
