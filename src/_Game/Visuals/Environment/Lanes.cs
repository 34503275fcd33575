using System.Numerics;
using Engine;

namespace Visuals;

/// <summary>Draws enemy paths on the ground: a worn dirt lane with a darker edge along each path, a dark portal where it starts.</summary>
public static class Lanes
{
    public const float Width = 0.95f;

    /// <summary>Adds one lane per path (waypoints in order, world positions) under <paramref name="parent"/>.</summary>
    public static void Build(Transform parent, IEnumerable<IReadOnlyList<Vector3>> paths, BattlePalette palette)
    {
        var dirt = Materials.Lit(palette.Lane, "Lane");
        var edge = Materials.Lit(palette.LaneEdge, "Lane Edge");
        var portal = Materials.Glowing(new Color(0.35f, 0.15f, 0.5f), 0.5f, "Portal");
        var parts = new PartBuilder(parent);
        int index = 0;
        foreach (var path in paths)
        {
            if (path.Count == 0) continue;
            // Each lane sits a hair above the previous one so crossing lanes never flicker.
            float lift = 0.01f + index++ * 0.002f;
            for (int i = 0; i + 1 < path.Count; i++)
            {
                Segment(parts, path[i], path[i + 1], Width * 1.25f, lift * 0.5f, edge);
                Segment(parts, path[i], path[i + 1], Width, lift, dirt);
            }
            foreach (var point in path)
            {
                parts.Add("Lane Joint Edge", PrimitiveType.Cylinder, Flat(point, lift * 0.5f), new Vector3(Width * 1.25f, 0.004f, Width * 1.25f), edge);
                parts.Add("Lane Joint", PrimitiveType.Cylinder, Flat(point, lift), new Vector3(Width, 0.004f, Width), dirt);
            }
            parts.Add("Portal", PrimitiveType.Cylinder, Flat(path[0], lift + 0.01f), new Vector3(1.3f, 0.01f, 1.3f), portal);
        }
    }

    private static void Segment(PartBuilder parts, Vector3 from, Vector3 to, float width, float lift, Material material)
    {
        var span = new Vector3(to.X - from.X, 0f, to.Z - from.Z);
        float length = span.Length();
        if (length < 1e-3f) return;
        var segment = parts.Add("Lane", PrimitiveType.Cube, Flat((from + to) * 0.5f, lift), new Vector3(width, 0.004f, length), material);
        segment.transform.localRotation = Rotation.LookRotation(span);
    }

    private static Vector3 Flat(Vector3 point, float lift) => new(point.X, lift, point.Z);
}
