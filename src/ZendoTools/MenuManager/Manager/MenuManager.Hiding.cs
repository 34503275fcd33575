using Engine;

namespace ZendoTools.Menus;

public partial class MenuManager
{
    [NonSerialized] private List<Menu>? _sequence;

    /// <summary>Hides the menu of class <typeparamref name="T"/> and unloads it as its lifetime allows (a persistent menu only hides).</summary>
    public void HideThenUnload<T>() where T : Menu
    {
        var name = Menu.IdOf(typeof(T));
        if (!menusInDictionnary.TryGetValue(name, out var menu))
        {
            Log.Message("Unable to find menu with type " + name + "!");
            return;
        }
        switch (menu.basics.InstanceMode)
        {
            case EMenuInstanceMode.Transient:
                menu.Hide();
                break;
            case EMenuInstanceMode.Managed:
                menu.Hide(() => UnloadMenu(menu), null, true);
                break;
            default:
                menu.Hide();
                Log.Message("Unable to unload " + name + " as it is in persistent mode!");
                break;
        }
    }

    /// <summary>Hides every shown or showing menu at once.</summary>
    public void HideAllMenusImmediately()
    {
        foreach (var menu in ShownOrAlmostMenus) menu.HideImmediately();
    }

    /// <summary>Hides every shown or showing menu with its transition; <paramref name="callback"/> runs once, when the last has hidden (at once when none is shown).</summary>
    public void HideAllMenus(Action? callback = null)
    {
        var menus = ShownOrAlmostMenus;
        if (menus.Count == 0)
        {
            callback?.Invoke();
            return;
        }
        int remaining = menus.Count;
        void Step()
        {
            remaining--;
            if (remaining > 0) return;
            var once = callback;
            callback = null;
            once?.Invoke();
        }
        foreach (var menu in menus) menu.Hide(Step, null, true);
    }

    /// <summary>Empties the menu chain.</summary>
    public void ClearMenusSequence() => _sequence = new List<Menu>();

    /// <summary>Appends a menu to the chain.</summary>
    public void AddInSequence(Menu menu) => (_sequence ??= new List<Menu>()).Add(menu);

    /// <summary>Appends the registered menu of class <typeparamref name="T"/> to the chain.</summary>
    public void AddInSequence<T>() where T : Menu
    {
        var name = Menu.IdOf(typeof(T));
        if (menusInDictionnary.TryGetValue(name, out var menu)) AddInSequence(menu);
        else Log.Message("Unable to find menu named " + name + "!");
    }

    /// <summary>Shows the chain's first menu; each next one comes up as soon as the one before starts hiding.</summary>
    public void PlayMenusSequence() => ShowNextMenuInSequence();

    /// <summary>Shows the next menu of the chain and takes it off the chain.</summary>
    public void ShowNextMenuInSequence()
    {
        if (_sequence is not { Count: > 0 } sequence) return;
        var next = sequence[0];
        // Off the chain before it shows, so that a menu which hides at once moves the chain on by one, not twice.
        sequence.RemoveAt(0);
        if (sequence.Count > 0) next.Show(ShowNextMenuInSequence);
        else next.Show();
    }
}
