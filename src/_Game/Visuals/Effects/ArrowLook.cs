using Engine;

namespace Visuals;

/// <summary>How one projectile template looks: its shape and colours, its trail, and the sparkles it may shed in flight.</summary>
public sealed record ArrowLook
{
    public required string Name { get; init; }
    public ProjectileShape Shape { get; init; } = ProjectileShape.Arrow;
    public Color Shaft { get; init; } = new(0.62f, 0.45f, 0.28f);
    public Color Head { get; init; } = new(0.75f, 0.78f, 0.82f);
    public Color Fletching { get; init; } = new(0.95f, 0.95f, 0.92f);

    /// <summary>How much the head glows in its own colour (0 for none).</summary>
    public float Glow { get; init; }

    public Color TrailStart { get; init; } = new(1f, 0.9f, 0.35f, 1f);
    public Color TrailEnd { get; init; } = new(1f, 0.55f, 0.15f, 0f);
    public float TrailWidth { get; init; } = 0.3f;
    public float TrailTime { get; init; } = 0.32f;

    /// <summary>Dots shed along the way while the trail runs; none for a clean trail.</summary>
    public ParticleLook? Sparkles { get; init; }

    /// <summary>Overall size factor.</summary>
    public float Size { get; init; } = 1.2f;
}
