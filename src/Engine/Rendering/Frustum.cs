using System.Numerics;

namespace Engine;

/// <summary>Where a box lies against a camera's view volume.</summary>
internal enum FrustumSide
{
    /// <summary>Wholly beyond one of the six planes: nothing of it can be seen.</summary>
    Outside,
    /// <summary>Wholly within all six planes.</summary>
    Inside,
    /// <summary>Across at least one plane: parts of it may be seen.</summary>
    Across,
}

/// <summary>
/// The six planes of a camera's view volume (sides, near, far), taken from its view and projection. Testing a box costs
/// a few multiplications per plane, and never answers <see cref="FrustumSide.Outside"/> for a box that can be seen.
/// </summary>
internal readonly struct Frustum
{
    private readonly Vector4 _left, _right, _bottom, _top, _near, _far;

    private Frustum(Matrix4x4 m)
    {
        // Row-vector clip space (p' = p·M): column k of M gives clip coordinate k, and a point is inside where -w ≤ x, y, z ≤ w.
        var x = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var y = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var z = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var w = new Vector4(m.M14, m.M24, m.M34, m.M44);
        _left = w + x;
        _right = w - x;
        _bottom = w + y;
        _top = w - y;
        _near = w + z;
        _far = w - z;
    }

    /// <summary>The view volume of <paramref name="camera"/> as it is now.</summary>
    public static Frustum Of(Camera camera) => new(camera.worldToCameraMatrix * camera.projectionMatrix);

    public FrustumSide Classify(Bounds box)
    {
        bool across = false;
        if (!Test(_left, box, ref across) || !Test(_right, box, ref across) || !Test(_bottom, box, ref across)
            || !Test(_top, box, ref across) || !Test(_near, box, ref across) || !Test(_far, box, ref across))
            return FrustumSide.Outside;
        return across ? FrustumSide.Across : FrustumSide.Inside;
    }

    // False when the whole box is on the outer side of the plane; marks a box that reaches across it.
    private static bool Test(Vector4 plane, Bounds box, ref bool across)
    {
        var normal = new Vector3(plane.X, plane.Y, plane.Z);
        float centre = Vector3.Dot(normal, box.center) + plane.W;
        float reach = Vector3.Dot(Vector3.Abs(normal), box.extents);
        if (centre + reach < 0f) return false;
        if (centre - reach < 0f) across = true;
        return true;
    }
}
