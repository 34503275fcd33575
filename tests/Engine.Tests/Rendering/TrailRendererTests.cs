/*
 * Checks how a TrailRenderer records the path of its object and drops points as they age.
 * MovingTrail pairs the trail with a Mover that travels one unit per second, and Step advances
 * both by sixtieths of a second. Point counts thus follow from the trail time, the speed and the
 * minimum vertex distance.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Rendering;

public sealed class TrailRendererTests : EngineTest
{
    private sealed class Mover : Component
    {
        public Vector3 velocity = new(1, 0, 0);
        protected override void Update() => transform.position += velocity * Time.deltaTime;
    }

    private static TrailRenderer MovingTrail(float lifetime)
    {
        var obj = new GameObject("Arrow");
        obj.AddComponent<Mover>();
        var trail = obj.AddComponent<TrailRenderer>();
        trail.time = lifetime;
        // With no minimum distance each moving frame adds a point, which makes the counts
        // predictable.
        trail.minVertexDistance = 0f;
        return trail;
    }

    [Fact]
    public void Points_older_than_the_trail_time_are_dropped()
    {
        var trail = MovingTrail(0.25f);
        Step(60);
        // A quarter of a second holds 15 frames. One more or less is allowed, as a point may sit
        // right on the age limit.
        Assert.InRange(trail.positionCount, 14, 16);
        foreach (var point in trail.Points) Assert.True(Time.time - point.Time <= 0.25f + 1e-4f);
        Assert.Equal(trail.transform.position, trail.Points[^1].Position);
    }

    [Fact]
    public void A_trail_that_stops_emitting_empties_itself_as_its_points_expire()
    {
        var trail = MovingTrail(0.25f);
        Step(30);
        trail.emitting = false;
        // Five frames are about 0.08 seconds, so recent points are still alive. The fifteen that
        // follow bring the total to 0.33, past the 0.25 limit of the newest one.
        Step(5);
        int afterFive = trail.positionCount;
        Assert.True(afterFive > 0);
        Step(15);
        Assert.Equal(0, trail.positionCount);
    }

    [Fact]
    public void Clear_forgets_every_point_and_recording_resumes_from_the_object()
    {
        var trail = MovingTrail(1f);
        Step(10);
        trail.Clear();
        Assert.Equal(0, trail.positionCount);
        Step();
        // The new frame adds one point at the object and does not link back to the path before
        // Clear.
        Assert.Equal(1, trail.positionCount);
        Assert.Equal(trail.transform.position, trail.GetPosition(0));
    }

    [Fact]
    public void Moves_shorter_than_the_vertex_distance_drag_the_newest_point_instead_of_adding_one()
    {
        var trail = MovingTrail(10f);
        trail.minVertexDistance = 0.5f;
        Step(61); // one unit of travel
        // One unit at a spacing of 0.5 gives about three points. The newest follows the object
        // between them, hence the exact match below.
        Assert.InRange(trail.positionCount, 2, 4);
        Assert.Equal(trail.transform.position, trail.Points[^1].Position);
    }

    [Fact]
    public void A_standing_trail_keeps_a_single_point_at_its_object()
    {
        var trail = MovingTrail(0.1f);
        trail.GetComponent<Mover>()!.velocity = Vector3.Zero;
        // Half a second is five times the trail time, so the remaining point is kept fresh and
        // does not expire.
        Step(30);
        Assert.Equal(1, trail.positionCount);
    }
}
