using System.Numerics;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// The 3D pass: every enabled camera by depth clears its rectangle with its background colour and draws what its
/// <see cref="CameraView"/> holds — opaque meshes, then see-through meshes, then lines, trails and particles. The GL matrices are the engine camera's own, so a world point lands on
/// <see cref="Engine.Camera.WorldToScreenPoint"/>.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    private readonly LitShader _shader = new();
    private readonly PrimitiveMeshes _meshes = new();
    private readonly MeshBatches _batches;
    private readonly RibbonDrawer _ribbons = new();
    private readonly ParticleDrawer _particles;
    private readonly List<Engine.Camera> _cameras = new();
    // One view per camera, collected before the frame is drawn (the idle check reads them first).
    private readonly List<CameraView> _views = new();
    private CameraView _view = null!;

    public SceneRenderer(TextureCache textures)
    {
        _particles = new ParticleDrawer(textures);
        _batches = new MeshBatches(_meshes, _shader.Shader);
    }

    /// <summary>Renderers left out of the last frame because they lay outside every camera's view.</summary>
    public int CulledLastFrame { get; private set; }

    /// <summary>Mesh draws of the last frame: one for each run of instances of one mesh.</summary>
    public long MeshDrawsLastFrame { get; private set; }

    /// <summary>When set, every draw of the next frames is also written down.</summary>
    public FrameRecording? Recording { get; set; }

    /// <summary>Works out what each camera shows this frame, and adds it to the frame's signature.</summary>
    public void Prepare(ref FrameSignature signature)
    {
        CulledLastFrame = 0;
        Engine.Camera.GetAllCameras(_cameras);
        while (_views.Count < _cameras.Count) _views.Add(new CameraView());
        signature.Add(_cameras.Count);
        var (direction, color, ambient) = _shader.LightOf();
        signature.Add(direction);
        signature.Add(color);
        signature.Add(ambient);
        for (int i = 0; i < _cameras.Count; i++)
        {
            var camera = _cameras[i];
            var view = _views[i];
            view.Collect(camera);
            CulledLastFrame += view.Culled;
            signature.Add(camera.pixelRect.x);
            signature.Add(camera.pixelRect.y);
            signature.Add(camera.pixelRect.width);
            signature.Add(camera.pixelRect.height);
            signature.Add(camera.backgroundColor);
            signature.Add(camera.worldToCameraMatrix);
            signature.Add(camera.projectionMatrix);
            Sign(ref signature, view);
        }
    }

    private static void Sign(ref FrameSignature signature, CameraView view)
    {
        foreach (var mesh in view.OpaqueMeshes) Sign(ref signature, mesh);
        foreach (var mesh in view.TranslucentMeshes) Sign(ref signature, mesh);
        foreach (var effect in view.Effects)
        {
            signature.AddIdentity(effect);
            switch (effect)
            {
                case LineRenderer line:
                    signature.Add(line.transform.localToWorldMatrix);
                    signature.Add(line.positionCount);
                    for (int i = 0; i < line.positionCount; i++) signature.Add(line.GetPosition(i));
                    signature.Add(line.startColor);
                    signature.Add(line.endColor);
                    signature.Add(line.WidthAt(0f));
                    signature.Add(line.WidthAt(1f));
                    signature.Add(line.sharedMaterial.color);
                    break;
                // Trails and particles age every frame they show anything.
                case TrailRenderer trail when trail.positionCount > 0:
                case Engine.ParticleSystem particles when particles.Particles.Count > 0:
                    signature.Add(Engine.Time.frameCount);
                    break;
            }
        }
    }

    private static void Sign(ref FrameSignature signature, MeshRenderer renderer)
    {
        var material = renderer.sharedMaterial;
        signature.Add((int)renderer.Primitive);
        signature.Add(renderer.transform.localToWorldMatrix);
        signature.AddIdentity(material);
        signature.Add(material.color);
        signature.Add(material.EmissionColor);
    }

    /// <summary>Draws what <see cref="Prepare"/> found.</summary>
    public void Draw(GameViewport viewport)
    {
        MeshDrawsLastFrame = 0;
        for (int i = 0; i < _cameras.Count; i++)
        {
            _view = _views[i];
            DrawCamera(_cameras[i], viewport);
        }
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
        Recording?.BeginCamera(camera, (x, y, width, height), _shader.LightOf(), viewPosition);
        DrawMeshes(camera.worldToCameraMatrix * camera.projectionMatrix);
        DrawEffects(camera, viewPosition);

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
        Rlgl.EnableBackfaceCulling();
        Rlgl.DisableScissorTest();
        Rlgl.SetMatrixProjection(savedProjection);
        Rlgl.SetMatrixModelView(savedView);
        Rlgl.Viewport(0, 0, viewport.WindowWidth, viewport.WindowHeight);
    }

    private void DrawMeshes(Matrix4x4 viewProjection)
    {
        if (_view.OpaqueMeshes.Length + _view.TranslucentMeshes.Length == 0) return;
        _batches.Fill(_view, viewProjection);
        _shader.BeginMeshes();
        long draws = _batches.Draw();
        MeshDrawsLastFrame += draws;
        OpenGl.Flush();
        _shader.EndMeshes();
        Recording?.Meshes(_batches, draws);
    }

    private void DrawEffects(Engine.Camera camera, Vector3 viewPosition)
    {
        var effects = _view.Effects;
        if (effects.Length == 0) return;

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        var right = camera.transform.right;
        var up = camera.transform.up;
        _ribbons.Recording = _particles.Recording = Recording;
        foreach (var renderer in effects)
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
        _batches.Dispose();
        _meshes.Dispose();
        _shader.Dispose();
    }
}
