using System.Numerics;
using Engine;
using ZendoTools.Menus;
using ZendoTools.Menus.Transitions;

namespace Quiver.Demo.Gallery;

/// <summary>
/// The menu framework on show (<c>--demo menus</c>): the game's menu manager and transitioner from the shipped content,
/// two gallery screens built like the game's, and a tour through every transition and both transitioner looks.
/// </summary>
public static class MenuGallery
{
    /// <summary>Builds the gallery in the current scene; the shipped menu content must be loaded.</summary>
    public static void Build()
    {
        var camera = new GameObject("Main Camera") { tag = "MainCamera" };
        camera.AddComponent<Camera>().backgroundColor = new Color(0.12f, 0.13f, 0.18f, 1f);
        camera.transform.position = new Vector3(0f, 0f, -10f);

        var backdrop = GalleryBackdrop.Build();
        var manager = MenuManager.Create(AssetDatabase.Find<MenuSettings>("Menus"));
        foreach (var template in GalleryTemplates.Register()) manager.RegisterNewMenuPrefab(template);
        Transitioner.Build(AssetDatabase.Find<TransitionerSettings>("Transitioner"));
        new GameObject("Gallery Tour").AddComponent<GalleryTour>().Begin(backdrop);
    }
}
