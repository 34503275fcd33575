using System.Numerics;

namespace Engine;

/// <summary>A region of a texture, or a procedural shape when there is no texture, with a 9-slice border for stretched images.</summary>
public sealed class Sprite : Asset
{
    /// <summary>The texture; none for a procedural shape.</summary>
    public Texture2D? texture { get; init; }

    /// <summary>Region of the texture in pixels.</summary>
    public Rect rect { get; init; }

    /// <summary>Border widths in pixels (left, bottom, right, top) kept unstretched when the image is sliced.</summary>
    public Vector4 border { get; init; }

    /// <summary>The shape drawn when there is no texture.</summary>
    public SpriteShape shape { get; init; } = SpriteShape.Rectangle;

    /// <summary>Corner radius of a rounded rectangle, as a fraction of the shorter side.</summary>
    public float cornerRadius { get; init; } = 0.15f;

    public static Sprite Create(Texture2D texture, Rect rect, Vector4 border = default)
        => new() { texture = texture, rect = rect, border = border, name = texture.name };

    public static Sprite Procedural(SpriteShape shape, string spriteName, float cornerRadius = 0.15f)
        => new() { shape = shape, name = spriteName, cornerRadius = cornerRadius };
}

/// <summary>Shapes drawn without a texture.</summary>
public enum SpriteShape
{
    Rectangle,
    RoundedRectangle,
    Circle,
    Triangle,
    Diamond,
    Star,
    Heart,
}
