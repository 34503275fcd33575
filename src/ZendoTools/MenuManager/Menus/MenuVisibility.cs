using Engine;

namespace ZendoTools.Menus;

/// <summary>Beside a menu: whether the menu takes part in the menu manager's invisible mode.</summary>
public sealed class MenuVisibility : Component
{
    /// <summary>The menu turns invisible (not hidden) when the manager's invisible mode is switched on.</summary>
    public bool InInvisibleList;

    [NonSerialized] private Menu? _menu;

    /// <summary>The menu on the same object, looked up on first use.</summary>
    public Menu? Menu => IsAlive(_menu) ? _menu : _menu = GetComponent<Menu>();
}
