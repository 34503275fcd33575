namespace Engine;

/// <summary>The rendering module's per-frame work: particles, trails, then visibility against the main camera.</summary>
internal static class RenderingSystem
{
    public static void Tick()
    {
        var renderers = Renderer.Active;
        for (int i = 0; i < renderers.Count; i++)
        {
            switch (renderers[i])
            {
                case ParticleSystem particles: particles.Simulate(); break;
                case TrailRenderer trail: trail.Record(); break;
            }
        }
        Renderer.UpdateVisibility();
    }

    public static void Reset()
    {
        Renderer.ResetAll();
        Light.ResetAll();
        ParticleSystem.ResetSeeds();
        RenderSettings.Reset();
        QualitySettings.IsMultisampling = false;
    }
}
