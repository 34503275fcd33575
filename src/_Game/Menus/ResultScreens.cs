using System.Numerics;
using Engine;
using Engine.UI;
using MyGame;
using ZendoTools.Menus;

namespace Menus;

/// <summary>Builds the result screens: a veil over the field and a panel with a title, a line or two, and one button.</summary>
public static class ResultScreens
{
    // The panel keeps to the upper part of the screen, so that the archer's victory or fall shows below it.
    internal static readonly Vector2 PanelSize = new(880f, 1000f);
    internal static readonly Vector2 PanelCentre = new(0f, 330f);

    public static MenuTemplate<FailMenu> BuildFail()
    {
        var template = MenuTemplate<FailMenu>.Create(GameScreens.ResultOrder);
        var panel = Frame(template.Body.transform, template.Content, new Color(0.16f, 0.03f, 0.04f, 0.62f));
        ScreenKit.Label("Title", panel, "Defeat", 130, ScreenPalette.Bad, new Vector2(0f, 340f), new Vector2(840f, 170f));
        template.Menu._levelText = ScreenKit.Label("Level", panel, "", 46, ScreenPalette.Text, new Vector2(0f, 180f), new Vector2(800f, 140f));
        template.Menu._adviceText = ScreenKit.Label("Advice", panel, DefeatAdvice.KeepPlaying,
            42, ScreenPalette.Muted, new Vector2(0f, -20f), new Vector2(780f, 240f), bold: false);
        var retry = ScreenKit.Button("Continue", panel, "Continue", new Vector2(0f, -375f), new Vector2(560f, 160f));
        retry.onClick.AddPersistentListener(() => GameManager.Existing?.OnValidateFail());
        return template;
    }

    public static MenuTemplate<MenuStart> BuildMenuStart()
    {
        var template = MenuTemplate<MenuStart>.Create(GameScreens.ResultOrder);
        var panel = Frame(template.Body.transform, template.Content, ScreenPalette.Veil);
        ScreenKit.Label("Title", panel, "Ready?", 130, ScreenPalette.Gold, new Vector2(0f, 200f), new Vector2(840f, 170f));
        template.Menu._button = ScreenKit.Button("Start", panel, "Start", new Vector2(0f, -300f), new Vector2(560f, 170f));
        return template;
    }

    public static MenuTemplate<MenuDefeat> BuildMenuDefeat()
    {
        var template = MenuTemplate<MenuDefeat>.Create(GameScreens.ResultOrder);
        var panel = Frame(template.Body.transform, template.Content, new Color(0.16f, 0.03f, 0.04f, 0.62f));
        ScreenKit.Label("Title", panel, "Defeat", 130, ScreenPalette.Bad, new Vector2(0f, 200f), new Vector2(840f, 170f));
        template.Menu._button = ScreenKit.Button("Continue", panel, "Continue", new Vector2(0f, -300f), new Vector2(560f, 170f));
        return template;
    }

    /// <summary>A veil of <paramref name="veil"/> over the whole body and a panel at the centre of the content; returns the panel.</summary>
    internal static Transform Frame(Transform body, Transform content, Color veil)
    {
        // The veil goes first, under the content, and catches touches so that the field cannot be played behind the screen.
        var cover = ScreenKit.Veil(body, veil);
        cover.transform.SetAsFirstSibling();
        return ScreenKit.Panel("Panel", content, ScreenPalette.Panel, PanelCentre, PanelSize).transform;
    }
}
