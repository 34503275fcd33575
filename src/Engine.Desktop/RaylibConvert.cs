using System.Numerics;

namespace Engine.Desktop;

/// <summary>Conversions between engine values and Raylib's.</summary>
internal static class RaylibConvert
{
    public static Raylib_cs.Color ToRaylib(this Color c)
        => new(Color.ToByte(c.r), Color.ToByte(c.g), Color.ToByte(c.b), Color.ToByte(c.a));

    /// <summary>
    /// Engine matrices are row-vector (p' = p·M); Raylib reads the same memory as column-vector matrices,
    /// so a transpose gives it the same mapping.
    /// </summary>
    public static Matrix4x4 ToRaylib(this Matrix4x4 rowVector) => Matrix4x4.Transpose(rowVector);

    public static Vector4 ToVector4(this Color c) => new(c.r, c.g, c.b, c.a);

    public static void SetVertexColor(Color c) => Raylib_cs.Rlgl.Color4ub(Engine.Color.ToByte(c.r), Engine.Color.ToByte(c.g), Engine.Color.ToByte(c.b), Engine.Color.ToByte(c.a));
}
