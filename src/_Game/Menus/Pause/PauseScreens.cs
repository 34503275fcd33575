using Engine;
using ZendoTools.Menus;

namespace Menus;

/// <summary>The pause and settings screens' templates: registered by name with the content, and handed to a menu manager.</summary>
public static class PauseScreens
{
    /// <summary>Builds both templates and registers them under their menus' names; before the menu content loads.</summary>
    public static void Register()
    {
        PauseMenuTemplate.Build().Register();
        SettingsMenuTemplate.Build().Register();
    }

    /// <summary>Lets <paramref name="manager"/> make the pause and settings screens (registered first when they are not yet).</summary>
    public static void AddTo(MenuManager manager)
    {
        if (Templates.Find(nameof(PauseMenu)) is null || Templates.Find(nameof(SettingsMenu)) is null) Register();
        foreach (var name in new[] { nameof(PauseMenu), nameof(SettingsMenu) })
            if (manager.GetMenuPrefab(name) is null) manager.RegisterNewMenuPrefab(Templates.Find(name)!);
    }
}
