using Engine;
using Engine.UI;

namespace ZendoTools.Menus;

public partial class MenuManager
{
    /// <summary>Adds a menu to the registry (an ID already there is a caller mistake), gives it its settings from content and initialises it.</summary>
    public void RegisterMenu(Menu menu)
    {
        ArgumentNullException.ThrowIfNull(menu);
        menusInDictionnary.Add(menu.ID, menu);
        menusInList.Add(menu);
        _settings?.EntryFor(menu.ID)?.ApplyTo(menu, _menusTags);
        if (menu.transform is RectTransform rect) rect.anchoredPosition = System.Numerics.Vector2.Zero;
        menu.Initialize();
    }

    /// <summary>The first registered menu that is a <typeparamref name="T"/>, else one made from the template named after the class.</summary>
    public T? GetMenu<T>() where T : Menu
    {
        foreach (var menu in menusInList)
            if (menu is T match) return match;
        return CreateManagedMenu<T>();
    }

    /// <summary>Whether <see cref="GetMenu{T}"/> would give a menu: one of that ID is registered or has a template. Makes nothing.</summary>
    public bool CanGetMenu<T>() where T : Menu
    {
        var name = Menu.IdOf(typeof(T));
        return menusInDictionnary.ContainsKey(name) || GetMenuPrefab(name) is not null;
    }

    /// <summary>The registered menu with this ID, else a copy of the template of that name; none (logged) when there is no such template.</summary>
    public Menu? GetMenu(string name)
    {
        if (menusInDictionnary.TryGetValue(name, out var registered)) return registered;
        var template = GetMenuPrefab(name);
        if (template is null)
        {
            Log.Error("Unable to find prefab to instantiate " + name + "!");
            return null;
        }
        return Copy<Menu>(template, name);
    }

    /// <inheritdoc cref="GetMenu(string)"/>
    public Menu? LoadMenu(string name) => GetMenu(name);

    /// <summary>The registered menu named after <typeparamref name="T"/>, else a copy of its template; none (logged) when there is no template.</summary>
    public T? CreateManagedMenu<T>() where T : Menu
    {
        var name = Menu.IdOf(typeof(T));
        if (menusInDictionnary.TryGetValue(name, out var registered))
        {
            if (registered.basics.InstanceMode != EMenuInstanceMode.Persistent) Log.Message("Did not create " + name + " as it was already instantiated!");
            return registered as T;
        }
        var template = GetMenuPrefab(name);
        if (template is null)
        {
            Log.Error("Unable to find prefab for menu " + name + "!");
            return null;
        }
        return Copy<T>(template, name);
    }

    private T? Copy<T>(GameObject template, string name) where T : Menu
    {
        var copy = Instantiate(template, transform);
        var menu = copy.GetComponent<T>();
        if (menu is null)
        {
            // A template found by the menu's class name whose menu is of another class of that name (another namespace).
            Log.Error($"The template {template.name} has no {typeof(T).FullName} menu.");
            Destroy(copy);
            return null;
        }
        copy.name = name;
        RegisterMenu(menu);
        return menu;
    }

    /// <summary>The template whose menu has this ID: from the settings, then those added at run time; none when there is none.</summary>
    public GameObject? GetMenuPrefab(string name)
    {
        if (_menusPrefabsDictionary.TryGetValue(name, out var found) && IsAlive(found)) return found;
        foreach (var template in _menusPrefabs)
            if (IsAlive(template) && template.GetComponent<Menu>()?.ID == name) return template;
        foreach (var template in _registeredMenusPrefabs)
            if (IsAlive(template) && template.GetComponent<Menu>()?.ID == name) return template;
        return null;
    }

    /// <summary>Adds a template at run time (a screen that a module brings with it).</summary>
    public void RegisterNewMenuPrefab(GameObject template)
    {
        ArgumentNullException.ThrowIfNull(template);
        if (_registeredMenusPrefabs.Contains(template) || _menusPrefabs.Contains(template))
        {
            Log.Message("New menu prefab " + template.name + " is already registered!");
            return;
        }
        _registeredMenusPrefabs.Add(template);
        Log.Message("New menu prefab " + template.name + " registered successfully!");
    }

    /// <summary>Removes a registered menu and destroys its object (at the end of the frame); its running transition is stopped first.</summary>
    public void UnloadMenu(Menu? menu)
    {
        if (menu is null) return;
        if (!menusInDictionnary.TryGetValue(menu.ID, out var registered) || !ReferenceEquals(registered, menu)) return;
        menu.AbandonRun();
        menusInDictionnary.Remove(menu.ID);
        menusInList.Remove(menu);
        Destroy(menu.gameObject);
    }

    /// <summary>Unloads every registered managed menu.</summary>
    public void UnloadAllManagedMenus()
    {
        foreach (var menu in menusInList.FindAll(m => m.basics.InstanceMode == EMenuInstanceMode.Managed)) UnloadMenu(menu);
    }
}
