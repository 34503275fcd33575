using System.Numerics;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// The per-instance values of the lit shader (its three matrices, surface colour and emission) for one camera's meshes,
/// and the instanced draws that read them: many meshes of one shape cost one draw. Matrices are in System.Numerics'
/// row-vector convention. Plain Raylib-cs, so that the yardstick (bench/Raylib.Reference) draws through the same path.
/// </summary>
internal sealed unsafe class MeshInstances : IDisposable
{
    // mvp, model, the normal matrix's three columns (each padded to four floats), colour, emission.
    private const int Floats = 16 + 16 + 12 + 4 + 4;
    private const int Stride = Floats * sizeof(float);
    private const int GlFloat = 0x1406;

    /// <summary>
    /// Instances between flushes: enough that a flush costs nothing, few enough that a software rasterizer starts early.
    /// A longer run of one shape is drawn in pieces of at most this many.
    /// </summary>
    public const int PerFlush = 150;

    private readonly int _mvp, _model, _normal, _color, _emission;
    private float[] _data = new float[Floats * 256];
    private Matrix4x4 _viewProjection;
    private uint _buffer;
    private int _sinceFlush;

    public MeshInstances(Shader shader)
    {
        _mvp = Raylib_cs.Raylib.GetShaderLocationAttrib(shader, "instanceMvp");
        _model = Raylib_cs.Raylib.GetShaderLocationAttrib(shader, "instanceModel");
        _normal = Raylib_cs.Raylib.GetShaderLocationAttrib(shader, "instanceNormal");
        _color = Raylib_cs.Raylib.GetShaderLocationAttrib(shader, "instanceColor");
        _emission = Raylib_cs.Raylib.GetShaderLocationAttrib(shader, "instanceEmission");
    }

    /// <summary>Instances written since <see cref="Begin"/>.</summary>
    public int Count { get; private set; }

    /// <summary>Instanced draws issued since the object was made.</summary>
    public long Draws { get; private set; }

    /// <summary>Starts a camera's instances; <paramref name="count"/> of them follow, each written once by <see cref="Set"/>.</summary>
    public void Begin(Matrix4x4 viewProjection, int count)
    {
        _viewProjection = viewProjection;
        Count = count;
        if (_data.Length < count * Floats) _data = new float[Math.Max(count, _data.Length / Floats * 2) * Floats];
    }

    /// <summary>Writes instance <paramref name="index"/>: its model matrix and surface, with the matrices the shader takes from them.</summary>
    public void Set(int index, Matrix4x4 model, Vector4 color, Vector4 emission)
    {
        var at = _data.AsSpan(index * Floats, Floats);
        // The row-vector matrix's rows, in memory order, are the column-major columns GL reads.
        Write(at, model * _viewProjection);
        Write(at[16..], model);
        // Normals take the inverse transpose: the inverse's columns, as the shader's rows.
        var inverse = Matrix4x4.Invert(model, out var inverted) ? inverted : Matrix4x4.Identity;
        for (int column = 0; column < 3; column++)
        {
            at[32 + column * 4] = inverse[0, column];
            at[33 + column * 4] = inverse[1, column];
            at[34 + column * 4] = inverse[2, column];
        }
        Write(at[44..], color);
        Write(at[48..], emission);
    }

    /// <summary>The model matrix, colour and emission of instance <paramref name="index"/>, as <see cref="Set"/> was given them.</summary>
    public (Matrix4x4 Model, Vector4 Color, Vector4 Emission) Get(int index)
    {
        var at = _data.AsSpan(index * Floats, Floats);
        var m = at[16..32];
        return (new Matrix4x4(m[0], m[1], m[2], m[3], m[4], m[5], m[6], m[7], m[8], m[9], m[10], m[11], m[12], m[13], m[14], m[15]),
            new Vector4(at[44], at[45], at[46], at[47]), new Vector4(at[48], at[49], at[50], at[51]));
    }

    /// <summary>
    /// Hands the instances to the GPU, in a buffer of their own: rewriting one still being drawn from would make a
    /// software renderer wait for its draws to finish.
    /// </summary>
    public void Upload()
    {
        if (_buffer != 0) Rlgl.UnloadVertexBuffer(_buffer);
        _buffer = 0;
        if (Count == 0) return;
        fixed (float* data = _data) _buffer = Rlgl.LoadVertexBuffer(data, Count * Stride, true);
        _sinceFlush = 0;
    }

    /// <summary>Draws <paramref name="mesh"/> once for each of instances <paramref name="first"/> to <paramref name="first"/> + <paramref name="count"/>, with the lit shader bound.</summary>
    public void Draw(Mesh mesh, int first, int count)
    {
        while (count > 0)
        {
            if (_sinceFlush >= PerFlush)
            {
                _sinceFlush = 0;
                OpenGl.Flush();
            }
            int piece = Math.Min(count, PerFlush - _sinceFlush);
            DrawPiece(mesh, first, piece);
            _sinceFlush += piece;
            first += piece;
            count -= piece;
        }
    }

    private void DrawPiece(Mesh mesh, int first, int count)
    {
        if (!Rlgl.EnableVertexArray(mesh.VaoId)) return;
        Rlgl.EnableVertexBuffer(_buffer);
        int offset = first * Stride;
        Attribute(_mvp, 4, offset, 4);
        Attribute(_model, 4, offset + 16 * sizeof(float), 4);
        Attribute(_normal, 3, offset + 32 * sizeof(float), 3);
        Attribute(_color, 1, offset + 44 * sizeof(float), 4);
        Attribute(_emission, 1, offset + 48 * sizeof(float), 4);
        if (mesh.Indices != null) Rlgl.DrawVertexArrayElementsInstanced(0, mesh.TriangleCount * 3, null, count);
        else Rlgl.DrawVertexArrayInstanced(0, mesh.VertexCount, count);
        Draws++;
    }

    // A matrix attribute takes one location per column, four floats apart in the instance.
    private static void Attribute(int location, int columns, int offset, int size)
    {
        if (location < 0) return;
        for (int c = 0; c < columns; c++)
        {
            uint at = (uint)(location + c);
            Rlgl.SetVertexAttribute(at, size, GlFloat, false, Stride, offset + c * 4 * sizeof(float));
            Rlgl.EnableVertexAttribute(at);
            Rlgl.SetVertexAttributeDivisor(at, 1);
        }
    }

    private static void Write(Span<float> to, Matrix4x4 m)
    {
        to[0] = m.M11; to[1] = m.M12; to[2] = m.M13; to[3] = m.M14;
        to[4] = m.M21; to[5] = m.M22; to[6] = m.M23; to[7] = m.M24;
        to[8] = m.M31; to[9] = m.M32; to[10] = m.M33; to[11] = m.M34;
        to[12] = m.M41; to[13] = m.M42; to[14] = m.M43; to[15] = m.M44;
    }

    private static void Write(Span<float> to, Vector4 v)
    {
        to[0] = v.X; to[1] = v.Y; to[2] = v.Z; to[3] = v.W;
    }

    public void Dispose()
    {
        if (_buffer != 0) Rlgl.UnloadVertexBuffer(_buffer);
        _buffer = 0;
    }
}
