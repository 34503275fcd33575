/*
 * Drives Animator through a small actor controller and checks state changes, parameters, clip
 * playback, events and per-frame allocation. Most tests build an actor with a Body child, set
 * parameters, step frames of 1/16 s and then read the state name or the Body's transform. The
 * first update enters the default state at time 0 without advancing it, so N frames after creation
 * a clip has played N - 1 of them. Clip lengths are whole numbers of frames, which lets the tests
 * name the exact frame of a change.
 */
using System.Numerics;

namespace Engine.Tests.Animation;

/// <summary>An actor-like controller: idle bobbing, a one-shot attack that returns to idle, and states entered by parameters.</summary>
public class AnimatorTests : EngineTest
{
    private const float Sixteenth = TweenTimingTests.Sixteenth;

    private static void Frames(int count) => Step(count, Sixteenth);

    /// <summary>
    /// Builds a fresh controller in which Idle, the first state added, is the default. Both clips
    /// last 0.5 s, which is 8 frames. Only Idle leads to Attack, Move, Run and Combo, only Attack
    /// leads back, and Die can be entered from any state; tests rely on Move having no exit of its
    /// own.
    /// </summary>
    private static AnimatorController ActorController()
    {
        var controller = new AnimatorController { name = "Actor" };
        controller.AddTrigger("Attack");
        controller.AddTrigger("Die");
        controller.AddBool("Moving");
        controller.AddInteger("Combo");
        controller.AddFloat("Speed");

        var bob = new AnimationClip { name = "Bob", loop = true, length = 0.5f }
            .AddCurve("Body", AnimatedProperty.LocalPositionY, AnimationCurve.Linear(0f, 0f, 0.5f, 1f));
        var lunge = new AnimationClip { name = "Lunge", length = 0.5f }
            .AddCurve("Body", AnimatedProperty.LocalPositionZ, AnimationCurve.Linear(0f, 0f, 0.5f, 2f))
            .AddCurve("Body", AnimatedProperty.LocalScaleY, AnimationCurve.Linear(0f, 1f, 0.5f, 0.5f));

        var idle = controller.AddState("Idle", bob);
        var attack = controller.AddState("Attack", lunge);
        controller.AddState("Move");
        controller.AddState("Run");
        controller.AddState("Combo");
        controller.AddState("Die");
        idle.AddTransition("Attack").When("Attack");
        idle.AddTransition("Move").When("Moving");
        idle.AddTransition("Run").When("Speed", AnimatorConditionMode.Greater, 2f);
        idle.AddTransition("Combo").When("Combo", AnimatorConditionMode.Equals, 3f);
        attack.AddTransition("Idle").AfterExitTime(1f);
        controller.AddAnyStateTransition("Die").When("Die");
        return controller;
    }

    /// <summary>
    /// Gives the Body a rest pose of height 1 and scale 2, neither of them neutral, so that a curve
    /// overwriting the pose shows up as a wrong number. The child's name must match the "Body" path
    /// in the clips. Pass a controller to share it between actors.
    /// </summary>
    private static (Animator Animator, Transform Body) Actor(AnimatorController? controller = null)
    {
        var root = new GameObject("actor");
        var body = GameObject.Create("Body", root.transform).transform;
        body.localPosition = new Vector3(0f, 1f, 0f);
        body.localScale = new Vector3(2f);
        var animator = root.AddComponent<Animator>();
        animator.controller = controller ?? ActorController();
        return (animator, body);
    }

    [Fact]
    public void The_default_state_is_entered_on_the_first_update_and_curves_play_relative_to_the_rest_pose()
    {
        var (animator, body) = Actor();
        Assert.Equal("", animator.GetCurrentStateName());
        Frames(1);
        Assert.True(animator.IsInState("Idle"));
        Assert.Equal(1f, body.localPosition.Y);
        // Four frames are 0.25 s, half of the 0.5 s clip: the curve gives 0.5, added to the rest
        // height of 1. Four more complete the loop, and the height is back at 1.
        Frames(4);
        Assert.Equal(0.5f, animator.normalizedTime);
        Assert.Equal(1.5f, body.localPosition.Y, 5);
        Frames(4);
        Assert.Equal(1f, body.localPosition.Y, 5);
    }

    [Fact]
    public void A_trigger_enters_its_state_and_is_used_up_by_the_transition()
    {
        var (animator, _) = Actor();
        Frames(1);
        animator.SetTrigger("Attack");
        Frames(1);
        Assert.True(animator.IsInState("Attack"));
        Assert.Equal(0f, animator.normalizedTime);

        // The clip plays 8 frames, then the exit-time transition returns to idle; the trigger does not fire again.
        Frames(7);
        Assert.True(animator.IsInState("Attack"));
        Frames(1);
        Assert.True(animator.IsInState("Idle"));
        Frames(10);
        Assert.True(animator.IsInState("Idle"));
    }

    [Fact]
    public void A_reset_trigger_fires_nothing_and_an_unused_trigger_waits_for_a_transition_that_tests_it()
    {
        var (animator, _) = Actor();
        animator.SetTrigger("Attack");
        animator.ResetTrigger("Attack");
        Frames(2);
        Assert.True(animator.IsInState("Idle"));

        // Move has no transition that tests Attack, so the trigger stays set for three frames and
        // fires as soon as Idle, which does test it, is current again.
        animator.Play("Move");
        animator.SetTrigger("Attack");
        Frames(3);
        Assert.True(animator.IsInState("Move"));
        animator.Play("Idle");
        Frames(1);
        Assert.True(animator.IsInState("Attack"));
    }

    /// <summary>
    /// Pairs a value that passes with one that just fails. Greater is strict, so a Speed of 2
    /// against the threshold 2 stays in Idle while 2.5 enters Run; Combo must equal 3 exactly.
    /// </summary>
    [Theory]
    [InlineData("bool", 1f, "Move")]
    [InlineData("bool", 0f, "Idle")]
    [InlineData("float", 2.5f, "Run")]
    [InlineData("float", 2f, "Idle")]
    [InlineData("int", 3f, "Combo")]
    [InlineData("int", 2f, "Idle")]
    public void Conditions_compare_parameters(string kind, float value, string expectedState)
    {
        var (animator, _) = Actor();
        Frames(1);
        switch (kind)
        {
            case "bool": animator.SetBool("Moving", value != 0f); break;
            case "float": animator.SetFloat("Speed", value); break;
            default: animator.SetInteger("Combo", (int)value); break;
        }
        Frames(1);
        Assert.Equal(expectedState, animator.GetCurrentStateName());
    }

    [Fact]
    public void An_any_state_transition_works_from_every_state_and_leaving_a_state_restores_its_channels()
    {
        var (animator, body) = Actor();
        Frames(1);
        animator.SetTrigger("Attack");
        Frames(5);
        // One frame enters Attack and four play it to 0.25 s. The scale curve is then at 0.75 and
        // multiplies the rest scale, 2 * 0.75 = 1.5, while the Z curve is at 1 and is added. Y is
        // back at its rest value of 1 because Idle's bob was undone on leaving.
        Assert.Equal(1.5f, body.localScale.Y, 5);
        Assert.Equal(new Vector3(0f, 1f, 1f), body.localPosition);

        animator.SetTrigger("Die");
        Frames(1);
        Assert.True(animator.IsInState("Die"));
        // Die has no clip, so nothing but the restore on leaving Attack can bring Z back to 0 and
        // the scale back to 2.
        Assert.Equal(new Vector3(0f, 1f, 0f), body.localPosition);
        Assert.Equal(new Vector3(2f), body.localScale);
    }

    [Fact]
    public void Parameters_belong_to_each_animator_while_the_controller_is_shared()
    {
        var controller = ActorController();
        var (first, _) = Actor(controller);
        var (second, _) = Actor(controller);
        first.SetBool("Moving", true);
        first.SetInteger("Combo", 7);
        Assert.True(first.GetBool("Moving"));
        Assert.False(second.GetBool("Moving"));
        Assert.Equal(7, first.GetInteger("Combo"));
        Frames(2);
        Assert.True(first.IsInState("Move"));
        Assert.True(second.IsInState("Idle"));
    }

    [Fact]
    public void An_unknown_parameter_warns_once_per_name_and_changes_nothing()
    {
        using var log = new LogRecorder();
        var (animator, _) = Actor();
        animator.SetTrigger("Jump");
        animator.SetTrigger("Jump");
        animator.SetBool("Jump", true);
        Assert.False(animator.GetBool("Jump"));
        // Three writes and one read of Jump share a single warning.
        Assert.Single(log.Warnings);

        // Moving exists but is a bool, so setting it as a float brings the second warning and the
        // unknown state the third. Staying in Idle afterwards shows that Moving was not switched
        // on.
        animator.SetFloat("Moving", 1f);
        animator.Play("Nowhere");
        Assert.Equal(3, log.Warnings.Count);
        Frames(1);
        Assert.True(animator.IsInState("Idle"));
    }

    [Fact]
    public void Unscaled_animators_play_while_the_game_is_paused()
    {
        var (paused, pausedBody) = Actor();
        var (unscaled, unscaledBody) = Actor();
        unscaled.updateMode = AnimatorUpdateMode.UnscaledTime;
        Time.timeScale = 0f;
        // One frame enters Idle and four advance the unscaled actor by 0.25 s; the paused one
        // enters Idle too but stays at time 0.
        Frames(5);
        Assert.Equal(1f, pausedBody.localPosition.Y);
        Assert.Equal(1.5f, unscaledBody.localPosition.Y, 5);
        Assert.Equal(0f, paused.normalizedTime);
        Assert.Equal(0.5f, unscaled.normalizedTime);
    }

    private sealed class EventCounter : Component
    {
        public int Ticks;
        /// <summary>
        /// Reached through the clip event's function name "Tick", so renaming it here means
        /// renaming it in the event too.
        /// </summary>
        private void Tick() => Ticks++;
    }

    [Fact]
    public void A_looping_clip_fires_its_event_once_per_loop_even_when_a_frame_spans_several_loops()
    {
        var controller = new AnimatorController { name = "Ticker" };
        controller.AddState("Loop", new AnimationClip { name = "Tick", loop = true, length = 0.1f }.AddEvent(0.05f, "Tick"));
        var go = new GameObject("ticker");
        var counter = go.AddComponent<EventCounter>();
        go.AddComponent<Animator>().controller = controller;
        // The first step enters the state at time 0. The second covers 0.3 s, three loops of 0.1
        // s, and passes the event at 0.05, 0.15 and 0.25 s.
        Step(1, 0.3f);
        Step(1, 0.3f);
        Assert.Equal(3, counter.Ticks);
    }

    [Fact]
    public void Copies_of_a_template_share_its_controller_and_play_on_their_own()
    {
        var template = GameObject.CreateTemplate("enemy");
        GameObject.Create("Body", template.transform);
        template.AddComponent<Animator>().controller = ActorController();

        var first = EngineObject.Instantiate(template).GetComponent<Animator>()!;
        var second = EngineObject.Instantiate(template).GetComponent<Animator>()!;
        Assert.Same(first.controller, second.controller);
        first.SetTrigger("Die");
        // The trigger was set before the first update, and one frame is enough to enter the
        // default state and leave it for Die.
        Frames(1);
        Assert.True(first.IsInState("Die"));
        Assert.True(second.IsInState("Idle"));
    }

    [Fact]
    public void Playing_animators_allocate_nothing_per_frame()
    {
        for (int i = 0; i < 10; i++)
        {
            var (animator, _) = Actor();
            animator.SetBool("Moving", i % 2 == 0);
        }
        var clip = new AnimationClip { name = "Pulse", loop = true, length = 0.25f }
            .AddCurve("", AnimatedProperty.LocalRotationZ, AnimationCurve.EaseInOut(0f, 0f, 0.25f, 30f))
            .AddCallback((a, t) => a.speed = 1f + t * 0f);
        var controller = new AnimatorController { name = "Pulse" };
        controller.AddState("Pulse", clip);
        new GameObject("pulse").AddComponent<Animator>().controller = controller;
        Frames(10);

        static void Tick30()
        {
            for (int i = 0; i < 30; i++)
            {
                // Ticks the registry directly instead of through Step, so that only the animators'
                // own work is measured.
                Time.BeginFrame(1f / 60f);
                AnimatorRegistry.TickAll();
            }
        }
        // The first run of the measured method can allocate once inside the runtime (its code is freshly compiled); the frames after it may not.
        Tick30();
        Allocations.None(Tick30);
    }
}
