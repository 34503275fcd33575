/*
 * Covers how the camera manager chooses, finds and drops managed cameras, and how it starts
 * transitions between them. Cameras are made through the base class helper, which registers them
 * as they become active, and priorities and the brain's blend are then read back to see the effect
 * of a switch. A step is 1/60 s, so step counts stand for seconds. Selection and priorities change
 * within the call, while blends and destruction need at least one step to show.
 */
using System.Numerics;
using Engine;
using ZendoTools.CameraManager;

namespace ZendoTools.Tests.Cameras;

using CameraManager = ZendoTools.CameraManager.CameraManager;

public sealed class CameraManagerTests : CameraTest
{
    [Fact]
    public void Only_the_current_camera_has_priority_1_and_the_others_are_switched_off_unless_they_stay_on()
    {
        var first = Managed("First", Vector3.Zero, current: true);
        var second = Managed("Second", new Vector3(5f, 0f, 0f));
        var stays = Managed("Stays", new Vector3(9f, 0f, 0f), stayOn: true);
        Assert.Same(first, Manager.CurrentManagedCamera);
        // A camera that stays on remains active but still gets -1, so being active does not by
        // itself compete for the view.
        Assert.Equal(new[] { 1, -1, -1 }, new[] { PriorityOf(first), PriorityOf(second), PriorityOf(stays) });
        Assert.False(second.gameObject.activeSelf);
        Assert.True(stays.gameObject.activeSelf);

        second.Transition();
        Assert.Same(second, Manager.CurrentManagedCamera);
        Assert.Equal(new[] { -1, 1, -1 }, new[] { PriorityOf(first), PriorityOf(second), PriorityOf(stays) });
        Assert.False(first.gameObject.activeSelf);
        Assert.True(second.gameObject.activeSelf && second.IsActive);
        // The list keeps the order of creation, whichever camera is current, and includes those
        // switched off.
        Assert.Equal(new ManagedCamera[] { first, second, stays }, Manager.ManagedCamera);
    }

    [Fact]
    public void A_camera_made_current_when_created_takes_over_from_the_current_one()
    {
        var old = Managed("Old", Vector3.Zero, current: true);
        Step();
        var fresh = Managed("Fresh", new Vector3(0f, 0f, 4f), current: true);
        Assert.Same(fresh, Manager.CurrentManagedCamera);
        Assert.Equal(1, PriorityOf(fresh));
        Assert.Equal(-1, PriorityOf(old));
        // Two seconds leave time for the blend to end, so the position can be compared exactly.
        Step(120);
        Assert.Equal(new Vector3(0f, 0f, 4f), CameraAt);
    }

    [Fact]
    public void Cameras_are_found_by_name_the_later_of_equal_names_and_by_index_with_errors_for_the_missing()
    {
        Managed("Main", Vector3.Zero);
        var later = Managed("Main", Vector3.One);
        var other = Managed("Other", Vector3.One);
        using var log = RecordLog();

        // Both cameras named Main stay in the list; the name lookup gives the later one, while
        // indexes count each of them, which puts Other at 2.
        Assert.Same(later, Manager.GetManagedCamera("Main"));
        Assert.Same(other, Manager.GetManagedCamera(2));
        Assert.Null(Manager.GetManagedCamera("Ghost"));
        // -1 and 3 lie just outside the valid range 0 to 2. A failed lookup returns null and logs
        // an error instead of throwing.
        Assert.Null(Manager.GetManagedCamera(-1));
        Assert.Null(Manager.GetManagedCamera(3));
        Assert.Equal(new[] { "Unable to find camera Ghost!", "Unable to find camera at index -1!", "Unable to find camera at index 3!" },
            log.At(LogLevel.Error));
    }

    [Fact]
    public void A_transition_to_the_current_camera_does_nothing_and_never_calls_back()
    {
        var current = Managed("Current", Vector3.Zero, current: true);
        // Kept to show that neither request below replaces the current transition, whatever it was
        // before.
        var running = Manager.CurrentTransition;
        int calls = 0;
        current.Transition(2f, () => calls++);
        Manager.Transition(current, Transition.Create(1f), () => calls++);
        // 200 steps are about 3.3 s, longer than either requested duration, so a callback that was
        // merely late would be counted too.
        Step(200);
        Assert.Equal(0, calls);
        Assert.Same(running, Manager.CurrentTransition);
    }

    [Theory]
    [InlineData(float.PositiveInfinity, 4f)]
    [InlineData(2f, 2f)]
    public void A_transition_by_speed_lasts_the_distance_over_the_speed_up_to_the_limit(float maxDuration, float expected)
    {
        Managed("Here", Vector3.Zero, current: true);
        var far = Managed("Far", new Vector3(0f, 0f, 20f));
        Step();
        // The distance is 20, so at speed 5 the move takes 20 / 5 = 4 s; a limit of 2 s cuts that
        // to 2, and an infinite limit leaves it.
        Assert.Equal(expected, Manager.DurationFromSpeed(far, 5f, maxDuration), 4);

        far.TransitionBySpeed(5f, maxDuration);
        // The brain starts the blend during a frame, so ActiveBlend can be read only after this
        // step.
        Step();
        Assert.Equal(expected, Brain.ActiveBlend!.Duration, 4);
        Assert.Equal(expected, Manager.CurrentTransition!.Duration, 4);
        // A speed of zero has no finite duration and is refused, even with a limit that could have
        // capped it.
        Assert.Throws<ArgumentOutOfRangeException>(() => Manager.DurationFromSpeed(far, 0f, 1f));
    }

    [Fact]
    public void The_manager_plays_copies_and_never_changes_the_transition_asset()
    {
        var asset = Transition.Create(1.5f, CameraBlendStyle.HardIn);
        Managed("A", Vector3.Zero, current: true);
        var b = Managed("B", Vector3.One);
        b.DefaultTransition = asset;
        b.Transition();
        Step(200);
        // Progress and the incoming camera are written to the copy. If the asset itself were
        // played, it would carry the state of one run into the next and into other cameras that
        // share it.
        Assert.NotSame(asset, Manager.CurrentTransition);
        Assert.Equal(1f, Manager.CurrentTransition!.Progression);
        Assert.Equal(0f, asset.Progression);
        Assert.Null(asset.ManagedCameraIn);
    }

    [Fact]
    public void A_destroyed_camera_leaves_the_list_and_no_manager_is_created_for_it()
    {
        var kept = Managed("Kept", Vector3.Zero);
        var gone = Managed("Gone", Vector3.One);
        EngineObject.Destroy(gone.gameObject);
        Step();
        Assert.Equal(new ManagedCamera[] { kept }, Manager.ManagedCamera);

        // The manager goes first, so the last camera is torn down without one. Reading
        // CameraManager.Instance during that teardown would create a new manager along with its
        // Camera, which the two asserts below would find.
        EngineObject.Destroy(Manager.gameObject);
        Step();
        EngineObject.Destroy(kept.gameObject);
        Step();
        Assert.Empty(EngineObject.FindObjectsOfType<CameraManager>());
        Assert.Empty(EngineObject.FindObjectsOfType<Camera>());
    }

    [Fact]
    public void A_manager_created_on_first_use_brings_the_camera_and_the_brain_it_needs()
    {
        // Destroyed immediately, because Instance is read in the same frame and must no longer
        // find the old manager.
        EngineObject.DestroyImmediate(Manager.gameObject);
        var created = CameraManager.Instance!;
        Assert.NotSame(Manager, created);
        Assert.Same(created.GetComponent<Camera>(), created.Camera);
        Assert.Same(created.GetComponent<CameraBrain>(), created.ViewBrain);
    }
}
