using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>
/// The card's level as a tag in its top-left corner: a small "Lv" before the level label ("Lv 2", "Lv Max"), on a
/// pill rather than a round bubble, so it reads as a level and never as a cost.
/// </summary>
internal static class CardLevelTag
{
    public static readonly Vector2 Size = new(96f, 42f);

    /// <summary>The tag (shown and hidden as a whole) and the label the card writes its level into.</summary>
    public static (GameObject Tag, Text Level) Build(Transform card, CardWidgetStyle style)
    {
        var size = style.CardSize;
        var tag = UIFactory.CreateImage("LevelTag", card, style.LevelBubbleColor, CardWidgetParts.Pill, Size);
        tag.rectTransform.anchoredPosition = new Vector2(-size.X / 2f + Size.X / 2f + 6f, size.Y / 2f - Size.Y / 2f - 6f);
        tag.raycastTarget = false;
        var caption = CardWidgetParts.Label("LevelCaption", tag.transform, 20, style.LevelColor, new Vector2(-22f, -1f), new Vector2(40f, Size.Y));
        caption.text = "Lv";
        var level = CardWidgetParts.Label("Level", tag.transform, 26, style.LevelColor, new Vector2(18f, 0f), new Vector2(62f, Size.Y));
        return (tag.gameObject, level);
    }
}
