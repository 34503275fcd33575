using Engine;
using Engine.UI;
using ZendoTools.Menus.Utils;

namespace ZendoTools.Menus;

/// <summary>
/// A menu template built in code, the way every screen is made: a canvas named after the menu's class holding the menu,
/// its visibility component and an alpha group for invisible mode; under it the body (what transitions move, scale and
/// fade, stretched over the screen: the place for full-bleed backgrounds) and, inside the body, the content rectangle kept
/// to the safe area (the place for buttons and text). Build the screen under <see cref="Content"/>, then
/// <see cref="Register"/> it so that menu settings and the manager find it by the menu's ID.
/// </summary>
public sealed class MenuTemplate<T> where T : Menu
{
    private MenuTemplate(T menu, Body body, RectTransform content)
    {
        Menu = menu;
        Body = body;
        Content = content;
    }

    /// <summary>The template's menu component: set its basics, tags and events here.</summary>
    public T Menu { get; }

    public Body Body { get; }

    /// <summary>The safe-area rectangle (the body itself when the settings ask for no safe area).</summary>
    public RectTransform Content { get; }

    public GameObject gameObject => Menu.gameObject;

    /// <summary>A new template, dormant until the manager copies it; its canvas draws at <paramref name="sortingOrder"/> among the other canvases.</summary>
    public static MenuTemplate<T> Create(int sortingOrder = 0, MenuManager.NewMenuSettings? settings = null)
    {
        settings ??= new MenuManager.NewMenuSettings();
        var root = GameObject.CreateTemplate(ZendoTools.Menus.Menu.IdOf(typeof(T)));
        root.layer = settings.Layer;
        root.AddComponent<RectTransform>();
        var canvas = root.AddComponent<Canvas>();
        var scaler = root.AddComponent<CanvasScaler>();
        (settings.CanvasSettings ?? NewCanvasSettings.Default).ApplyTo(canvas, scaler);
        canvas.sortingOrder = sortingOrder;
        var overrideGroup = root.AddComponent<CanvasGroup>();
        var menu = root.AddComponent<T>();
        root.AddComponent<MenuVisibility>();

        var bodyRect = UIFactory.CreateStretched("Body", root.transform);
        var body = bodyRect.gameObject.AddComponent<Body>();
        body.rectTransform = bodyRect;
        body.canvasGroup = bodyRect.gameObject.AddComponent<CanvasGroup>();
        var content = bodyRect;
        if (settings.CreateSafeArea)
        {
            content = UIFactory.CreateStretched("SafeArea", bodyRect);
            content.gameObject.AddComponent<SafeArea>();
        }
        SetLayer(root.transform, settings.Layer);

        menu.basics.InstanceMode = settings.MenuInstanceMode;
        menu.basics.Body = body;
        menu.basics.OverrideCanvasGroup = overrideGroup;
        return new MenuTemplate<T>(menu, body, content);
    }

    /// <summary>Registers the template under the menu's ID, where menu settings and the manager look for it; returns this template.</summary>
    public MenuTemplate<T> Register()
    {
        Templates.Register(Menu.ID, gameObject);
        return this;
    }

    private static void SetLayer(Transform node, int layer)
    {
        node.gameObject.layer = layer;
        for (int i = 0; i < node.childCount; i++) SetLayer(node.GetChild(i), layer);
    }
}
