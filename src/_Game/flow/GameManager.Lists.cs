namespace MyGame;

public partial class GameManager
{
    private CardManager? _deckManager;
    private CardManager? _collectionManager;

    /// <summary>The deck: the card list battles draw from; none without a game manager or a deck (asking never creates a game manager).</summary>
    public static CardManager? Deck => Existing?._deckManager;

    /// <summary>The collection: owned cards that are not in the deck; none without a game manager (asking never creates one).</summary>
    public static CardManager? Collection => Existing?._collectionManager;

    /// <summary>Cards (not empty slots) in the deck and the collection together.</summary>
    public static int TotalCardsOwned => (Deck?.CurrentCardCount ?? 0) + (Collection?.CurrentCardCount ?? 0);

    /// <summary>Gives the game manager its two card lists (the scene's assembly calls it).</summary>
    public void SetCardLists(CardManager deck, CardManager collection)
    {
        _deckManager = deck;
        _collectionManager = collection;
    }
}
