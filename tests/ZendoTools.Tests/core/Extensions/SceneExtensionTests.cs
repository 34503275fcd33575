/*
 * Checks helpers that work on a running scene: game time, child objects, layers, components,
 * cameras and UI rectangles. The tests build small object trees and call Step to advance frames,
 * which moves the clock and also carries out destruction that was put off to the end of the frame.
 * Results are therefore checked before and after a Step where that timing matters. Marker serves
 * as the component to search for, copy and destroy.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Quiver.Testing;
using ZendoTools.Core.Extensions;

namespace ZendoTools.Tests.Extensions;

public sealed class SceneExtensionTests : WorldTest
{
    /// <summary>
    /// Holds a public field, a private field and a property, so that a copy can be checked for each
    /// kind of member.
    /// </summary>
    public sealed class Marker : Component
    {
        public int count;
        private string secret = "";
        public string Label { get; set; } = "";
        public string Secret => secret;
        public void SetSecret(string value) => secret = value;
    }

    private static GameObject Child(GameObject parent, string name, bool marked = false)
    {
        var obj = GameObject.Create(name, parent.transform);
        if (marked) obj.AddComponent<Marker>();
        return obj;
    }

    [Fact]
    public void Game_time_helpers_follow_the_scaled_clock()
    {
        // 47 steps of 0.25 s bring the clock to 11.75, so a timer started at 10 for 2 s is at 1.75
        // / 2 = 0.875.
        Step(47, 0.25f);
        Assert.False(TimeX.IsTimeUp(10, 2));
        Assert.Equal(0.875f, TimeX.TimeProgression(10, 2));
        Step(1, 0.25f);
        // At exactly 12 the timer counts as up; the end itself is included.
        Assert.True(TimeX.IsTimeUp(10, 2));
        // The raw value would be (12 - 10) / 1 = 2, and for a start at 20 it would be -8; progress
        // is held within 0..1.
        Assert.Equal(1f, TimeX.TimeProgression(10, 1));
        Assert.Equal(0f, TimeX.TimeProgression(20, 1));
    }

    [Fact]
    public void A_timer_started_now_with_no_duration_is_up_on_every_frame()
    {
        // Many frames are tried because a float start time can round to slightly above the double
        // clock. A comparison that mixed the two would then find a timer of zero length not yet up
        // on some frames.
        for (int frame = 0; frame < 3600; frame++)
        {
            Step();
            float now = Time.time;
            Assert.True(TimeX.IsTimeUp(now, 0f), $"frame {frame} at {Time.timeAsDouble}");
            Assert.False(TimeX.IsTimeUp(now, 1f));
            Assert.Equal(0f, TimeX.TimeProgression(now, 1f));
        }
    }

    [Fact]
    public void Children_helpers_see_direct_children_only_and_destroy_at_the_end_of_the_frame()
    {
        var root = new GameObject("root");
        var a = Child(root, "a", marked: true);
        Child(root, "b");
        Child(a, "grandchild", marked: true);
        Child(root, "c", marked: true);

        Assert.Equal(new[] { "a", "b", "c" }, root.transform.GetOnlyChildren().Select(t => t.name));
        // The marked grandchild is left out since it sits under "a", not directly under the root.
        Assert.Equal(new[] { "a", "c" }, root.transform.GetOnlyChildrenOfType<Marker>().Select(m => m.name));

        root.transform.SafeDestroyChildrenOfType<Marker>();
        // Still three children: the destruction is only requested until the frame ends.
        Assert.Equal(3, root.transform.childCount);
        Step();
        Assert.Equal(new[] { "b" }, root.transform.GetOnlyChildren().Select(t => t.name));

        root.transform.SafeDestroyChildren(forceImmediate: true);
        Step();
        Assert.Equal(0, root.transform.childCount);
        // Returns null, so a caller can destroy an object and clear its reference in one
        // assignment.
        Assert.Null(ObjectX.SafeDestroy(root));
    }

    [Fact]
    public void SetLayer_recursively_changes_the_whole_subtree()
    {
        var root = new GameObject("root");
        var child = Child(root, "child");
        var grandchild = Child(child, "grandchild");

        root.SetLayer(5);
        // Without the recursive flag the child keeps layer 0.
        Assert.Equal((5, 0), (root.layer, child.layer));
        root.SetLayer(5, recursively: true);
        Assert.Equal((5, 5), (child.layer, grandchild.layer));
    }

    [Fact]
    public void Components_are_found_added_copied_and_picked_by_distance()
    {
        var source = new GameObject("source").AddComponent<Marker>();
        source.count = 3;
        source.Label = "x";
        source.SetSecret("s");
        var target = new GameObject("target");

        var copy = target.CopyComponent(source);
        Assert.Equal((3, "x", "s"), (copy.count, copy.Label, copy.Secret));
        // The existing component is returned, not a second one.
        Assert.Same(copy, target.GetOrAddComponent<Marker>());
        // A Transform isn't a Marker, and a source of another type gives null.
        Assert.Null(copy.CopyFieldsOf(target.transform));

        source.transform.position = new Vector3(10, 0, 0);
        target.transform.position = new Vector3(2, 0, 0);
        // From the origin the copy is 2 away and the source 10; from x = 9 the distances are 7 and
        // 1, so the answer flips.
        Assert.Same(copy, GameObjectX.FindClosestObjectsOfType<Marker>(Vector3.Zero));
        Assert.Same(source, GameObjectX.FindClosestObjectsOfType<Marker>(new Vector3(9, 0, 0)));
        Assert.Null(GameObjectX.FindClosestObjectsOfType<Camera>(Vector3.Zero));
    }

    [Fact]
    public void Camera_culling_bits_are_shown_hidden_and_tested()
    {
        var camera = new GameObject("camera").AddComponent<Camera>();
        camera.cullingMask = 0;
        // Arguments are bit masks: 0 with 0b110 shown gives 0b110, and hiding 0b010 leaves 0b100.
        camera.LayerCullingShow(0b110);
        Assert.True(camera.LayerCullingIncludes(0b010));
        camera.LayerCullingHide(0b010);
        Assert.Equal(0b100, camera.cullingMask);
        // 0b011 shares no bit with the remaining 0b100.
        Assert.False(camera.LayerCullingIncludes(0b011));
    }

    [Fact]
    public void A_random_position_stays_within_half_the_size_around_the_rect_position()
    {
        var rect = new Rect(10, 20, 4, 6);
        for (int i = 0; i < 50; i++)
        {
            var p = rect.GetRandomPosition();
            // The rect's position is taken as the centre: 10 ± 4/2 and 20 ± 6/2.
            Assert.InRange(p.X, 8f, 12f);
            Assert.InRange(p.Y, 17f, 23f);
        }
    }

    [Fact]
    public void Edge_insets_set_the_offsets_of_a_stretched_rectangle()
    {
        var rect = new GameObject("panel").AddComponent<RectTransform>();
        rect.SetLeft(10);
        rect.SetBottom(20);
        rect.SetRight(30);
        rect.SetTop(40);
        Assert.Equal(new Vector2(10, 20), rect.offsetMin);
        // Right and top insets are stored negated, because offsetMax is measured from the upper
        // right anchor and an inset points back inside.
        Assert.Equal(new Vector2(-30, -40), rect.offsetMax);
    }
}
