using System.Numerics;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// Round shapes with few, shared (indexed) vertices. The software renderer of a headless display pays per triangle,
/// and a battle draws hundreds of these each frame; Raylib's own generators make several times more triangles.
/// Placed as Raylib places its shapes: cylinders and cones stand on the origin, the dome sits on it.
/// </summary>
internal static class LowPolyMeshes
{
    private const int Slices = 12;

    /// <summary>A ball of radius <paramref name="radius"/> around the origin.</summary>
    public static Mesh Sphere(float radius, int rings = 5)
    {
        var profile = new List<(float Radius, float Y, Vector2 Normal)>();
        for (int i = 0; i <= rings; i++)
        {
            float angle = MathF.PI * i / rings;
            var normal = new Vector2(MathF.Sin(angle), MathF.Cos(angle));
            profile.Add((radius * normal.X, radius * normal.Y, normal));
        }
        return Lathe(profile, capBottom: null, capTop: null);
    }

    /// <summary>The upper half of a ball of radius <paramref name="radius"/>, open at the bottom.</summary>
    public static Mesh Dome(float radius, int rings = 3)
    {
        var profile = new List<(float Radius, float Y, Vector2 Normal)>();
        for (int i = 0; i <= rings; i++)
        {
            float angle = MathF.PI * 0.5f * i / rings;
            var normal = new Vector2(MathF.Sin(angle), MathF.Cos(angle));
            profile.Add((radius * normal.X, radius * normal.Y, normal));
        }
        return Lathe(profile, capBottom: null, capTop: null);
    }

    /// <summary>A closed cylinder standing on the origin.</summary>
    public static Mesh Cylinder(float radius, float height)
        => Lathe(new() { (radius, height, Vector2.UnitX), (radius, 0f, Vector2.UnitX) }, capBottom: 0f, capTop: height, capRadius: radius);

    /// <summary>A cone standing on the origin with its apex at <paramref name="height"/>, closed underneath.</summary>
    public static Mesh Cone(float radius, float height)
    {
        var slope = Vector2.Normalize(new Vector2(height, radius));
        return Lathe(new() { (0f, height, slope), (radius, 0f, slope) }, capBottom: 0f, capTop: null, capRadius: radius);
    }

    // Turns a profile (top to bottom: distance from the axis, height, outward normal in that plane) about the Y axis.
    private static Mesh Lathe(List<(float Radius, float Y, Vector2 Normal)> profile, float? capBottom, float? capTop, float capRadius = 0f)
    {
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var indices = new List<ushort>();
        int ring = Slices + 1;
        foreach (var (r, y, n) in profile)
            for (int s = 0; s <= Slices; s++)
            {
                float angle = MathF.Tau * s / Slices;
                var around = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
                positions.Add(around * r + new Vector3(0f, y, 0f));
                normals.Add(Vector3.Normalize(around * n.X + new Vector3(0f, n.Y, 0f)));
            }
        for (int p = 0; p + 1 < profile.Count; p++)
            for (int s = 0; s < Slices; s++)
            {
                int a = p * ring + s, b = a + ring;
                Triangle(indices, a, b, a + 1);
                Triangle(indices, a + 1, b, b + 1);
            }
        if (capBottom is { } bottom) Cap(positions, normals, indices, bottom, capRadius, -Vector3.UnitY);
        if (capTop is { } top) Cap(positions, normals, indices, top, capRadius, Vector3.UnitY);
        return Upload(positions, normals, indices);
    }

    private static void Cap(List<Vector3> positions, List<Vector3> normals, List<ushort> indices, float y, float radius, Vector3 normal)
    {
        int centre = positions.Count;
        positions.Add(new Vector3(0f, y, 0f));
        normals.Add(normal);
        for (int s = 0; s <= Slices; s++)
        {
            float angle = MathF.Tau * s / Slices;
            positions.Add(new Vector3(MathF.Cos(angle) * radius, y, MathF.Sin(angle) * radius));
            normals.Add(normal);
        }
        for (int s = 0; s < Slices; s++) Triangle(indices, centre, centre + 1 + s, centre + 2 + s);
    }

    private static void Triangle(List<ushort> indices, int a, int b, int c)
    {
        indices.Add((ushort)a);
        indices.Add((ushort)b);
        indices.Add((ushort)c);
    }

    private static Mesh Upload(List<Vector3> positions, List<Vector3> normals, List<ushort> indices)
    {
        var mesh = new Mesh(positions.Count, indices.Count / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocIndices();
        positions.CopyTo(mesh.VerticesAs<Vector3>());
        normals.CopyTo(mesh.NormalsAs<Vector3>());
        indices.CopyTo(mesh.IndicesAs<ushort>());
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }
}
