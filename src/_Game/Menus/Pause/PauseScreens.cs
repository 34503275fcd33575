using Engine;
using ZendoTools.Menus;

namespace Menus;

/// <summary>
/// The screens over the others that Escape brings up and puts away (pause, settings, the question to quit): their
/// templates registered by name with the content, and handed to a menu manager.
/// </summary>
public static class PauseScreens
{
    private static readonly string[] Names = [nameof(PauseMenu), nameof(SettingsMenu), nameof(QuitQuestion)];

    /// <summary>Builds the templates and registers them under their menus' names; before the menu content loads.</summary>
    public static void Register()
    {
        PauseMenuTemplate.Build().Register();
        SettingsMenuTemplate.Build().Register();
        QuitQuestionTemplate.Build().Register();
    }

    /// <summary>Lets <paramref name="manager"/> make these screens (registered first when they are not yet).</summary>
    public static void AddTo(MenuManager manager)
    {
        if (Names.Any(name => Templates.Find(name) is null)) Register();
        foreach (var name in Names)
            if (manager.GetMenuPrefab(name) is null) manager.RegisterNewMenuPrefab(Templates.Find(name)!);
    }
}
