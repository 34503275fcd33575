using System.Numerics;
using Engine;
using Visuals;

namespace Menus;

public sealed partial class CurrencyObject
{
    public const string TemplateName = nameof(CurrencyObject);

    /// <summary>Seconds the template's coins fly: long enough to be followed, landing as the counter's count ends.</summary>
    public const float TemplateMoveDuration = 0.5f;

    /// <summary>The coin template: a golden coin that speeds up towards the counter.</summary>
    public static CurrencyObject BuildTemplate(BattlePalette palette)
    {
        var root = GameObject.CreateTemplate(TemplateName);
        root.AddComponent<Engine.UI.RectTransform>().sizeDelta = new Vector2(96f);
        OverlayParts.Coin("Coin", root.transform, 96f, Gold(palette));
        var coin = root.AddComponent<CurrencyObject>();
        coin._moveDuration = TemplateMoveDuration;
        coin._moveCurve = new AnimationCurve(new Keyframe(0f, 0f, 0f, 0f), new Keyframe(1f, 1f, 2.2f, 0f));
        return coin;
    }

    /// <summary>The coins' gold, the battle's marker colour made opaque.</summary>
    public static Color Gold(BattlePalette palette) => palette.Marker with { a = 1f };
}
