using System.Numerics;
using Engine;
using Engine.UI;
using ZendoTools.Menus;

namespace Menus;

/// <summary>
/// Builds the pause screen's template: a veil over the battle and a panel with the pause mark, the title and a column
/// of buttons (the ones a game does not offer drop out and the others close up), and the keys under them.
/// </summary>
public static class PauseMenuTemplate
{
    /// <summary>Above the game's screens, below the screen transitioner, the developer console and the ads.</summary>
    public const int SortingOrder = 500;

    private static readonly Vector2 ButtonSize = new(640f, 140f);

    public static MenuTemplate<PauseMenu> Build()
    {
        var template = MenuTemplate<PauseMenu>.Create(SortingOrder);
        template.Menu.basics.InstanceMode = EMenuInstanceMode.Managed;
        ScreenKit.Veil(template.Body.RectTransform, ScreenPalette.Veil).transform.SetAsFirstSibling();

        var panel = ScreenKit.Panel("Panel", template.Content, ScreenPalette.Ink, new Vector2(0f, -70f), new Vector2(780f, 1320f), catchTouches: true).transform;
        PauseMark(panel, new Vector2(0f, 520f));
        ScreenKit.Label("Title", panel, "Paused", 110, ScreenPalette.Gold, new Vector2(0f, 380f), new Vector2(700f, 140f));
        ScreenKit.Label("Caption", panel, "The battle waits for you.", 44, ScreenPalette.Muted, new Vector2(0f, 285f), new Vector2(700f, 70f), bold: false);

        var column = UIFactory.CreateRect("Buttons", panel, new Vector2(ButtonSize.X, 680f));
        column.anchoredPosition = new Vector2(0f, -100f);
        var layout = column.gameObject.AddComponent<VerticalLayoutGroup>();
        layout.spacing = 30f;
        layout.childAlignment = TextAnchor.MiddleCenter;
        var resume = ScreenKit.Button("Resume", column, "Resume", Vector2.Zero, ButtonSize);
        var restart = ScreenKit.Button("Restart", column, "Restart level", Vector2.Zero, ButtonSize, main: false);
        var settings = ScreenKit.Button("Settings", column, "Settings", Vector2.Zero, ButtonSize, main: false);
        var quit = ScreenKit.Button("Quit", column, PauseMenu.DefaultQuitLabel, Vector2.Zero, ButtonSize, main: false);
        template.Menu.Wire(resume, restart, settings, quit);
        ScreenKit.Label("Keys", panel, GameKeys.KeyboardPlay.Help, 27, ScreenPalette.Muted, new Vector2(0f, -548f), new Vector2(720f, 150f), bold: false);
        return template;
    }

    // Two upright bars, the sign every player reads as "paused".
    private static void PauseMark(Transform parent, Vector2 at)
    {
        foreach (float x in new[] { -34f, 34f })
        {
            var bar = UIFactory.CreateImage("Pause Bar", parent, ScreenPalette.Gold, ScreenKit.Pill, new Vector2(40f, 120f));
            bar.rectTransform.anchoredPosition = at + new Vector2(x, 0f);
            bar.raycastTarget = false;
        }
    }
}
