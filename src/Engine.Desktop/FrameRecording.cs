/*
 * Gathers one frame's draws in memory and later writes a list of such frames to a binary file.
 * BeginCamera opens a camera record, and Meshes and Quad add to the newest one, so they need a
 * BeginCamera call first. Overlay copies the 2D draw list and the viewport. The static Save writes
 * a header and then has each frame write its sizes, meshes, cameras and overlay in that fixed
 * order. Nothing but counts and indices ties the sections together, so a reader must follow the
 * same order exactly.
 */
using System.Numerics;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// What one frame drew, written down as it was drawn, so that a bare Raylib program can draw the same again as a
/// yardstick (bench/Raylib.Reference): the meshes' geometry; each camera with its matrices, light, mesh instances (model
/// matrices in the row-vector convention, surface colours), the instanced draws made of them and effect quads; then the
/// 2D pass with its textures. Little-endian binary, laid out in <see cref="Save"/> and <see cref="Write"/>.
/// </summary>
public sealed class FrameRecording
{
    /// <summary>
    /// BinaryWriter puts a length before a string, so the file opens with the byte 15 and then
    /// these 15 characters.
    /// </summary>
    public const string Magic = "QUIVER-FRAMES-3";

    /// <summary>How many frames a run with a frame limit records, spread evenly over it, so the yardstick draws what the run drew on average.</summary>
    public const int FramesPerRun = 10;
    public const byte PlainTexture = 0, DotTexture = 1;

    private sealed class CameraDraws
    {
        public (int X, int Y, int Width, int Height) Viewport;
        public Color Background;
        public Matrix4x4 Projection, View;
        public (Vector3 Direction, Vector3 Color, Vector3 Ambient) Light;
        public Vector3 ViewPosition;
        public readonly List<(Matrix4x4 Model, Vector4 Color, Vector4 Emission)> Instances = new();
        /// <summary>
        /// First and Count select a run of Instances, and Mesh is an index into the frame's
        /// _meshes, not a GPU id.
        /// </summary>
        public readonly List<(int Mesh, int First, int Count)> Batches = new();
        public long Draws;
        public readonly List<(byte Texture, Vector3[] Corners, Color[] Colors)> Quads = new();
    }

    /// <summary>
    /// Only the mesh structs are kept, and their vertex arrays are read when the frame is saved, so
    /// that memory must stay loaded until then.
    /// </summary>
    private readonly List<Mesh> _meshes = new();
    private readonly List<CameraDraws> _cameras = new();
    private readonly List<Engine.Texture2D> _textures = new();
    private readonly List<DrawCommand> _commands = new();
    private readonly List<UiVertex> _vertices = new();
    private GameViewport _viewport;

    internal void BeginCamera(Engine.Camera camera, (int, int, int, int) glViewport, (Vector3, Vector3, Vector3) light, Vector3 viewPosition)
        => _cameras.Add(new CameraDraws
        {
            Viewport = glViewport,
            Background = camera.backgroundColor,
            Projection = camera.projectionMatrix,
            View = camera.worldToCameraMatrix,
            Light = light,
            ViewPosition = viewPosition,
        });

    internal void Meshes(MeshBatches batches, long draws)
    {
        // Throws when no camera has been begun.
        var camera = _cameras[^1];
        // Batches keep their First unshifted below, so their ranges fit only if this camera's
        // instance list was empty before the call.
        for (int i = 0; i < batches.Instances.Count; i++) camera.Instances.Add(batches.Instances.Get(i));
        foreach (var batch in batches.Batches)
        {
            // Meshes are shared across the frame's cameras by vertex array id: batches with ids 7,
            // 9, 7 get the indices 0, 1, 0, and the geometry is stored twice, not three times.
            int index = _meshes.FindIndex(m => m.VaoId == batch.Mesh.VaoId);
            if (index < 0)
            {
                index = _meshes.Count;
                _meshes.Add(batch.Mesh);
            }
            camera.Batches.Add((index, batch.First, batch.Count));
        }
        // Replaces the count rather than adding to it.
        camera.Draws = draws;
    }

    internal void Quad(byte texture, Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color ca, Color cb, Color cc, Color cd)
        => _cameras[^1].Quads.Add((texture, new[] { a, b, c, d }, new[] { ca, cb, cc, cd }));

    internal void Overlay(DrawList2D list, GameViewport viewport)
    {
        _viewport = viewport;
        // Each command's VertexStart is kept as it is, so it points at the right vertices only
        // when _vertices was empty before; call this once per frame.
        _commands.AddRange(list.Commands);
        _vertices.AddRange(list.Vertices);
        // Textures are listed in order of first use, and that position is the number a triangle
        // command is written with.
        foreach (var command in list.Commands)
            if (command.Texture is { } texture && !_textures.Contains(texture)) _textures.Add(texture);
    }

    /// <summary>
    /// Writes frames, in order, to one file: the magic text, the frame count, then each frame; false (and logged) when
    /// the file cannot be written.
    /// </summary>
    public static bool Save(IReadOnlyList<FrameRecording> frames, string path)
    {
        try
        {
            var full = Path.GetFullPath(path);
            // File.Create makes no folders, so the target's folder is created first; an existing
            // file is overwritten.
            if (Path.GetDirectoryName(full) is { Length: > 0 } folder) Directory.CreateDirectory(folder);
            // Disposed on leaving the try block, so an I/O error in the last flush also ends in
            // false.
            using var writer = new BinaryWriter(File.Create(full));
            writer.Write(Magic);
            writer.Write(frames.Count);
            foreach (var frame in frames) frame.Write(writer);
            Log.Message($"{frames.Count} recorded frame{(frames.Count == 1 ? "" : "s")} written to {full}");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Frame recording could not be written to {path}: {e.Message}");
            return false;
        }
    }

    private void Write(BinaryWriter writer)
    {
        // Without an Overlay call the viewport is the default struct, and these sizes are written
        // as 0.
        writer.Write(_viewport.WindowWidth);
        writer.Write(_viewport.WindowHeight);
        WriteMeshes(writer);
        writer.Write(_cameras.Count);
        foreach (var camera in _cameras) WriteCamera(writer, camera);
        WriteOverlay(writer);
    }

    /// <summary>
    /// The vertex count covers both positions and normals and is not repeated. An indexed quad of 4
    /// vertices and 6 indices takes 4 + 48 + 48 + 4 + 12 = 116 bytes.
    /// </summary>
    private unsafe void WriteMeshes(BinaryWriter writer)
    {
        writer.Write(_meshes.Count);
        foreach (var mesh in _meshes)
        {
            writer.Write(mesh.VertexCount);
            foreach (var p in mesh.VerticesAs<Vector3>()) Write(writer, p);
            foreach (var n in mesh.NormalsAs<Vector3>()) Write(writer, n);
            if (mesh.Indices == null)
            {
                // An index count of 0 marks a mesh without indices, whose vertices are used in
                // their stored order.
                writer.Write(0);
                continue;
            }
            var indices = mesh.IndicesAs<ushort>();
            writer.Write(indices.Length);
            foreach (var i in indices) writer.Write(i);
        }
    }

    private static void WriteCamera(BinaryWriter writer, CameraDraws camera)
    {
        writer.Write(camera.Viewport.X);
        writer.Write(camera.Viewport.Y);
        writer.Write(camera.Viewport.Width);
        writer.Write(camera.Viewport.Height);
        Write(writer, camera.Background);
        // Projection and view are converted for Raylib, while the model matrices below are written
        // just as they were recorded.
        Write(writer, camera.Projection.ToRaylib());
        Write(writer, camera.View.ToRaylib());
        Write(writer, camera.Light.Direction);
        Write(writer, camera.Light.Color);
        Write(writer, camera.Light.Ambient);
        Write(writer, camera.ViewPosition);
        writer.Write(camera.Instances.Count);
        foreach (var (model, color, emission) in camera.Instances)
        {
            Write(writer, model);
            Write(writer, color);
            Write(writer, emission);
        }
        writer.Write(camera.Batches.Count);
        foreach (var (mesh, first, count) in camera.Batches)
        {
            writer.Write(mesh);
            writer.Write(first);
            writer.Write(count);
        }
        writer.Write(camera.Draws);
        writer.Write(camera.Quads.Count);
        foreach (var (texture, corners, colors) in camera.Quads)
        {
            writer.Write(texture);
            // Corners and colours alternate with no count before them, so a quad is always 1 + 4 *
            // (12 + 4) = 65 bytes.
            for (int i = 0; i < 4; i++)
            {
                Write(writer, corners[i]);
                Write(writer, colors[i]);
            }
        }
    }

    private void WriteOverlay(BinaryWriter writer)
    {
        writer.Write(_viewport.X);
        writer.Write(_viewport.GlBottom);
        writer.Write(_viewport.Width);
        writer.Write(_viewport.Height);
        writer.Write(_textures.Count);
        foreach (var texture in _textures)
        {
            // A texture from a file is stored as its resolved path with a pixel count of 0; one
            // made in memory has an empty path and carries its pixels, four bytes each.
            writer.Write(texture.FilePath is null ? "" : ContentFolder.Resolve(texture.FilePath));
            writer.Write(texture.width);
            writer.Write(texture.height);
            var pixels = texture.Pixels;
            writer.Write(texture.FilePath is null ? pixels.Length : 0);
            if (texture.FilePath is null)
                foreach (var p in pixels) Write(writer, p);
        }
        writer.Write(_commands.Count);
        foreach (var command in _commands)
        {
            // The enum's numeric value goes into the file, so renumbering DrawCommandKind changes
            // the format. PopClip has no case below because this byte is its whole record.
            writer.Write((byte)command.Kind);
            switch (command.Kind)
            {
                case DrawCommandKind.Triangles:
                    // -1 means untextured; Overlay has already listed any other texture, so
                    // IndexOf finds it.
                    writer.Write(command.Texture is null ? -1 : _textures.IndexOf(command.Texture));
                    writer.Write(command.VertexCount);
                    // The vertices are written inline with their command, so VertexStart itself is
                    // not stored.
                    for (int i = command.VertexStart; i < command.VertexStart + command.VertexCount; i++)
                    {
                        var v = _vertices[i];
                        // Top-left space, as the 2D pass draws it.
                        Write(writer, new Vector2(v.position.X, _viewport.Height - v.position.Y));
                        Write(writer, v.uv);
                        Write(writer, v.color);
                    }
                    break;
                case DrawCommandKind.Text:
                    var run = command.Text;
                    writer.Write(run.Text);
                    // Picks the font by the same rule as FontLibrary.Resolve: the run's own file,
                    // else the bold or regular default.
                    writer.Write(run.Font is { FilePath.Length: > 0 } font ? ContentFolder.Resolve(font.FilePath) : ContentFolder.Resolve(run.Bold ? FontLibrary.BoldFile : FontLibrary.RegularFile));
                    Write(writer, new Vector2(run.TopLeft.X, _viewport.Height - run.TopLeft.Y));
                    writer.Write(run.FontSize);
                    // Flipping y reverses the sense of rotation, so 30 degrees is written as -30.
                    writer.Write(-run.RotationDegrees);
                    Write(writer, run.Color);
                    break;
                case DrawCommandKind.PushClip:
                    // Each clip is written alone, not cut by the clips around it as
                    // DrawList2DRenderer does while drawing. GameToGl rounds outwards: x from 10.4
                    // to 20.2 becomes 10 to 21, a width of 11.
                    var (x, y, w, h) = _viewport.GameToGl(command.Clip);
                    writer.Write(x);
                    writer.Write(y);
                    writer.Write(w);
                    writer.Write(h);
                    break;
            }
        }
    }

    private static void Write(BinaryWriter w, Vector2 v) { w.Write(v.X); w.Write(v.Y); }
    private static void Write(BinaryWriter w, Vector3 v) { w.Write(v.X); w.Write(v.Y); w.Write(v.Z); }
    private static void Write(BinaryWriter w, Vector4 v) { w.Write(v.X); w.Write(v.Y); w.Write(v.Z); w.Write(v.W); }

    /// <summary>
    /// Colours shrink from four floats to four bytes in the order red, green, blue, alpha.
    /// </summary>
    private static void Write(BinaryWriter w, Color c)
    {
        w.Write(Color.ToByte(c.r));
        w.Write(Color.ToByte(c.g));
        w.Write(Color.ToByte(c.b));
        w.Write(Color.ToByte(c.a));
    }

    /// <summary>
    /// Row by row, 64 bytes; in the row-vector convention the translation is in the last row, M41
    /// to M43.
    /// </summary>
    private static void Write(BinaryWriter w, Matrix4x4 m)
    {
        w.Write(m.M11); w.Write(m.M12); w.Write(m.M13); w.Write(m.M14);
        w.Write(m.M21); w.Write(m.M22); w.Write(m.M23); w.Write(m.M24);
        w.Write(m.M31); w.Write(m.M32); w.Write(m.M33); w.Write(m.M34);
        w.Write(m.M41); w.Write(m.M42); w.Write(m.M43); w.Write(m.M44);
    }
}
