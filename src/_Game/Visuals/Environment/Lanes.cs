using System.Numerics;
using Engine;

namespace Visuals;

/// <summary>
/// Draws enemy paths on the ground so each reads as one route: a glowing portal where it starts, a line in a colour
/// of its own that brightens towards the archer, and an arrowhead where the enemies stop to strike. Lanes are
/// coloured in the order of their starts from left to right, so neighbouring starts never share a colour. A lane
/// rests as a faint mark on the ground and is shown clearly while its wave comes (<see cref="Lane.Show"/>).
/// </summary>
public static class Lanes
{
    public const float Width = 0.16f;

    /// <summary>Height above the ground: a line facing the camera dips half its width into the ground where it runs across the screen.</summary>
    private const float Lift = 0.06f;

    private const float ArrowLength = 0.4f, ArrowSpread = 0.26f, PortalSize = 0.8f;

    /// <summary>Adds one lane per path (waypoints in order, world positions) under <paramref name="parent"/>, each at rest; returns them in the order of the paths.</summary>
    public static List<Lane> Build(Transform parent, IReadOnlyList<IReadOnlyList<Vector3>> paths, BattlePalette palette)
    {
        var order = Enumerable.Range(0, paths.Count).Where(i => paths[i].Count > 0).OrderBy(i => paths[i][0].X).ToList();
        var colours = palette.LaneColors;
        var parts = new PartBuilder(parent);
        var rim = Materials.Lit(palette.PortalRim, "Portal Rim");
        var lanes = new Lane[paths.Count];
        for (int k = 0; k < order.Count; k++)
        {
            var colour = colours.Count > 0 ? colours[k % colours.Count] : palette.Lane;
            lanes[order[k]] = Build(parent, parts, paths[order[k]], colour, rim);
        }
        for (int i = 0; i < lanes.Length; i++) lanes[i] ??= new Lane(colour: palette.Lane);
        return lanes.ToList();
    }

    private static Lane Build(Transform parent, PartBuilder parts, IReadOnlyList<Vector3> path, Color colour, Material rim)
    {
        var points = path.Select(Flat).ToList();
        var lane = new Lane(colour);
        if (points.Count > 1)
        {
            lane.Body = Line(parent, "Lane", points);
            var tip = points[^1];
            var back = Vector3.Normalize(points[^2] - tip);
            var side = Vector3.Cross(back, Vector3.UnitY) * ArrowSpread;
            var foot = tip + back * ArrowLength;
            lane.Head = Line(parent, "Lane End", new List<Vector3> { foot + side, tip, foot - side });
        }
        lane.Show(0f);
        // A dark rim sets the portal's colour off the grass at the far end of the field.
        var start = points[0];
        parts.Add("Portal Rim", PrimitiveType.Cylinder, new Vector3(start.X, 0.015f, start.Z), new Vector3(PortalSize, 0.01f, PortalSize), rim);
        parts.Add("Portal", PrimitiveType.Cylinder, new Vector3(start.X, 0.03f, start.Z), new Vector3(PortalSize * 0.7f, 0.01f, PortalSize * 0.7f), Materials.Glowing(colour, 0.35f, "Portal"));
        return lane;
    }

    private static LineRenderer Line(Transform parent, string name, List<Vector3> points)
    {
        var line = GameObject.Create(name, parent).AddComponent<LineRenderer>();
        line.useWorldSpace = true;
        line.startWidth = line.endWidth = Width;
        line.SetPositions(points);
        return line;
    }

    private static Vector3 Flat(Vector3 point) => new(point.X, Lift, point.Z);
}

/// <summary>One path's lane: its line and arrowhead, from a faint ground mark (0) to clearly shown (1).</summary>
public sealed class Lane(Color colour)
{
    /// <summary>Opacity of the line's far and near ends and of the arrowhead, at rest and shown.</summary>
    public const float RestFar = 0.07f, RestNear = 0.15f, ShownFar = 0.6f, ShownNear = 0.95f;

    public Color Colour { get; } = colour;
    public LineRenderer? Body { get; set; }
    public LineRenderer? Head { get; set; }

    /// <summary>How clearly the lane shows: 0 a faint mark, 1 fully.</summary>
    public float Strength { get; private set; }

    public void Show(float strength)
    {
        Strength = Math.Clamp(strength, 0f, 1f);
        float far = RestFar + (ShownFar - RestFar) * Strength, near = RestNear + (ShownNear - RestNear) * Strength;
        if (Body is not null)
        {
            Body.startColor = Colour with { a = far };
            Body.endColor = Colour with { a = near };
        }
        if (Head is not null) Head.startColor = Head.endColor = Colour with { a = near };
    }
}
