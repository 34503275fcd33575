using Engine;

namespace Visuals;

/// <summary>The materials of the looks kit: lit colours with no emission at rest (so a flash shows), and glowing ones.</summary>
public static class Materials
{
    /// <summary>A lit surface of <paramref name="color"/>; its emission starts black.</summary>
    public static Material Lit(Color color, string name = "Lit") => new(color) { name = name, EmissionColor = Color.black };

    /// <summary>A surface that glows in its own colour whatever the light (eyes, magic).</summary>
    public static Material Glowing(Color color, float strength = 0.8f, string name = "Glow")
        => new(color) { name = name, EmissionColor = new Color(color.r * strength, color.g * strength, color.b * strength, 1f) };
}
