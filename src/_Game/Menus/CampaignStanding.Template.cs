/*
 * Builds the campaign chip as a panel that carries the component itself, and hands it the three
 * labels whose texts can change; the star and the coin get no field.
 */
using System.Numerics;
using Engine.UI;
using Engine;

namespace Menus;

public sealed partial class CampaignStanding
{
    private const int LevelFontSize = 60;
    private const int PassFontSize = 50;

    /// <summary>A chip at <paramref name="at"/>: the place on top, the stars and the coins side by side under it.</summary>
    public static CampaignStanding Build(Transform parent, Vector2 at)
    {
        var chip = ScreenKit.Panel("Standing", parent, ScreenPalette.Panel, at, new Vector2(540f, 200f));
        var standing = chip.gameObject.AddComponent<CampaignStanding>();
        standing._placeText = ScreenKit.Label("Place", chip.transform, "Level 1", LevelFontSize, ScreenPalette.Text, new Vector2(0f, 42f), new Vector2(520f, 90f));
        StarIcon.Build("Star", chip.transform, 58f, new Vector2(-170f, -48f));
        // Centred at -80 and 120 wide, the label starts at -140, just past the star's right edge
        // at -170 + 29 = -141; left alignment keeps a short figure beside its icon.
        standing._starsText = ScreenKit.Label("Stars", chip.transform, "0", 46, ScreenPalette.Gold, new Vector2(-80f, -48f), new Vector2(120f, 70f),
            alignment: TextAnchor.MiddleLeft);
        OverlayParts.Coin("Coin", chip.transform, 58f, ScreenPalette.Gold).rectTransform.anchoredPosition = new Vector2(60f, -48f);
        // Same spacing as the stars: the coin ends at 60 + 29 = 89 and this label starts at 150 -
        // 60 = 90.
        standing._coinsText = ScreenKit.Label("Coins", chip.transform, "0", 46, ScreenPalette.Gold, new Vector2(150f, -48f), new Vector2(120f, 70f),
            alignment: TextAnchor.MiddleLeft);
        return standing;
    }
}
