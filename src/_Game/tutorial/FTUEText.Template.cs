using System.Numerics;
using Engine;
using Engine.UI;
using Menus;

public partial class FTUEText
{
    public const string TemplateName = nameof(FTUEText);

    /// <summary>The caption's box in canvas units: two lines of large type across most of the screen.</summary>
    public static readonly Vector2 BoxSize = new(860f, 190f);

    /// <summary>
    /// The caption template: large gold words on a dark rounded plate, fading in and out with the words. It hangs below the
    /// point it is placed at, so that at the screen's centre it leaves the deck and the first row of the collection clear.
    /// </summary>
    public static FTUEText BuildTemplate()
    {
        var root = GameObject.CreateTemplate(TemplateName);
        var rect = root.AddComponent<RectTransform>();
        rect.sizeDelta = BoxSize;
        rect.pivot = new Vector2(0.5f, 1f);
        var plate = ScreenKit.Panel("Plate", root.transform, ScreenPalette.Panel, Vector2.Zero, BoxSize);
        var label = ScreenKit.Label("Caption", root.transform, "", 60, ScreenPalette.Gold, Vector2.Zero, BoxSize - new Vector2(40f, 20f));
        var caption = root.AddComponent<FTUEText>();
        caption._text = label;
        caption._backdrop = plate;
        caption._backdropColor = ScreenPalette.Panel;
        caption._startColor = ScreenPalette.Gold with { a = 0f };
        caption._endColor = ScreenPalette.Gold;
        caption._fadeTime = 0.3f;
        caption.Paint(caption._startColor);
        return caption;
    }
}
