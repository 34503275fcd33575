using Engine;
using Engine.UI;

/// <summary>Registers the card widget templates by name and builds the battle hand on a battle canvas.</summary>
public static class CardWidgetTemplates
{
    /// <summary>The battle card and the countdown placeholder, built once per world and registered under their names.</summary>
    public static (UICardBattle Card, UICardCooldown Cooldown) Register(CardWidgetStyle? style = null)
    {
        var card = Templates.Find(UICardBattle.TemplateName)?.GetComponent<UICardBattle>();
        if (card is null)
        {
            card = UICardBattle.BuildTemplate(style);
            Templates.Register(UICardBattle.TemplateName, card.gameObject);
        }
        var cooldown = Templates.Find(UICardCooldown.PlaceholderTemplateName)?.GetComponent<UICardCooldown>();
        if (cooldown is null)
        {
            cooldown = UICardCooldown.BuildPlaceholderTemplate(style);
            Templates.Register(UICardCooldown.PlaceholderTemplateName, cooldown.gameObject);
        }
        return (card, cooldown);
    }

    /// <summary>
    /// The hand of a battle screen with its drop area over the field, switched off: switch its object on when a battle
    /// begins and off when it ends. The scene needs a touch handler and a card input receiver for the cards to be played.
    /// Both lie in <paramref name="area"/> of the canvas (its safe area) when one is given.
    /// </summary>
    public static HandManager BuildHand(Canvas battleCanvas, HandManager.HandLayout? layout = null, CardWidgetStyle? style = null, RectTransform? area = null)
    {
        var (card, cooldown) = Register(style);
        var dropArea = HandManager.BuildDropArea(battleCanvas, area: area);
        return HandManager.Build(battleCanvas, dropArea, card, cooldown, layout, area);
    }
}
