using Engine;

/// <summary>The palette and sizes the battle templates are built with; change it to restyle every template at once.</summary>
public sealed record BattleStyle
{
    public Color PlayerColor { get; init; } = new(0.25f, 0.45f, 0.95f);
    public Color MarkerColor { get; init; } = new(1f, 0.85f, 0.2f);
    public Color BarBackColor { get; init; } = new(0.1f, 0.1f, 0.12f, 0.85f);
    public Color EnemyBarColor { get; init; } = new(0.9f, 0.2f, 0.2f);
    public Color PlayerBarColor { get; init; } = new(0.3f, 0.9f, 0.35f);
    public Color ArrowColor { get; init; } = new(0.85f, 0.75f, 0.55f);
    public Color ArrowHeadColor { get; init; } = new(0.75f, 0.8f, 0.85f);
    public Color TrailColor { get; init; } = new(1f, 1f, 1f, 0.6f);
    public Color AuraColor { get; init; } = new(0.4f, 0.8f, 1f, 0.5f);
    public Color HandArrowColor { get; init; } = new(1f, 0.95f, 0.4f);
    public Color BuffTimerColor { get; init; } = new(0.4f, 0.8f, 1f);
    public Color HitSparkColor { get; init; } = new(1f, 0.6f, 0.2f);
    public Color HealSparkColor { get; init; } = new(0.4f, 1f, 0.5f);
    public Color GroundColor { get; init; } = new(0.35f, 0.5f, 0.3f);

    /// <summary>Height of the health canvas above a character's feet, in world units.</summary>
    public float HealthBarHeight { get; init; } = 2.6f;

    /// <summary>Font size of the floating numbers, in canvas units (100 per world unit).</summary>
    public int NumberFontSize { get; init; } = 56;

    /// <summary>Maximum health of the player's archer.</summary>
    public float PlayerHealth { get; init; } = 30f;

    public static BattleStyle Default { get; } = new();
}

/// <summary>How one enemy type looks: its template name, body shape, colour and size.</summary>
public sealed record EnemyLook(string Name, PrimitiveType Shape, Color Color, float Size = 1f);
