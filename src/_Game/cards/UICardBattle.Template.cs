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

        card.BuildFace(style);

        card._backSide = card.BuildBackSide(style);

        card._targetingLines.Add(CardWidgetParts.Line("TargetingLine", root, style.LineColor, style.LineWidth));
        card._targetingCircles.Add(CardWidgetParts.Line("TargetingCircle", root, style.CircleColor, style.LineWidth));
        card._targetingLinePrefab = CardWidgetParts.LineTemplate("TargetingLine", style.LineColor, style.LineWidth);
        card._targetingCirclePrefab = CardWidgetParts.LineTemplate("TargetingCircle", style.CircleColor, style.LineWidth);

        card._flyCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
        card._flyScaleCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
        return card;
    }
}
