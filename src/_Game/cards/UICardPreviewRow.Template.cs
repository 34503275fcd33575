using System.Numerics;
using Engine;
using Engine.UI;

public partial class UICardPreviewRow
{
    /// <summary>Slots per row: the deck screen's row count rule counts four.</summary>
    public const int SlotsPerRow = 4;

    /// <summary>Gap between two slots of a row, in canvas units.</summary>
    public const float Spacing = 28f;

    /// <summary>Height of a row: a slot and the gap below it.</summary>
    public static float Height => UICardPreview.SlotStyle.CardSize.Y + Spacing;

    /// <summary>
    /// A row of <see cref="SlotsPerRow"/> slots of type <typeparamref name="T"/>, centred and evenly spaced. Without a parent it
    /// is a template of its own; with one, a part of the parent's template.
    /// </summary>
    public static UICardPreviewRow Build<T>(string name, Transform? parent = null) where T : UICardPreview
    {
        var size = UICardPreview.SlotStyle.CardSize;
        float width = SlotsPerRow * size.X + (SlotsPerRow - 1) * Spacing;
        var rect = parent is null ? GameObject.CreateTemplate(name).AddComponent<RectTransform>() : UIFactory.CreateRect(name, parent);
        rect.sizeDelta = new Vector2(width, size.Y);
        var row = rect.gameObject.AddComponent<UICardPreviewRow>();
        for (int i = 0; i < SlotsPerRow; i++)
        {
            var slot = UICardPreview.BuildSlot<T>($"Slot {i + 1}", rect);
            // Never at the row's centre: a card resting at (0, 0) would count as having no resting place.
            ((RectTransform)slot.transform).anchoredPosition = new Vector2(-width / 2f + size.X / 2f + i * (size.X + Spacing), 0f);
            row._cards.Add(slot);
        }
        return row;
    }
}
