/*
 * Tests the transform's geometry and its place in the hierarchy. The geometry tests fix the
 * rotation convention, the reading back of angles, the way a parent's placement reaches its child,
 * and aiming at a point, comparing through Near because floats are not exact. The others cover
 * changing parents, sibling order and inherited activity.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Core;

public sealed class TransformTests : EngineTest
{
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f)
        => Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// Forward starts as +Z. A yaw of +90 turns it to +X and a pitch of +90 turns it down to -Y, so
    /// a change of sign or handedness fails a row.
    /// </summary>
    [Theory]
    [InlineData(0, 90, 0, 1, 0, 0)]
    [InlineData(0, -90, 0, -1, 0, 0)]
    [InlineData(90, 0, 0, 0, -1, 0)]
    [InlineData(-90, 0, 0, 0, 1, 0)]
    [InlineData(0, 180, 0, 0, 0, -1)]
    public void Euler_angles_turn_forward_the_engine_way(float x, float y, float z, float fx, float fy, float fz)
    {
        var t = new GameObject("t").transform;
        t.eulerAngles = new Vector3(x, y, z);
        Near(new Vector3(fx, fy, fz), t.forward);
    }

    /// <summary>
    /// Angles must come back in the 0 to 360 range, 350 and not -10. The tolerance is looser, at a
    /// hundredth of a degree, because the conversion to a rotation and back loses precision.
    /// </summary>
    [Theory]
    [InlineData(10, 20, 30)]
    [InlineData(80, 200, 350)]
    [InlineData(0, 0, 45)]
    public void Euler_angles_read_back_as_they_were_set(float x, float y, float z)
    {
        var t = new GameObject("t").transform;
        t.eulerAngles = new Vector3(x, y, z);
        Near(new Vector3(x, y, z), t.eulerAngles, 1e-2f);
    }

    [Fact]
    public void Child_world_placement_follows_parent_translation_rotation_and_scale()
    {
        var parent = new GameObject("p").transform;
        var child = new GameObject("c").transform;
        child.SetParent(parent, false);
        child.localPosition = new Vector3(0, 0, 1);
        // The parent changes after the child is placed, so a child position kept from before these
        // lines would be wrong.
        parent.position = new Vector3(5, 0, 0);
        parent.eulerAngles = new Vector3(0, 90, 0);
        parent.localScale = new Vector3(2, 2, 2);
        // The local (0, 0, 1) is scaled by 2 to (0, 0, 2), turned by the yaw to (2, 0, 0) and
        // moved by 5 to (7, 0, 0).
        Near(new Vector3(7, 0, 0), child.position);
        Near(Vector3.UnitX, child.forward);
        // A child's own position in its own space is zero, so adding (0, 0, 1) must give just
        // that.
        Near(new Vector3(0, 0, 1), child.InverseTransformPoint(child.position + Vector3.Zero) + new Vector3(0, 0, 1));
        Near(new Vector3(0, 0, 1), parent.InverseTransformPoint(child.position));
    }

    [Fact]
    public void Reparenting_keeps_world_placement_when_asked_and_local_placement_otherwise()
    {
        var parent = new GameObject("p").transform;
        parent.position = new Vector3(1, 2, 3);
        var child = new GameObject("c").transform;
        child.position = new Vector3(4, 4, 4);
        // Keeping the world position makes the local one (4, 4, 4) - (1, 2, 3) = (3, 2, 1). The
        // next parent sits at the origin and keeps local values, so that becomes the world
        // position.
        child.SetParent(parent, worldPositionStays: true);
        Near(new Vector3(4, 4, 4), child.position);
        var other = new GameObject("o").transform;
        child.SetParent(other, worldPositionStays: false);
        Near(new Vector3(3, 2, 1), child.position);
    }

    [Fact]
    public void Look_at_points_forward_at_the_target()
    {
        var t = new GameObject("t").transform;
        t.position = new Vector3(0, 5, -5);
        t.LookAt(Vector3.Zero);
        Near(Vector3.Normalize(new Vector3(0, -5, 5)), t.forward);
        // Forward alone would allow any roll about the line of sight; this rules out ending upside
        // down.
        Assert.True(t.up.Y > 0);
    }

    [Fact]
    public void Sibling_order_moves_children_first_last_and_by_index()
    {
        var parent = new GameObject("p").transform;
        var a = new GameObject("a").transform;
        var b = new GameObject("b").transform;
        var c = new GameObject("c").transform;
        foreach (var t in new[] { a, b, c }) t.SetParent(parent);
        // From a, b, c this gives c, a, b, and moving a last then gives c, b, a.
        c.SetAsFirstSibling();
        a.SetAsLastSibling();
        Assert.Equal(new[] { "c", "b", "a" }, Enumerable.Range(0, 3).Select(i => parent.GetChild(i).name));
        b.SetSiblingIndex(0);
        Assert.Equal(0, b.GetSiblingIndex());
        Assert.Same(b, parent.Find("b"));
    }

    [Fact]
    public void A_parent_switched_off_makes_children_inactive_in_hierarchy()
    {
        var parent = new GameObject("p");
        var child = new GameObject("c");
        child.transform.SetParent(parent.transform);
        parent.SetActive(false);
        Assert.True(child.activeSelf);
        Assert.False(child.activeInHierarchy);
    }
}
