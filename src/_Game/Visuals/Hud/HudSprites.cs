using Engine;

namespace Visuals;

/// <summary>The procedural shapes the battle's world canvases draw with.</summary>
public static class HudSprites
{
    public static Sprite Circle { get; } = Sprite.Procedural(SpriteShape.Circle, "Circle");

    /// <summary>A bar with softly rounded ends.</summary>
    public static Sprite Rounded { get; } = Sprite.Procedural(SpriteShape.RoundedRectangle, "Bar Rounded", 0.35f);
}
