using System.Numerics;

namespace Engine;

/// <summary>Draws a primitive shape with its object's world matrix, scale included, lit by the scene's light.</summary>
public class MeshRenderer : Renderer
{
    /// <summary>The shape drawn.</summary>
    public PrimitiveType Primitive { get; set; } = PrimitiveType.Cube;

    /// <summary>The shape's box in its own units, before the object's transform.</summary>
    public Bounds localBounds => LocalBoundsOf(Primitive);

    public override Bounds bounds => Bounds.Transformed(localBounds, transform.localToWorldMatrix);

    public static Bounds LocalBoundsOf(PrimitiveType type) => type switch
    {
        PrimitiveType.Capsule or PrimitiveType.Cylinder => new Bounds(Vector3.Zero, new Vector3(1, 2, 1)),
        PrimitiveType.Plane => new Bounds(Vector3.Zero, new Vector3(10, 0, 10)),
        PrimitiveType.Quad => new Bounds(Vector3.Zero, new Vector3(1, 1, 0)),
        _ => new Bounds(Vector3.Zero, Vector3.One),
    };
}
