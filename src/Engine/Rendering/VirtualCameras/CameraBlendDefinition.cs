namespace Engine;

/// <summary>The shape of a blend between viewpoints: its style, its duration in real seconds and, for the custom style, its curve over 0..1.</summary>
public readonly record struct CameraBlendDefinition(CameraBlendStyle Style, float Duration, AnimationCurve? Curve = null)
{
    /// <summary>A cut: the new viewpoint at once.</summary>
    public static readonly CameraBlendDefinition Cut = new(CameraBlendStyle.Cut, 0f);

    /// <summary>True when switching with this definition jumps straight to the new viewpoint.</summary>
    public bool IsCut => Style == CameraBlendStyle.Cut || !(Duration > 0f);

    /// <summary>How far along the blend is (0 the old viewpoint, 1 the new one) after <paramref name="fraction"/> of its duration.</summary>
    public float Weight(float fraction)
    {
        float t = Math.Clamp(fraction, 0f, 1f);
        return Style switch
        {
            CameraBlendStyle.Cut => 1f,
            CameraBlendStyle.EaseInOut => t * t * (3f - 2f * t),
            // Cubic curves with a slope of 1 at the linear end and 0 at the eased end.
            CameraBlendStyle.EaseIn => t + t * t - t * t * t,
            CameraBlendStyle.EaseOut => 2f * t * t - t * t * t,
            CameraBlendStyle.HardIn => t * t,
            CameraBlendStyle.HardOut => t * (2f - t),
            // A custom blend without keys would never leave the old viewpoint; it runs at an even pace instead.
            CameraBlendStyle.Custom when Curve is { length: > 0 } curve => curve.Evaluate(t),
            _ => t,
        };
    }
}
