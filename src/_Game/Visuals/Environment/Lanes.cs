using System.Numerics;
using Engine;

namespace Visuals;

/// <summary>Draws enemy paths on the ground: a worn track along each path, a dark portal where it starts.</summary>
public static class Lanes
{
    public const float Width = 0.6f;

    /// <summary>Adds one lane per path (waypoints in order, world positions) under <paramref name="parent"/>.</summary>
    public static void Build(Transform parent, IEnumerable<IReadOnlyList<Vector3>> paths, BattlePalette palette)
    {
        var track = Materials.Lit(palette.Lane, "Lane");
        var portal = Materials.Glowing(new Color(0.35f, 0.15f, 0.5f), 0.5f, "Portal");
        var parts = new PartBuilder(parent);
        int index = 0;
        foreach (var path in paths)
        {
            if (path.Count == 0) continue;
            // Each lane sits a hair above the previous one so crossing lanes never flicker.
            float lift = 0.01f + index++ * 0.002f;
            for (int i = 0; i + 1 < path.Count; i++) Segment(parts, path[i], path[i + 1], lift, track);
            parts.Add("Portal", PrimitiveType.Cylinder, Flat(path[0], lift + 0.01f), new Vector3(1.2f, 0.01f, 1.2f), portal);
        }
    }

    // Each piece runs half a width past both of its ends, so the corners of a bending lane close up.
    private static void Segment(PartBuilder parts, Vector3 from, Vector3 to, float lift, Material material)
    {
        var span = new Vector3(to.X - from.X, 0f, to.Z - from.Z);
        float length = span.Length();
        if (length < 1e-3f) return;
        var segment = parts.Add("Lane", PrimitiveType.Cube, Flat((from + to) * 0.5f, lift), new Vector3(Width, 0.004f, length + Width * 0.6f), material);
        segment.transform.localRotation = Rotation.LookRotation(span);
    }

    private static Vector3 Flat(Vector3 point, float lift) => new(point.X, lift, point.Z);
}
