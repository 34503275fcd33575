/*
 * Checks the geometry a LineRenderer reports: its points in world space, its bounds and its width
 * along the line. NewLine supplies a line on a fresh object, and the tests change one property at
 * a time and read the result back directly, with no frame stepped in between.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Rendering;

public sealed class LineRendererTests : EngineTest
{
    private static LineRenderer NewLine(params Vector3[] points)
    {
        var line = new GameObject("Line").AddComponent<LineRenderer>();
        line.SetPositions(points);
        return line;
    }

    [Fact]
    public void Local_space_points_move_with_the_object_and_world_space_points_do_not()
    {
        var line = NewLine(Vector3.Zero, Vector3.UnitX);
        line.transform.position = new Vector3(0, 5, 0);
        line.transform.localScale = new Vector3(2, 2, 2);
        var world = new List<Vector3>();

        line.GetWorldPositions(world);
        Assert.Equal(new[] { Vector3.Zero, Vector3.UnitX }, world);

        line.useWorldSpace = false;
        // The same list is passed again and ends up with two points, so the call replaces earlier
        // contents. Scale comes before the offset: (1, 0, 0) becomes (2, 0, 0) and then (2, 5, 0).
        line.GetWorldPositions(world);
        Assert.Equal(new[] { new Vector3(0, 5, 0), new Vector3(2, 5, 0) }, world);
    }

    [Fact]
    public void Changing_the_point_count_keeps_the_first_points_and_pads_with_the_origin()
    {
        var line = NewLine(Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ);
        line.positionCount = 2;
        Assert.Equal(Vector3.UnitY, line.GetPosition(1));
        line.positionCount = 4;
        Assert.Equal(Vector3.Zero, line.GetPosition(3));
        Assert.Throws<ArgumentOutOfRangeException>(() => line.positionCount = -1);
    }

    [Fact]
    public void Bounds_hold_every_point_widened_by_half_the_width()
    {
        var line = NewLine(new Vector3(-1, 0, 0), new Vector3(3, 2, 0));
        line.startWidth = 0.5f;
        line.endWidth = 1f;
        // The points alone span half sizes of (2, 1, 0) around (1, 1, 0). Half of the larger
        // width, 1 / 2 = 0.5, is then added on all three axes, which gives even a flat line some
        // depth.
        var box = line.bounds;
        Assert.Equal(new Vector3(1, 1, 0), box.center);
        Assert.Equal(new Vector3(2.5f, 1.5f, 0.5f), box.extents);
    }

    [Theory]
    [InlineData(0f, 0.5f)]
    [InlineData(0.5f, 1f)]
    [InlineData(1f, 1.5f)]
    [InlineData(2f, 1.5f)]
    public void Width_runs_from_start_to_end_times_the_multiplier(float fraction, float expected)
    {
        // No points are needed, as the width follows from the fraction alone. At 0.5 it is (0.25 +
        // 0.75) / 2 * 2 = 1, and a fraction of 2 is held at the end, giving 0.75 * 2 = 1.5.
        var line = NewLine();
        line.startWidth = 0.25f;
        line.endWidth = 0.75f;
        line.widthMultiplier = 2f;
        Assert.Equal(expected, line.WidthAt(fraction), 4);
    }
}
