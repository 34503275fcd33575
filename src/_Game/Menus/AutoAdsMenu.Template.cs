using System.Numerics;
using Engine;
using Engine.UI;
using Visuals;
using ZendoTools.Menus;

namespace Menus;

public sealed partial class AutoAdsMenu
{
    /// <summary>The template's name, the menu's ID.</summary>
    public const string TemplateName = nameof(AutoAdsMenu);

    /// <summary>Draws above the game's screens (and below the advertisement banner).</summary>
    public const int SortingOrder = 500;

    /// <summary>
    /// The countdown template: a dark plate a little below the middle of the screen, clear of every screen's title, of
    /// the deck screen's row and of the hand, saying "Ad break in" beside a golden disc with the seconds left.
    /// </summary>
    public static MenuTemplate<AutoAdsMenu> BuildTemplate(BattlePalette palette)
    {
        var template = MenuTemplate<AutoAdsMenu>.Create(SortingOrder);
        template.Menu.basics.InstanceMode = EMenuInstanceMode.Managed;
        var rim = OverlayParts.Image("Rim", template.Content, palette.Marker, ScreenKit.Pill, new Vector2(700f, 236f));
        OverlayParts.Pinned(rim.rectTransform, new Vector2(0.5f, 0.46f), new Vector2(0.5f, 0.5f), Vector2.Zero);
        var plate = OverlayParts.Image("Plate", rim.transform, palette.HealthBack with { a = 0.92f }, ScreenKit.Pill, new Vector2(684f, 220f));
        var caption = OverlayParts.Label("Caption", plate.transform, "Ad break in", 60, OverlayParts.Light, new Vector2(400f, 120f));
        caption.rectTransform.anchoredPosition = new Vector2(-112f, 0f);
        var disc = OverlayParts.Image("Disc", plate.transform, palette.Marker, OverlayParts.Circle, new Vector2(176f));
        disc.rectTransform.anchoredPosition = new Vector2(214f, 0f);
        template.Menu.m_timer = OverlayParts.Label("Timer", disc.transform, "", 104, OverlayParts.Ink, new Vector2(176f));
        return template;
    }
}
