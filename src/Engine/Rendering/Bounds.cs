using System.Numerics;

namespace Engine;

/// <summary>An axis-aligned box in world space: a centre and half-sizes.</summary>
[Serializable]
public struct Bounds : IEquatable<Bounds>
{
    public Vector3 center;
    public Vector3 extents;

    public Bounds(Vector3 center, Vector3 size)
    {
        this.center = center;
        extents = size * 0.5f;
    }

    public static Bounds FromMinMax(Vector3 min, Vector3 max) => new((min + max) * 0.5f, max - min);

    public readonly Vector3 size => extents * 2f;
    public readonly Vector3 min => center - extents;
    public readonly Vector3 max => center + extents;

    public readonly bool Contains(Vector3 point)
    {
        var lo = min;
        var hi = max;
        return point.X >= lo.X && point.X <= hi.X && point.Y >= lo.Y && point.Y <= hi.Y && point.Z >= lo.Z && point.Z <= hi.Z;
    }

    /// <summary>Grows the box so that it holds <paramref name="point"/>.</summary>
    public void Encapsulate(Vector3 point)
    {
        var lo = Vector3.Min(min, point);
        var hi = Vector3.Max(max, point);
        this = FromMinMax(lo, hi);
    }

    /// <summary>The world box around a local box carried by a row-vector matrix (rotation and scale included).</summary>
    public static Bounds Transformed(Bounds local, Matrix4x4 localToWorld)
    {
        var center = Vector3.Transform(local.center, localToWorld);
        var e = local.extents;
        // Each world half-size is the sum of the absolute projections of the local axes.
        var half = new Vector3(
            MathF.Abs(localToWorld.M11 * e.X) + MathF.Abs(localToWorld.M21 * e.Y) + MathF.Abs(localToWorld.M31 * e.Z),
            MathF.Abs(localToWorld.M12 * e.X) + MathF.Abs(localToWorld.M22 * e.Y) + MathF.Abs(localToWorld.M32 * e.Z),
            MathF.Abs(localToWorld.M13 * e.X) + MathF.Abs(localToWorld.M23 * e.Y) + MathF.Abs(localToWorld.M33 * e.Z));
        return new Bounds(center, half * 2f);
    }

    public static bool operator ==(Bounds a, Bounds b) => a.Equals(b);
    public static bool operator !=(Bounds a, Bounds b) => !a.Equals(b);
    public readonly bool Equals(Bounds other) => center == other.center && extents == other.extents;
    public override readonly bool Equals(object? obj) => obj is Bounds other && Equals(other);
    public override readonly int GetHashCode() => HashCode.Combine(center, extents);
    public override readonly string ToString() => $"Center: {center}, Extents: {extents}";
}
