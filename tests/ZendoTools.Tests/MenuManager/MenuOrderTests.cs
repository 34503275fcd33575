/*
 * Pins the exact sequence of state changes, hooks, wired events, touch blocking and callbacks when
 * a menu shows or hides. A typical test builds the manager, fetches its menus, clears the shared
 * Calls journal once the setup is done, then shows or hides and compares the whole list, so an
 * extra or missing entry fails too. Journal entries carry the menu's state and the word "blocked"
 * while touches are blocked, which lets one string check order, state and blocker together. The
 * fixture fades last 0.25 s, so a step of 0.3 s runs past their end and one of 0.1 s stops
 * part-way.
 */
using Engine;
using ZendoTools.Menus;

namespace ZendoTools.Tests.Menus;

/// <summary>The order of state changes, hooks, wired events, blocks and callbacks when menus show and hide.</summary>
public sealed class MenuOrderTests : MenuTest
{
    [Fact]
    public void Show_changes_state_then_runs_start_hooks_then_blocks_and_at_the_end_unblocks_before_the_callback_and_end_hooks()
    {
        StartManager();
        var panel = Get<PanelMenu>();
        Calls.Clear();

        panel.Show(NoteState(panel), false, null, true);
        // The state already reads Show in the start hook, but there is no "blocked" suffix: the
        // blocker goes up after the hook, yet still within the Show call.
        Assert.Equal(new[] { "PanelMenu.OnShowStart Show", "PanelMenu.events.OnShowStart" }, Calls);
        Assert.True(panel.gameObject.activeSelf);
        Assert.True(Manager.IsBlocked);

        StepSeconds(0.3f);
        // NoteState would add "blocked" if the blocker were still up, so the bare "callback Shown"
        // proves that it was dropped before the callback ran. The callback comes ahead of the end
        // hooks here; on a hide it comes after them.
        Assert.Equal(new[]
        {
            "PanelMenu.OnShowStart Show", "PanelMenu.events.OnShowStart",
            "callback Shown", "PanelMenu.OnShowEnd Shown", "PanelMenu.events.OnShowEnd",
        }, Calls);
        Assert.False(Manager.IsBlocked);
        Assert.Equal(1f, Alpha(panel));
    }

    [Fact]
    public void Hide_runs_the_stored_on_hide_first_and_ends_switched_off_in_its_start_pose_before_the_end_hooks_and_the_callback()
    {
        StartManager();
        var panel = Get<PanelMenu>();
        panel.Show(NoteState(panel, "onHide"));
        StepSeconds(0.3f);
        Calls.Clear();

        // The callback reads the object itself. The fade out ends at opacity 0, so "active=False
        // alpha=1" means the menu was switched off and its body put back in its start pose before
        // the callback.
        panel.Hide(() => Calls.Add($"callback {panel.State} active={panel.gameObject.activeSelf} alpha={Alpha(panel)}"), null, true);
        Assert.Equal(new[] { "onHide Hide", "PanelMenu.OnHideStart Hide", "PanelMenu.events.OnHideStart" }, Calls);
        Assert.True(Manager.IsBlocked);

        StepSeconds(0.3f);
        Assert.Equal(new[]
        {
            "onHide Hide", "PanelMenu.OnHideStart Hide", "PanelMenu.events.OnHideStart",
            "PanelMenu.OnHideEnd Hidden", "PanelMenu.events.OnHideEnd", "callback Hidden active=False alpha=1",
        }, Calls);
        Assert.False(Manager.IsBlocked);

        // The onHide handed to the first Show is used up by the first hide. It is journalled
        // inside the Hide call, so no time has to pass here; Skip(6) leaves out the six entries of
        // that first hide.
        panel.Show();
        panel.Hide();
        Assert.DoesNotContain("onHide Hide", Calls.Skip(6));
    }

    [Fact]
    public void A_show_during_a_hide_replaces_it_the_hide_never_ends_and_the_show_ends_shown_and_unblocked()
    {
        // The panel is 0.1 s into its 0.25 s fade out. Had that hide reached its end, "hide
        // callback" and the OnHideEnd entries would appear in the list compared below.
        var panel = HidingPanel(Note("hide callback"));
        // Part-way through a hide both are true: the menu is still on screen, yet already counts
        // as good as hidden.
        Assert.True(panel.IsDisplayed);
        Assert.True(panel.IsHiddenOrAlmost);
        Calls.Clear();

        panel.Show(NoteState(panel), false, null, true);
        StepSeconds(0.3f);

        // The blocker stays up from the hide into the show that replaces it.
        Assert.Equal(new[]
        {
            "PanelMenu.OnShowStart Show blocked", "PanelMenu.events.OnShowStart",
            "callback Shown", "PanelMenu.OnShowEnd Shown", "PanelMenu.events.OnShowEnd",
        }, Calls);
        Assert.Equal(Menu.States.Shown, panel.State);
        Assert.True(panel.gameObject.activeSelf);
        Assert.Equal(1f, Alpha(panel));
        Assert.False(Manager.IsBlocked);
    }

    [Fact]
    public void A_hide_during_a_show_replaces_it_the_show_never_ends_and_the_hide_ends_hidden_and_unblocked()
    {
        StartManager();
        var panel = Get<PanelMenu>();
        panel.Show(Note("show callback"), false, null, true);
        StepSeconds(0.1f);
        Calls.Clear();

        panel.Hide(NoteState(panel), null, true);
        StepSeconds(0.3f);

        // "Hide blocked" differs from a hide of a resting menu, whose start hook reads plain
        // "Hide": the blocker raised by the interrupted show is still up. "show callback" must not
        // turn up, as the replaced show never ends.
        Assert.Equal(new[]
        {
            "PanelMenu.OnHideStart Hide blocked", "PanelMenu.events.OnHideStart",
            "PanelMenu.OnHideEnd Hidden", "PanelMenu.events.OnHideEnd", "callback Hidden",
        }, Calls);
        Assert.False(panel.gameObject.activeSelf);
        Assert.False(Manager.IsBlocked);
    }

    [Fact]
    public void Without_any_transition_show_and_hide_happen_within_the_call_and_block_nothing()
    {
        // Null names leave the settings without default transitions, and neither call passes one.
        // The state therefore skips Show and Hide: even the start hooks read Shown and Hidden, and
        // no frame is stepped before the journal is compared.
        StartManager(defaultIn: null, defaultOut: null);
        var panel = Get<PanelMenu>();
        Calls.Clear();

        panel.Show();
        Assert.Equal(new[] { "PanelMenu.OnShowStart Shown", "PanelMenu.events.OnShowStart", "PanelMenu.OnShowEnd Shown", "PanelMenu.events.OnShowEnd" }, Calls);
        Calls.Clear();
        panel.Hide(Note("callback"), null, true);
        Assert.Equal(new[]
        {
            "PanelMenu.OnHideStart Hidden", "PanelMenu.events.OnHideStart", "PanelMenu.OnHideEnd Hidden", "PanelMenu.events.OnHideEnd", "callback",
        }, Calls);
        Assert.False(Manager.IsBlocked);
        Assert.False(panel.gameObject.activeSelf);
    }

    [Fact]
    public void A_second_show_does_nothing_a_full_show_on_a_shown_menu_calls_back_at_once_and_one_on_a_showing_menu_drops_its_callback()
    {
        StartManager();
        var panel = Get<PanelMenu>();
        panel.Show();
        Calls.Clear();
        // Neither call made while the menu is showing writes anything, and the running show goes
        // on to its own end. The last call finds the menu Shown, so it calls back inside the call
        // and runs no hooks again.
        panel.Show();
        panel.Show(Note("dropped"), false, null, true);
        StepSeconds(0.3f);
        panel.Show(Note("at once"), false, null, true);

        Assert.Equal(new[] { "PanelMenu.OnShowEnd Shown", "PanelMenu.events.OnShowEnd", "at once" }, Calls);
    }

    [Fact]
    public void Hide_immediately_on_a_hidden_menu_still_runs_its_steps_but_releases_no_block_held_by_another_menu()
    {
        StartManager();
        var panel = Get<PanelMenu>();
        var popup = Get<PopupMenu>();
        // No time is stepped after this, so the popup stays in its show and holds the blocker.
        // That is why the panel's hooks read "blocked", and why the blocker must still be up after
        // the panel's hide.
        popup.Show();
        Calls.Clear();

        panel.HideImmediately(Note("callback"));

        Assert.Equal(new[]
        {
            "PanelMenu.OnHideStart Hidden blocked", "PanelMenu.events.OnHideStart", "PanelMenu.OnHideEnd Hidden blocked", "PanelMenu.events.OnHideEnd", "callback",
        }, Calls);
        Assert.True(Manager.IsBlocked);
    }

    [Fact]
    public void Show_with_close_shown_menus_hides_the_others_and_shows_itself()
    {
        StartManager();
        var panel = Get<PanelMenu>();
        var popup = Get<PopupMenu>();
        panel.Show();
        popup.Show();
        StepSeconds(0.3f);

        // The panel is already Shown, so this proves that the others are closed even when the menu
        // itself has nothing to do. The step gives the popup's fade out time to finish.
        panel.Show(null, closeShownMenus: true);
        StepSeconds(0.3f);

        Assert.Equal(Menu.States.Shown, panel.State);
        Assert.Equal(Menu.States.Hidden, popup.State);
        Assert.False(Manager.IsBlocked);
    }

    [Fact]
    public void The_id_is_the_class_name_without_its_namespace()
    {
        StartManager();
        Assert.Equal("PanelMenu", Get<PanelMenu>().ID);
        // The object is named "plain" and the component is a bare Menu, so the ID can come only
        // from the class.
        Assert.Equal("Menu", new GameObject("plain").AddComponent<Menu>().ID);
    }
}
