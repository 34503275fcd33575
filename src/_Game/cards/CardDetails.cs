using System.Globalization;
using System.Text;
using Engine;

/// <summary>
/// What a card does, in words a player reads on the deck screen: a sentence made from the card's own values (so it
/// can never disagree with them) and one line per figure: damage, targets, bounces, cooldown and level.
/// </summary>
public sealed record CardDetails(string Title, string Summary, IReadOnlyList<(string Label, string Value)> Figures)
{
    /// <summary>The details of <paramref name="card"/>.</summary>
    public static CardDetails Of(ACardEffect card)
    {
        var figures = new List<(string, string)>();
        string summary = card switch
        {
            CardEffect_SimpleDamage attack => Attack(attack, figures),
            CardEffect_Buff buff => Buff(buff, figures),
            _ => "",
        };
        figures.Add(("Cooldown", Seconds(card.DrawCooldown)));
        figures.Add(("Level", LevelText(card)));
        return new CardDetails(AUICard.CardName(card), summary, figures);
    }

    /// <summary>The figures as one line each, "Label: value".</summary>
    public string FigureLines => string.Join("\n", Figures.Select(f => $"{f.Label}: {f.Value}"));

    private static string Attack(CardEffect_SimpleDamage card, List<(string, string)> figures)
    {
        int count = Math.Max(card.TargetCount, 1);
        var text = new StringBuilder();
        if (card.MultiTargetSameTarget) text.Append($"Rains {count} arrows on the enemy nearest your finger.");
        else if (count == 1) text.Append("Shoots an arrow at the enemy nearest your finger.");
        else text.Append($"Shoots {count} arrows, one at each of the {count} enemies nearest your finger.");
        if (card.HasRangeLimit) text.Append($" Reaches only enemies within {Number(card.RangeLimit)} m of the archer.");
        if (card.Bounce > 0) text.Append($" Each arrow hops on to {Enemies(card.Bounce, "more")}.");
        if (card.SlowOnHit > 0f) text.Append($" Slows the enemy hit by {Percent(card.SlowOnHit)}.");
        if (card.EffectRadius > 0f)
        {
            text.Append($" Hits every enemy within {Number(card.EffectRadius)} m for {Number(card.AreaDamage)}");
            text.Append(card.AreaSlow > 0f ? $" and slows them by {Percent(card.AreaSlow)}." : ".");
        }
        figures.Add(("Damage", count > 1 ? $"{Number(card.Damage)} per arrow" : Number(card.Damage)));
        figures.Add(("Targets", card.MultiTargetSameTarget ? $"1 ({count} arrows)" : count.ToString(CultureInfo.InvariantCulture)));
        figures.Add(("Bounces", card.Bounce.ToString(CultureInfo.InvariantCulture)));
        var answers = AssetDatabase.FindAll<EnemyParams>().Where(e => !e.IsBoss && e.IsAnsweredBy(card)).Select(e => e.name)
            .Order(StringComparer.Ordinal).ToList();
        if (answers.Count > 0) figures.Add(("Good against", string.Join(", ", answers)));
        return text.ToString();
    }

    private static string Buff(CardEffect_Buff card, List<(string, string)> figures)
    {
        var parts = new List<string>();
        if (card.Heal > 0) parts.Add($"Heals the archer by {card.Heal}.");
        bool timed = card.Duration > 0f && card.BounceBonus > 0;
        if (timed) parts.Add($"For {Seconds(card.Duration)} every arrow the archer shoots hops on to {Enemies(card.BounceBonus, "more")}.");
        // A buff deals no damage and bounces nothing itself: only what it gives is listed, and what its next level adds.
        if (card.Heal > 0) figures.Add(("Heal", card.Heal.ToString(CultureInfo.InvariantCulture)));
        if (timed) figures.Add(("Bounces", $"+{card.BounceBonus} for {Seconds(card.Duration)}"));
        figures.Add(("Targets", "the archer"));
        if (card.LevelUp is CardEffect_Buff next) figures.Add(("Next level", NextBuffLevel(card, next)));
        return string.Join(" ", parts);
    }

    // "heals 12 (+4)", "+2 bounces for 8 s": the next level's values, with the heal's gain.
    private static string NextBuffLevel(CardEffect_Buff card, CardEffect_Buff next)
    {
        var gains = new List<string>();
        if (next.Heal > 0) gains.Add(next.Heal > card.Heal ? $"heals {next.Heal} (+{next.Heal - card.Heal})" : $"heals {next.Heal}");
        if (next.Duration > 0f && next.BounceBonus > 0) gains.Add($"+{next.BounceBonus} for {Seconds(next.Duration)}");
        return gains.Count > 0 ? string.Join(", ", gains) : "the same";
    }

    /// <summary>"2 of 3", or "3 (max)" at the top of the chain.</summary>
    private static string LevelText(ACardEffect card)
        => card.IsMaxLevel ? $"{card.Level} (max)" : $"{card.Level} of {card.TopLevel}";

    private static string Enemies(int count, string more) => count == 1 ? $"1 {more} enemy" : $"{count} {more} enemies";

    private static string Seconds(float seconds) => Number(seconds) + " s";

    private static string Percent(float fraction) => Number(MathF.Round(fraction * 100f)) + " %";

    private static string Number(float value) => value.ToString("0.##", CultureInfo.InvariantCulture);
}
