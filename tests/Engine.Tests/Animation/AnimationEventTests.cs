/*
 * Checks that events placed on an animation clip reach the components beside the animator.
 * NumberController builds a state machine whose Rise clip lifts, fades and raises OnEnd at its
 * end; MakeNumber puts it on an object with the receiving component and records the raised names.
 * The tests then step time by hand, so frame numbers are exact. The step that enters a state shows
 * it at time 0, so a clip ends one step later than its length suggests.
 */
using System.Numerics;

namespace Engine.Tests.Animation;

/// <summary>A floating number: a clip that rises and fades, whose end event hands the number back to its pool.</summary>
public class AnimationEventTests : EngineTest
{
    private const float Sixteenth = TweenTimingTests.Sixteenth;

    private sealed class FloatingNumber : Component
    {
        public readonly List<int> EndFrames = new();
        public float Opacity = 1f;

        /// <summary>
        /// The clip event finds this method by its name, so it must match the string given to
        /// AddEvent; no C# code calls it directly.
        /// </summary>
        private void OnEnd()
        {
            EndFrames.Add(Time.frameCount);
            gameObject.SetActive(false);
        }
    }

    private static AnimatorController NumberController()
    {
        var rise = new AnimationClip { name = "Rise", length = 0.75f }
            .AddCurve("", AnimatedProperty.LocalPositionY, AnimationCurve.Linear(0f, 0f, 0.75f, 3f))
            .AddCallback(AnimationCurve.Linear(0f, 1f, 0.75f, 0f), (animator, opacity) => animator.GetComponent<FloatingNumber>()!.Opacity = opacity)
            .AddEvent(0.75f, "OnEnd");
        var controller = new AnimatorController { name = "Number" };
        controller.AddTrigger("Play");
        controller.AddState("Hidden");
        controller.AddState("Rise", rise);
        controller.AddAnyStateTransition("Rise").When("Play");
        return controller;
    }

    private static (FloatingNumber Number, Animator Animator, List<string> Raised) MakeNumber()
    {
        var go = new GameObject("number");
        var number = go.AddComponent<FloatingNumber>();
        var animator = go.AddComponent<Animator>();
        animator.controller = NumberController();
        var raised = new List<string>();
        animator.EventRaised += raised.Add;
        return (number, animator, raised);
    }

    [Fact]
    public void The_end_event_calls_the_method_of_that_name_on_the_objects_components_once()
    {
        var (number, animator, raised) = MakeNumber();
        animator.SetTrigger("Play");
        Step(1, Sixteenth);
        Assert.True(animator.IsInState("Rise"));
        // Eleven steps of 1/16 s give 0.6875 s, and 0.6875 / 0.75 * 3 = 2.75. The twelfth reaches
        // 0.75 s and raises the event in frame 13.
        Step(11, Sixteenth);
        Assert.Empty(number.EndFrames);
        Assert.Equal(2.75f, number.transform.localPosition.Y, 5);
        Assert.True(number.Opacity > 0f);

        Step(1, Sixteenth);
        Assert.Equal(new[] { 13 }, number.EndFrames);
        Assert.Equal(new[] { "OnEnd" }, raised);
        Assert.Equal(0f, number.Opacity);
        Assert.False(number.gameObject.activeSelf);

        Step(10, Sixteenth);
        Assert.Single(number.EndFrames);
    }

    [Fact]
    public void A_number_switched_off_by_its_end_event_plays_again_when_reused()
    {
        var (number, animator, _) = MakeNumber();
        animator.SetTrigger("Play");
        Step(13, Sixteenth);
        // Switching the object off puts the animated position back to its rest value, so a pooled
        // number does not keep the height it rose to.
        Assert.Equal(Vector3.Zero, number.transform.localPosition);

        number.gameObject.SetActive(true);
        number.transform.localPosition = new Vector3(5f, 0f, 0f);
        animator.SetTrigger("Play");
        Step(7, Sixteenth);
        // The new position is the rest pose now: after the entering step, six steps make 0.375 s,
        // half the clip, so Y gains 1.5 and X stays 5.
        Assert.Equal(new Vector3(5f, 1.5f, 0f), number.transform.localPosition);
        Step(6, Sixteenth);
        Assert.Equal(2, number.EndFrames.Count);
    }

    [Fact]
    public void An_event_nobody_receives_warns_once()
    {
        using var log = new LogRecorder();
        var controller = new AnimatorController { name = "Lonely" };
        // Two steps make one loop, so the event comes round several times in eight steps, yet it
        // is reported once.
        controller.AddState("Loop", new AnimationClip { name = "Beat", loop = true, length = 0.125f }.AddEvent(0f, "Nobody"));
        new GameObject("lonely").AddComponent<Animator>().controller = controller;
        Step(8, Sixteenth);
        Assert.Single(log.Warnings);
    }
}
