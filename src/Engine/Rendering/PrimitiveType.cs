namespace Engine;

/// <summary>
/// Shapes the backend can draw, in local units: Cube 1×1×1, Sphere diameter 1, Capsule and Cylinder 1 wide and
/// 2 tall, Cone 1 wide and 1 tall (apex up), Plane 10×10 facing +Y, Quad 1×1 facing −Z. All centred on the origin.
/// </summary>
public enum PrimitiveType
{
    Cube,
    Sphere,
    Capsule,
    Cylinder,
    Plane,
    Quad,
    Cone,
}
