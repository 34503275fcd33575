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
    private static readonly Vector2 PanelSize = new(880f, 1000f);
    private static readonly Vector2 PanelCentre = new(0f, 330f);

    public static MenuTemplate<MenuVictory> BuildVictory()
    {
        var template = MenuTemplate<MenuVictory>.Create(GameScreens.ResultOrder);
        var panel = Frame(template.Body.transform, template.Content, ScreenPalette.Veil);
        ScreenKit.Label("Title", panel, "Victory!", 130, ScreenPalette.Gold, new Vector2(0f, 370f), new Vector2(840f, 170f));
        var menu = template.Menu;
        menu._levelText = ScreenKit.Label("Level", panel, "", 52, ScreenPalette.Text, new Vector2(0f, 255f), new Vector2(840f, 80f));
        menu._rewardsText = ScreenKit.Label("Rewards", panel, "", 42, ScreenPalette.Muted, new Vector2(0f, 170f), new Vector2(840f, 70f), bold: false);
        var cardSize = UICardPreview.SlotStyle.CardSize;
        const int Shown = 4;
        float step = cardSize.X + MenuVictory.RewardGap;
        for (int i = 0; i < Shown; i++)
        {
            var face = UICardFace.Build($"Reward {i + 1}", panel, cardSize);
            ((RectTransform)face.transform).anchoredPosition = new Vector2((i - (Shown - 1) / 2f) * step, -20f);
            menu._rewardFaces.Add(face);
        }
        menu._button = ScreenKit.Button("Collect", panel, "Collect", new Vector2(0f, -375f), new Vector2(560f, 160f));
        menu._button.onClick.AddPersistentListener(() => GameManager.Existing?.OnValidateWin());
        return template;
    }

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
    private static Transform Frame(Transform body, Transform content, Color veil)
    {
        // The veil goes first, under the content, and catches touches so that the field cannot be played behind the screen.
        var cover = ScreenKit.Veil(body, veil);
        cover.transform.SetAsFirstSibling();
        return ScreenKit.Panel("Panel", content, ScreenPalette.Panel, PanelCentre, PanelSize).transform;
    }
}
