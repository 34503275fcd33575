/*
 * Replays one recorded frame through Raylib and rlgl, as a yardstick for the game's own drawing.
 * The constructor uploads the shader, meshes, textures and missing fonts, so a window with its
 * graphics context must already be open. Draw can then be called repeatedly: it paints each
 * camera, first meshes and then effect quads, and lays the 2D overlay on top. Meshes go through an
 * instance buffer, while quads, triangles and text collect in rlgl's batch. That batch is drawn
 * with whatever state is set when it is flushed, which is why flushes surround the state changes.
 */
using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Raylib.Reference;

/// <summary>
/// Draws a recorded frame the way the game does, in plain Raylib calls: meshes with the game's lit shader source bound once
/// per camera, each camera's instances (three matrices and two colours each) in one buffer, one instanced draw per batch
/// the game drew, a flush every <see cref="Engine.Desktop.MeshInstances.PerFlush"/> instances and after the meshes;
/// effect quads and 2D triangles in immediate mode, text with DrawTextPro.
/// </summary>
public sealed unsafe class FramePainter : IDisposable
{
    private readonly RecordedFrame _frame;
    private readonly Shader _shader;
    /// <summary>
    /// Uniform locations, looked up once so that setting up a camera needs no search by name.
    /// </summary>
    private readonly int _lightDirection, _lightColor, _ambient, _viewPosition;
    private readonly Engine.Desktop.MeshInstances _instances;
    /// <summary>
    /// Keeps the order of the recorded meshes, because each batch names its mesh by index. The
    /// texture array below follows the same rule for overlay triangles.
    /// </summary>
    private readonly Mesh[] _meshes;
    private readonly Texture2D _dot;
    private readonly Texture2D[] _textures;
    private readonly Dictionary<string, Font> _fonts;

    /// <summary>Uploads what <paramref name="frame"/> draws; faces are loaded once into <paramref name="fonts"/>, shared by every painter.</summary>
    public FramePainter(RecordedFrame frame, Dictionary<string, Font> fonts)
    {
        _fonts = fonts;
        _frame = frame;
        _shader = RL.LoadShaderFromMemory(Engine.Desktop.LitShaderSource.Vertex, Engine.Desktop.LitShaderSource.Fragment);
        _lightDirection = RL.GetShaderLocation(_shader, "lightDirection");
        _lightColor = RL.GetShaderLocation(_shader, "lightColor");
        _ambient = RL.GetShaderLocation(_shader, "ambient");
        _viewPosition = RL.GetShaderLocation(_shader, "viewPosition");
        _instances = new Engine.Desktop.MeshInstances(_shader);
        _meshes = frame.Meshes.Select(Upload).ToArray();
        // A white dot that fades to transparent, so corner colours can tint it freely. With
        // density 0.35 and a radius of 32 pixels it stays fully white for about 11 pixels from the
        // centre.
        var dot = RL.GenImageGradientRadial(64, 64, 0.35f, new Color(255, 255, 255, 255), new Color(255, 255, 255, 0));
        _dot = RL.LoadTextureFromImage(dot);
        RL.UnloadImage(dot);
        RL.SetTextureFilter(_dot, TextureFilter.Bilinear);
        _textures = frame.Textures.Select(Load).ToArray();
        // Several texts may share a face and another painter may have loaded it already, so only
        // paths missing from the dictionary are loaded.
        foreach (var path in frame.Overlay.OfType<OverlayText>().Select(t => t.FontPath).Distinct())
            if (!_fonts.ContainsKey(path)) _fonts[path] = LoadFont(path);
    }

    /// <summary>
    /// Draws the frame; with <paramref name="screenshot"/> the picture is also written there as a PNG, with
    /// <paramref name="compare"/> its pixels are counted against that PNG's.
    /// </summary>
    public void Draw(string? screenshot = null, string? compare = null)
    {
        RL.BeginDrawing();
        RL.ClearBackground(new Color(0, 0, 0, 255));
        foreach (var camera in _frame.Cameras) DrawCamera(camera);
        DrawOverlay();
        if (screenshot is not null || compare is not null)
        {
            // Queued draws are not in the framebuffer yet, so they are flushed before it is read.
            // The read must also come before EndDrawing, which swaps the buffers.
            Rlgl.DrawRenderBatchActive();
            var image = RL.LoadImageFromScreen();
            if (screenshot is not null) RL.ExportImage(image, screenshot);
            if (compare is not null) Console.WriteLine(PixelComparison.Describe(image, compare));
            RL.UnloadImage(image);
        }
        RL.EndDrawing();
    }

    private void DrawCamera(RecordedCamera camera)
    {
        var (x, y, w, h) = camera.Viewport;
        // Draws what is still queued under the old viewport and matrices before they change.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableScissorTest();
        // A clear ignores the viewport but obeys the scissor, so this has to be set before
        // ClearBackground. Otherwise a second camera would wipe the first one's picture.
        Rlgl.Scissor(x, y, w, h);
        RL.ClearBackground(camera.Background);
        Rlgl.Viewport(x, y, w, h);
        Rlgl.SetMatrixProjection(camera.Projection);
        Rlgl.SetMatrixModelView(camera.View);
        Rlgl.EnableDepthTest();
        Rlgl.DisableBackfaceCulling();
        // All cameras share one shader program and its uniforms keep their values, so the light
        // and view position are set again for each camera.
        RL.SetShaderValue(_shader, _lightDirection, camera.LightDirection, ShaderUniformDataType.Vec3);
        RL.SetShaderValue(_shader, _lightColor, camera.LightColor, ShaderUniformDataType.Vec3);
        RL.SetShaderValue(_shader, _ambient, camera.Ambient, ShaderUniformDataType.Vec3);
        RL.SetShaderValue(_shader, _viewPosition, camera.ViewPosition, ShaderUniformDataType.Vec3);
        DrawMeshes(camera);
        Rlgl.DrawRenderBatchActive();
        // Quads are still tested against the meshes' depth but write none, so a mesh in front
        // hides them while they blend over each other in recorded order.
        Rlgl.DisableDepthMask();
        foreach (var quad in camera.Quads) DrawQuad(quad);
        // The quads must be flushed while the depth test is on and depth writes are off; after the
        // next lines they would be drawn under the wrong state. Depth writes also have to return
        // before the next camera clears its depth.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.DisableDepthTest();
        Rlgl.EnableBackfaceCulling();
        Rlgl.DisableScissorTest();
        Rlgl.Viewport(0, 0, _frame.WindowWidth, _frame.WindowHeight);
    }

    // As the game's 3D pass does: the program stays bound, each instance's matrices are worked out and sent in one buffer,
    // and each batch costs its draws.
    private void DrawMeshes(RecordedCamera camera)
    {
        // With no instances there is nothing to upload, and the shader is never bound.
        if (camera.Instances.Count == 0) return;
        // The recording holds the transposes of the game's own (row-vector) camera matrices; transposing is exact.
        _instances.Begin(Matrix4x4.Transpose(camera.View) * Matrix4x4.Transpose(camera.Projection), camera.Instances.Count);
        // Slots follow the recorded order because batches address them by range: First 10 with
        // Count 5 draws slots 10 to 14.
        for (int i = 0; i < camera.Instances.Count; i++)
        {
            var instance = camera.Instances[i];
            _instances.Set(i, instance.Model, instance.Color, instance.Emission);
        }
        _instances.Upload();
        // Flushing rlgl's batch binds its own shader, so it happens before this one is enabled and
        // not between the mesh draws.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableShader(_shader.Id);
        foreach (var batch in camera.Batches) _instances.Draw(_meshes[batch.Mesh], batch.First, batch.Count);
        Engine.Desktop.OpenGl.Flush();
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
    }

    /// <summary>Meshes drawn since the painter was made.</summary>
    public long MeshDraws => _instances.Draws;

    /// <summary>
    /// Texture coordinates matched by index to a quad's four corners.
    /// </summary>
    private static readonly Vector2[] DotCorners = { new(0, 1), new(0, 0), new(1, 0), new(1, 1) };

    private void DrawQuad(EffectQuad quad)
    {
        Rlgl.SetTexture(quad.Dot ? _dot.Id : Rlgl.GetTextureIdDefault());
        // Makes room for all four vertices before the quad begins, so that a full batch is flushed
        // between quads and not within one.
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.Begin(DrawMode.Quads);
        for (int i = 0; i < 4; i++)
        {
            var c = quad.Colors[i];
            // Colour and texture coordinate come before the vertex, because rlgl attaches the
            // current values to each vertex as it is added.
            Rlgl.Color4ub(c.R, c.G, c.B, c.A);
            Rlgl.TexCoord2f(DotCorners[i].X, DotCorners[i].Y);
            Rlgl.Vertex3f(quad.Corners[i].X, quad.Corners[i].Y, quad.Corners[i].Z);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private void DrawOverlay()
    {
        var (x, glBottom, width, height) = _frame.OverlayViewport;
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(x, glBottom, width, height);
        // Puts (0, 0) at the top left and (width, height) at the bottom right, so y grows
        // downwards as in the recorded positions. The viewport itself is measured from the
        // window's bottom edge.
        Rlgl.SetMatrixProjection(Raymath.MatrixOrtho(0, width, height, 0, 0, 1));
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Rlgl.DisableBackfaceCulling();
        foreach (var command in _frame.Overlay)
        {
            // Commands run in recorded order, since later ones paint over earlier ones and a clip
            // holds until the next clip or unclip.
            switch (command)
            {
                case OverlayTriangles triangles: DrawTriangles(triangles); break;
                case OverlayText text:
                    RL.DrawTextPro(_fonts[text.FontPath], text.Text, text.TopLeft, Vector2.Zero, text.Rotation, text.Size, 0f, text.Color);
                    break;
                case OverlayClip clip:
                    // Flushes first, so that earlier commands keep the clip they were queued
                    // under. A new clip replaces the current one and is not intersected with it.
                    Rlgl.DrawRenderBatchActive();
                    Rlgl.EnableScissorTest();
                    Rlgl.Scissor(clip.Scissor.X, clip.Scissor.Y, clip.Scissor.Width, clip.Scissor.Height);
                    break;
                case OverlayUnclip:
                    Rlgl.DrawRenderBatchActive();
                    Rlgl.DisableScissorTest();
                    break;
            }
        }
        Rlgl.DrawRenderBatchActive();
        // Ends clipping even if the recording stops inside a clip, which would otherwise cut off
        // the next frame.
        Rlgl.DisableScissorTest();
        Rlgl.EnableBackfaceCulling();
        Rlgl.Viewport(0, 0, _frame.WindowWidth, _frame.WindowHeight);
    }

    /// <summary>
    /// Each three positions form a triangle, with colours and texture coordinates at the same
    /// indices. A negative texture index selects rlgl's plain white texture, which leaves the
    /// vertex colours unchanged.
    /// </summary>
    private void DrawTriangles(OverlayTriangles triangles)
    {
        // As quads with the last corner repeated: rlgl keeps a texture only on quad batches.
        Rlgl.SetTexture(triangles.Texture < 0 ? Rlgl.GetTextureIdDefault() : _textures[triangles.Texture].Id);
        // An incomplete triangle at the end is skipped: seven positions give t = 0 and 3, and the
        // seventh is not drawn.
        for (int t = 0; t + 2 < triangles.Positions.Length; t += 3)
        {
            Rlgl.CheckRenderBatchLimit(4);
            Rlgl.Begin(DrawMode.Quads);
            for (int k = 0; k < 4; k++)
            {
                // For t = 3 the four corners read 3, 4, 5 and 5, so the quad's second half has no
                // area.
                int i = t + Math.Min(k, 2);
                var c = triangles.Colors[i];
                Rlgl.Color4ub(c.R, c.G, c.B, c.A);
                Rlgl.TexCoord2f(triangles.Uvs[i].X, triangles.Uvs[i].Y);
                Rlgl.Vertex2f(triangles.Positions[i].X, triangles.Positions[i].Y);
            }
            Rlgl.End();
        }
        Rlgl.SetTexture(0);
    }

    private static Mesh Upload(RecordedMesh recorded)
    {
        // The triangle count comes from the indices if there are any, otherwise from the
        // positions: 36 of either give 12 triangles. Indices are 16-bit, so they can address at
        // most 65,536 vertices.
        var mesh = new Mesh(recorded.Positions.Length, recorded.Indices.Length > 0 ? recorded.Indices.Length / 3 : recorded.Positions.Length / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        recorded.Positions.CopyTo(mesh.VerticesAs<Vector3>());
        recorded.Normals.CopyTo(mesh.NormalsAs<Vector3>());
        if (recorded.Indices.Length > 0)
        {
            mesh.AllocIndices();
            recorded.Indices.CopyTo(mesh.IndicesAs<ushort>());
        }
        RL.UploadMesh(ref mesh, false);
        return mesh;
    }

    private static Texture2D Load(RecordedTexture recorded)
    {
        if (recorded.FilePath.Length > 0)
        {
            var file = RL.LoadImage(recorded.FilePath);
            // Turns the rows upside down before the upload, because the recorded texture
            // coordinates are used unchanged.
            RL.ImageFlipVertical(ref file);
            var loaded = RL.LoadTextureFromImage(file);
            RL.UnloadImage(file);
            return loaded;
        }
        // The blank image only sets the texture's size and its format of four bytes a pixel; the
        // recorded pixels then replace its content and must fill Width times Height.
        var image = RL.GenImageColor(recorded.Width, recorded.Height, new Color(0, 0, 0, 0));
        var texture = RL.LoadTextureFromImage(image);
        RL.UnloadImage(image);
        RL.UpdateTexture(texture, recorded.Pixels);
        RL.SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }

    // The same faces, size and characters as the game's, so that text costs the same to draw.
    private static Font LoadFont(string path)
    {
        // Covers code points 32 to 126 and 160 to 383 plus 18 single symbols, 337 in all.
        var codepoints = Enumerable.Range(32, 95).Concat(Enumerable.Range(160, 224))
            .Concat(new[] { 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2606, 0x2665, 0x2713, 0x2717 })
            .Distinct().ToArray();
        var font = RL.LoadFontEx(path, 64, codepoints, codepoints.Length);
        // The texture is a struct and making mipmaps updates its mipmap count, so the changed copy
        // has to be stored back in the font. Mipmaps come before the trilinear filter, which needs
        // them when the 64-pixel glyphs are drawn smaller.
        var texture = font.Texture;
        RL.GenTextureMipmaps(ref texture);
        RL.SetTextureFilter(texture, TextureFilter.Trilinear);
        font.Texture = texture;
        return font;
    }

    /// <summary>
    /// Needs the graphics context to be still open. Fonts stay loaded, because their dictionary
    /// belongs to the caller and other painters may be using them.
    /// </summary>
    public void Dispose()
    {
        foreach (var texture in _textures) RL.UnloadTexture(texture);
        RL.UnloadTexture(_dot);
        _instances.Dispose();
        RL.UnloadShader(_shader);
    }
}
