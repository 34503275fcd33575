using System.Numerics;
using Engine;

namespace Visuals;

/// <summary>
/// Draws enemy paths on the ground so each reads as one route: a glowing portal where it starts, a line in a colour
/// of its own that brightens towards the archer, and an arrowhead where the enemies stop to strike. Lanes are
/// coloured in the order of their starts from left to right, so neighbouring starts never share a colour.
/// </summary>
public static class Lanes
{
    public const float Width = 0.16f;

    /// <summary>Height above the ground: a line facing the camera dips half its width into the ground where it runs across the screen.</summary>
    private const float Lift = 0.06f;

    private const float ArrowLength = 0.4f, ArrowSpread = 0.26f, PortalSize = 0.8f;

    /// <summary>Adds one lane per path (waypoints in order, world positions) under <paramref name="parent"/>.</summary>
    public static void Build(Transform parent, IEnumerable<IReadOnlyList<Vector3>> paths, BattlePalette palette)
    {
        var lanes = paths.Where(p => p.Count > 0).OrderBy(p => p[0].X).ToList();
        var colours = palette.LaneColors;
        var parts = new PartBuilder(parent);
        var rim = Materials.Lit(palette.PortalRim, "Portal Rim");
        for (int i = 0; i < lanes.Count; i++)
        {
            var colour = colours.Count > 0 ? colours[i % colours.Count] : palette.Lane;
            Build(parent, parts, lanes[i], colour, rim);
        }
    }

    private static void Build(Transform parent, PartBuilder parts, IReadOnlyList<Vector3> path, Color colour, Material rim)
    {
        var points = path.Select(Flat).ToList();
        var faded = colour with { a = 0.5f };
        var strong = colour with { a = 0.85f };
        if (points.Count > 1)
        {
            Line(parent, "Lane", points, faded, strong);
            var tip = points[^1];
            var back = Vector3.Normalize(points[^2] - tip);
            var side = Vector3.Cross(back, Vector3.UnitY) * ArrowSpread;
            var foot = tip + back * ArrowLength;
            Line(parent, "Lane End", new List<Vector3> { foot + side, tip, foot - side }, strong, strong);
        }
        // A dark rim sets the portal's colour off the grass at the far end of the field.
        var start = points[0];
        parts.Add("Portal Rim", PrimitiveType.Cylinder, new Vector3(start.X, 0.015f, start.Z), new Vector3(PortalSize, 0.01f, PortalSize), rim);
        parts.Add("Portal", PrimitiveType.Cylinder, new Vector3(start.X, 0.03f, start.Z), new Vector3(PortalSize * 0.7f, 0.01f, PortalSize * 0.7f), Materials.Glowing(colour, 0.35f, "Portal"));
    }

    private static void Line(Transform parent, string name, List<Vector3> points, Color from, Color to)
    {
        var line = GameObject.Create(name, parent).AddComponent<LineRenderer>();
        line.useWorldSpace = true;
        line.startWidth = line.endWidth = Width;
        line.startColor = from;
        line.endColor = to;
        line.SetPositions(points);
    }

    private static Vector3 Flat(Vector3 point) => new(point.X, Lift, point.Z);
}
