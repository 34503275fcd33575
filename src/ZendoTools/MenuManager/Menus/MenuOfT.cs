using Engine;
using ZendoTools.Core;

namespace ZendoTools.Menus;

/// <summary>
/// A screen that is reached through its class: <c>VictoryMenu.Instance</c> is the live menu, made from the template
/// named after the class by the menu manager when there is none yet. Without a manager (none in the scene, or the
/// application is quitting) it is whatever was made before, or none.
/// </summary>
public abstract class Menu<T> : Menu where T : Menu<T>
{
    private static T? m_instance;

    static Menu() => WorldReset.Register(() => m_instance = null);

    public static T? Instance
    {
        get
        {
            if (IsAlive(m_instance)) return m_instance;
            if (GameLoop.IsQuitting || MenuManager.Instance is not { } manager) return null;
            return m_instance = manager.CreateManagedMenu<T>();
        }
    }

    protected override void Awake()
    {
        base.Awake();
        m_instance = (T)this;
    }
}
