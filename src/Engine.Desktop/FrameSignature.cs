using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Engine.Desktop;

/// <summary>
/// A fingerprint of what a frame draws (cameras, meshes, lines, the canvases' draw list), so that a frame that would
/// draw the same picture as the last one can be left out.
/// </summary>
internal struct FrameSignature
{
    private const ulong Prime = 0x100000001B3;
    private ulong _hash;

    public FrameSignature() => _hash = 0xCBF29CE484222325;

    public readonly ulong Value => _hash;

    public void Add(int value) => _hash = (_hash ^ (uint)value) * Prime;

    private void Add(ulong value) => _hash = BitOperations.RotateLeft((_hash ^ value) * Prime, 29);

    // Whole blocks eight bytes at a time: a frame's worth of vertices and matrices costs a fraction of drawing them.
    private void AddBlock(ReadOnlySpan<byte> bytes)
    {
        var words = MemoryMarshal.Cast<byte, ulong>(bytes);
        foreach (var word in words) Add(word);
        for (int i = words.Length * sizeof(ulong); i < bytes.Length; i++) Add((int)bytes[i]);
    }

    public void Add(float value) => Add(BitConverter.SingleToInt32Bits(value));

    /// <summary>Another fingerprint, whole.</summary>
    public void Add(FrameSignature other) => Add(other._hash);

    public void Add(Vector2 v)
    {
        Add(v.X);
        Add(v.Y);
    }

    public void Add(Vector3 v)
    {
        Add(v.X);
        Add(v.Y);
        Add(v.Z);
    }

    public void Add(Color c)
    {
        Add(c.r);
        Add(c.g);
        Add(c.b);
        Add(c.a);
    }

    public void Add(in Matrix4x4 m) => AddBlock(MemoryMarshal.AsBytes(new ReadOnlySpan<Matrix4x4>(in m)));

    /// <summary>Which object it is, not what it holds (textures, fonts, materials that are changed through their own properties).</summary>
    public void AddIdentity(object? obj) => Add(obj is null ? 0 : RuntimeHelpers.GetHashCode(obj));

    public void Add(string? text) => Add(text is null ? 0 : string.GetHashCode(text, StringComparison.Ordinal));

    /// <summary>The canvases' draw list: every vertex and every command.</summary>
    public void Add(DrawList2D list)
    {
        var vertices = list.VertexSpan;
        Add(vertices.Length);
        AddBlock(MemoryMarshal.AsBytes(vertices));
        var commands = list.Commands;
        Add(commands.Count);
        for (int i = 0; i < commands.Count; i++)
        {
            var c = commands[i];
            Add((int)c.Kind);
            AddIdentity(c.Texture);
            Add(c.VertexStart);
            Add(c.VertexCount);
            Add(c.Clip.x);
            Add(c.Clip.y);
            Add(c.Clip.width);
            Add(c.Clip.height);
            var t = c.Text;
            Add(t.Text);
            Add(t.TopLeft);
            Add(t.FontSize);
            Add(t.Color);
            AddIdentity(t.Font);
            Add(t.Bold ? 1 : 0);
            Add(t.RotationDegrees);
        }
    }
}
