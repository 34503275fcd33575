using System.Numerics;
using Engine;
using Quiver.Testing;
using Visuals;

namespace Game.Tests.Visuals;

/// <summary>Each enemy path is drawn as one route of its own colour: a portal at its start, one line along its waypoints, an arrowhead at its end.</summary>
public sealed class LaneTests : WorldTest
{
    [Fact]
    public void Each_path_is_one_line_from_its_portal_to_an_arrowhead_in_a_colour_no_neighbour_shares()
    {
        var paths = new List<IReadOnlyList<Vector3>>
        {
            new[] { new Vector3(3f, 0.6f, 15f), new Vector3(-2f, 0.6f, 9f), new Vector3(-0.5f, 0.6f, 3f) },
            new[] { new Vector3(-3f, 0.6f, 15f), new Vector3(2f, 0.6f, 9f), new Vector3(0.5f, 0.6f, 3f) },
            new[] { new Vector3(0f, 0.6f, 15f), new Vector3(0f, 0.6f, 3f) },
        };
        var root = new GameObject("Lanes").transform;
        Lanes.Build(root, paths, BattlePalette.Default);

        var lines = root.GetComponentsInChildren<LineRenderer>().Where(l => l.name == "Lane").ToList();
        var ends = root.GetComponentsInChildren<LineRenderer>().Where(l => l.name == "Lane End").ToList();
        var portals = root.GetComponentsInChildren<MeshRenderer>().Where(r => r.name == "Portal").ToList();
        Assert.Equal((3, 3, 3), (lines.Count, ends.Count, portals.Count));
        // Lanes are given out from the leftmost start: the path starting at x = -3 comes first.
        var ordered = new[] { paths[1], paths[2], paths[0] };
        for (int i = 0; i < 3; i++)
        {
            var points = Enumerable.Range(0, lines[i].positionCount).Select(lines[i].GetPosition).ToArray();
            Assert.Equal(ordered[i].Select(p => (p.X, p.Z)), points.Select(p => (p.X, p.Z)));
            Assert.Equal((ordered[i][^1].X, ordered[i][^1].Z), (ends[i].GetPosition(1).X, ends[i].GetPosition(1).Z));
            Assert.Equal((ordered[i][0].X, ordered[i][0].Z), (portals[i].transform.position.X, portals[i].transform.position.Z));
        }
        var colours = lines.Select(l => l.endColor with { a = 1f }).ToList();
        Assert.Equal(3, colours.Distinct().Count());
    }
}
