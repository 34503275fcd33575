namespace Engine;

/// <summary>Base of renderers drawn as a camera-facing strip through points, with width and colour running from start to end.</summary>
public abstract class RibbonRenderer : Renderer
{
    /// <summary>Width in world units at the first point.</summary>
    public float startWidth { get; set; } = 0.1f;

    /// <summary>Width in world units at the last point.</summary>
    public float endWidth { get; set; } = 0.1f;

    /// <summary>Multiplies both widths.</summary>
    public float widthMultiplier { get; set; } = 1f;

    public Color startColor { get; set; } = Color.white;
    public Color endColor { get; set; } = Color.white;

    /// <summary>Width at a fraction 0..1 of the way from the start to the end.</summary>
    public float WidthAt(float fraction) => (startWidth + (endWidth - startWidth) * Math.Clamp(fraction, 0f, 1f)) * widthMultiplier;

    /// <summary>Colour at a fraction 0..1 of the way from the start to the end, tinted by the material colour.</summary>
    public Color ColorAt(float fraction) => Color.Lerp(startColor, endColor, fraction) * sharedMaterial.color;

    /// <summary>Half the larger width: how far the strip reaches beyond its points.</summary>
    private protected float HalfWidth => MathF.Max(startWidth, endWidth) * widthMultiplier * 0.5f;
}
