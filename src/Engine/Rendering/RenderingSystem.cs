namespace Engine;

/// <summary>The rendering module's per-frame work: particles, trails, then visibility against the main camera.</summary>
internal static class RenderingSystem
{
    public static void Tick()
    {
        // Each effect changes only itself, so particles and trails can be stepped kind by kind.
        var particles = ParticleSystem.Enabled;
        for (int i = 0; i < particles.Count; i++) particles[i].Simulate();
        var trails = TrailRenderer.Enabled;
        for (int i = 0; i < trails.Count; i++) trails[i].Record();
        Renderer.UpdateVisibility();
    }

    public static void Reset()
    {
        Renderer.ResetAll();
        VirtualCameraBase.ResetAll();
        Light.ResetAll();
        ParticleSystem.ForgetAll();
        TrailRenderer.ForgetAll();
        RenderSettings.Reset();
        QualitySettings.IsMultisampling = false;
    }
}
