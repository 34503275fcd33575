using Engine;

namespace Menus;

/// <summary>
/// What the defeat screen advises, from the real state: two equal cards that can merge come first; else an enemy of the
/// level that no deck card answers, with the owned card that would have (or the enemy's own hint); else to keep playing.
/// </summary>
public static class DefeatAdvice
{
    public const string KeepPlaying = "Play a card the moment one is ready, on the nearest crowd, then try again.";

    public static string For(IReadOnlyList<ACardEffect> deck, IReadOnlyList<ACardEffect> collection, IEnumerable<EnemyParams> enemies)
    {
        var owned = deck.Concat(collection).ToList();
        if (owned.Where(c => !c.IsMaxLevel).GroupBy(c => c.name).FirstOrDefault(g => g.Count() >= 2) is { } pair)
            return $"You have two {pair.First().Name} cards: merge them on the deck screen into a stronger one, then try again.";
        foreach (var enemy in enemies.Where(e => e.Trait != EnemyTrait.None).Distinct())
        {
            if (deck.OfType<CardEffect_SimpleDamage>().Any(enemy.IsAnsweredBy)) continue;
            if (collection.OfType<CardEffect_SimpleDamage>().FirstOrDefault(enemy.IsAnsweredBy) is { } answer)
                return $"Put {answer.Name} in your deck: it is good against the {enemy.name}s that broke through.";
            return enemy.Hint;
        }
        return KeepPlaying;
    }
}
