using Engine;

namespace Visuals;

/// <summary>Short ways to write the curves of procedural clips: smooth paths through points, and loops that end where they start.</summary>
public static class Curves
{
    /// <summary>A curve through (time, value) points with smooth slopes (each key's slope points from its neighbour before to its neighbour after; the ends are flat).</summary>
    public static AnimationCurve Smooth(params (float Time, float Value)[] points)
    {
        var keys = new Keyframe[points.Length];
        for (int i = 0; i < points.Length; i++)
        {
            float slope = 0f;
            if (i > 0 && i < points.Length - 1)
            {
                var (t0, v0) = points[i - 1];
                var (t1, v1) = points[i + 1];
                slope = t1 > t0 ? (v1 - v0) / (t1 - t0) : 0f;
            }
            keys[i] = new Keyframe(points[i].Time, points[i].Value, slope, slope);
        }
        return new AnimationCurve(keys);
    }

    /// <summary>A curve of straight pieces through the points.</summary>
    public static AnimationCurve Linear(params (float Time, float Value)[] points)
    {
        var keys = new Keyframe[points.Length];
        for (int i = 0; i < points.Length; i++)
        {
            float inSlope = i > 0 ? Slope(points[i - 1], points[i]) : 0f;
            float outSlope = i < points.Length - 1 ? Slope(points[i], points[i + 1]) : 0f;
            keys[i] = new Keyframe(points[i].Time, points[i].Value, inSlope, outSlope);
        }
        return new AnimationCurve(keys);
    }

    /// <summary>One period of a sine wave of <paramref name="amplitude"/> over <paramref name="period"/> seconds, sampled so that it loops seamlessly.</summary>
    public static AnimationCurve Wave(float period, float amplitude, float phase = 0f, int samples = 8, bool rectified = false)
    {
        var keys = new Keyframe[samples + 1];
        for (int i = 0; i <= samples; i++)
        {
            float u = i / (float)samples;
            float angle = (u + phase) * MathF.Tau;
            float value = rectified ? MathF.Abs(MathF.Sin(angle / 2f)) : MathF.Sin(angle);
            float derivative = rectified
                ? MathF.Sign(MathF.Sin(angle / 2f)) * MathF.Cos(angle / 2f) * MathF.PI / period
                : MathF.Cos(angle) * MathF.Tau / period;
            // The corners of a rectified wave are sharp: each side keeps its own slope there.
            float inSlope = derivative, outSlope = derivative;
            if (rectified && MathF.Abs(MathF.Sin(angle / 2f)) < 1e-4f)
            {
                inSlope = -MathF.PI / period;
                outSlope = MathF.PI / period;
            }
            keys[i] = new Keyframe(u * period, value * amplitude, inSlope * amplitude, outSlope * amplitude);
        }
        return new AnimationCurve(keys);
    }

    private static float Slope((float Time, float Value) a, (float Time, float Value) b)
        => b.Time > a.Time ? (b.Value - a.Value) / (b.Time - a.Time) : 0f;
}
