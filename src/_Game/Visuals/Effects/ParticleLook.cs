using Engine;

namespace Visuals;

/// <summary>How a particle effect looks: a burst and/or a stream of soft dots of one colour that fly, fall or rise, and fade.</summary>
public sealed record ParticleLook
{
    public Color Color { get; init; } = Color.white;

    /// <summary>Tint reached at the end of life (transparent fades out).</summary>
    public Color EndColor { get; init; } = Color.clear;

    public int Burst { get; init; } = 16;
    public float Rate { get; init; }
    public FloatRange Speed { get; init; } = new(2f, 4f);
    public FloatRange Lifetime { get; init; } = new(0.3f, 0.5f);
    public FloatRange Size { get; init; } = new(0.12f, 0.22f);
    public float SizeAtEnd { get; init; } = 0.4f;

    /// <summary>Multiples of gravity; negative rises.</summary>
    public float Gravity { get; init; } = 1f;

    public ParticleShape Shape { get; init; } = ParticleShape.Sphere;
    public float Radius { get; init; } = 0.15f;
    public float Angle { get; init; } = 30f;

    /// <summary>Seconds one cycle emits (the stream's length for a one-shot effect).</summary>
    public float Duration { get; init; } = 0.1f;
    public bool Loop { get; init; }
}
