using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// The renderers one camera draws in a frame, in the order a backend draws them: opaque meshes, see-through meshes,
/// then lines, trails and particles. Renderers on layers the camera leaves out, or wholly outside its view, are not in
/// it. A backend keeps one and fills it per camera: its lists are reused, so a frame allocates nothing.
/// </summary>
public sealed class CameraView
{
    // Meshes below this alpha are drawn after the opaque ones, over what they let through.
    private const float OpaqueAlpha = 0.999f;

    private readonly List<MeshRenderer> _opaque = new();
    private readonly List<MeshRenderer> _translucent = new();
    private readonly List<Renderer> _effects = new();

    /// <summary>Meshes whose material is opaque, in the order they were switched on; valid until the next <see cref="Collect"/>.</summary>
    public ReadOnlySpan<MeshRenderer> OpaqueMeshes => CollectionsMarshal.AsSpan(_opaque);

    /// <summary>Meshes whose material lets something through, drawn after the opaque ones.</summary>
    public ReadOnlySpan<MeshRenderer> TranslucentMeshes => CollectionsMarshal.AsSpan(_translucent);

    /// <summary>Every other renderer (lines, trails, particle systems), in the order they were switched on.</summary>
    public ReadOnlySpan<Renderer> Effects => CollectionsMarshal.AsSpan(_effects);

    /// <summary>Renderers on the camera's layers that were left out because they lay wholly outside its view.</summary>
    public int Culled { get; private set; }

    /// <summary>Fills the view with what <paramref name="camera"/> draws now; the frame's updates should have run.</summary>
    public void Collect(Camera camera)
    {
        _opaque.Clear();
        _translucent.Clear();
        _effects.Clear();
        Culled = 0;
        var frustum = Frustum.Of(camera);
        int cullingMask = camera.cullingMask;
        var renderers = Renderer.Active;
        for (int i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if ((cullingMask & (1 << renderer.gameObject.layer)) == 0) continue;
            if (frustum.Classify(renderer.FrameBounds) == FrustumSide.Outside)
            {
                Culled++;
                continue;
            }
            if (renderer is not MeshRenderer mesh) _effects.Add(renderer);
            else if (mesh.sharedMaterial.color.a < OpaqueAlpha) _translucent.Add(mesh);
            else _opaque.Add(mesh);
        }
    }
}
