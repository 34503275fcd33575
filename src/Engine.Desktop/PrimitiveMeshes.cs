using System.Numerics;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// GPU meshes for each primitive shape, each part with the local matrix that centres it as the engine defines and the
/// number of its mesh (from 0 to <see cref="Count"/>), so that draws of one mesh can be told apart cheaply.
/// </summary>
internal sealed class PrimitiveMeshes : IDisposable
{
    // By shape, indexed by its number: a dictionary keyed by an enum boxes the key in precompiled code.
    private readonly Part[][] _parts = new Part[Enum.GetValues<PrimitiveType>().Length][];
    private readonly List<Mesh> _owned = new();

    public PrimitiveMeshes()
    {
        var cube = Own(Raylib.GenMeshCube(1f, 1f, 1f));
        var sphere = Own(LowPolyMeshes.Sphere(0.5f));
        var tallCylinder = Own(LowPolyMeshes.Cylinder(0.5f, 2f));
        var shortCylinder = Own(LowPolyMeshes.Cylinder(0.5f, 1f));
        var dome = Own(LowPolyMeshes.Dome(0.5f));
        var cone = Own(LowPolyMeshes.Cone(0.5f, 1f));
        var plane = Own(Raylib.GenMeshPlane(10f, 10f, 1, 1));
        var quad = Own(Raylib.GenMeshPlane(1f, 1f, 1, 1));

        // Raylib's cylinders and cones stand on the origin; ours are centred on it.
        _parts[(int)PrimitiveType.Cube] = Parts((cube, Matrix4x4.Identity));
        _parts[(int)PrimitiveType.Sphere] = Parts((sphere, Matrix4x4.Identity));
        _parts[(int)PrimitiveType.Cylinder] = Parts((tallCylinder, Matrix4x4.CreateTranslation(0, -1f, 0)));
        _parts[(int)PrimitiveType.Cone] = Parts((cone, Matrix4x4.CreateTranslation(0, -0.5f, 0)));
        _parts[(int)PrimitiveType.Plane] = Parts((plane, Matrix4x4.Identity));
        _parts[(int)PrimitiveType.Quad] = Parts((quad, Matrix4x4.CreateRotationX(-MathF.PI / 2f)));
        _parts[(int)PrimitiveType.Capsule] = Parts(
            (shortCylinder, Matrix4x4.CreateTranslation(0, -0.5f, 0)),
            (dome, Matrix4x4.CreateTranslation(0, 0.5f, 0)),
            (dome, Matrix4x4.CreateRotationX(MathF.PI) * Matrix4x4.CreateTranslation(0, -0.5f, 0)));
    }

    private Mesh Own(Mesh mesh)
    {
        _owned.Add(mesh);
        return mesh;
    }

    private Part[] Parts(params (Mesh Mesh, Matrix4x4 Local)[] parts)
        => Array.ConvertAll(parts, p => new Part(p.Mesh, p.Local, _owned.FindIndex(m => m.VaoId == p.Mesh.VaoId)));

    public Part[] PartsOf(PrimitiveType type) => _parts[(int)type];

    /// <summary>How many meshes there are.</summary>
    public int Count => _owned.Count;

    /// <summary>One piece of a shape: its mesh, where the mesh sits in the shape, and the mesh's number.</summary>
    public readonly record struct Part(Mesh Mesh, Matrix4x4 Local, int Id);

    public void Dispose()
    {
        foreach (var mesh in _owned) Raylib.UnloadMesh(mesh);
        _owned.Clear();
    }
}
