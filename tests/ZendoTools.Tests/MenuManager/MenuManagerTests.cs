/*
 * Exercises the manager as the registry of menus: how it makes them from templates, finds them by
 * class, name or tag, and drops them according to their instance mode. Most tests start a manager,
 * fetch menus through Get and step 0.3 s to get past a default 0.25 s fade. Order is checked
 * through Calls, the list in which the menus' hooks and the tests' callbacks leave their names.
 * LoadExtra adds a 0.6 s fade for the tests that need one transition to outlast the others.
 */
using Engine;
using Quiver.Testing;
using ZendoTools.Menus;

namespace ZendoTools.Tests.Menus;

/// <summary>The registry: making menus from templates, lifetimes on unload, hiding everything, chains, tags and invisible mode.</summary>
public sealed class MenuManagerTests : MenuTest
{
    [Fact]
    public void Get_menu_makes_the_menu_from_its_template_hidden_and_a_second_call_returns_it_without_a_log_line()
    {
        StartManager();
        using var log = RecordLog();

        var panel = Manager.GetMenu<PanelMenu>()!;
        Assert.Equal("PanelMenu", panel.name);
        Assert.Equal(Menu.States.Hidden, panel.State);
        Assert.False(panel.gameObject.activeSelf);
        Assert.Same(panel, Manager.Menus["PanelMenu"]);

        // Lookup by class and by name must lead to the same instance. The log has been recording
        // since before the menu was made, so making it must be silent as well.
        Assert.Same(panel, Manager.GetMenu<PanelMenu>());
        Assert.Same(panel, Manager.GetMenu("PanelMenu"));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void Missing_templates_are_logged_and_give_none()
    {
        StartManager();
        using var log = RecordLog();
        Assert.Null(Manager.GetMenu("Nowhere"));
        Assert.Null(Manager.CreateManagedMenu<MissingMenu>());
        // The two ways in report differently: a lookup by name speaks of the prefab to
        // instantiate, a creation by class of the prefab for the menu.
        Assert.Equal(new[] { "Unable to find prefab to instantiate Nowhere!", "Unable to find prefab for menu MissingMenu!" }, log.At(LogLevel.Error));
    }

    [Theory]
    [InlineData(EMenuInstanceMode.Transient, false)]
    [InlineData(EMenuInstanceMode.Managed, true)]
    [InlineData(EMenuInstanceMode.Persistent, true)]
    public void After_its_hide_only_a_transient_menu_is_unloaded_and_its_hooks_ran_first(EMenuInstanceMode mode, bool survives)
    {
        StartManager();
        var panel = Get<PanelMenu>();
        // The mode is changed on the live menu, so it must be read when the hide ends and not only
        // when the menu is registered.
        panel.basics.InstanceMode = mode;
        panel.Show();
        StepSeconds(0.3f);
        panel.Hide();
        StepSeconds(0.3f);

        // Calls outlives the menu, so the end hook can be checked even in the transient case,
        // where the panel is gone by now.
        Assert.Contains("PanelMenu.OnHideEnd Hidden", Calls);
        Assert.Equal(survives, Manager.Menus.ContainsKey("PanelMenu"));
        Assert.Equal(survives, EngineObject.IsAlive(panel));
    }

    [Fact]
    public void Hide_then_unload_destroys_a_managed_menu_after_its_hide_and_keeps_a_persistent_one_with_a_log_line()
    {
        StartManager();
        var panel = Get<PanelMenu>();
        var popup = Get<PopupMenu>();
        popup.basics.InstanceMode = EMenuInstanceMode.Persistent;
        panel.Show();
        popup.Show();
        StepSeconds(0.3f);
        using var log = RecordLog();

        Manager.HideThenUnload<PanelMenu>();
        Manager.HideThenUnload<PopupMenu>();
        // The unload waits for the hide: right after the call the panel still exists, and only the
        // 0.3 s below take it past its fade.
        Assert.True(EngineObject.IsAlive(panel));
        StepSeconds(0.3f);

        Assert.False(EngineObject.IsAlive(panel));
        Assert.True(EngineObject.IsAlive(popup));
        Assert.Equal(Menu.States.Hidden, popup.State);
        Assert.Equal(new[] { "Unable to unload PopupMenu as it is in persistent mode!" }, log.At(LogLevel.Message));
    }

    [Fact]
    public void Unload_all_managed_menus_leaves_the_persistent_ones()
    {
        StartManager();
        var panel = Get<PanelMenu>();
        var popup = Get<PopupMenu>();
        popup.basics.InstanceMode = EMenuInstanceMode.Persistent;
        Manager.UnloadAllManagedMenus();
        // One frame passes before the check, so that the destruction has taken effect.
        Step();
        Assert.False(EngineObject.IsAlive(panel));
        Assert.Equal(new[] { popup }, Manager.MenusAsList);
    }

    [Fact]
    public void Unloading_a_menu_mid_transition_stops_it_and_releases_its_block()
    {
        StartManager();
        var panel = Get<PanelMenu>();
        // The callback would be noted when the show ends. The 0.3 s stepped below reach past that
        // point, so its absence shows that the unload stopped the transition for good.
        panel.Show(Note("callback"), false, null, true);
        Manager.UnloadMenu(panel);
        StepSeconds(0.3f);
        Assert.DoesNotContain("callback", Calls);
        Assert.False(Manager.IsBlocked);
    }

    [Fact]
    public void Hide_all_menus_calls_back_once_after_the_last_hide_and_at_once_when_nothing_is_shown()
    {
        StartManager();
        int calls = 0;
        // No menu exists yet, so the callback has to come within the call itself, without a frame
        // in between.
        Manager.HideAllMenus(() => calls++);
        Assert.Equal(1, calls);

        var menus = new Menu[] { Get<PanelMenu>(), Get<PopupMenu>(), Get<BannerMenu>() };
        foreach (var menu in menus) menu.Show();
        StepSeconds(0.3f);
        // Only the banner hides slowly. After 0.3 s the other two are done and the banner is
        // halfway through its 0.6 s, so the callback must still wait; at 0.7 s the last hide is
        // over.
        menus[2].basics.TransitionOut = Transition("Slow");
        Manager.HideAllMenus(() => calls++);
        StepSeconds(0.3f);
        Assert.Equal(1, calls);
        Assert.Equal(Menu.States.Hide, menus[2].State);

        StepSeconds(0.4f);
        Assert.Equal(2, calls);
        Assert.All(menus, menu => Assert.Equal(Menu.States.Hidden, menu.State));
    }

    [Fact]
    public void A_chain_shows_each_menu_as_the_one_before_starts_hiding_and_the_last_without_a_link()
    {
        StartManager();
        Get<PanelMenu>();
        Get<PopupMenu>();
        Get<BannerMenu>();
        // The order of these calls is the order of the chain: panel, popup, banner.
        Manager.AddInSequence<PanelMenu>();
        Manager.AddInSequence<PopupMenu>();
        Manager.AddInSequence<BannerMenu>();
        Manager.PlayMenusSequence();
        StepSeconds(0.3f);
        // Playing the sequence has shown the panel, and its steps are dropped here so that the
        // list starts with the first hide.
        Calls.Clear();

        Get<PanelMenu>().Hide();
        // The popup began to show only through the panel's hide on the line before, so this hide
        // cuts into a running show and must still pass the chain on.
        Get<PopupMenu>().Hide();
        Get<BannerMenu>().Hide();
        StepSeconds(0.3f);

        // The space in the filter keeps only the hooks, which are noted with the menu's state
        // after it; entries of the events have no state and fall out. Splitting at the space then
        // cuts the state off.
        var starts = Calls.Where(c => c.Contains(".OnShowStart ") || c.Contains(".OnHideStart ")).Select(c => c.Split(' ')[0]).ToArray();
        // The next menu's show starts before the hiding menu's own start hook runs, which is why
        // each show stands ahead of the hide that caused it.
        Assert.Equal(new[]
        {
            "PopupMenu.OnShowStart", "PanelMenu.OnHideStart",
            "BannerMenu.OnShowStart", "PopupMenu.OnHideStart",
            "BannerMenu.OnHideStart",
        }, starts);
        Assert.Equal(Menu.States.Hidden, Get<BannerMenu>().State);
    }

    [Fact]
    public void Tags_are_found_by_their_place_in_the_list_and_a_menu_with_every_tag_matches_any()
    {
        StartManager();
        var panel = Get<PanelMenu>();
        var popup = Get<PopupMenu>();
        var banner = Get<BannerMenu>();
        panel.Tags = 1 << 1;
        popup.Tags = 1 << 2;
        // All bits of -1 are set, so the banner carries every tag.
        banner.Tags = -1;

        // The index counts from one and keeps 0 for an unknown tag, while the mask counts bits
        // from zero: Popup has index 3 and is bit 2, as set above.
        Assert.Equal((1, 3, 0), (Manager.GetTagIndex("Default"), Manager.GetTagIndex("Popup"), Manager.GetTagIndex("Nope")));
        Assert.Equal(new Menu[] { panel, banner }, Manager.MenusWithTag("Screen"));
        // One matching tag is enough, and an unknown name among known ones is passed over. The
        // menus come in the order they were made, not in that of the tags asked for.
        Assert.Equal(new Menu[] { panel, popup, banner }, Manager.MenusWithTag(new List<string> { "Popup", "Screen", "Nope" }));
        using var log = RecordLog();
        // The error is logged when none of the names is known, and it lists them all.
        Assert.Empty(Manager.MenusWithTag(new List<string> { "Nope", "Never" }));
        Assert.Equal(new[] { "Unable to find [Nope, Never] tags!" }, log.At(LogLevel.Error));
    }

    [Fact]
    public void A_manager_without_tags_offers_Default_but_cannot_find_menus_by_it()
    {
        // Without settings the list still offers a name to show, but a lookup by that name fails
        // with an error.
        MenuManager.Create(null);
        Assert.Equal(new[] { "Default" }, Manager.MenusTags);
        using var log = RecordLog();
        Assert.Empty(Manager.MenusWithTag("Default"));
        Assert.Equal(new[] { "Unable to find Default tag!" }, log.At(LogLevel.Error));
    }

    [Fact]
    public void Menus_under_the_manager_at_start_are_registered_when_persistent_and_destroyed_otherwise()
    {
        var persistent = MenuTemplate<PanelMenu>.Create();
        // The modes are set on the objects before Create takes them as children, since the manager
        // decides by them what to keep when it starts.
        persistent.Menu.basics.InstanceMode = EMenuInstanceMode.Persistent;
        persistent.Menu.basics.ShowAtStart = true;
        var managed = MenuTemplate<PopupMenu>.Create();
        managed.Menu.basics.InstanceMode = EMenuInstanceMode.Managed;

        var manager = MenuManager.Create(null, persistent.gameObject, managed.gameObject);
        Step();

        Assert.Equal(new[] { "PanelMenu" }, manager.MenusAsList.Select(m => m.ID));
        Assert.Equal(Menu.States.Shown, manager.MenusAsList[0].State);
        // Inactive objects are searched too, so a popup that was merely switched off would be
        // found and fail the test.
        Assert.Null(manager.GetComponentInChildren<PopupMenu>(includeInactive: true));
    }

    [Fact]
    public void Run_time_templates_are_found_by_their_menu_and_a_second_registration_only_logs()
    {
        StartManager();
        var extra = MenuTemplate<ExtraMenu>.Create();
        using var log = RecordLog();
        Manager.RegisterNewMenuPrefab(extra.gameObject);
        // Registering the same template again must neither throw nor replace anything visible to
        // the caller; it leaves one message, and the menu can still be made afterwards.
        Manager.RegisterNewMenuPrefab(extra.gameObject);

        Assert.Equal(new[] { "New menu prefab ExtraMenu registered successfully!", "New menu prefab ExtraMenu is already registered!" }, log.At(LogLevel.Message));
        Assert.NotNull(Manager.GetMenu<ExtraMenu>());
    }

    [Fact]
    public void Invisible_mode_makes_the_listed_menus_transparent_without_hiding_them()
    {
        StartManager();
        var panel = Get<PanelMenu>();
        var popup = Get<PopupMenu>();
        // Only the panel is put on the list; the popup is there to show that menus off the list
        // keep their alpha of 1.
        panel.GetMenuVisibility!.InInvisibleList = true;
        panel.ShowImmediately();
        popup.ShowImmediately();

        Manager.InvisibleMode = true;
        Assert.Equal((0f, 1f), (panel.basics.OverrideCanvasGroup!.alpha, popup.basics.OverrideCanvasGroup!.alpha));
        // The mode works through the canvas group's alpha alone, so the menu's state stays Shown
        // and switching the mode off needs no new show.
        Assert.Equal(Menu.States.Shown, panel.State);
        Manager.InvisibleMode = false;
        Assert.Equal(1f, panel.basics.OverrideCanvasGroup.alpha);
    }

    [Fact]
    public void A_screen_reached_through_its_class_is_made_once_and_none_without_a_manager()
    {
        // This has to come before StartManager, as it checks that the property gives null instead
        // of throwing when there is no manager to ask.
        Assert.Null(ScoreMenu.Instance);
        StartManager();
        var score = ScoreMenu.Instance;
        Assert.NotNull(score);
        Assert.Same(score, ScoreMenu.Instance);
        Assert.Same(score, Manager.GetMenu<ScoreMenu>());
    }

    [Theory]
    [InlineData(true, "DontDestroyOnLoad")]
    [InlineData(false, "Untitled")]
    public void A_manager_outlives_scene_loads_unless_its_settings_say_it_is_not_persistent(bool persistent, string scene)
    {
        // The value is spelled out because a C# bool would be formatted as "True", which is not
        // valid JSON.
        StartManager(extraFields: $", \"_persistent\": {(persistent ? "true" : "false")}");
        // A persistent manager is recognised by the scene that holds objects kept across loads;
        // the other one stays in the current scene.
        Assert.Equal(scene, Manager.gameObject.scene!.name);
    }

    [Fact]
    public void Paths_are_left_alone_off_the_iOS_player()
        => Assert.Equal("a/b/Tags.txt", MenuManager.CheckPathForPlatform("a/b/Tags.txt"));

    protected override void LoadExtra() => Content.Raw("Fade", "Slow", """ "_duration": 0.6 """);
}
