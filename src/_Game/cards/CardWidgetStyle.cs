using System.Numerics;
using Engine;

/// <summary>Sizes and colours the card widget templates are built with.</summary>
public sealed record CardWidgetStyle
{
    /// <summary>A card's size in canvas units (the design canvas is 946 × 2048).</summary>
    public Vector2 CardSize { get; init; } = new(200f, 280f);

    public Color FaceColor { get; init; } = new(0.12f, 0.13f, 0.2f);
    public Color ArtBackdropColor { get; init; } = new(0.2f, 0.22f, 0.32f);
    public Color NameColor { get; init; } = Color.white;
    public Color LevelBubbleColor { get; init; } = new(1f, 0.8f, 0.3f);
    public Color LevelColor { get; init; } = new(0.15f, 0.12f, 0.1f);
    public Color KeyPlateColor { get; init; } = new(0.06f, 0.06f, 0.1f, 0.92f);
    public Color KeyFigureColor { get; init; } = Color.white;
    public Color ReadyColor { get; init; } = new(1f, 0.9f, 0.3f);
    public Color NewBadgeColor { get; init; } = new(1f, 0.4f, 0.3f);
    public Color EmptyColor { get; init; } = new(0.5f, 0.5f, 0.55f, 0.4f);
    public Color CooldownColor { get; init; } = new(0.1f, 0.11f, 0.16f, 0.85f);
    public Color CooldownFillColor { get; init; } = new(0.35f, 0.6f, 1f, 0.55f);
    public Color LineColor { get; init; } = new(1f, 0.9f, 0.35f, 0.9f);
    public Color CircleColor { get; init; } = new(1f, 0.45f, 0.2f, 0.9f);

    /// <summary>Width of the targeting lines and circles in world units.</summary>
    public float LineWidth { get; init; } = 0.08f;

    public static CardWidgetStyle Default { get; } = new();
}
