using System.Numerics;
using Engine;
using Engine.UI;
using ZendoTools.Menus;

namespace Menus;

public partial class BattleMenu
{
    /// <summary>The heads-up panel along the top edge, and the hand along the bottom.</summary>
    public static MenuTemplate<BattleMenu> BuildTemplate()
    {
        var template = MenuTemplate<BattleMenu>.Create(GameScreens.BattleOrder);
        var menu = template.Menu;

        var hud = ScreenKit.Strip("Hud", template.Content, top: true, 250f, inset: 20f);
        ScreenKit.Panel("Panel", hud, ScreenPalette.Panel with { a = 0.82f }, Vector2.Zero, new Vector2(906f, 250f));
        menu._levelText = ScreenKit.Label("Level", hud, "Level 1", 58, ScreenPalette.Text, new Vector2(-200f, 78f), new Vector2(440f, 80f),
            alignment: TextAnchor.MiddleLeft);
        // Right-aligned short of the corner (the developer console's button sits below the panel).
        menu._waveText = ScreenKit.Label("Wave", hud, "", 44, ScreenPalette.Gold, new Vector2(90f, 78f), new Vector2(300f, 80f),
            alignment: TextAnchor.MiddleRight);

        menu._progressBar = ScreenKit.Bar("Progress", hud, ScreenPalette.Gold, new Vector2(0f, 2f), new Vector2(860f, 52f));
        menu._killsText = ScreenKit.Label("Defeated", hud, "", 30, ScreenPalette.Text, new Vector2(0f, 2f), new Vector2(860f, 52f));
        // White over the gold fill and the dark track alike: a dark outline keeps the figures readable on both.
        Outline(menu._killsText);

        var heart = UIFactory.CreateImage("Heart", hud, ScreenPalette.Good, Sprite.Procedural(SpriteShape.Heart, "Hud Heart"), new Vector2(58f, 52f));
        heart.rectTransform.anchoredPosition = new Vector2(-398f, -76f);
        heart.raycastTarget = false;
        menu._healthBar = ScreenKit.Bar("Health", hud, ScreenPalette.Good, new Vector2(38f, -76f), new Vector2(784f, 52f));
        menu._healthText = ScreenKit.Label("Health Figures", hud, "", 30, ScreenPalette.Text, new Vector2(38f, -76f), new Vector2(784f, 52f));
        Outline(menu._healthText);

        // The boss's own bar hangs under the panel while a boss stands.
        var boss = ScreenKit.Panel("Boss", hud, ScreenPalette.Panel with { a = 0.82f }, new Vector2(0f, -200f), new Vector2(906f, 130f));
        menu._bossName = ScreenKit.Label("Boss Name", boss.transform, "", 38, ScreenPalette.Gold, new Vector2(0f, 32f), new Vector2(860f, 50f));
        menu._bossBar = ScreenKit.Bar("Boss Health", boss.transform, ScreenPalette.Bad, new Vector2(0f, -24f), new Vector2(860f, 44f));
        menu._bossPanel = boss.gameObject;
        boss.gameObject.SetActive(false);

        // Under the panel (and the boss's bar), over the far end of the field, clear of the paths, the archer and the hand:
        // the waves' and bosses' banner, and in the same place, waiting while a banner shows, the light hints.
        menu._banner = Announcement.Build("Banner", template.Content, new Vector2(0f, 540f), new Vector2(620f, 150f), 64, ScreenPalette.Gold, 30, hold: 1.6f);
        menu._hint = Announcement.Build("Hint", template.Content, new Vector2(0f, 540f), new Vector2(900f, 140f), 36, ScreenPalette.Gold, 30, hold: 4f);

        menu.gameObject.AddComponent<BattleHints>();

        // In the safe area: clear of notches and above the advertisement banner.
        menu._hand = CardWidgetTemplates.BuildHand(menu.GetComponent<Canvas>()!, area: template.Content);
        // Over the hand: a card pressed long shows what it does, as on the deck screen.
        menu._details = CardDetailsPanel.Build(template.Body.transform, holdsGame: true);
        return template;
    }

    private static void Outline(Text label)
    {
        label.outlineColor = ScreenPalette.Ink;
        label.outlineWidth = 2.5f;
    }
}
