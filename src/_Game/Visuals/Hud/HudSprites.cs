using Engine;

namespace Visuals;

/// <summary>The procedural shapes the battle's world canvases draw with.</summary>
public static class HudSprites
{
    public static Sprite Circle { get; } = Sprite.Procedural(SpriteShape.Circle, "Circle");
}
