namespace MyGame;

public partial class GameManager
{
    /// <summary>The deck: the card list battles draw from; none without a game manager or a deck (asking never creates a game manager).</summary>
    public static CardManager? Deck => Existing?._deckManager;

    /// <summary>The collection: owned cards that are not in the deck; none without a game manager (asking never creates one).</summary>
    public static CardManager? Collection => Existing?._collectionManager;

    /// <summary>Cards (not empty slots) in the deck and the collection together.</summary>
    public static int TotalCardsOwned => (Deck?.CurrentCardCount ?? 0) + (Collection?.CurrentCardCount ?? 0);

    /// <summary>Gives the game manager its two card lists.</summary>
    public void SetCardLists(CardManager deck, CardManager collection)
    {
        _deckManager = deck;
        _collectionManager = collection;
    }

    /// <summary>Writes both lists' saved snapshots to the save file.</summary>
    public static void SaveDeck()
    {
        if (Existing is not { m_saveData: { } record } game) return;
        game.CopyListsInto(record);
        record.Save();
    }

    /// <summary>Writes the two lesson flags to the save file; the buff flag keeps the value it was loaded with.</summary>
    public static void SaveFTUE()
    {
        if (Existing?.m_saveData is not { } record) return;
        record.ftueHasUsedCard = FTUEManager.HasUsedCard;
        record.ftueHasMerged = FTUEManager.HasMerged;
        record.Save();
    }

    // The record keeps the lists without empty slots, as fresh copies.
    private void CopyListsInto(ScriptableSaveData record)
    {
        record.currentDeck = Filled(_deckManager?.SavedDeck);
        record.currentCollection = Filled(_collectionManager?.SavedDeck);
    }

    private static List<ACardEffect> Filled(List<ACardEffect?>? cards)
    {
        var filled = new List<ACardEffect>();
        if (cards is null) return filled;
        foreach (var card in cards)
            if (card is not null) filled.Add(card);
        return filled;
    }
}
