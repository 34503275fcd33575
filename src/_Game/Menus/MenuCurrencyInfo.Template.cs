using System.Numerics;
using Engine;
using Engine.UI;
using Visuals;
using ZendoTools.Menus;

namespace Menus;

public sealed partial class MenuCurrencyInfo
{
    public const string TemplateName = nameof(MenuCurrencyInfo);

    /// <summary>Heads-up widgets draw above the game's screens, below the countdown.</summary>
    public const int SortingOrder = 100;

    /// <summary>
    /// The counter template: a dark pill in the top-left corner with a coin at its left end (where coins land, and what
    /// bounces) and the amount beside it; <paramref name="coin"/> is the template of the coins that fly to it.
    /// </summary>
    public static MenuTemplate<MenuCurrencyInfo> BuildTemplate(BattlePalette palette, CurrencyObject coin)
    {
        var template = MenuTemplate<MenuCurrencyInfo>.Create(SortingOrder);
        var menu = template.Menu;
        menu.basics.InstanceMode = EMenuInstanceMode.Managed;
        var pill = OverlayParts.Image("Pill", template.Content, palette.HealthBack, ScreenKit.Pill, new Vector2(300f, 104f));
        OverlayParts.Pinned(pill.rectTransform, new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(84f, -128f));
        var icon = OverlayParts.Coin("Icon", pill.transform, 128f, CurrencyObject.Gold(palette)).rectTransform;
        OverlayParts.Pinned(icon, new Vector2(0f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero);
        var value = OverlayParts.Label("Value", pill.transform, "0", 60, OverlayParts.Light, new Vector2(210f, 104f));
        value.alignment = TextAnchor.MiddleLeft;
        OverlayParts.Pinned(value.rectTransform, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(80f, 0f));

        menu._valueText = value;
        menu._iconTransform = icon;
        menu._bounceTransform = icon;
        menu._currencyObjectPrefab = coin;
        menu._bounceCurve = new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(0.35f, 1.3f), new Keyframe(1f, 1f));
        return template;
    }
}
