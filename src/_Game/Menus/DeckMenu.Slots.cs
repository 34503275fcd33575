using Engine;
using Engine.UI;
using MyGame;

namespace Menus;

public partial class DeckMenu
{
    /// <summary>Adds collection rows (four slots each) until every card of the collection has a slot; rows are never removed.</summary>
    private void AddMissingRows()
    {
        if (GameManager.Collection is not { } collection || _collectionRowPrefab is null || _collectionRowContainer is null) return;
        float missing = collection.CurrentDeckSize - _collectionPreview.Count;
        int rows = (int)MathF.Ceiling(missing * 0.25f);
        if (rows <= 0) return;
        var canvas = GetComponent<Canvas>();
        for (int i = 0; i < rows; i++)
        {
            var row = Instantiate(_collectionRowPrefab, _collectionRowContainer);
            row.name = _collectionRowPrefab.name;
            foreach (var slot in row.Cards)
                if (canvas is not null) slot.SetParentCanvas(canvas);
            _collectionPreviewRows.Add(row);
            _collectionPreview.AddRange(row.Cards);
        }
        Log.Message("Created " + rows + " new collection rows for " + missing + " missing slots.");
        LayOutCollectionRows();
    }

    /// <summary>Every slot shows its saved card: deck slot i the deck's card i, collection slot j the collection's card j; slots past the lists are empty.</summary>
    public void DrawAll()
    {
        if (GameManager.Deck is not { } deck || GameManager.Collection is not { } collection) return;
        for (int i = 0; i < _deckPreview.Count; i++) _deckPreview[i].SetFromSave(deck, i);
        for (int j = 0; j < _collectionPreview.Count; j++) _collectionPreview[j].SetFromSave(collection, j);
    }

    /// <summary>The working lists mirror the slots, empty ones included.</summary>
    private void ReloadLists()
    {
        GameManager.Deck?.Load(ExtractPreview(_deckPreview), save: false, allowLoadDefault: false);
        GameManager.Collection?.Load(ExtractPreview(_collectionPreview), save: false, allowLoadDefault: false);
    }

    /// <summary>The slots' cards in order; with <paramref name="removeEmpty"/>, the empty slots are left out.</summary>
    public List<ACardEffect?> ExtractPreview(List<UICardPreview> from, bool removeEmpty = false)
    {
        var cards = new List<ACardEffect?>(from.Count);
        foreach (var slot in from)
            if (!removeEmpty || slot.HasEffect) cards.Add(slot.CardEffect);
        return cards;
    }

    /// <summary>
    /// The first pair of equal cards below their top level among the deck's then the collection's slots, as (later, earlier);
    /// none while the player owns no more cards than the deck holds. <paramref name="treatAsEmpty"/> counts as an empty slot
    /// (a dragged card whose merge has been reported but whose slot is not emptied yet).
    /// </summary>
    public static List<AUICard>? CanMergeCards(AUICard? treatAsEmpty = null)
    {
        if (Live is not { } menu || GameManager.Deck is not { } deck) return null;
        int owned = GameManager.TotalCardsOwned - (treatAsEmpty is { HasEffect: true } ? 1 : 0);
        if (deck.MaxDeckSize >= owned) return null;
        var all = new List<UICardPreview>(menu._deckPreview.Count + menu._collectionPreview.Count);
        all.AddRange(menu._deckPreview);
        all.AddRange(menu._collectionPreview);
        for (int i = 0; i < all.Count; i++)
            for (int j = 0; j < all.Count; j++)
            {
                if (i == j || !IsMergeable(all[i], treatAsEmpty) || !IsMergeable(all[j], treatAsEmpty)) continue;
                if (all[i].EffectLevel == all[j].EffectLevel && all[i].EffectType == all[j].EffectType)
                    return new List<AUICard> { all[j], all[i] };
            }
        return null;
    }

    private static bool IsMergeable(UICardPreview slot, AUICard? treatAsEmpty)
        => IsAlive(slot) && slot.HasEffect && !slot.IsMaxLevel && !ReferenceEquals(slot, treatAsEmpty);
}
