using Engine;
using ZendoTools.Menus;

/// <summary>The menu manager of a game scene: the one the scene has, else one made from the content's menu settings.</summary>
public static class SceneMenus
{
    /// <summary>The name of the menu settings asset in the content.</summary>
    public const string SettingsName = "Menus";

    /// <summary>The scene's menu manager; a new one knows the templates and transitions the settings name (none without settings).</summary>
    public static MenuManager Place() => MenuManager.Existing ?? MenuManager.Create(AssetDatabase.Find<MenuSettings>(SettingsName));
}
