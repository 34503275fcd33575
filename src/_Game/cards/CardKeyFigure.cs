using System.Globalization;

/// <summary>
/// The one number a card's face shows: damage × targets for an attack, "+heal" for a heal, "+N hop" for a bounce buff.
/// Each definition's text is made once: the hand deals the same few cards again and again.
/// </summary>
public static class CardKeyFigure
{
    private static readonly Dictionary<ACardEffect, string> Made = new(ReferenceEqualityComparer.Instance);

    static CardKeyFigure() => ZendoTools.Core.WorldReset.Register(Made.Clear);

    /// <summary>The face's figure for <paramref name="card"/>; "" for none.</summary>
    public static string Of(ACardEffect? card)
    {
        if (card is null) return "";
        if (!Made.TryGetValue(card, out var text)) Made[card] = text = Make(card);
        return text;
    }

    private static string Make(ACardEffect card) => card switch
    {
        CardEffect_SimpleDamage attack => Attack(attack),
        CardEffect_Buff { Heal: > 0 } heal => "+" + heal.Heal.ToString(CultureInfo.InvariantCulture),
        CardEffect_Buff { BounceBonus: > 0 } bounce => $"+{bounce.BounceBonus.ToString(CultureInfo.InvariantCulture)} hop",
        _ => "",
    };

    private static string Attack(CardEffect_SimpleDamage card)
    {
        string damage = card.Damage.ToString("0.#", CultureInfo.InvariantCulture);
        int count = Math.Max(card.TargetCount, 1);
        return count > 1 ? $"{damage}×{count}" : damage;
    }
}
