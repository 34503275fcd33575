using Engine;

public partial class CardManager
{
    /// <summary>A card list on a new scene object, with its editor settings: the capacity and the list used when an empty one is loaded.</summary>
    public static CardManager Create(string name, int maxDeckSize = 4, IEnumerable<ACardEffect?>? defaultDeck = null, Transform? parent = null)
    {
        var list = GameObject.Create(name, parent).AddComponent<CardManager>();
        list._maxDeckSize = maxDeckSize;
        list._defaultDeck = defaultDeck is null ? new List<ACardEffect?>() : new List<ACardEffect?>(defaultDeck);
        return list;
    }
}
