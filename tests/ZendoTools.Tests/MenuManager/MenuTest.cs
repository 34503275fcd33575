using System.Numerics;
using Engine;
using Engine.UI;
using Quiver.Testing;
using ZendoTools.Menus;
using ZendoTools.Menus.Transitions;

namespace ZendoTools.Tests.Menus;

/// <summary>
/// Base of the menu tests: the three journal menus built as templates the way the game builds its screens, fixture
/// transitions ("In", "Out": 0.25 s linear fades) and a journal of hooks, events and callbacks.
/// </summary>
public abstract class MenuTest : WorldTest
{
    protected readonly List<string> Calls = new();
    protected readonly MenuFixture Content = new();

    protected MenuTest()
    {
        JournalMenu.Journal = Calls.Add;
        Template<PanelMenu>(sortingOrder: 1);
        Template<PopupMenu>(sortingOrder: 2);
        Template<BannerMenu>(sortingOrder: 3);
        Template<ScoreMenu>(sortingOrder: 4);
    }

    public override void Dispose()
    {
        JournalMenu.Journal = null;
        Content.Dispose();
        base.Dispose();
    }

    /// <summary>Builds and registers a template whose wired events write into the journal too.</summary>
    protected MenuTemplate<T> Template<T>(int sortingOrder = 0, EMenuInstanceMode mode = EMenuInstanceMode.Managed) where T : Menu
    {
        var template = MenuTemplate<T>.Create(sortingOrder);
        var menu = template.Menu;
        menu.basics.InstanceMode = mode;
        var id = menu.ID;
        menu.events.OnShowStart!.AddPersistentListener(() => Calls.Add($"{id}.events.OnShowStart"));
        menu.events.OnShowEnd!.AddPersistentListener(() => Calls.Add($"{id}.events.OnShowEnd"));
        menu.events.OnHideStart!.AddPersistentListener(() => Calls.Add($"{id}.events.OnHideStart"));
        menu.events.OnHideEnd!.AddPersistentListener(() => Calls.Add($"{id}.events.OnHideEnd"));
        return template.Register();
    }

    /// <summary>
    /// Loads the fixture fades and a settings asset "Menus" naming the journal templates, tags Default, Screen and Popup,
    /// and the given default transitions (none: no defaults); then builds the manager from it.
    /// </summary>
    protected MenuManager StartManager(string? defaultIn = "In", string? defaultOut = "Out", string extraFields = "")
    {
        Content.DefaultFades();
        Content.Raw("MenuSettings", "Menus", $$"""
            "_menusPrefabs": ["PanelMenu", "PopupMenu", "BannerMenu", "ScoreMenu"],
            "_menusTags": ["Default", "Screen", "Popup"],
            "_defaultTransitionIn": {{Json(defaultIn)}},
            "_defaultTransitionOut": {{Json(defaultOut)}}
            {{extraFields}}
            """);
        LoadExtra();
        Content.Load();
        return MenuManager.Create(MenuFixture.Get<MenuSettings>("Menus"));
    }

    /// <summary>Writes the test class's own assets before the fixture is loaded.</summary>
    protected virtual void LoadExtra() { }

    private static string Json(string? name) => name is null ? "null" : $"\"{name}\"";

    protected static MenuManager Manager => MenuManager.Instance!;

    protected static T Get<T>() where T : Menu => Manager.GetMenu<T>()!;

    protected static Transition Transition(string name) => MenuFixture.Get<Transition>(name);

    /// <summary>Starts the manager and shows the panel to its end.</summary>
    protected PanelMenu ShownPanel()
    {
        StartManager();
        var panel = Get<PanelMenu>();
        panel.Show();
        StepSeconds(0.3f);
        return panel;
    }

    /// <summary>Starts the manager and leaves the panel part-way through its hide.</summary>
    protected PanelMenu HidingPanel(Action? callback = null)
    {
        var panel = ShownPanel();
        panel.Hide(callback, null, true);
        StepSeconds(0.1f);
        return panel;
    }

    protected Action Note(string text) => () => Calls.Add(text);

    /// <summary>A callback that notes the menu's state and whether touches are blocked when it runs.</summary>
    protected Action NoteState(Menu menu, string text = "callback")
        => () => Calls.Add($"{text} {menu.State}{(Manager.IsBlocked ? " blocked" : "")}");

    protected static float Alpha(Menu menu) => menu.basics.Body!.CanvasGroup.alpha;

    protected static Vector2 Position(Menu menu) => menu.basics.Body!.RectTransform.anchoredPosition;

    protected static Vector3 BodyScale(Menu menu) => menu.basics.Body!.RectTransform.localScale;

    /// <summary>Steps frames of real time whose total is <paramref name="seconds"/> (whatever the time scale).</summary>
    protected static void StepSeconds(float seconds, float frame = Frame)
    {
        int frames = (int)MathF.Round(seconds / frame);
        Step(frames, frame);
    }

    /// <summary>The screen point at the middle of the screen.</summary>
    protected static Vector2 ScreenCenter => new(Screen.width / 2f, Screen.height / 2f);

    /// <summary>A button over the middle of the screen on a canvas of its own, below every menu.</summary>
    protected static Button ButtonBelow()
    {
        var canvas = UIFactory.CreateCanvas("Below", -10);
        return UIFactory.CreateButton("Button", canvas.transform, "OK", new Vector2(400, 200));
    }
}
