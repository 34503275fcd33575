using System.Numerics;

namespace Engine;

/// <summary>Kinds of light; the backend lights the scene with the first directional light.</summary>
public enum LightType
{
    Directional,
}

/// <summary>A light shining along its object's forward axis.</summary>
public sealed class Light : Component
{
    private static readonly List<Light> Enabled = new();

    public LightType type { get; set; } = LightType.Directional;
    public Color color { get; set; } = Color.white;
    public float intensity { get; set; } = 1f;

    /// <summary>The world direction the light travels in.</summary>
    public Vector3 Direction => transform.forward;

    /// <summary>The directional light that lights the scene: the first one enabled, or none.</summary>
    public static Light? Main
    {
        get
        {
            foreach (var light in Enabled)
                if (light.isActiveAndEnabled && light.type == LightType.Directional) return light;
            return null;
        }
    }

    protected override void OnEnable() => Enabled.Add(this);

    protected override void OnDisable() => Enabled.Remove(this);

    internal static void ResetAll() => Enabled.Clear();
}
