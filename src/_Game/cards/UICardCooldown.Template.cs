/*
 * Builds the countdown placeholder in code, a panel with a circular fill plus a seconds label
 * under one root, and hands these parts to the component so its per-frame update can drive them.
 */
using System.Numerics;
using Engine;
using Engine.UI;

public partial class UICardCooldown
{
    public const string PlaceholderTemplateName = "CardCooldown";

    /// <summary>The placeholder template: a dark card with a draining radial fill and the seconds left in large type.</summary>
    public static UICardCooldown BuildPlaceholderTemplate(CardWidgetStyle? style = null)
    {
        style ??= CardWidgetStyle.Default;
        var cooldown = CardWidgetParts.Root<UICardCooldown>(PlaceholderTemplateName, style);
        var root = cooldown.transform;

        var inactive = CardWidgetParts.Panel("Inactive", root, style.CooldownColor);
        // Both sides derive from the card's width, keeping the circle round: a card 200 wide gets
        // 140 by 140.
        var fill = UIFactory.CreateImage("Fill", inactive.transform, style.CooldownFillColor, CardWidgetParts.Circle, new Vector2(style.CardSize.X * 0.7f, style.CardSize.X * 0.7f));
        // The fillAmount that OnUpdate lowers has a visible effect only on a Filled image.
        fill.type = Image.Type.Filled;
        fill.fillMethod = Image.FillMethod.Radial360;
        fill.raycastTarget = false;
        cooldown._cooldownImage = fill;
        cooldown.UsePlaceholderParts(inactive.gameObject, CardWidgetParts.Label("Seconds", root, 56, Color.white, Vector2.Zero, new Vector2(style.CardSize.X, 90f)));
        return cooldown;
    }
}
