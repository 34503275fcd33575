using System.Numerics;
using Engine;
using Engine.UI;
using MyGame;
using Visuals;
using ZendoTools.Menus;

namespace Menus;

public partial class MenuVictory
{

    /// <summary>
    /// The victory panel over the upper part of the field (the archer shows below it): the title and the level, three
    /// stars, the coins won, the line that says what to do, the cards on offer with a line under each, and the New offer
    /// and Collect buttons; confetti over the whole screen.
    /// </summary>
    public static MenuTemplate<MenuVictory> BuildTemplate()
    {
        var template = MenuTemplate<MenuVictory>.Create(GameScreens.ResultOrder);
        // A lighter veil than the defeat's: the archer below the panel is part of the picture.
        var panel = ResultScreens.Frame(template.Body.transform, template.Content, ScreenPalette.Veil with { a = 0.3f });
        var menu = template.Menu;
        ScreenKit.Label("Title", panel, "Victory!", 110, ScreenPalette.Gold, new Vector2(0f, 410f), new Vector2(840f, 150f));
        menu._levelText = ScreenKit.Label("Level", panel, "", 46, ScreenPalette.Text, new Vector2(0f, 318f), new Vector2(840f, 70f));
        for (int i = 0; i < CampaignRewards.MaxStars; i++)
        {
            // The middle star stands a little higher and larger, as on a podium.
            bool middle = i == 1;
            var at = new Vector2((i - 1) * 150f, middle ? 232f : 210f);
            float size = middle ? 140f : 112f;
            menu._starBursts.Add(Burst(panel, at, size));
            menu._stars.Add(StarIcon.Build($"Star {i + 1}", panel, size, at));
        }
        var coins = UIFactory.CreateRect("Coins", panel, new Vector2(300f, 70f));
        coins.anchoredPosition = new Vector2(0f, 112f);
        menu._coinsIcon = OverlayParts.Coin("Coin", coins, 62f, ScreenPalette.Gold);
        menu._coinsIcon.rectTransform.anchoredPosition = new Vector2(-60f, 0f);
        menu._coinsText = ScreenKit.Label("Amount", coins, "", 52, ScreenPalette.Gold, new Vector2(70f, 0f), new Vector2(160f, 70f),
            alignment: TextAnchor.MiddleLeft);
        menu._rewardsText = ScreenKit.Label("Rewards", panel, "", 36, ScreenPalette.Muted, new Vector2(0f, 52f), new Vector2(840f, 60f), bold: false);
        for (int i = 0; i < 3; i++)
            menu._choices.Add(VictoryChoice.Build(panel, i));
        var reroll = ScreenKit.Button("New Offer", panel, "New offer", new Vector2(-215f, -408f), new Vector2(360f, 130f), main: false);
        reroll.onClick.AddPersistentListener(menu.Reroll);
        menu._rerollButton = reroll;
        menu._rerollText = reroll.GetComponentInChildren<Text>(includeInactive: true);
        if (menu._rerollText is not null) menu._rerollText.fontSize = 44;
        menu._button = ScreenKit.Button("Collect", panel, "Collect", new Vector2(200f, -408f), new Vector2(400f, 130f));
        menu._button.onClick.AddPersistentListener(() => GameManager.Existing?.OnValidateWin());
        // The Collect button comes first among the screen's buttons, as on the other result screens.
        menu._button.transform.SetSiblingIndex(0);
        // Over the field and under the panel, so that the paper never hides what the panel says.
        menu._confetti = Confetti.Build(template.Body.transform, new[]
        {
            ScreenPalette.Gold, ScreenPalette.Good, ScreenPalette.Bad, ScreenPalette.Muted, ScreenPalette.Text,
        });
        menu._confetti.transform.SetSiblingIndex(1);
        return template;
    }

    private static UIBurst Burst(Transform panel, Vector2 at, float size)
    {
        var burst = UIBurst.Build(panel, ScreenPalette.Gold, size * 1.4f);
        ((RectTransform)burst.transform).anchoredPosition = at;
        return burst;
    }
}
