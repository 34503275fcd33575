/*
 * Checks menu content from the asset files up to the menus that use it. One part writes faulty
 * assets and compares the load errors word for word; another starts a manager and reads back the
 * tags, transitions and canvas settings its menus received. The last loads the repository's own
 * menu files, with the references to game screens taken out, and plays each transition found
 * there.
 */
using System.Text.Json.Nodes;
using Engine;
using Engine.UI;
using ZendoTools.Menus;
using ZendoTools.Menus.Transitions;

namespace ZendoTools.Tests.Menus;

/// <summary>Menu settings, transitions and the transitioner's look as content: checked at load, and what they give the menus.</summary>
public sealed class MenuContentTests : MenuTest
{
    private const string Settings = "MenuSettings";

    /// <summary>
    /// Each row gives an asset type, its fields and the expected message. The asset is written
    /// under the name "Menus", hence the "Menus.json" and "Menus." at the front of the errors. The
    /// Animator row has no fields because leaving out the parameter name is itself the error.
    /// </summary>
    [Theory]
    [InlineData(Settings, """ "_menusPrefabs": ["Ghost"] """, "Menus._menusPrefabs[0]: no template named 'Ghost'")]
    [InlineData(Settings, """ "_menusPrefabs": ["Plain"] """, "Menus._menusPrefabs[0]: template 'Plain' has no Menu component")]
    [InlineData(Settings, """ "_menusPrefabs": ["PanelMenu", "PanelMenu"] """, "Menus._menusPrefabs[1]: a second template for the menu PanelMenu (the first is _menusPrefabs[0])")]
    [InlineData(Settings, """ "_menusTags": ["Default", "Hud"] """, "Menus._menusTags[1]: unknown tag 'Hud' (Tags.txt lists Default, Screen, Overlay, Popup, Widget)")]
    [InlineData(Settings, """ "_menusTags": ["Screen", "Screen"] """, "Menus._menusTags[1]: the tag 'Screen' is listed twice")]
    [InlineData(Settings, """ "_menusTags": ["Default", "Screen"], "_menus": [{ "Menu": "PanelMenu", "Tags": ["Popup"] }] """,
        "Menus._menus[0].Tags[0]: unknown tag 'Popup' (this file's _menusTags are Default, Screen)")]
    [InlineData(Settings, """ "_menus": [{ "Menu": "PanelMenu" }, { "Menu": "PanelMenu" }] """, "Menus._menus[1].Menu: a second entry for the menu PanelMenu")]
    [InlineData(Settings, """ "_defaultTransitionIn": "Nope" """, "Menus._defaultTransitionIn: no asset named 'Nope'")]
    [InlineData("Fade", """ "_curve": "OutBak" """, "Menus._curve: 'OutBak' is not a value of Ease")]
    [InlineData("Move", """ "_duration": -1 """, "Menus._duration: a duration cannot be negative, got -1")]
    [InlineData("MoveAndFade", """ "_moveFadeProperties": { "MoveDuration": -0.5 } """, "Menus._moveFadeProperties.MoveDuration: a duration cannot be negative, got -0.5")]
    [InlineData("Pop", """ "_popProperties": { "ScaleCurve": "Wobbly" } """, "Menus._popProperties.ScaleCurve: 'Wobbly' is not a value of Ease")]
    [InlineData("Animator", "", "Menus.parameterName: names no parameter of the screen's animation controller")]
    [InlineData("TransitionerSettings", """ "_openDuration": -1 """, "Menus._openDuration: a duration cannot be negative, got -1")]
    [InlineData("TransitionerSettings", """ "_sortingOrder": 999999 """, "Menus._sortingOrder: must stay below the input blocker's 999999")]
    public void Broken_menu_content_is_rejected_at_load_naming_file_asset_and_field(string type, string fields, string expected)
    {
        // This template has no Menu component, which the second row needs; the other rows do not
        // use it.
        Templates.Register("Plain", GameObject.CreateTemplate("Plain"));
        Content.Raw(type, "Menus", fields);
        // The whole list is compared, so a single mistake may not set off further errors.
        Assert.Equal(new[] { $"Menus.json: {expected}" }, Content.LoadErrors());
    }

    [Fact]
    public void A_menu_s_entry_gives_it_tags_transitions_lifetime_and_start_state_when_it_is_registered()
    {
        // The text starts with a comma because it is added after the fields that StartManager
        // writes itself.
        StartManager(extraFields: """
            , "_menus": [{ "Menu": "PanelMenu", "Tags": ["Screen", "Popup"], "TransitionIn": "Slow", "InstanceMode": "Transient", "ShowAtStart": true }]
            """);
        var panel = Get<PanelMenu>();

        // Tags are a bit mask: Screen is bit 1 and Popup is bit 2, so 2 + 4 = 0b110.
        Assert.Equal(0b110, panel.Tags);
        Assert.Same(Transition("Slow"), panel.basics.TransitionIn);
        Assert.Equal(EMenuInstanceMode.Transient, panel.basics.InstanceMode);
        // Nothing has called Show; the entry's ShowAtStart alone brought the panel up.
        Assert.Equal(Menu.States.Shown, panel.State);
        Assert.Equal(new Menu[] { panel }, Manager.MenusWithTag("Popup"));
        // The popup has no entry in the settings and so shows the lifetime a menu gets without
        // one.
        Assert.Equal(EMenuInstanceMode.Managed, Get<PopupMenu>().basics.InstanceMode);
    }

    [Fact]
    public void The_tag_list_and_the_default_canvas_settings_are_read_from_the_framework_s_files_next_to_the_program()
    {
        StartManager();
        Assert.Equal(new[] { "Default", "Screen", "Overlay", "Popup", "Widget" }, MenuTags.Instance!.Tags);
        Assert.Equal(MenuTags.Instance.Tags, Manager.MenusTags);

        var scaler = Get<PanelMenu>().GetComponent<CanvasScaler>()!;
        Assert.Equal(new System.Numerics.Vector2(946, 2048), scaler.referenceResolution);
        Assert.Equal(0.75f, scaler.matchWidthOrHeight);
    }

    [Fact]
    public void The_shipped_menu_content_loads_and_every_shipped_transition_brings_a_menu_to_rest()
    {
        LoadShippedMenusWithoutTheGameScreens();
        var settings = MenuFixture.Get<MenuSettings>("Menus");
        Assert.NotNull(settings.DefaultTransitionIn);
        Assert.NotNull(MenuFixture.Get<TransitionerSettings>("Transitioner"));
        var transitions = AssetDatabase.FindAll<Transition>();
        var kinds = transitions.Select(t => t.GetType()).ToHashSet();
        // Counts distinct transition classes, not assets, so it has to change when the shipped
        // content gains its first transition of a new class or loses its last of one.
        Assert.Equal(7, kinds.Count);

        // The list of templates was emptied on loading, so the panel's template is registered by
        // hand.
        MenuManager.Create(settings).RegisterNewMenuPrefab(Templates.Find("PanelMenu")!);
        var panel = Get<PanelMenu>();
        foreach (var transition in transitions)
        {
            panel.Show(null, false, transition, true);
            // One second must outlast the longest shipped transition; a slower one would still be
            // in its show here.
            StepSeconds(1f);
            Assert.Equal(Menu.States.Shown, panel.State);
            // Hiding at once makes the next transition start from a hidden menu.
            panel.HideImmediately();
        }
        Assert.False(Manager.IsBlocked);
    }

    // The settings name the game's screens, whose templates the game builds; the game's content tests load them with it.
    private void LoadShippedMenusWithoutTheGameScreens()
    {
        foreach (var file in Directory.GetFiles(ShippedMenus, "*.json"))
        {
            var json = JsonNode.Parse(File.ReadAllText(file))!;
            // Only a file whose root is a single settings object is changed. A file with an array
            // at its root fails the type test and is copied with its content intact.
            if (json is JsonObject asset && (string?)asset["$type"] == Settings)
            {
                // Both lists have to go, since the entries in _menus refer to menus by name just
                // as the template list does.
                asset["_menusPrefabs"] = new JsonArray();
                asset["_menus"] = new JsonArray();
            }
            Content.Text(Path.GetFileName(file), json.ToJsonString());
        }
        // Loading waits until all files are written, because the settings name transitions that
        // may sit in other files.
        Content.Load();
    }

    private static string ShippedMenus
    {
        get
        {
            // Climbs from the test program's folder towards the root and takes the nearest folder
            // that contains content/menus. At the root Parent is null, which ends the loop and
            // leads to the exception.
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            {
                var candidate = Path.Combine(dir.FullName, "content", "menus");
                if (Directory.Exists(candidate)) return candidate;
            }
            throw new DirectoryNotFoundException("The repository's content/menus folder was not found above the test program.");
        }
    }

    protected override void LoadExtra() => Content.Raw("Fade", "Slow", """ "_duration": 0.6 """);
}
