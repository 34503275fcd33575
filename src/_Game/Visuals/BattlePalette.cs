using Engine;

namespace Visuals;

/// <summary>The colours of the battlefield and of its feedback; everything the looks kit builds takes them from one palette, so one instance restyles the whole battle.</summary>
[Serializable]
public sealed record BattlePalette
{
    /// <summary>The look used when nobody asks for another.</summary>
    public static BattlePalette Default { get; } = new();

    public Color Sky { get; init; } = new(0.56f, 0.76f, 0.93f);
    public Color Ambient { get; init; } = new(0.5f, 0.52f, 0.58f);
    public Color Sun { get; init; } = new(1f, 0.95f, 0.85f);

    public Color Grass { get; init; } = new(0.42f, 0.66f, 0.33f);
    public Color GrassDark { get; init; } = new(0.33f, 0.55f, 0.27f);
    public Color Lane { get; init; } = new(0.56f, 0.6f, 0.36f);
    public Color PortalRim { get; init; } = new(0.16f, 0.12f, 0.2f);

    /// <summary>The lanes' colours, given out from the leftmost start to the rightmost; neighbours differ in hue and warmth.</summary>
    public IReadOnlyList<Color> LaneColors { get; init; } = new Color[]
    {
        new(1f, 0.45f, 0.25f), new(0.35f, 0.7f, 1f), new(1f, 0.85f, 0.2f), new(0.8f, 0.4f, 0.95f),
        new(0.98f, 0.97f, 0.9f), new(1f, 0.55f, 0.7f), new(0.3f, 0.92f, 0.95f), new(1f, 0.62f, 0.1f),
        new(0.55f, 0.5f, 1f), new(0.95f, 0.3f, 0.45f), new(0.85f, 0.95f, 0.4f),
    };
    public Color Foliage { get; init; } = new(0.2f, 0.5f, 0.26f);
    public Color FoliageLight { get; init; } = new(0.35f, 0.62f, 0.3f);
    public Color Trunk { get; init; } = new(0.45f, 0.3f, 0.18f);
    public Color Rock { get; init; } = new(0.58f, 0.58f, 0.6f);
    public Color Stone { get; init; } = new(0.72f, 0.7f, 0.66f);
    public Color Wood { get; init; } = new(0.6f, 0.42f, 0.25f);
    public Color Banner { get; init; } = new(0.2f, 0.4f, 0.85f);

    public Color HealthBack { get; init; } = new(0.1f, 0.1f, 0.12f, 0.85f);
    public Color HealthRim { get; init; } = new(0.96f, 0.94f, 0.88f, 0.95f);
    public Color EnemyHealth { get; init; } = new(0.93f, 0.25f, 0.2f);
    public Color PlayerHealth { get; init; } = new(0.3f, 0.85f, 0.35f);
    public Color Marker { get; init; } = new(1f, 0.85f, 0.15f, 0.95f);
    public Color Aura { get; init; } = new(1f, 0.8f, 0.25f, 0.9f);
    public Color BuffTimer { get; init; } = new(1f, 0.78f, 0.2f);
    public Color HandArrow { get; init; } = new(1f, 0.9f, 0.3f);
    public Color Hit { get; init; } = new(1f, 0.45f, 0.3f);
    public Color Heal { get; init; } = new(0.4f, 1f, 0.45f);
    public Color DefeatDim { get; init; } = new(0.05f, 0.03f, 0.08f);
    public Color DefeatWord { get; init; } = new(1f, 0.32f, 0.25f);
}
