using Engine;

namespace Visuals;

/// <summary>Colour shades for parts derived from a look's colours.</summary>
public static class Shade
{
    /// <summary>The colour with its red, green and blue scaled by <paramref name="factor"/>, fully opaque.</summary>
    public static Color Scaled(Color color, float factor)
        => new(Math.Clamp(color.r * factor, 0f, 1f), Math.Clamp(color.g * factor, 0f, 1f), Math.Clamp(color.b * factor, 0f, 1f), 1f);
}
