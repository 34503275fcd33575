using System.Numerics;
using Engine;
using Engine.UI;

public abstract partial class AUICard
{
    /// <summary>The back side on top of the face, hidden, tinted for the card shown.</summary>
    internal Image BuildBackSide(CardWidgetStyle style)
    {
        var size = style.CardSize;
        var back = CardWidgetParts.Panel("BackSide", transform, Color.white);
        var emblem = UIFactory.CreateImage("Emblem", back.transform, new Color(1f, 1f, 1f, 0.25f), CardWidgetParts.Diamond, new Vector2(size.X * 0.45f, size.X * 0.6f));
        emblem.raycastTarget = false;
        back.gameObject.SetActive(false);
        _cardBack = back;
        return back;
    }

    /// <summary>A placeholder has no face: <paramref name="inactive"/> stands for it and <paramref name="label"/> shows the seconds left.</summary>
    internal void UsePlaceholderParts(GameObject inactive, Text label) => (_inactive, _text) = (inactive, label);

    /// <summary>
    /// Builds the face every card widget shows, in the hand and on the deck screen alike, under the widget's root and gives
    /// the widget its parts: a ready glow, the type-coloured border, the art on its backdrop, the name, the level tag, the
    /// empty-slot look and the new badge. Sizes follow the style's card size.
    /// </summary>
    internal void BuildFace(CardWidgetStyle style)
    {
        var card = this;
        var root = card.transform;
        var size = style.CardSize;
        // Type and badges were drawn for a 200-unit card; smaller cards keep their proportions.
        float k = size.X / 200f;

        var ready = CardWidgetParts.Panel("Ready", root, style.ReadyColor, inset: -10f * k);
        ready.gameObject.SetActive(false);
        card._ready = ready.gameObject;

        var active = CardWidgetParts.Group("Active", root);
        card._cardBorder = CardWidgetParts.Panel("Border", active.transform, Color.white);
        // The border image takes hits so the card can be found under a finger; the rest lets them through.
        card._cardBorder.raycastTarget = true;
        CardWidgetParts.Panel("Face", active.transform, style.FaceColor, inset: 9f * k);
        var backdrop = UIFactory.CreateImage("ArtBackdrop", active.transform, style.ArtBackdropColor, CardWidgetParts.Rounded, new Vector2(size.X - 40f * k, size.Y * 0.48f));
        backdrop.rectTransform.anchoredPosition = new Vector2(0f, size.Y * 0.1f);
        backdrop.raycastTarget = false;
        var art = UIFactory.CreateImage("Art", active.transform, Color.white, size: new Vector2(size.X * 0.6f, size.X * 0.6f));
        art.rectTransform.anchoredPosition = new Vector2(0f, size.Y * 0.12f);
        art.raycastTarget = false;
        card._iconList.Add(art);
        card._text = CardWidgetParts.Label("Name", active.transform, (int)(26 * k), style.NameColor, new Vector2(0f, -size.Y * 0.33f), new Vector2(size.X - 24f * k, 60f * k));
        card._active = active;
        BuildKeyFigure(card, active.transform, style, k);
        BuildLevelPips(card, root, style, k);

        (card._levelBubble, card._levelText) = CardLevelTag.Build(root, style);

        var inactive = CardWidgetParts.Panel("Inactive", root, style.EmptyColor);
        inactive.gameObject.SetActive(false);
        card._inactive = inactive.gameObject;

        var badge = UIFactory.CreateImage("New", root, style.NewBadgeColor, CardWidgetParts.Star, new Vector2(48f * k, 48f * k));
        badge.rectTransform.anchoredPosition = new Vector2(size.X / 2f - 20f * k, size.Y / 2f - 20f * k);
        badge.raycastTarget = false;
        badge.gameObject.SetActive(false);
        card._new = badge.gameObject;
    }

    // The key number sits on a dark plate across the foot of the art, where the eye lands after the picture.
    private static void BuildKeyFigure(AUICard card, Transform active, CardWidgetStyle style, float k)
    {
        var size = style.CardSize;
        var plate = UIFactory.CreateImage("KeyPlate", active, style.KeyPlateColor, CardWidgetParts.Pill, new Vector2(112f, 44f) * k);
        plate.rectTransform.anchoredPosition = new Vector2(0f, -size.Y * 0.14f);
        plate.raycastTarget = false;
        card._keyFigure = CardWidgetParts.Label("KeyFigure", plate.transform, (int)(32 * k), style.KeyFigureColor, Vector2.Zero, new Vector2(112f, 44f) * k);
        card._keyPlate = plate.gameObject;
    }

    // Pips on the frame's foot: the level reads from the frame itself, not only from the tag.
    private static void BuildLevelPips(AUICard card, Transform root, CardWidgetStyle style, float k)
    {
        var size = style.CardSize;
        for (int i = 0; i < MaxPips; i++)
        {
            var pip = UIFactory.CreateImage($"LevelPip{i + 1}", root, CardLooks.DarkPip, CardWidgetParts.Diamond, new Vector2(22f, 22f) * k);
            pip.rectTransform.anchoredPosition = new Vector2(0f, -size.Y / 2f + 5f * k);
            pip.raycastTarget = false;
            card._levelPips.Add(pip);
        }
    }

    /// <summary>Level pips a card can show; a longer chain shows its first ones.</summary>
    public const int MaxPips = 5;
}
