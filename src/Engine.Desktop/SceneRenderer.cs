using System.Numerics;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// The 3D pass: every enabled camera by depth clears its rectangle with its background colour and draws the
/// renderers on the layers it sees — opaque meshes, then see-through meshes, then lines, trails and particles.
/// The GL matrices are the engine camera's own, so a world point lands on <see cref="Engine.Camera.WorldToScreenPoint"/>.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    private readonly LitShader _shader = new();
    private readonly PrimitiveMeshes _meshes = new();
    private readonly RibbonDrawer _ribbons = new();
    private readonly ParticleDrawer _particles;
    private readonly List<MeshRenderer> _translucent = new();
    private readonly List<Renderer> _effects = new();

    public SceneRenderer(TextureCache textures) => _particles = new ParticleDrawer(textures);

    public void Draw(GameViewport viewport)
    {
        foreach (var camera in Engine.Camera.allCameras) DrawCamera(camera, viewport);
    }

    private void DrawCamera(Engine.Camera camera, GameViewport viewport)
    {
        var (x, y, width, height) = viewport.GameToGl(camera.pixelRect);
        if (width <= 0 || height <= 0) return;
        Rlgl.DrawRenderBatchActive();
        var savedProjection = Rlgl.GetMatrixProjection();
        var savedView = Rlgl.GetMatrixModelview();

        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, y, width, height);
        Raylib.ClearBackground(camera.backgroundColor.ToRaylib());
        Rlgl.Viewport(x, y, width, height);
        Rlgl.SetMatrixProjection(camera.projectionMatrix.ToRaylib());
        Rlgl.SetMatrixModelView(camera.worldToCameraMatrix.ToRaylib());
        Rlgl.EnableDepthTest();
        // Engine space is left-handed, so Raylib's front faces appear mirrored; both sides are drawn.
        Rlgl.DisableBackfaceCulling();

        var viewPosition = camera.transform.position;
        _shader.SetScene(viewPosition);
        _shader.BeginMeshes(camera.worldToCameraMatrix, camera.projectionMatrix);
        DrawMeshes(camera.cullingMask);
        _shader.EndMeshes();
        DrawEffects(camera, viewPosition);

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
        Rlgl.EnableBackfaceCulling();
        Rlgl.DisableScissorTest();
        Rlgl.SetMatrixProjection(savedProjection);
        Rlgl.SetMatrixModelView(savedView);
        Rlgl.Viewport(0, 0, viewport.WindowWidth, viewport.WindowHeight);
    }

    private static bool Sees(int cullingMask, Renderer renderer) => (cullingMask & (1 << renderer.gameObject.layer)) != 0;

    private void DrawMeshes(int cullingMask)
    {
        _translucent.Clear();
        _drawsSinceFlush = 0;
        foreach (var renderer in Renderer.Active)
        {
            if (renderer is not MeshRenderer mesh || !Sees(cullingMask, mesh)) continue;
            if (mesh.sharedMaterial.color.a < 0.999f) { _translucent.Add(mesh); continue; }
            DrawMesh(mesh);
        }
        foreach (var mesh in _translucent) DrawMesh(mesh);
        OpenGl.Flush();
    }

    // Draws between flushes: enough that the flushes cost nothing, few enough that the rasterizer starts early.
    private const int DrawsPerFlush = 150;
    private int _drawsSinceFlush;

    private void DrawMesh(MeshRenderer renderer)
    {
        if (++_drawsSinceFlush >= DrawsPerFlush)
        {
            _drawsSinceFlush = 0;
            OpenGl.Flush();
        }
        _shader.SetSurface(renderer.sharedMaterial);
        var world = renderer.transform.localToWorldMatrix;
        foreach (var (mesh, local) in _meshes.PartsOf(renderer.Primitive))
            _shader.DrawMesh(mesh, local * world);
    }

    private void DrawEffects(Engine.Camera camera, Vector3 viewPosition)
    {
        _effects.Clear();
        foreach (var renderer in Renderer.Active)
            if (renderer is not MeshRenderer && Sees(camera.cullingMask, renderer)) _effects.Add(renderer);
        if (_effects.Count == 0) return;

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        var right = camera.transform.right;
        var up = camera.transform.up;
        foreach (var renderer in _effects)
        {
            switch (renderer)
            {
                case LineRenderer line: _ribbons.Draw(line, viewPosition); break;
                case TrailRenderer trail: _ribbons.Draw(trail, viewPosition); break;
                case Engine.ParticleSystem particles: _particles.Draw(particles, right, up); break;
            }
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
    }

    public void Dispose()
    {
        _particles.Dispose();
        _meshes.Dispose();
        _shader.Dispose();
    }
}
