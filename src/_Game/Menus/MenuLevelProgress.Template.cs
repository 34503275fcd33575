using System.Numerics;
using Engine;
using Engine.UI;
using Visuals;
using ZendoTools.Menus;

namespace Menus;

public sealed partial class MenuLevelProgress
{
    public const string TemplateName = nameof(MenuLevelProgress);

    /// <summary>
    /// The progress template: a bar across the top right of the screen, filling from the left in the player's health
    /// green, with a golden badge at its left end that carries the level number.
    /// </summary>
    public static MenuTemplate<MenuLevelProgress> BuildTemplate(BattlePalette palette)
    {
        var template = MenuTemplate<MenuLevelProgress>.Create(MenuCurrencyInfo.SortingOrder);
        var menu = template.Menu;
        menu.basics.InstanceMode = EMenuInstanceMode.Managed;
        var track = OverlayParts.Image("Track", template.Content, palette.HealthBack, ScreenKit.Pill, new Vector2(400f, 64f));
        OverlayParts.Pinned(track.rectTransform, new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-56f, -148f));
        var fill = OverlayParts.Image("Fill", track.transform, palette.PlayerHealth, ScreenKit.Pill, Vector2.Zero);
        fill.rectTransform.Stretch();
        // The fill starts where the badge ends, so that all of it shows.
        fill.rectTransform.offsetMin = new Vector2(64f, 8f);
        fill.rectTransform.offsetMax = new Vector2(-8f, -8f);
        fill.type = Image.Type.Filled;
        fill.fillMethod = Image.FillMethod.Horizontal;
        fill.fillOrigin = (int)Image.OriginHorizontal.Left;
        fill.fillAmount = 0f;
        var badge = OverlayParts.Image("Badge", track.transform, Shade.Scaled(palette.Marker, 0.75f), OverlayParts.Circle, new Vector2(128f));
        OverlayParts.Pinned(badge.rectTransform, new Vector2(0f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero);
        var face = OverlayParts.Image("Face", badge.transform, CurrencyObject.Gold(palette), OverlayParts.Circle, new Vector2(108f));
        menu._levelInfoText = OverlayParts.Label("Level", face.transform, "", 56, OverlayParts.Ink, new Vector2(108f));
        menu._fillMask = fill;
        return template;
    }
}
