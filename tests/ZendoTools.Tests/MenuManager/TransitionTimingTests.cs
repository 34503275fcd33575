/*
 * Measures opacity, position and scale at chosen moments of each kind of transition, and counts
 * the callbacks. LoadExtra adds this class's transitions to the fixture, and ShowWith starts the
 * manager and shows the panel with one of them. The tests then step frames of chosen lengths, so
 * the expected values follow from elapsed time over duration. Fades, moves, scales and pops run on
 * real time and end even in a paused game, while the wait and animator transitions run on game
 * time.
 */
using System.Numerics;
using Engine;
using ZendoTools.Menus;

namespace ZendoTools.Tests.Menus;

/// <summary>How each transition moves the body over real time: values part-way, end values, delays, overshoot and a paused game.</summary>
public sealed class TransitionTimingTests : MenuTest
{
    /// <summary>
    /// StartManager calls this after writing the default fades and before Content.Load, so these
    /// names can be looked up only once the manager has been started.
    /// </summary>
    protected override void LoadExtra()
    {
        Content.Raw("Move", "Rise", """ "_from": [0, -1], "_to": [0, 0] """)
            .Raw("Scale", "Grow", """ "_from": [0, 0, 0], "_to": [1, 1, 1], "_curve": "OutBack" """)
            .Raw("Fade", "FadeBack", """ "_curve": "OutBack" """)
            .Raw("Pop", "PopUp", "")
            .Raw("MoveAndFade", "Drift", """ "_moveFadeProperties": { "FadeDelay": 0.2, "FadeDuration": 0.1, "MoveDelay": 0, "MoveDuration": 0.25, "FromPosition": [1, 0] } """)
            .Raw("Wait", "Hold", "")
            .Raw("Animator", "Intro", """ "parameterName": "Intro" """)
            .Raw("Fade", "Instant", """ "_duration": 0 """);
    }

    /// <summary>
    /// The transition is looked up after StartManager, which loads it. Whatever a test changes on a
    /// template, as the animator test does, is done before this call.
    /// </summary>
    private PanelMenu ShowWith(string transition, Action? callback = null)
    {
        StartManager();
        var panel = Get<PanelMenu>();
        panel.Show(callback ?? (() => { }), false, Transition(transition), true);
        return panel;
    }

    [Fact]
    public void A_default_fade_is_half_way_at_an_eighth_of_a_second_and_exactly_opaque_at_a_quarter_with_one_callback()
    {
        int calls = 0;
        var panel = ShowWith("In", () => calls++);
        // The linear fade lasts 0.25 s, so one frame of 0.125 s gives exactly 0.5. The second
        // frame lands right on the end, and the further half second shows that the callback is not
        // repeated.
        Step(1, 0.125f);
        Assert.Equal(0.5f, Alpha(panel), 4);
        Assert.Equal(0, calls);

        Step(1, 0.125f);
        Assert.Equal(1f, Alpha(panel));
        Assert.Equal(1, calls);
        StepSeconds(0.5f);
        Assert.Equal(1, calls);
    }

    [Theory]
    [InlineData("In")]
    [InlineData("Rise")]
    [InlineData("Drift")]
    [InlineData("PopUp")]
    [InlineData("Grow")]
    public void Every_moving_transition_finishes_on_time_while_the_game_is_paused(string transition)
    {
        int calls = 0;
        var panel = ShowWith(transition, () => calls++);
        Time.timeScale = 0f;

        // At 0.2 s all five are still running; by 0.55 s all must have ended. Drift, for example,
        // ends at 0.3 s, its fade delay of 0.2 plus 0.1 of fading.
        StepSeconds(0.2f);
        Assert.Equal(0, calls);
        StepSeconds(0.35f);

        Assert.Equal(1, calls);
        Assert.Equal(Menu.States.Shown, panel.State);
        Assert.False(Manager.IsBlocked);
    }

    [Theory]
    [InlineData("Hold")]
    [InlineData("Intro")]
    public void A_wait_runs_on_game_time_and_does_not_finish_until_time_runs_again(string transition)
    {
        int calls = 0;
        var panel = ShowWith(transition, () => calls++);
        Time.timeScale = 0f;
        StepSeconds(2f);
        Assert.Equal(0, calls);
        Assert.Equal(Menu.States.Show, panel.State);

        Time.timeScale = 1f;
        // After two paused seconds the wait is still unfinished at 0.2 s of game time and done by
        // 0.3 s, so the paused time counted for nothing.
        StepSeconds(0.2f);
        Assert.Equal(0, calls);
        StepSeconds(0.1f);
        Assert.Equal(1, calls);
        Assert.Equal(Menu.States.Shown, panel.State);
        Assert.False(Manager.IsBlocked);
    }

    [Fact]
    public void A_move_in_body_heights_starts_one_body_height_below_its_rest()
    {
        var panel = ShowWith("Rise");
        float height = panel.basics.Body!.RectTransform.rect.height;
        // A body without height would make the next check pass with no offset at all.
        Assert.True(height > 1000f);
        // "_from" is measured in body sizes, so -1 becomes one full height downwards. No frame has
        // been stepped, so Show itself puts the body in its start pose.
        Assert.Equal(new Vector2(0f, -height), Position(panel));

        StepSeconds(0.3f);
        Assert.Equal(Vector2.Zero, Position(panel));
    }

    [Fact]
    public void Move_and_fade_holds_its_opacity_through_the_fade_delay_and_its_position_after_the_move_until_the_end()
    {
        int calls = 0;
        var panel = ShowWith("Drift", () => calls++);
        float width = panel.basics.Body!.RectTransform.rect.width;

        // At 0.1 s the 0.25 s move is 40% done, which leaves 0.6 of the width; the fade still
        // waits out its 0.2 s delay. At 0.19 s opacity is still 0, at 0.25 s it is 0.05 / 0.1 =
        // 0.5, at 0.275 s 0.75, and at 0.305 s the whole transition is over.
        Step(1, 0.1f);
        Assert.Equal(0f, Alpha(panel));
        Assert.Equal(width * 0.6f, Position(panel).X, 2);
        Step(1, 0.09f);
        Assert.Equal(0f, Alpha(panel));
        Step(1, 0.06f);
        Assert.Equal(0.5f, Alpha(panel), 4);
        Assert.Equal(0f, Position(panel).X);
        Step(1, 0.025f);
        Assert.Equal(0.75f, Alpha(panel), 4);
        Assert.Equal(0f, Position(panel).X);
        Assert.Equal(0, calls);
        Step(1, 0.03f);
        Assert.Equal(1f, Alpha(panel));
        Assert.Equal(1, calls);
    }

    [Fact]
    public void An_overshooting_ease_carries_a_scale_past_its_end_but_never_an_opacity()
    {
        var grow = ShowWith("Grow");
        Step(1, 0.15f);
        Assert.True(BodyScale(grow).X > 1f);

        var fade = Get<PopupMenu>();
        fade.Show(null, false, Transition("FadeBack"), true);
        // Opacity is checked on each frame, because an overshoot lasts for only a part of the
        // ease.
        for (int i = 0; i < 15; i++)
        {
            Step();
            Assert.InRange(Alpha(fade), 0f, 1f);
        }
    }

    [Fact]
    public void A_transition_of_no_length_calls_back_before_play_returns()
    {
        StartManager();
        var panel = Get<PanelMenu>();
        int calls = 0;
        // Play is called directly and no frame is stepped, so the count can rise only inside the
        // call.
        Transition("Instant").Play(panel, () => calls++);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_new_transition_on_a_menu_stops_the_old_one_without_its_callback()
    {
        StartManager();
        var panel = Get<PanelMenu>();
        int oldCalls = 0, newCalls = 0;
        Transition("In").Play(panel, () => oldCalls++);
        StepSeconds(0.1f);
        Transition("Out").Play(panel, () => newCalls++);
        // Half a second would have been enough for the first fade to end too. Its count of 0 shows
        // that it was stopped, and the final opacity of 0 that nothing of it still moves the body.
        StepSeconds(0.5f);

        Assert.Equal((0, 1), (oldCalls, newCalls));
        Assert.Equal(0f, Alpha(panel));
    }

    [Fact]
    public void The_animator_transition_fires_the_trigger_on_the_screen_s_controller_and_waits_its_duration()
    {
        var controller = Asset.CreateInstance<AnimatorController>();
        controller.AddTrigger("Intro");
        var idle = new AnimatorState { name = "Idle" };
        // The trigger has the name given as "parameterName" in the Intro transition, and it is the
        // condition for leaving Idle.
        idle.AddTransition("Intro").When("Intro");
        controller.states.Add(idle);
        controller.states.Add(new AnimatorState { name = "Intro" });
        Templates.Find("PanelMenu")!.AddComponent<Engine.Animator>().controller = controller;

        var panel = ShowWith("Intro");
        Step();
        Assert.True(panel.GetComponentInChildren<Engine.Animator>()!.IsInState("Intro"));
        // The controller has already reached its state while the menu is still in transition: the
        // end comes from the waited duration, not from the state change.
        Assert.True(panel.InTransition);
        StepSeconds(0.3f);
        Assert.Equal(Menu.States.Shown, panel.State);
    }
}
