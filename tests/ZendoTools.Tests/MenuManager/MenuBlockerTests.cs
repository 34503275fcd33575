/*
 * Follows the manager's count of input blocks through shows, hides and stops, by way of IsBlocked
 * and of taps on a button beneath the menus. Most timings rest on the 0.25 s default fades: 0.1 s
 * lies within one and 0.3 s past it. The 0.6 s "Slow" fade provides a transition that overlaps
 * them.
 */
using Engine;
using ZendoTools.Menus;

namespace ZendoTools.Tests.Menus;

/// <summary>The input blocker: up while any menu transition plays, down when none does, and what stopping a transition leaves behind.</summary>
public sealed class MenuBlockerTests : MenuTest
{
    [Fact]
    public void The_blocker_swallows_a_click_during_a_transition_and_lets_it_through_after()
    {
        StartManager();
        var button = ButtonBelow();
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);
        var panel = Get<PanelMenu>();

        panel.Show();
        // The panel's fade has only just begun, so the blocker has to be up from the very call to
        // Show.
        ScriptedFingers.Tap(ScreenCenter);
        Assert.Equal(0, clicks);

        StepSeconds(0.3f);
        ScriptedFingers.Tap(ScreenCenter);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void The_blocker_stays_up_until_the_last_of_several_transitions_ends_even_a_menu_s_second_one()
    {
        var panel = ShownPanel();
        var popup = Get<PopupMenu>();

        // The panel's hide is its second transition; the popup's longer show starts during it.
        panel.Hide();
        StepSeconds(0.1f);
        // The hide runs from 0 to 0.25 s and the popup's show from 0.1 to 0.7 s. The checks at 0.3
        // s and 0.8 s fall after the first end and after the last.
        popup.Show(null, false, Transition("Slow"), true);
        StepSeconds(0.2f);
        Assert.Equal(Menu.States.Hidden, panel.State);
        Assert.True(Manager.IsBlocked);

        StepSeconds(0.5f);
        Assert.Equal(Menu.States.Shown, popup.State);
        Assert.False(Manager.IsBlocked);
    }

    [Fact]
    public void Unblock_never_counts_below_zero_and_a_forced_unblock_clears_every_block()
    {
        StartManager();
        // Nothing is blocked yet. If this took the count to -1, the Block below would only bring
        // it back to 0 and leave input open.
        Manager.Unblock();
        Assert.False(Manager.IsBlocked);
        Manager.Block();
        Assert.True(Manager.IsBlocked);

        Manager.Block();
        Manager.Block();
        // Three blocks are held here and one forced call drops them all; the Block after it must
        // count from zero again.
        Manager.Unblock(force: true);
        Assert.False(Manager.IsBlocked);
        Manager.Block();
        Assert.True(Manager.IsBlocked);
    }

    [Fact]
    public void Stopping_a_show_from_outside_ends_it_at_once_shown_in_its_end_pose_unblocked_with_its_end_steps_run_once()
    {
        StartManager();
        var panel = Get<PanelMenu>();
        panel.Show(NoteState(panel), false, null, true);
        StepSeconds(0.1f);
        // Dropping the start steps leaves only what the stop itself causes.
        Calls.Clear();

        Manager.StopTransition(panel);
        // The fade had 0.15 s left, so a transition that was still running would finish in this
        // time and repeat its end steps.
        StepSeconds(0.3f);

        Assert.Equal(new[] { "callback Shown", "PanelMenu.OnShowEnd Shown", "PanelMenu.events.OnShowEnd" }, Calls);
        Assert.Equal(Menu.States.Shown, panel.State);
        Assert.Equal(1f, Alpha(panel));
        Assert.False(Manager.IsBlocked);
        Assert.False(panel.InTransition);

        panel.Hide();
        StepSeconds(0.3f);
        Assert.Equal(Menu.States.Hidden, panel.State);
    }

    [Fact]
    public void Stopping_a_hide_from_outside_leaves_the_menu_hidden_switched_off_and_back_in_its_shown_pose()
    {
        var panel = HidingPanel();

        // Nothing here calls StopTransition: setting the pose has to end the running hide by
        // itself. The "Out" fade starts at alpha 1, which is the pose expected below.
        Transition("Out").SetToFrom(panel);

        Assert.Equal(Menu.States.Hidden, panel.State);
        Assert.False(panel.gameObject.activeSelf);
        Assert.Equal(1f, Alpha(panel));
        Assert.False(Manager.IsBlocked);
    }

    [Fact]
    public void Showing_at_once_during_a_hide_stops_it_and_puts_the_body_back_in_its_shown_pose()
    {
        var panel = HidingPanel();

        panel.ShowImmediately();
        // Long enough for the interrupted hide to have ended; had it kept running, it would now
        // leave the panel hidden.
        StepSeconds(0.3f);

        Assert.Equal(Menu.States.Shown, panel.State);
        Assert.Equal(1f, Alpha(panel));
        Assert.False(Manager.IsBlocked);
    }

    [Fact]
    public void A_show_that_does_not_block_leaves_touches_alone_and_stopping_it_releases_nobody_else_s_block()
    {
        StartManager();
        var panel = Get<PanelMenu>();
        var popup = Get<PopupMenu>();
        popup.Show(null, false, Transition("Slow"), true);
        panel.Show(autoBlock: false);
        // The only block belongs to the popup. A stop that released one without checking whether
        // the panel held any would open the input too early.
        Manager.StopTransition(panel);
        Assert.True(Manager.IsBlocked);

        StepSeconds(1f);
        Assert.False(Manager.IsBlocked);
    }

    protected override void LoadExtra() => Content.Raw("Fade", "Slow", """ "_duration": 0.6 """);
}
