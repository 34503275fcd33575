namespace Engine;

/// <summary>Scene-wide lighting: the ambient light every lit surface receives.</summary>
public static class RenderSettings
{
    public static readonly Color DefaultAmbient = new(0.38f, 0.4f, 0.45f, 1f);

    /// <summary>Light that reaches every surface from all sides.</summary>
    public static Color ambientLight { get; set; } = DefaultAmbient;

    internal static void Reset() => ambientLight = DefaultAmbient;
}
