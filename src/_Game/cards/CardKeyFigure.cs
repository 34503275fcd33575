using System.Globalization;

/// <summary>The one number a card's face shows: damage × targets for an attack, "+heal" for a heal, "+N hop" for a bounce buff.</summary>
public static class CardKeyFigure
{
    /// <summary>The face's figure for <paramref name="card"/>; "" for none.</summary>
    public static string Of(ACardEffect? card) => card switch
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
