/*
 * Generates the meshes once and maps each primitive type to the parts that form it. SceneRenderer
 * fetches the parts for each renderer and multiplies local by world, so one uploaded mesh serves
 * many objects. Construction and Dispose both need a live GL context.
 */
using System.Numerics;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>GPU meshes for each primitive shape, each part with the local matrix that centres it as the engine defines.</summary>
internal sealed class PrimitiveMeshes : IDisposable
{
    private readonly Dictionary<PrimitiveType, (Mesh Mesh, Matrix4x4 Local)[]> _parts = new();
    /// <summary>
    /// Lists each mesh once, although the capsule uses the dome twice, so Dispose unloads none of
    /// them twice.
    /// </summary>
    private readonly List<Mesh> _owned = new();

    public PrimitiveMeshes()
    {
        var cube = Own(Raylib.GenMeshCube(1f, 1f, 1f));
        var sphere = Own(Raylib.GenMeshSphere(0.5f, 16, 24));
        var tallCylinder = Own(Raylib.GenMeshCylinder(0.5f, 2f, 24));
        var shortCylinder = Own(Raylib.GenMeshCylinder(0.5f, 1f, 24));
        var dome = Own(Raylib.GenMeshHemiSphere(0.5f, 12, 24));
        var cone = Own(Raylib.GenMeshCone(0.5f, 1f, 24));
        var plane = Own(Raylib.GenMeshPlane(10f, 10f, 1, 1));
        var quad = Own(Raylib.GenMeshPlane(1f, 1f, 1, 1));

        // Raylib's cylinders and cones stand on the origin; ours are centred on it.
        _parts[PrimitiveType.Cube] = new[] { (cube, Matrix4x4.Identity) };
        _parts[PrimitiveType.Sphere] = new[] { (sphere, Matrix4x4.Identity) };
        _parts[PrimitiveType.Cylinder] = new[] { (tallCylinder, Matrix4x4.CreateTranslation(0, -1f, 0)) };
        _parts[PrimitiveType.Cone] = new[] { (cone, Matrix4x4.CreateTranslation(0, -0.5f, 0)) };
        _parts[PrimitiveType.Plane] = new[] { (plane, Matrix4x4.Identity) };
        // The generated plane lies in XZ facing +Y; this quarter turn stands it in XY facing -Z.
        _parts[PrimitiveType.Quad] = new[] { (quad, Matrix4x4.CreateRotationX(-MathF.PI / 2f)) };
        // The cylinder spans -0.5 to 0.5 and each dome adds 0.5, giving a height of 2. The lower
        // dome must be flipped before it is moved; the other order would carry it to +0.5.
        _parts[PrimitiveType.Capsule] = new[]
        {
            (shortCylinder, Matrix4x4.CreateTranslation(0, -0.5f, 0)),
            (dome, Matrix4x4.CreateTranslation(0, 0.5f, 0)),
            (dome, Matrix4x4.CreateRotationX(MathF.PI) * Matrix4x4.CreateTranslation(0, -0.5f, 0)),
        };
    }

    private Mesh Own(Mesh mesh)
    {
        _owned.Add(mesh);
        return mesh;
    }

    /// <summary>
    /// Throws KeyNotFoundException for a type without an entry.
    /// </summary>
    public (Mesh Mesh, Matrix4x4 Local)[] PartsOf(PrimitiveType type) => _parts[type];

    public void Dispose()
    {
        foreach (var mesh in _owned) Raylib.UnloadMesh(mesh);
        _owned.Clear();
    }
}
