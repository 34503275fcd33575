/*
 * Checks the life of a camera transition: its progress, its callback, being killed, being replaced
 * midway and having its duration changed. The manager plays a transition that keeps its own time
 * for the callback, while the brain runs the blend that moves the view, and several tests show
 * where the two part. A step is 1/60 s of real time here, so 60 steps are 1 s even with the time
 * scale at zero. Most tests start from the same settled pair of cameras, 10 units apart.
 */
using System.Numerics;
using Engine;
using ZendoTools.CameraManager;

namespace ZendoTools.Tests.Cameras;

using UpdateType = ZendoTools.CameraManager.Transition.UpdateDurationTypes;

public sealed class TransitionTests : CameraTest
{
    /// <summary>
    /// Counts callbacks. xUnit makes a new instance of the class for each test, so it starts at
    /// zero every time.
    /// </summary>
    private int _calls;

    private void Call() => _calls++;

    /// <summary>"A" current and settled at the origin, "B" 10 units along X, both managed.</summary>
    private (ManagedVirtualCamera A, ManagedVirtualCamera B) TwoCameras()
    {
        var a = Managed("A", Vector3.Zero, current: true);
        var b = Managed("B", new Vector3(10f, 0f, 0f));
        Step();
        return (a, b);
    }

    [Fact]
    public void Playing_with_only_an_incoming_camera_calls_back_at_once()
    {
        var first = Managed("First", Vector3.Zero);
        var transition = Transition.Create(2f);
        // With no outgoing camera there is nothing to blend from, so the 2 s are skipped and the
        // transition is complete before Play returns.
        transition.Play(null, first, Call);
        Assert.Equal(1, _calls);
        Assert.Equal(1f, transition.Progression);
        Assert.Equal(1, PriorityOf(first));
    }

    [Fact]
    public void The_callback_comes_once_when_the_blend_time_is_over_even_while_the_game_is_paused()
    {
        var (_, b) = TwoCameras();
        Time.timeScale = 0f;
        b.Transition(2f, CameraBlendStyle.Linear, Call);
        // 60 steps are half of the 2 s blend, so the view is halfway along the 10 units, at 5.
        Step(60);
        Assert.Equal(0, _calls);
        Assert.Equal(0.5f, Manager.CurrentTransition!.Progression, 2);
        Assert.Equal(5f, CameraAt.X, 2);
        Step(60);
        Assert.Equal(1, _calls);
        Assert.Equal(1f, Manager.CurrentTransition.Progression);
        // Runs on well past the end to show that the callback is not repeated.
        Step(120);
        Assert.Equal(1, _calls);
        Assert.Equal(10f, CameraAt.X, 4);
    }

    [Fact]
    public void Kill_calls_back_only_when_asked_and_only_while_the_transition_has_not_finished()
    {
        var (_, b) = TwoCameras();
        b.Transition(1f, Call);
        Step(30);
        var running = Manager.CurrentTransition!;
        running.Kill();
        // A plain Kill stays silent, but it does not finish the transition: each Kill(true) after
        // it still calls back, which gives 2.
        Assert.Equal(0, _calls);
        running.Kill(true);
        running.Kill(true);
        Assert.Equal(2, _calls);
        Step(120);
        Assert.Equal(2, _calls);
        // Progress stays where the kill left it, even after the full second has gone by.
        Assert.True(running.Progression < 1f);

        var c = Managed("C", Vector3.One);
        c.Transition(0.5f, Call);
        Step(60);
        Assert.Equal(3, _calls);
        // This transition ended by itself after 0.5 s and has already called back, so a kill that
        // asks for the callback adds nothing.
        Manager.CurrentTransition!.Kill(true);
        Assert.Equal(3, _calls);
    }

    [Fact]
    public void A_switch_during_a_blend_stops_the_first_without_its_callback_and_blends_on_from_the_middle()
    {
        var (a, b) = TwoCameras();
        var c = Managed("C", new Vector3(-10f, 0f, 0f));
        int first = 0, second = 0;
        b.Transition(2f, CameraBlendStyle.Linear, () => first++);
        Step(60);
        float middle = CameraAt.X;
        Assert.Equal(5f, middle, 2);

        c.Transition(1f, CameraBlendStyle.Linear, () => second++);
        Step();
        // The new blend covers 15 units in 1 s, from 5 to -10, so one step moves about 0.25. A
        // blend that restarted from A or B would jump to near 0 or 10 and fall outside this range.
        Assert.InRange(CameraAt.X, middle - 0.5f, middle);
        Step(120);
        Assert.Equal((0, 1), (first, second));
        Assert.Equal(-10f, CameraAt.X, 4);
        Assert.Equal(new[] { -1, -1, 1 }, new[] { PriorityOf(a), PriorityOf(b), PriorityOf(c) });
    }

    // A 4 s blend halfway through (2 s left) given a new duration.
    [Theory]
    [InlineData(UpdateType.Both, 1f, 1f, 0.5f)]
    [InlineData(UpdateType.Both, 8f, 8f, 4f)]
    [InlineData(UpdateType.Shorter, 3f, 4f, 2f)]
    [InlineData(UpdateType.Shorter, 1f, 1f, 0.5f)]
    [InlineData(UpdateType.Shorter, 2f, 2f, 1f)]
    [InlineData(UpdateType.Longer, 1f, 4f, 2f)]
    [InlineData(UpdateType.Longer, 3f, 3f, 1.5f)]
    public void Update_duration_of_a_running_blend_keeps_its_fraction_when_the_type_allows(UpdateType type, float newDuration, float duration, float elapsed)
    {
        var (_, b) = TwoCameras();
        b.Transition(4f, Call);
        Step(120);
        // Shorter and Longer compare the new duration with the 2 s left, not with the full 4 s.
        // That is why 3 is refused as Shorter but accepted as Longer, while 2 still passes as
        // Shorter.
        Manager.UpdateCurrentTransitionDuration(newDuration, type);
        var blend = Brain.ActiveBlend!;
        Assert.Equal(duration, blend.Duration, 3);
        // An accepted change keeps the blend half done, so a new duration of 8 s puts the elapsed
        // time at 4 s; a refused one leaves 2 s of 4.
        Assert.Equal(elapsed, blend.TimeInBlend, 3);

        // The callback keeps the time it was given when played.
        Step(119);
        // 239 steps have passed, one short of the original 4 s; the next two cross it, whatever
        // the blend's duration has become.
        Assert.Equal(0, _calls);
        Step(2);
        Assert.Equal(1, _calls);
    }

    [Theory]
    [InlineData(UpdateType.Both)]
    [InlineData(UpdateType.Shorter)]
    [InlineData(UpdateType.Longer)]
    public void Update_duration_after_the_blend_is_complete_changes_nothing(UpdateType type)
    {
        var (a, b) = TwoCameras();
        b.Transition(0.5f);
        Step(60);
        Assert.Null(Brain.ActiveBlend);
        // With no active blend the request is dropped and not stored: the next blend below runs
        // for its own 1 s, not 3.
        Manager.UpdateCurrentTransitionDuration(3f, type);
        Assert.Null(Brain.ActiveBlend);

        a.Transition(1f, CameraBlendStyle.Linear);
        Step();
        Assert.Equal(1f, Brain.ActiveBlend!.Duration);
        Assert.Throws<ArgumentOutOfRangeException>(() => Manager.UpdateCurrentTransitionDuration(-1f, type));
    }

    [Fact]
    public void A_transition_to_none_switches_the_old_camera_off_and_is_complete_at_once()
    {
        var (a, _) = TwoCameras();
        // With no incoming camera the 3 s are ignored: the callback runs, and the old camera is
        // switched off, within the call.
        Manager.Transition(null, Transition.Create(3f), Call);
        Assert.Equal(1, _calls);
        Assert.Equal(-1, PriorityOf(a));
        Assert.False(a.gameObject.activeSelf);
        Assert.Null(Manager.CurrentManagedCamera);
    }
}
