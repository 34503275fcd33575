using System.Numerics;
using Engine;
using Game.Tests.Content;
using ZendoTools.Menus;

namespace Game.Tests.Menus;

/// <summary>
/// Base of the overlay screen tests: the shipped content (the screens' templates, the menu settings and their fades)
/// with the scene's menu manager and a main camera looking along +Z from 10 units back.
/// </summary>
public abstract class OverlayMenuTest : ContentTest
{
    /// <summary>A frame of exactly 1/64 s, so that the times the tests look at are sums of frames without rounding.</summary>
    protected const float ExactFrame = 1f / 64f;

    protected OverlayMenuTest()
    {
        LoadShipped();
        var camera = new GameObject("Main Camera") { tag = "MainCamera" };
        camera.AddComponent<Camera>();
        camera.transform.position = new Vector3(0f, 0f, -10f);
        Manager = SceneMenus.Place();
    }

    protected MenuManager Manager { get; }

    /// <summary>The screen, made from its template and shown at once.</summary>
    protected T Shown<T>() where T : Menu
    {
        var menu = Manager.GetMenu<T>()!;
        menu.ShowImmediately();
        return menu;
    }

    /// <summary>Steps exact frames whose total is <paramref name="seconds"/> (a multiple of 1/64).</summary>
    protected static void StepExactly(float seconds) => Step((int)MathF.Round(seconds / ExactFrame), ExactFrame);

    protected static void StepSeconds(float seconds) => Step((int)MathF.Round(seconds / Frame));

    protected static string TextOf(Menu menu, string label) => menu.GetComponentsInChildren<Engine.UI.Text>(true).Single(t => t.name == label).text;
}
