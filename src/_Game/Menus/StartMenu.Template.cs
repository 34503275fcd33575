using System.Numerics;
using Engine;
using MyGame;
using ZendoTools.Menus;

namespace Menus;

public partial class StartMenu
{
    /// <summary>The title over the top of the field, where the player stands (level, pass, stars, coins) and the Play, Settings and Quit buttons at the bottom; the battlefield shows between them.</summary>
    public static MenuTemplate<StartMenu> BuildTemplate()
    {
        var template = MenuTemplate<StartMenu>.Create(GameScreens.StartOrder);
        // Soft shades behind the title and the button, drawn before the content; the field shows between them, uncut.
        ScreenShade.Add("Top Shade", template.Body.transform, top: true, 1100f, ScreenPalette.Veil with { a = 0.8f });
        ScreenShade.Add("Bottom Shade", template.Body.transform, top: false, 820f, ScreenPalette.Veil with { a = 0.8f });

        var title = ScreenKit.Strip("Title", template.Content, top: true, 820f);
        ScreenKit.Label("Name", title, "QUIVER", 170, ScreenPalette.Gold, new Vector2(0f, 150f), new Vector2(900f, 220f));
        ScreenKit.Label("Tagline", title, "Hold the gate. Merge your cards.", 50, ScreenPalette.Text, new Vector2(0f, -10f), new Vector2(900f, 80f));
        var standing = CampaignStanding.Build(title, new Vector2(0f, -210f));
        template.Menu._standing = standing;
        template.Menu._levelText = standing.PlaceText;

        var controls = ScreenKit.Strip("Controls", template.Content, top: false, 600f);
        var play = ScreenKit.Button("Play", controls, "Play", new Vector2(0f, 140f), new Vector2(560f, 180f));
        play.onClick.AddPersistentListener(() => GameManager.Existing?.OnValidateStart());
        var settings = ScreenKit.Button("Settings", controls, "Settings", new Vector2(-145f, -25f), new Vector2(270f, 110f), main: false);
        settings.onClick.AddPersistentListener(() => SettingsMenu.Open());
        var quit = ScreenKit.Button("Quit", controls, "Quit", new Vector2(145f, -25f), new Vector2(270f, 110f), main: false);
        quit.onClick.AddPersistentListener(() => QuitQuestion.Ask());
        ScreenKit.Label("Hint", controls, "Drag cards from your hand onto the field to shoot.\nBetween levels, merge equal cards to make them stronger.",
            34, ScreenPalette.Muted, new Vector2(0f, -175f), new Vector2(900f, 120f), bold: false);
        return template;
    }
}
