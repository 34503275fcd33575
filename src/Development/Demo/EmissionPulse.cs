using Engine;

namespace Quiver.Demo;

/// <summary>Flashes its renderer's own material with an emission colour now and then, as a hit would.</summary>
internal sealed class EmissionPulse : Component
{
    public Color flash = new(1f, 0.35f, 0.2f, 1f);
    public float period = 1.5f;

    protected override void Update()
    {
        var renderer = GetComponent<MeshRenderer>();
        if (renderer is null) return;
        float phase = Time.time % period / period;
        float strength = phase < 0.2f ? 1f - phase / 0.2f : 0f;
        renderer.material.SetColor(Material.EmissionColorProperty, flash * (strength * 0.8f));
    }
}
