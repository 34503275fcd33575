namespace ZendoTools.Menus;

/// <summary>How long a menu lives.</summary>
public enum EMenuInstanceMode
{
    /// <summary>As long as the menu manager; the only kind that may sit under the manager's object at start.</summary>
    Persistent = 0,
    /// <summary>Made when first asked for, destroyed at the end of every hide.</summary>
    Transient = 1,
    /// <summary>Made when first asked for, destroyed only when the manager unloads it.</summary>
    Managed = 2,
}
