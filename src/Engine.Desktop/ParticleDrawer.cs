/*
 * Turns a particle system into square textured quads appended to Raylib's current batch.
 * SceneRenderer calls Draw after the meshes, with depth writes off, and passes the camera's right
 * and up axes, which span each quad. The fallback dot texture is uploaded in the constructor and
 * released by Dispose, so both need a live GL context.
 */
using System.Numerics;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>Draws particles as soft round billboards facing the camera, in the current 3D batch.</summary>
internal sealed class ParticleDrawer : IDisposable
{
    private readonly Raylib_cs.Texture2D _dot;
    private readonly TextureCache _textures;

    /// <summary>When set, every particle quad is also written down.</summary>
    public FrameRecording? Recording { get; set; }

    public ParticleDrawer(TextureCache textures)
    {
        _textures = textures;
        // White throughout, with alpha fading to zero at the rim, so the particle's vertex colour
        // alone sets the tint.
        var image = Raylib.GenImageGradientRadial(64, 64, 0.35f, new Raylib_cs.Color(255, 255, 255, 255), new Raylib_cs.Color(255, 255, 255, 0));
        _dot = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(_dot, TextureFilter.Bilinear);
    }

    public void Draw(Engine.ParticleSystem system, Vector3 right, Vector3 up)
    {
        if (system.particleCount == 0) return;
        var texture = system.sharedMaterial.mainTexture;
        Rlgl.SetTexture(texture is null ? _dot.Id : _textures.IdOf(texture));
        var particles = system.Particles;
        for (int i = 0; i < particles.Count; i++)
        {
            var particle = particles[i];
            var centre = system.WorldPosition(particle);
            // A size of 2 gives a half of 1: corners lie one unit from the centre along each axis,
            // provided right and up have unit length.
            float half = system.SizeOf(particle) * 0.5f;
            var r = right * half;
            var u = up * half;
            // Makes room for four vertices before Begin, so a full batch is drawn between quads
            // and not inside one.
            Rlgl.CheckRenderBatchLimit(4);
            Rlgl.Begin(DrawMode.Quads);
            var color = system.ColorOf(particle);
            RaylibConvert.SetVertexColor(color);
            Vertex(centre - r + u, 0f, 1f);
            Vertex(centre - r - u, 0f, 0f);
            Vertex(centre + r - u, 1f, 0f);
            Vertex(centre + r + u, 1f, 1f);
            Rlgl.End();
            Recording?.Quad(FrameRecording.DotTexture, centre - r + u, centre - r - u, centre + r - u, centre + r + u, color, color, color, color);
        }
        Rlgl.SetTexture(0);
    }

    private static void Vertex(Vector3 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    public void Dispose() => Raylib.UnloadTexture(_dot);
}
