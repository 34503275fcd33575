using System.Numerics;
using Engine;

namespace ZendoTools.Core.Extensions;

/// <summary>Component swaps and conversions of 2D and 3D vectors.</summary>
public static class VectorX
{
    public static Vector2 WithX(this Vector2 v, float value) => v with { X = value };
    public static Vector2 WithY(this Vector2 v, float value) => v with { Y = value };
    public static Vector3 WithX(this Vector3 v, float value) => v with { X = value };
    public static Vector3 WithY(this Vector3 v, float value) => v with { Y = value };
    public static Vector3 WithZ(this Vector3 v, float value) => v with { Z = value };

    public static Vector2 ToVector2XY(this Vector3 v) => new(v.X, v.Y);
    public static Vector2 ToVector2XZ(this Vector3 v) => new(v.X, v.Z);
    public static Vector2 ToVector2YZ(this Vector3 v) => new(v.Y, v.Z);

    // Each ToVector3AB puts v.x on axis A and v.y on axis B; the third axis is 0.
    public static Vector3 ToVector3XY(this Vector2 v) => new(v.X, v.Y, 0);
    public static Vector3 ToVector3YX(this Vector2 v) => new(v.Y, v.X, 0);
    public static Vector3 ToVector3XZ(this Vector2 v) => new(v.X, 0, v.Y);
    public static Vector3 ToVector3ZX(this Vector2 v) => new(v.Y, 0, v.X);
    public static Vector3 ToVector3YZ(this Vector2 v) => new(0, v.X, v.Y);
    public static Vector3 ToVector3ZY(this Vector2 v) => new(0, v.Y, v.X);

    /// <summary>interval.x + (interval.y − interval.x) · value, with value clamped to 0..1.</summary>
    public static float Lerp(this Vector2 interval, float value) => interval.X + (interval.Y - interval.X) * Math.Clamp(value, 0f, 1f);

    /// <summary>A uniform random float between range.x and range.y.</summary>
    public static float RandomRange(this Vector2 range) => RandomNumbers.Range(range.X, range.Y);
}
