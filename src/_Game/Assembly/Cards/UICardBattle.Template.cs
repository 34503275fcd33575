/*
 * Builds the battle card's widget tree in code and wires each piece into the card component's
 * fields. Everything hangs from one root, and siblings are created back to front: glow, face
 * group, level tag, empty look, badge, back side, targeting lines. Glow, empty look, badge and
 * back side start switched off, so a fresh card shows its face.
 */
using System.Numerics;
using Engine;
using Engine.UI;

public partial class UICardBattle
{
    public const string TemplateName = "BattleCard";

    /// <summary>
    /// The battle card template: a ready glow, the face (type-coloured border, art, name, level tag), the empty look,
    /// the new badge, the back side on top, and the first targeting line and circle with their templates.
    /// </summary>
    public static UICardBattle BuildTemplate(CardWidgetStyle? style = null)
    {
        style ??= CardWidgetStyle.Default;
        var card = CardWidgetParts.Root<UICardBattle>(TemplateName, style);
        var root = card.transform;
        var size = style.CardSize;

        // The negative inset makes the glow reach 10 units past the card on each side; created
        // first, it stays behind the face and shows only as a rim.
        var ready = CardWidgetParts.Panel("Ready", root, style.ReadyColor, inset: -10f);
        ready.gameObject.SetActive(false);
        card._ready = ready.gameObject;

        var active = CardWidgetParts.Group("Active", root);
        card._cardBorder = CardWidgetParts.Panel("Border", active.transform, Color.white);
        // The border image takes hits so the card can be found under a finger; the rest lets them through.
        card._cardBorder.raycastTarget = true;
        // The inset of 9 leaves a rim of the border image visible, which is where its colour
        // shows.
        CardWidgetParts.Panel("Face", active.transform, style.FaceColor, inset: 9f);
        var backdrop = UIFactory.CreateImage("ArtBackdrop", active.transform, style.ArtBackdropColor, CardWidgetParts.Rounded, new Vector2(size.X - 40f, size.Y * 0.48f));
        backdrop.rectTransform.anchoredPosition = new Vector2(0f, size.Y * 0.1f);
        backdrop.raycastTarget = false;
        var art = UIFactory.CreateImage("Art", active.transform, Color.white, size: new Vector2(size.X * 0.5f, size.X * 0.5f));
        art.rectTransform.anchoredPosition = new Vector2(0f, size.Y * 0.1f);
        art.raycastTarget = false;
        card._iconList.Add(art);
        card._text = CardWidgetParts.Label("Name", active.transform, 26, style.NameColor, new Vector2(0f, -size.Y * 0.33f), new Vector2(size.X - 24f, 60f));
        // Switching this group hides border, art and name together, but the level tag hangs from
        // the root and has to be switched through its own field.
        card._active = active;

        (card._levelBubble, card._levelText) = CardLevelTag.Build(root, style);

        var inactive = CardWidgetParts.Panel("Inactive", root, style.EmptyColor);
        inactive.gameObject.SetActive(false);
        card._inactive = inactive.gameObject;

        var badge = UIFactory.CreateImage("New", root, style.NewBadgeColor, CardWidgetParts.Star, new Vector2(48f, 48f));
        // The centre sits 20 units in from the top-right corner; half the badge is 24, so it
        // overhangs both edges by 4.
        badge.rectTransform.anchoredPosition = new Vector2(size.X / 2f - 20f, size.Y / 2f - 20f);
        badge.raycastTarget = false;
        badge.gameObject.SetActive(false);
        card._new = badge.gameObject;

        var back = CardWidgetParts.Panel("BackSide", root, Color.white);
        var emblem = UIFactory.CreateImage("Emblem", back.transform, new Color(1f, 1f, 1f, 0.25f), CardWidgetParts.Diamond, new Vector2(size.X * 0.45f, size.X * 0.6f));
        emblem.raycastTarget = false;
        back.gameObject.SetActive(false);
        card._backSide = back;
        // Both fields hold the same image, so a change made through one shows through the other.
        card._cardBack = back;

        card._targetingLines.Add(CardWidgetParts.Line("TargetingLine", root, style.LineColor, style.LineWidth));
        card._targetingCircles.Add(CardWidgetParts.Line("TargetingCircle", root, style.CircleColor, style.LineWidth));
        card._targetingLinePrefab = CardWidgetParts.LineTemplate("TargetingLine", style.LineColor, style.LineWidth);
        card._targetingCirclePrefab = CardWidgetParts.LineTemplate("TargetingCircle", style.CircleColor, style.LineWidth);

        // Straight 0 to 1 curves: halfway through, each gives 0.5, with no easing.
        card._flyCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
        card._flyScaleCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
        return card;
    }
}
