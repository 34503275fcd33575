/*
 * Checks how the brain picks a viewpoint by priority and moves its output camera there, by a cut
 * or by a blend. Tests create viewpoints, change priorities and call Step, which runs the engine
 * by frames of 1/60 second. The brain acts only during a step, so a change shows in the camera or
 * in ActiveBlend after the next one. The expected positions follow from the linear blend of one
 * second set in the constructor.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Rendering;

public sealed class CameraBrainTests : EngineTest
{
    private readonly CameraBrain _brain;

    public CameraBrainTests()
    {
        // Only the brain is added. It has to supply the output camera itself.
        _brain = new GameObject("Main Camera").AddComponent<CameraBrain>();
        // Linear over one second makes positions easy to work out: 30 steps cover half of the way.
        _brain.DefaultBlend = new CameraBlendDefinition(CameraBlendStyle.Linear, 1f);
    }

    /// <summary>
    /// Viewpoints differ in x alone unless a test changes more, so the camera's x shows how far a
    /// blend has come.
    /// </summary>
    private static VirtualCamera Viewpoint(float x, int priority = 0, float fieldOfView = 60f)
    {
        var view = new GameObject($"View {x}").AddComponent<VirtualCamera>();
        view.transform.position = new Vector3(x, 0f, 0f);
        view.Priority = priority;
        view.FieldOfView = fieldOfView;
        return view;
    }

    private Vector3 CameraAt => _brain.OutputCamera.transform.position;

    [Fact]
    public void The_brain_adds_a_camera_and_cuts_to_the_first_viewpoint()
    {
        Viewpoint(4f, fieldOfView: 40f);
        Step();
        Assert.Equal(new Vector3(4f, 0f, 0f), CameraAt);
        Assert.Equal(40f, _brain.OutputCamera.fieldOfView);
        // There is no earlier view to blend from, so the first viewpoint is taken at once.
        Assert.Null(_brain.ActiveBlend);
    }

    [Fact]
    public void The_highest_priority_live_viewpoint_wins_and_of_equals_the_one_switched_on_last()
    {
        var low = Viewpoint(1f, priority: 0);
        var high = Viewpoint(2f, priority: 5);
        // Equal to the one above but enabled later, which settles the tie.
        var alsoHigh = Viewpoint(3f, priority: 5);
        Step();
        Assert.Same(alsoHigh, _brain.ActiveVirtualCamera);

        alsoHigh.gameObject.SetActive(false);
        Step();
        Assert.Same(high, _brain.ActiveVirtualCamera);

        high.enabled = false;
        // Even a negative priority wins when no other viewpoint is live. Disabling the component
        // takes a viewpoint out just as deactivating its object does.
        low.Priority = -3;
        Step();
        Assert.Same(low, _brain.ActiveVirtualCamera);
    }

    [Fact]
    public void A_change_of_viewpoint_blends_on_real_time_even_while_the_game_is_paused()
    {
        Viewpoint(0f, priority: 1);
        var next = Viewpoint(10f, priority: 0);
        Step();
        // Scaled time stands still from here on, so a blend that used it would stay at 0.
        Time.timeScale = 0f;
        next.Priority = 2;

        Step(30);
        // 30 steps are 0.5 seconds, which is half of the way from 0 to 10.
        Assert.Equal(5f, CameraAt.X, 3);
        Assert.Same(next, _brain.ActiveBlend!.To);
        Assert.Equal(0.5f, _brain.ActiveBlend.TimeInBlend, 3);

        Step(30);
        Assert.Equal(10f, CameraAt.X, 3);
        Assert.Null(_brain.ActiveBlend);
    }

    [Fact]
    public void Changing_the_elapsed_time_or_the_duration_of_the_running_blend_moves_the_view()
    {
        Viewpoint(0f, priority: 1);
        var next = Viewpoint(10f);
        Step();
        next.Priority = 2;
        // The blend comes into being during this step, so ActiveBlend cannot be read before it.
        Step();
        var blend = _brain.ActiveBlend!;

        blend.TimeInBlend = 0.75f;
        Step();
        // The step adds its own 1/60 second to the time just set: 7.5 + 0.167 = 7.667.
        Assert.Equal(7.5f + 10f / 60f, CameraAt.X, 3);

        blend.Duration = 4f;
        blend.TimeInBlend = 1f;
        Step();
        // Over 4 seconds, 1 second is a quarter of the way, or 2.5, and the step adds 10/240 =
        // 0.042.
        Assert.Equal(2.5f + 10f / 240f, CameraAt.X, 3);
        Assert.Equal(4f, blend.Duration);
    }

    [Fact]
    public void A_switch_during_a_blend_starts_from_the_view_of_that_moment()
    {
        Viewpoint(0f, priority: 1);
        var middle = Viewpoint(10f);
        var last = Viewpoint(-10f);
        Step();
        middle.Priority = 2;
        Step(30);
        float reached = CameraAt.X;

        last.Priority = 3;
        Step();
        Assert.Same(last, _brain.ActiveBlend!.To);
        // The new blend starts from a view between two viewpoints, so there is no single camera to
        // name as its origin.
        Assert.Null(_brain.ActiveBlend.From);
        // From 5 towards -10, the first step covers 15/60 = 0.25 and leaves the camera at 4.75.
        Assert.Equal(reached + (-10f - reached) / 60f, CameraAt.X, 3);
    }

    [Fact]
    public void A_viewpoint_that_goes_away_mid_blend_is_left_from_where_it_was_last_seen()
    {
        var first = Viewpoint(0f, priority: 1);
        var next = Viewpoint(10f);
        Step();
        next.Priority = 2;
        Step(15);
        // Moves the old viewpoint during the blend, so that its last position differs from the one
        // at the start.
        first.transform.position = new Vector3(-2f, 0f, 0f);
        Step();
        float before = CameraAt.X;
        EngineObject.Destroy(first.gameObject);
        Step();
        // An ordinary step here is 10/60 to 12/60, at most 0.2. The limit of 0.5 allows that, but
        // not a jump caused by losing the old viewpoint.
        Assert.InRange(CameraAt.X, before, before + 0.5f);
    }

    [Fact]
    public void A_cut_blend_or_one_of_no_time_jumps_at_once()
    {
        Viewpoint(0f, priority: 1);
        var next = Viewpoint(10f);
        Step();
        // The style would ease, but a duration of 0 overrides it and the change is immediate.
        _brain.DefaultBlend = new CameraBlendDefinition(CameraBlendStyle.EaseInOut, 0f);
        next.Priority = 2;
        Step();
        Assert.Equal(10f, CameraAt.X);
        Assert.False(_brain.IsBlending);
    }

    [Fact]
    public void Without_any_live_viewpoint_the_camera_stays_where_it_was()
    {
        var only = Viewpoint(3f);
        Step();
        only.gameObject.SetActive(false);
        Step();
        Assert.Null(_brain.ActiveVirtualCamera);
        // The brain has no viewpoint to follow and leaves the camera alone instead of moving it
        // back to the origin.
        Assert.Equal(3f, CameraAt.X);
    }

    [Fact]
    public void The_field_of_view_and_the_rotation_blend_too()
    {
        // Both viewpoints stand at the same place, so only the field of view and the rotation can
        // change.
        var first = Viewpoint(0f, priority: 1, fieldOfView: 40f);
        var next = Viewpoint(0f, fieldOfView: 80f);
        next.transform.rotation = Rotation.Euler(0f, 90f, 0f);
        Step();
        next.Priority = 2;
        Step(30);
        // Half-way, 40 to 80 degrees gives 60, and the quarter turn gives 45.
        Assert.Equal(60f, _brain.OutputCamera.fieldOfView, 3);
        Assert.Equal(45f, Rotation.Angle(first.transform.rotation, _brain.OutputCamera.transform.rotation), 1);
    }
}
