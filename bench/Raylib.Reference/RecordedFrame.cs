/*
 * Turns a recording file back into frames of plain data that a separate drawing loop can replay.
 * RecordedFrame.ReadAll checks the file's mark, then builds frame after frame from one
 * forward-only BinaryReader: meshes, cameras, overlay viewport, textures and 2D commands. The
 * stream holds no field names or offsets, so the order of the read calls is the format, and one
 * read too many or too few shifts everything after it. Frames share nothing: each carries its own
 * meshes and textures.
 */
using System.Numerics;
using Raylib_cs;

namespace Raylib.Reference;

/// <summary>One mesh instance: its model matrix (System.Numerics' row-vector convention), surface colour and emission.</summary>
public readonly record struct MeshInstance(Matrix4x4 Model, Vector4 Color, Vector4 Emission);

/// <summary>One instanced draw the game made: which mesh, for which run of the camera's instances.</summary>
public readonly record struct MeshBatch(int Mesh, int First, int Count);

/// <summary>A camera-facing quad of a line, trail or particle: four corners and their colours, plain or with the soft dot.</summary>
public readonly record struct EffectQuad(bool Dot, Vector3[] Corners, Color[] Colors);

/// <summary>What one camera drew: its rectangle, clear colour, matrices, light and draws.</summary>
public sealed class RecordedCamera
{
    /// <summary>
    /// Four ints of the same type; a swap would compile and only show in the picture.
    /// </summary>
    public (int X, int Y, int Width, int Height) Viewport;
    public Color Background;
    public Matrix4x4 Projection, View;
    public Vector3 LightDirection, LightColor, Ambient, ViewPosition;
    public readonly List<MeshInstance> Instances = new();
    /// <summary>
    /// Kept apart from Instances: a batch names a run by First and Count, so First 10 with Count 5
    /// covers instances 10 to 14.
    /// </summary>
    public readonly List<MeshBatch> Batches = new();
    /// <summary>The mesh draws the game made for the batches.</summary>
    public long Draws;
    public readonly List<EffectQuad> Quads = new();
}

/// <summary>Geometry of one mesh as the game uploaded it.</summary>
public sealed record RecordedMesh(Vector3[] Positions, Vector3[] Normals, ushort[] Indices);

/// <summary>A texture of the 2D pass: a file, or pixels rows bottom first.</summary>
public sealed record RecordedTexture(string FilePath, int Width, int Height, byte[] Pixels);

/// <summary>One command of the 2D pass, in the window's top-left space.</summary>
public abstract record OverlayCommand;
/// <summary>
/// The three arrays run in parallel: index i in each belongs to the same vertex, and ReadCommand
/// gives them one length.
/// </summary>
public sealed record OverlayTriangles(int Texture, Vector2[] Positions, Vector2[] Uvs, Color[] Colors) : OverlayCommand;
/// <summary>
/// Size and Rotation are both floats read one after the other, so the compiler would not notice
/// them being swapped.
/// </summary>
public sealed record OverlayText(string Text, string FontPath, Vector2 TopLeft, float Size, float Rotation, Color Color) : OverlayCommand;
public sealed record OverlayClip((int X, int Y, int Width, int Height) Scissor) : OverlayCommand;
public sealed record OverlayUnclip : OverlayCommand;

/// <summary>A frame the game wrote with --record-frame (the layout is the game's FrameRecording.Save).</summary>
public sealed class RecordedFrame
{
    /// <summary>
    /// Compared as a whole string, so a file with any other mark is refused before its counts are
    /// read as something they are not.
    /// </summary>
    public const string Magic = "QUIVER-FRAMES-3";

    public int WindowWidth, WindowHeight;
    public (int X, int GlBottom, int Width, int Height) OverlayViewport;
    public readonly List<RecordedMesh> Meshes = new();
    public readonly List<RecordedCamera> Cameras = new();
    public readonly List<RecordedTexture> Textures = new();
    /// <summary>
    /// Triangles, texts and clip changes share one list, which keeps their order relative to each
    /// other as it was in the file.
    /// </summary>
    public readonly List<OverlayCommand> Overlay = new();

    /// <summary>Every frame of a recording file, in the order the game drew them.</summary>
    public static List<RecordedFrame> ReadAll(string path)
    {
        // The using declaration closes the file on return and also when a read throws halfway.
        using var r = new BinaryReader(File.OpenRead(path));
        if (r.ReadString() != Magic) throw new InvalidDataException($"{path} is not a frame recording.");
        var frames = new List<RecordedFrame>();
        // The count comes once, before the frames. A count of zero gives an empty list, not an
        // exception; the caller has to check for it.
        for (int count = r.ReadInt32(); count > 0; count--) frames.Add(Read(r));
        return frames;
    }

    private static RecordedFrame Read(BinaryReader r)
    {
        // Initialisers run in the order they are written, so the width is the first int and the
        // height the second.
        var frame = new RecordedFrame { WindowWidth = r.ReadInt32(), WindowHeight = r.ReadInt32() };
        for (int m = r.ReadInt32(); m > 0; m--)
        {
            // One vertex count serves two blocks: first all positions, then all normals. For 3
            // vertices that is 9 floats of positions followed by 9 of normals.
            int vertices = r.ReadInt32();
            var positions = Repeat(vertices, () => V3(r));
            var normals = Repeat(vertices, () => V3(r));
            // The index count is an argument, so it is read before Repeat asks for the first
            // index. Indices are 16-bit and reach vertices 0 to 65535.
            var indices = Repeat(r.ReadInt32(), r.ReadUInt16);
            frame.Meshes.Add(new RecordedMesh(positions, normals, indices));
        }
        for (int c = r.ReadInt32(); c > 0; c--) frame.Cameras.Add(ReadCamera(r));
        frame.OverlayViewport = (r.ReadInt32(), r.ReadInt32(), r.ReadInt32(), r.ReadInt32());
        for (int t = r.ReadInt32(); t > 0; t--)
        {
            string file = r.ReadString();
            int width = r.ReadInt32(), height = r.ReadInt32();
            // The stored count is in pixels of four bytes: a count of 6 reads 24 bytes. It is a
            // number of its own in the file, not worked out from width and height.
            var pixels = r.ReadBytes(r.ReadInt32() * 4);
            frame.Textures.Add(new RecordedTexture(file, width, height, pixels));
        }
        for (int k = r.ReadInt32(); k > 0; k--) frame.Overlay.Add(ReadCommand(r));
        return frame;
    }

    private static RecordedCamera ReadCamera(BinaryReader r)
    {
        // Every initialiser here reads from the stream, so these lines cannot be sorted or
        // regrouped without breaking the format.
        var camera = new RecordedCamera
        {
            Viewport = (r.ReadInt32(), r.ReadInt32(), r.ReadInt32(), r.ReadInt32()),
            Background = Rgba(r),
            Projection = M(r),
            View = M(r),
            LightDirection = V3(r),
            LightColor = V3(r),
            Ambient = V3(r),
            ViewPosition = V3(r),
        };
        // Arguments are evaluated left to right: matrix, colour, emission, which is 16 + 4 + 4
        // floats or 96 bytes an instance.
        for (int i = r.ReadInt32(); i > 0; i--) camera.Instances.Add(new MeshInstance(M(r), V4(r), V4(r)));
        for (int b = r.ReadInt32(); b > 0; b--) camera.Batches.Add(new MeshBatch(r.ReadInt32(), r.ReadInt32(), r.ReadInt32()));
        // A 64-bit count, unlike the 32-bit ones around it; reading it as an int would leave four
        // bytes to be taken for the quad count.
        camera.Draws = r.ReadInt64();
        for (int q = r.ReadInt32(); q > 0; q--)
        {
            bool dot = r.ReadByte() == 1;
            var corners = new Vector3[4];
            var colors = new Color[4];
            // Corner and colour alternate, and no count precedes them since a quad has four
            // corners: 1 + 4 × (12 + 4) = 65 bytes with the dot flag.
            for (int i = 0; i < 4; i++)
            {
                corners[i] = V3(r);
                colors[i] = Rgba(r);
            }
            camera.Quads.Add(new EffectQuad(dot, corners, colors));
        }
        return camera;
    }

    private static OverlayCommand ReadCommand(BinaryReader r)
    {
        // The leading byte tells which command follows and so how many bytes belong to it.
        switch (r.ReadByte())
        {
            case 0:
                int texture = r.ReadInt32(), count = r.ReadInt32();
                var positions = new Vector2[count];
                var uvs = new Vector2[count];
                var colors = new Color[count];
                // Unlike mesh data, vertices are interleaved here: position, texture coordinate
                // and colour of one vertex, then the next.
                for (int i = 0; i < count; i++)
                {
                    positions[i] = V2(r);
                    uvs[i] = V2(r);
                    colors[i] = Rgba(r);
                }
                return new OverlayTriangles(texture, positions, uvs, colors);
            case 1:
                return new OverlayText(r.ReadString(), r.ReadString(), V2(r), r.ReadSingle(), r.ReadSingle(), Rgba(r));
            case 2:
                return new OverlayClip((r.ReadInt32(), r.ReadInt32(), r.ReadInt32(), r.ReadInt32()));
            default:
                // An unclip carries no data, so nothing is read after its byte.
                return new OverlayUnclip();
        }
    }

    /// <summary>
    /// Calls the reader once an item, in index order, which moves the stream along; a count of zero
    /// gives an empty array and reads nothing.
    /// </summary>
    private static T[] Repeat<T>(int count, Func<T> read)
    {
        var items = new T[count];
        for (int i = 0; i < count; i++) items[i] = read();
        return items;
    }

    private static Vector2 V2(BinaryReader r) => new(r.ReadSingle(), r.ReadSingle());
    private static Vector3 V3(BinaryReader r) => new(r.ReadSingle(), r.ReadSingle(), r.ReadSingle());
    private static Vector4 V4(BinaryReader r) => new(r.ReadSingle(), r.ReadSingle(), r.ReadSingle(), r.ReadSingle());
    private static Color Rgba(BinaryReader r) => new(r.ReadByte(), r.ReadByte(), r.ReadByte(), r.ReadByte());

    /// <summary>
    /// Fills the matrix row by row, M11 to M14 first. In the row-vector convention the translation
    /// is therefore the 13th to 15th float.
    /// </summary>
    private static Matrix4x4 M(BinaryReader r) => new(
        r.ReadSingle(), r.ReadSingle(), r.ReadSingle(), r.ReadSingle(),
        r.ReadSingle(), r.ReadSingle(), r.ReadSingle(), r.ReadSingle(),
        r.ReadSingle(), r.ReadSingle(), r.ReadSingle(), r.ReadSingle(),
        r.ReadSingle(), r.ReadSingle(), r.ReadSingle(), r.ReadSingle());
}
