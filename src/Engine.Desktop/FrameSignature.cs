using System.Numerics;
using System.Runtime.CompilerServices;

namespace Engine.Desktop;

/// <summary>
/// A fingerprint of what a frame draws (cameras, meshes, lines, the canvases' draw list), so that a frame that would
/// draw the same picture as the last one can be left out. Anything that moves on its own (trails, particles) makes
/// every frame different.
/// </summary>
internal struct FrameSignature
{
    private const ulong Prime = 0x100000001B3;
    private ulong _hash;

    public FrameSignature() => _hash = 0xCBF29CE484222325;

    public readonly ulong Value => _hash;

    public void Add(int value) => _hash = (_hash ^ (uint)value) * Prime;

    public void Add(float value) => Add(BitConverter.SingleToInt32Bits(value));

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

    public void Add(in Matrix4x4 m)
    {
        Add(m.M11); Add(m.M12); Add(m.M13); Add(m.M14);
        Add(m.M21); Add(m.M22); Add(m.M23); Add(m.M24);
        Add(m.M31); Add(m.M32); Add(m.M33); Add(m.M34);
        Add(m.M41); Add(m.M42); Add(m.M43); Add(m.M44);
    }

    /// <summary>Which object it is, not what it holds (textures, fonts, materials that are changed through their own properties).</summary>
    public void AddIdentity(object? obj) => Add(obj is null ? 0 : RuntimeHelpers.GetHashCode(obj));

    public void Add(string? text) => Add(text is null ? 0 : string.GetHashCode(text, StringComparison.Ordinal));

    /// <summary>The canvases' draw list: every vertex and every command.</summary>
    public void Add(DrawList2D list)
    {
        var vertices = list.Vertices;
        Add(vertices.Count);
        for (int i = 0; i < vertices.Count; i++)
        {
            var v = vertices[i];
            Add(v.position);
            Add(v.uv);
            Add(v.color);
        }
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
