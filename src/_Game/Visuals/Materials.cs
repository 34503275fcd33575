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

    /// <summary>A surface the renderer owns, shared by every part given it (so one flash lights them all).</summary>
    internal static Material Own(MeshRenderer renderer, Material material)
    {
        renderer.material = material;
        return material;
    }
}

/// <summary>Colour shades for parts derived from a look's colours.</summary>
public static class Shade
{
    /// <summary>The colour with its red, green and blue scaled by <paramref name="factor"/>, fully opaque.</summary>
    public static Color Scaled(Color color, float factor)
        => new(Math.Clamp(color.r * factor, 0f, 1f), Math.Clamp(color.g * factor, 0f, 1f), Math.Clamp(color.b * factor, 0f, 1f), 1f);

    /// <summary>The colour with another alpha.</summary>
    public static Color WithAlpha(Color color, float alpha) => color with { a = alpha };
}
