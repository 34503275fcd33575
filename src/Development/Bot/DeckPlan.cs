using Menus;

namespace Quiver.Development;

/// <summary>A move on the deck screen: drag the card of one slot onto another slot.</summary>
internal readonly record struct DeckMove(UICardPreview From, UICardPreview To, bool IsMerge);

/// <summary>
/// The bot's sense on the deck screen, from the cards it sees (the deck's slots and the collection's slots in view):
/// first merge any two equal cards (into the deck when one of them is there), then fill empty deck slots, then bring the
/// strongest cards into the deck, keeping one healing card when there is one.
/// </summary>
internal static class DeckPlan
{
    public static DeckMove? Next(DeckMenu deck)
    {
        var deckSlots = deck.DeckSlots.Where(IsInView).ToList();
        var collection = deck.CollectionSlots.Where(IsInView).ToList();
        int owned = deck.DeckSlots.Count(s => s.HasEffect) + deck.CollectionSlots.Count(s => s.HasEffect);
        // Merging leaves one card fewer: it is offered only while more cards are owned than the deck holds.
        if (owned > deck.DeckSlots.Count && Merge(deckSlots, collection) is { } merge) return merge;

        var wanted = Wanted(deckSlots.Concat(collection).Where(s => s.HasEffect).ToList(), deck.DeckSlots.Count);
        foreach (var slot in deckSlots)
        {
            if (slot.HasEffect && wanted.Remove(slot)) continue;
            // A deck slot to change: the best wanted card still in the collection goes there (swapping or moving in).
            var best = collection.Where(wanted.Contains).OrderByDescending(Worth).FirstOrDefault();
            if (best is not null) return new DeckMove(best, slot, IsMerge: false);
        }
        return null;
    }

    private static DeckMove? Merge(List<UICardPreview> deckSlots, List<UICardPreview> collection)
    {
        var all = deckSlots.Concat(collection).Where(s => s.HasEffect && !s.IsMaxLevel).ToList();
        for (int i = 0; i < all.Count; i++)
            for (int j = i + 1; j < all.Count; j++)
            {
                if (all[i].EffectType != all[j].EffectType || all[i].EffectLevel != all[j].EffectLevel) continue;
                // The later slot goes onto the earlier one: a deck card stays in the deck, levelled up.
                return new DeckMove(all[j], all[i], IsMerge: true);
            }
        return null;
    }

    /// <summary>The cards the deck should hold: the best healing card, then the strongest others, as many as the deck holds.</summary>
    private static HashSet<UICardPreview> Wanted(List<UICardPreview> cards, int deckSize)
    {
        var wanted = new HashSet<UICardPreview>();
        var heal = cards.Where(IsHeal).OrderByDescending(Worth).FirstOrDefault();
        if (heal is not null) wanted.Add(heal);
        foreach (var card in cards.Where(c => !IsHeal(c)).OrderByDescending(Worth))
        {
            if (wanted.Count >= deckSize) break;
            wanted.Add(card);
        }
        return wanted;
    }

    private static bool IsHeal(UICardPreview slot) => slot.EffectType == CardType.HEAL_BUFF;

    /// <summary>A card's strength as its face shows it: its level first, then the kind of card.</summary>
    private static int Worth(UICardPreview slot) => Worth(slot.EffectLevel, slot.EffectType);

    /// <summary>A card's strength from its level and kind, as the bot ranks cards everywhere.</summary>
    public static int Worth(uint level, CardType type) => (int)level * 10 + KindWorth(type);

    private static int KindWorth(CardType type) => type switch
    {
        CardType.EXPLOSIVE_DAMAGE or CardType.BOUNCE_DAMAGE or CardType.MULTI_DAMAGE => 5,
        CardType.VOLLEY_DAMAGE or CardType.MUD_DAMAGE or CardType.FROZEN_DAMAGE => 4,
        CardType.SIMPLE_DAMAGE or CardType.PUSH_DAMAGE => 3,
        CardType.BOUNCE_BUFF => 2,
        _ => 1,
    };

    // Collection slots scrolled out of view can neither be picked up nor take a drop.
    private static bool IsInView(UICardPreview slot) => slot.IsTargetable;
}
