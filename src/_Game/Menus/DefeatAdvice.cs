using Engine;

namespace Menus;

/// <summary>
/// What the defeat screen advises, from the real state: two equal cards that can merge come first; else an enemy of the
/// level that no deck card answers, with the owned card that would have (or the enemy's own hint); else to keep playing.
/// </summary>
public static class DefeatAdvice
{
    public const string KeepPlaying = "Play a card the moment one is ready, on the nearest crowd, then try again.";

    // Loops rather than queries: the advice is worked out on the frame that decides the battle.
    public static string For(IReadOnlyList<ACardEffect> deck, IReadOnlyList<ACardEffect> collection, IReadOnlyList<EnemyParams> enemies)
    {
        if (FirstPair(deck, collection) is { } pair)
            return $"You have two {pair.Name} cards: merge them on the deck screen into a stronger one, then try again.";
        for (int i = 0; i < enemies.Count; i++)
        {
            var enemy = enemies[i];
            if (enemy.Trait == EnemyTrait.None || SeenBefore(enemies, i)) continue;
            if (Answering(deck, enemy) is not null) continue;
            if (Answering(collection, enemy) is { } answer)
                return $"Put {answer.Name} in your deck: it is good against the {enemy.name}s that broke through.";
            return enemy.Hint;
        }
        return KeepPlaying;
    }

    // The first card, the deck's before the collection's, below its top level with another of its name below it too.
    private static ACardEffect? FirstPair(IReadOnlyList<ACardEffect> deck, IReadOnlyList<ACardEffect> collection)
    {
        int owned = deck.Count + collection.Count;
        for (int i = 0; i < owned; i++)
        {
            var card = i < deck.Count ? deck[i] : collection[i - deck.Count];
            if (card.IsMaxLevel) continue;
            for (int j = i + 1; j < owned; j++)
            {
                var other = j < deck.Count ? deck[j] : collection[j - deck.Count];
                if (!other.IsMaxLevel && other.name == card.name) return card;
            }
        }
        return null;
    }

    private static bool SeenBefore(IReadOnlyList<EnemyParams> enemies, int index)
    {
        for (int i = 0; i < index; i++)
            if (enemies[i].Equals(enemies[index])) return true;
        return false;
    }

    private static CardEffect_SimpleDamage? Answering(IReadOnlyList<ACardEffect> cards, EnemyParams enemy)
    {
        for (int i = 0; i < cards.Count; i++)
            if (cards[i] is CardEffect_SimpleDamage damage && enemy.IsAnsweredBy(damage)) return damage;
        return null;
    }
}
