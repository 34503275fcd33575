using Engine;

/// <summary>
/// An ordered card list with a capacity: the working list that battles and the deck screen change, and the saved
/// snapshot that the deck screen shows and the save file stores. Entries may be empty (an empty deck-screen slot).
/// The game has two: the deck and the collection.
/// </summary>
public partial class CardManager : Component
{
    private List<ACardEffect?> _defaultDeck = new();
    private int _maxDeckSize = 4;

    /// <summary>The working list; entries may be empty.</summary>
    public List<ACardEffect?> Deck = new();

    /// <summary>The snapshot taken by <see cref="UpdateSavedDeck"/>.</summary>
    public List<ACardEffect?> SavedDeck = new();

    /// <summary>Mirror of <see cref="Deck"/> for inspection; nothing reads it.</summary>
    public List<ACardEffect?> DeckPreview = new();

    /// <summary>Mirror of <see cref="SavedDeck"/> for inspection; nothing reads it.</summary>
    public List<ACardEffect?> SavedDeckPreview = new();

    /// <summary>Per-slot new-card flags of the last <see cref="AddAbove"/>; none before the first one.</summary>
    public List<bool>? NewIndexes;

    public int MaxDeckSize => _maxDeckSize;

    /// <summary>Filled entries of the working list.</summary>
    public int CurrentCardCount
    {
        get
        {
            int count = 0;
            foreach (var card in Deck)
                if (card is not null) count++;
            return count;
        }
    }

    /// <summary>Entries of the working list, empty ones included.</summary>
    public int CurrentDeckSize => Deck.Count;

    public bool CanAddCards => CurrentCardCount < MaxDeckSize;
    public bool CanAddSlots => CurrentDeckSize < MaxDeckSize;

    /// <summary>Replaces the working list with a copy of <paramref name="deck"/>, or of the default list when it is empty and defaults are allowed.</summary>
    public void Load(List<ACardEffect?> deck, bool save = true, bool allowLoadDefault = true)
    {
        Deck = deck.Count == 0 && allowLoadDefault ? new List<ACardEffect?>(_defaultDeck) : new List<ACardEffect?>(deck);
        DeckPreview = Deck;
        if (save) UpdateSavedDeck();
    }

    /// <summary>Takes a new snapshot of the working list and returns it; later changes to the working list do not reach it.</summary>
    public List<ACardEffect?> UpdateSavedDeck()
    {
        SavedDeck = new List<ACardEffect?>(Deck);
        SavedDeckPreview = SavedDeck;
        return SavedDeck;
    }

    /// <summary>The snapshot's card at <paramref name="index"/>, or none past its end.</summary>
    public ACardEffect? GetSavedCard(int index) => index < SavedDeck.Count ? SavedDeck[index] : null;

    /// <summary>Takes the first card off the working list; the snapshot keeps it. Drawing from an empty list is a caller mistake.</summary>
    public ACardEffect? Draw()
    {
        if (Deck.Count == 0) throw new InvalidOperationException($"{name}: cannot draw from an empty card list.");
        var card = Deck[0];
        Deck.RemoveAt(0);
        DeckPreview = Deck;
        SavedDeckPreview = SavedDeck;
        return card;
    }

    /// <summary>Appends a card, making room first when the filled entries already reach the capacity.</summary>
    public void Add(ACardEffect? card)
    {
        if (CurrentCardCount >= MaxDeckSize) RemoveLast();
        Deck.Add(card);
    }

    /// <summary>Puts <paramref name="cards"/>, in their order, on top of the cards already present, filling leading empty slots first.</summary>
    public void AddAbove(List<ACardEffect?> cards, bool setNew = false)
    {
        NewIndexes = new List<bool>(new bool[CurrentDeckSize]);
        int limit = Math.Min(cards.Count, CurrentDeckSize);
        for (int c = cards.Count - 1; c >= 0; c--)
        {
            int leadingEmpty = limit > 0 ? LeadingEmptyEntries(limit) : 0;
            if (leadingEmpty >= 1)
            {
                Deck[leadingEmpty - 1] = cards[c];
                NewIndexes[leadingEmpty - 1] = setNew;
                continue;
            }
            if (CurrentDeckSize >= MaxDeckSize) RemoveLast();
            Deck.Insert(0, cards[c]);
            NewIndexes.Insert(0, setNew);
        }
    }

    private int LeadingEmptyEntries(int limit)
    {
        int count = 0;
        while (count < limit && count < Deck.Count && Deck[count] is null) count++;
        return count;
    }

    /// <summary>Removes the first occurrence of <paramref name="card"/>; nothing when it is absent.</summary>
    public void Remove(ACardEffect? card) => Deck.Remove(card);

    /// <summary>Makes room in a full list: drops the card at the last position within the capacity, or else the deepest empty slot within it.</summary>
    public void RemoveLast()
    {
        int last = Math.Min(MaxDeckSize, Deck.Count) - 1;
        if (CurrentCardCount >= MaxDeckSize)
        {
            if (last < 0) return;
            Deck.RemoveAt(MaxDeckSize - 1);
            Log.Warning($"{name} was full, removed last indexed card.");
            return;
        }
        // Positions past the end of a short list hold nothing to look at.
        for (int i = last; i >= 0; i--)
        {
            var card = Deck[i];
            Log.Message(i.ToString());
            Log.Message(card is null ? "Null" : card.ToString());
            if (card is not null) continue;
            Deck.RemoveAt(i);
            Log.Warning($"{name} was full, removed last empty slot found.");
            return;
        }
    }

    /// <summary>Permutes the working list in place; no part of the game calls it, battles draw in list order.</summary>
    public void Shuffle()
    {
        for (int i = 0; i < Deck.Count; i++)
        {
            int j = RandomNumbers.Range(i, Deck.Count);
            (Deck[i], Deck[j]) = (Deck[j], Deck[i]);
        }
    }
}
