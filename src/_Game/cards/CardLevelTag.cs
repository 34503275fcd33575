using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>
/// The card's level as a tag in its top-left corner: a small "Lv" before the level label ("Lv 2", "Lv Max"), on a
/// pill rather than a round bubble, so it reads as a level and never as a cost.
/// </summary>
internal static class CardLevelTag
{
    /// <summary>The tag's size on a card of the hand's width (200); smaller cards scale it down.</summary>
    public static readonly Vector2 Size = new(96f, 42f);

    /// <summary>The tag (shown and hidden as a whole) and the label the card writes its level into.</summary>
    public static (GameObject Tag, Text Level) Build(Transform card, CardWidgetStyle style)
    {
        var size = style.CardSize;
        float k = size.X / 200f;
        var tagSize = Size * k;
        var tag = UIFactory.CreateImage("LevelTag", card, style.LevelBubbleColor, CardWidgetParts.Pill, tagSize);
        tag.rectTransform.anchoredPosition = new Vector2(-size.X / 2f + tagSize.X / 2f + 6f * k, size.Y / 2f - tagSize.Y / 2f - 6f * k);
        tag.raycastTarget = false;
        var caption = CardWidgetParts.Label("LevelCaption", tag.transform, (int)(20 * k), style.LevelColor, new Vector2(-22f, -1f) * k, new Vector2(40f, Size.Y) * k);
        caption.text = "Lv";
        var level = CardWidgetParts.Label("Level", tag.transform, (int)(26 * k), style.LevelColor, new Vector2(18f, 0f) * k, new Vector2(62f, Size.Y) * k);
        return (tag.gameObject, level);
    }
}
