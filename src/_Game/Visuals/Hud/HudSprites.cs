using Engine;

namespace Visuals;

/// <summary>The procedural shapes the battle's world canvases draw with.</summary>
public static class HudSprites
{
    public static Sprite Pill { get; } = Sprite.Procedural(SpriteShape.RoundedRectangle, "Pill", 0.5f);
    public static Sprite Circle { get; } = Sprite.Procedural(SpriteShape.Circle, "Circle");
}
