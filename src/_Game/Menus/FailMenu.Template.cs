/*
 * Builds the defeat screen's template and hands its two changing texts to the menu, whose
 * OnShowStart rewrites them at each defeat.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using MyGame;
using ZendoTools.Menus;

namespace Menus;

public partial class FailMenu
{
    /// <summary>The defeat screen's template: the level, the advice, and Continue to the deck screen.</summary>
    public static MenuTemplate<FailMenu> BuildTemplate()
    {
        var template = MenuTemplate<FailMenu>.Create(GameScreens.ResultOrder);
        var panel = ResultScreens.Frame(template.Body.transform, template.Content, ResultScreens.DefeatVeil);
        ScreenKit.Label("Title", panel, "Defeat", 130, ScreenPalette.Bad, new Vector2(0f, 340f), new Vector2(840f, 170f));
        template.Menu._levelText = ScreenKit.Label("Level", panel, "", 46, ScreenPalette.Text, new Vector2(0f, 180f), new Vector2(800f, 140f));
        // The general advice stands here only until CurrentAdvice replaces it on show.
        template.Menu._adviceText = ScreenKit.Label("Advice", panel, DefeatAdvice.KeepPlaying,
            42, ScreenPalette.Muted, new Vector2(0f, -20f), new Vector2(780f, 240f), bold: false);
        var retry = ScreenKit.Button("Continue", panel, "Continue", new Vector2(0f, -375f), new Vector2(560f, 160f));
        // The game manager is looked up at the press, not while building, so the template can be
        // made before one exists; with none, the press does nothing.
        retry.onClick.AddPersistentListener(() => GameManager.Existing?.OnValidateFail());
        return template;
    }
}
