/*
 * Assembles the quit question as a template for PauseScreens to register; the buttons do nothing
 * until QuitQuestion.Awake adds listeners through the references stored by Wire.
 */
using System.Numerics;
using ZendoTools.Menus;

namespace Menus;

/// <summary>Builds the quit question's template: a veil and a small panel with the question and its two answers.</summary>
public static class QuitQuestionTemplate
{
    private static readonly Vector2 ButtonSize = new(300f, 140f);

    public static MenuTemplate<QuitQuestion> Build()
    {
        var template = MenuTemplate<QuitQuestion>.Create(PauseMenuTemplate.SortingOrder);
        template.Menu.basics.InstanceMode = EMenuInstanceMode.Managed;
        // Created after the content, the veil must move to first sibling, or it would draw over
        // the panel.
        ScreenKit.Veil(template.Body.RectTransform, ScreenPalette.Veil).transform.SetAsFirstSibling();

        var panel = ScreenKit.Panel("Panel", template.Content, ScreenPalette.Ink, Vector2.Zero, new Vector2(760f, 520f), catchTouches: true).transform;
        ScreenKit.Label("Title", panel, "Quit Quiver?", 90, ScreenPalette.Gold, new Vector2(0f, 150f), new Vector2(700f, 120f));
        ScreenKit.Label("Caption", panel, "Your progress is saved.", 44, ScreenPalette.Muted, new Vector2(0f, 50f), new Vector2(700f, 70f), bold: false);
        // Centres at -170 and 170 with 300-wide buttons leave a gap of 340 - 300 = 40 between
        // them.
        var stay = ScreenKit.Button("Stay", panel, "Stay", new Vector2(-170f, -130f), ButtonSize, main: false);
        var quit = ScreenKit.Button("Quit", panel, "Quit", new Vector2(170f, -130f), ButtonSize);
        // Quit comes first: both parameters are Buttons, so swapped arguments would still compile
        // and Stay would close the game.
        template.Menu.Wire(quit, stay);
        return template;
    }
}
