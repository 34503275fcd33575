using System.Numerics;
using Engine;
using MyGame;
using ZendoTools.Menus;

namespace Menus;

public partial class StartMenu
{
    /// <summary>The title over the top of the field, the level to play and the Play, Settings and Quit buttons at the bottom; the battlefield shows between them.</summary>
    public static MenuTemplate<StartMenu> BuildTemplate()
    {
        var template = MenuTemplate<StartMenu>.Create(GameScreens.StartOrder);
        // Shades behind the title and the button, drawn before the content; the field shows between them.
        foreach (var (name, atTop, height) in new[] { ("Top Shade", true, 820f), ("Bottom Shade", false, 600f) })
        {
            var shade = ScreenKit.Strip(name, template.Body.transform, atTop, height);
            shade.SetAsFirstSibling();
            ScreenKit.Veil(shade, ScreenPalette.Veil with { a = 0.7f }).raycastTarget = false;
        }

        var title = ScreenKit.Strip("Title", template.Content, top: true, 820f);
        ScreenKit.Label("Name", title, "QUIVER", 170, ScreenPalette.Gold, new Vector2(0f, 150f), new Vector2(900f, 220f));
        ScreenKit.Label("Tagline", title, "Hold the gate. Merge your cards.", 50, ScreenPalette.Text, new Vector2(0f, -10f), new Vector2(900f, 80f));
        ScreenKit.Panel("Level Chip", title, ScreenPalette.Panel, new Vector2(0f, -170f), new Vector2(360f, 110f));
        template.Menu._levelText = ScreenKit.Label("Level", title, "Level 1", 60, ScreenPalette.Text, new Vector2(0f, -170f), new Vector2(360f, 110f));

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
