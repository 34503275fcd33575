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

    /// <summary>The box around world points, widened by half the larger width.</summary>
    protected Bounds BoundsAround(IEnumerable<System.Numerics.Vector3> worldPoints)
    {
        var box = Bounds.Around(worldPoints);
        float half = MathF.Max(startWidth, endWidth) * widthMultiplier * 0.5f;
        box.extents += new System.Numerics.Vector3(half);
        return box;
    }
}
