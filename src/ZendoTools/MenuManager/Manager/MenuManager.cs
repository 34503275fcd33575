using Engine;
using Engine.UI;
using ZendoTools.Core.DesignPatterns;
using ZendoTools.Menus.Transitions;

namespace ZendoTools.Menus;

/// <summary>
/// The registry and factory of every menu: persistent menus placed under it, the others copied from templates when first
/// asked for, by class or by name. It unloads menus by their lifetime, hides them all at once, plays chains of menus,
/// filters them by tag, runs their transitions (so that one can be stopped) and owns the input blocker, an invisible layer
/// above everything that swallows touches while any transition plays. Never created on demand: the scene must hold one
/// (<see cref="Create"/> builds it from its settings).
/// </summary>
[Singleton(KeepAcrossScenesMode.Enable, MultipleInstanceMode.Replace, AutoCreateMode.Disable, DestroyMode.SceneObject)]
public partial class MenuManager : Singleton<MenuManager>
{
    /// <summary>The tag list of a manager whose settings name none.</summary>
    public static readonly string[] DefaultMenusTags = { "Default" };

    /// <summary>The blocker's canvas order: above every other canvas.</summary>
    public const int BlockerSortingOrder = 999999;

    private bool _persistent = true;
    private List<GameObject?> _menusPrefabs = new();
    private readonly List<GameObject> _registeredMenusPrefabs = new();
    private readonly Dictionary<string, GameObject> _menusPrefabsDictionary = new(StringComparer.Ordinal);
    private string[] _menusTags = Array.Empty<string>();
    private Transition? _defaultTransitionIn;
    private Transition? _defaultTransitionOut;
    private MenuSettings? _settings;

    /// <summary>Called whenever a menu's object is switched on.</summary>
    public Action<Menu>? OnMenuEnabled;

    /// <summary>Called whenever a menu's object is switched off.</summary>
    public Action<Menu>? OnMenuDisabled;

    [NonSerialized] private readonly Dictionary<string, Menu> menusInDictionnary = new(StringComparer.Ordinal);
    [NonSerialized] private readonly List<Menu> menusInList = new();
    [NonSerialized] private GameObject? blocker;
    [NonSerialized] private int block;
    [NonSerialized] private bool _invisibleMode;

    /// <summary>
    /// Builds a manager in the current scene with these settings (none: no templates, no default transitions).
    /// <paramref name="persistentMenus"/> are templates copied under the manager before it starts, as menus that live as long as it.
    /// </summary>
    public static MenuManager Create(MenuSettings? settings, params GameObject[] persistentMenus)
    {
        var obj = new GameObject(nameof(MenuManager));
        // Switched off while it is put together, so that its start step sees the settings and the menus.
        obj.SetActive(false);
        var manager = obj.AddComponent<MenuManager>();
        manager.Configure(settings);
        foreach (var template in persistentMenus)
        {
            var copy = Instantiate(template, obj.transform);
            copy.name = template.name.Replace("(Clone)", "");
        }
        obj.SetActive(true);
        return manager;
    }

    private void Configure(MenuSettings? settings)
    {
        _settings = settings;
        if (settings is null) return;
        _persistent = settings.Persistent;
        _menusPrefabs = new List<GameObject?>(settings.MenusPrefabs);
        _menusTags = (string[])settings.MenusTags.Clone();
        _defaultTransitionIn = settings.DefaultTransitionIn;
        _defaultTransitionOut = settings.DefaultTransitionOut;
    }

    /// <summary>The tag names to offer: the project's tag list when it has been read, else the settings' tags, else "Default".</summary>
    public string[] MenusTags => MenuTags.Exists ? MenuTags.Instance!.Tags : _menusTags.Length > 0 ? _menusTags : DefaultMenusTags;

    public Transition? DefaultTransitionIn => _defaultTransitionIn;

    public Transition? DefaultTransitionOut => _defaultTransitionOut;

    /// <summary>The live menus by ID (the registry itself).</summary>
    public Dictionary<string, Menu> Menus => menusInDictionnary;

    /// <summary>The live menus in registration order (the registry itself).</summary>
    public List<Menu> MenusAsList => menusInList;

    public bool isBlocked => block > 0;

    public bool IsBlocked => isBlocked;

    public List<Menu> DisplayedMenus => menusInList.FindAll(menu => menu.IsDisplayed);

    public List<Menu> InInvisibleModeMenus => menusInList.FindAll(menu => menu.InInvisibleList);

    public List<Menu> ShownOrAlmostMenus => menusInList.FindAll(menu => menu.IsShownOrAlmost);

    public List<Menu> HiddenOrAlmostMenus => menusInList.FindAll(menu => menu.IsHiddenOrAlmost);

    /// <summary>Makes the menus of the invisible list invisible (not hidden), or visible again.</summary>
    public bool InvisibleMode
    {
        get => _invisibleMode;
        set
        {
            if (value == _invisibleMode) return;
            _invisibleMode = value;
            foreach (var menu in InInvisibleModeMenus) menu.InvisibleMode = value;
        }
    }

    protected override void Awake()
    {
        base.Awake();
        foreach (var template in _menusPrefabs)
            if (template?.GetComponent<Menu>() is { } menu) _menusPrefabsDictionary.Add(menu.ID, template);
        foreach (var menu in GetComponentsInChildren<Menu>(includeInactive: true))
        {
            if (menu.basics.InstanceMode != EMenuInstanceMode.Persistent) Destroy(menu.gameObject);
            else RegisterMenu(menu);
        }
        blocker = BuildBlocker();
        if (!_persistent && gameObject.scene is { } scene && scene != SceneManager.GetActiveScene())
            SceneManager.MoveGameObjectToScene(gameObject, SceneManager.GetActiveScene());
    }

    private GameObject BuildBlocker()
    {
        var obj = GameObject.Create("Blocker", transform, typeof(RectTransform));
        var canvas = obj.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.ScreenSpaceOverlay;
        canvas.sortingOrder = BlockerSortingOrder;
        // Invisible, but a graphic all the same: the pointer hit test stops on it.
        obj.AddComponent<Image>().color = new Color(0f, 0f, 0f, 0f);
        obj.SetActive(false);
        return obj;
    }

    /// <summary>Called by menus whose object was switched on.</summary>
    public void MenuWasEnabled(Menu menu) => OnMenuEnabled?.Invoke(menu);

    /// <summary>Called by menus whose object was switched off.</summary>
    public void MenuWasDisabled(Menu menu) => OnMenuDisabled?.Invoke(menu);

    /// <summary>On the iOS player every forward slash becomes a backslash; elsewhere the path is returned unchanged.</summary>
    public static string CheckPathForPlatform(string path)
        => Application.platform == RuntimePlatform.IOS ? path.Replace('/', '\\') : path;
}
