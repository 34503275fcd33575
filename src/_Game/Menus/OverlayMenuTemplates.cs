using Engine;
using Visuals;

namespace Menus;

/// <summary>
/// Builds the small screens that sit over the game and registers them under their menus' names, for the menu
/// settings to list: the countdown before an automatic interstitial, the currency counter with its coin, and the
/// level progress. Register them before loading the menu content.
/// </summary>
public static class OverlayMenuTemplates
{
    public static void Register(BattlePalette palette)
    {
        var coin = CurrencyObject.BuildTemplate(palette);
        Templates.Register(CurrencyObject.TemplateName, coin.gameObject);
        AutoAdsMenu.BuildTemplate(palette).Register();
        MenuCurrencyInfo.BuildTemplate(palette, coin).Register();
        MenuLevelProgress.BuildTemplate(palette).Register();
    }
}
