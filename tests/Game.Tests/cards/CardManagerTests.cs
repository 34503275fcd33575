/*
 * Compares the card list behind the deck and the collection with expected orders written out as
 * strings. A CardManager has a working list, Deck, which drawing, adding and removing change, and
 * a separate saved copy, SavedDeck; NewIndexes flags the positions of cards added as new. Index 0
 * is the top. A null entry is an empty slot, which takes up room without being a card and appears
 * as "_" in Names. Most tests load a list, change it and compare; those that force room to be made
 * also check the warnings logged.
 */
using Engine;
using Quiver.Testing;

namespace Game.Tests.Cards;

/// <summary>The deck and collection lists: capacity, drawing, adding on top and at the bottom, making room.</summary>
public class CardManagerTests : WorldTest
{
    private static ACardEffect Card(string name)
    {
        var card = Asset.CreateInstance<CardEffect_Buff>();
        card.name = name;
        return card;
    }

    /// <summary>
    /// Shared by the tests of this class and compared by name or reference, so a test may put them
    /// in lists but must not change the cards themselves.
    /// </summary>
    private static readonly ACardEffect A = Card("A"), B = Card("B"), C = Card("C"), X = Card("X"), Y = Card("Y");

    private static List<ACardEffect?> List(params ACardEffect?[] cards) => new(cards);

    private static string Names(List<ACardEffect?> cards) => string.Join(",", cards.Select(c => c?.name ?? "_"));

    [Fact]
    public void Capacity_is_4_when_nothing_is_set()
    {
        // Added as a bare component, not through Create, so the capacity read is the component's
        // own default.
        var deck = new GameObject("Deck").AddComponent<CardManager>();
        Assert.Equal(4, deck.MaxDeckSize);
    }

    [Fact]
    public void Load_of_an_empty_list_takes_the_default_list_only_when_allowed()
    {
        var deck = CardManager.Create("Deck", 4, new[] { A, B });
        deck.Load(List(), save: true, allowLoadDefault: true);
        Assert.Equal("A,B", Names(deck.Deck));
        Assert.Equal("A,B", Names(deck.SavedDeck));

        // This time the empty list is taken as it is, and it replaces the saved defaults too.
        deck.Load(List(), save: true, allowLoadDefault: false);
        Assert.Empty(deck.Deck);
        Assert.Empty(deck.SavedDeck);
    }

    [Fact]
    public void Load_keeps_a_copy_and_the_snapshot_is_untouched_by_later_changes()
    {
        var deck = CardManager.Create("Deck");
        var given = List(A, B);
        deck.Load(given);
        // Goes into the caller's list after Load. Its absence from the snapshot shows that Load
        // made a copy.
        given.Add(C);
        var saved = deck.UpdateSavedDeck();
        deck.Deck.Add(X);
        Assert.Equal("A,B", Names(saved));
        Assert.Same(saved, deck.SavedDeck);
        Assert.Equal(A, deck.GetSavedCard(0));
        // Two cards were saved, so index 2 is past the end and gives null instead of throwing.
        Assert.Null(deck.GetSavedCard(2));
    }

    [Fact]
    public void Draw_takes_from_the_top_of_the_working_list_only()
    {
        var deck = CardManager.Create("Deck");
        // With no save argument, Load fills SavedDeck as well, which the last check relies on.
        deck.Load(List(A, B, C));
        Assert.Same(A, deck.Draw());
        Assert.Same(B, deck.Draw());
        Assert.Equal("C", Names(deck.Deck));
        Assert.Equal("A,B,C", Names(deck.SavedDeck));
    }

    [Fact]
    public void Add_at_capacity_replaces_the_last_card_within_it_and_warns()
    {
        var deck = CardManager.Create("Deck", 3);
        deck.Load(List(A, B, C));
        using var log = RecordLog();
        deck.Add(X);
        // X takes the place of C at the last index, so the list stays at its capacity of 3.
        Assert.Equal("A,B,X", Names(deck.Deck));
        Assert.Equal(new[] { "Deck was full, removed last indexed card." }, log.At(LogLevel.Warning));
    }

    [Fact]
    public void AddAbove_puts_the_cards_in_their_order_into_leading_empty_slots_then_on_top()
    {
        var collection = CardManager.Create("Collection", 6);
        collection.Load(List(null, null, X, Y), save: false);
        collection.AddAbove(List(A, B, C), setNew: true);
        // The two empty slots on top are used up and one card is inserted: 4 − 2 + 3 = 5 entries,
        // within the capacity of 6.
        Assert.Equal("A,B,C,X,Y", Names(collection.Deck));
        Assert.Equal(new[] { true, true, true, false, false }, collection.NewIndexes);
    }

    [Theory]
    [InlineData("", "A,B,C", "1,1,1")]
    [InlineData("X", "A,B,C,X", "1,1,1,0")]
    [InlineData("X,Y", "A,B,C,X,Y", "1,1,1,0,0")]
    public void AddAbove_keeps_the_given_order_above_the_old_cards(string before, string after, string flags)
    {
        var collection = CardManager.Create("Collection", 8);
        // Splitting an empty string gives one empty entry, not none, so that case is handled
        // apart; it would otherwise put a Y in the list.
        var old = before.Length == 0 ? List() : List(before.Split(',').Select(n => n == "X" ? X : Y).ToArray());
        collection.Load(old, save: false, allowLoadDefault: false);
        collection.AddAbove(List(A, B, C), setNew: true);
        Assert.Equal(after, Names(collection.Deck));
        Assert.Equal(flags, string.Join(",", collection.NewIndexes!.Select(f => f ? "1" : "0")));
    }

    [Fact]
    public void AddAbove_on_a_list_full_of_entries_removes_the_deepest_empty_slot_before_each_insertion()
    {
        var collection = CardManager.Create("Collection", 4);
        collection.Load(List(X, null, Y, null), save: false);
        using var log = RecordLog();
        collection.AddAbove(List(A, B));
        // Four entries fill the capacity although only two are cards. The first insertion drops
        // the slot at index 3, which leaves X,_,Y below the new card. The second drops the
        // remaining slot, now at index 2, and A,B,X,Y is left.
        Assert.Equal("A,B,X,Y", Names(collection.Deck));
        Assert.Equal(2, log.At(LogLevel.Warning).Count(w => w == "Collection was full, removed last empty slot found."));
        // The flags list is not shortened by the removals.
        Assert.Equal(6, collection.NewIndexes!.Count);
    }

    [Fact]
    public void RemoveLast_without_a_full_card_count_logs_each_position_down_to_the_first_empty_one()
    {
        var deck = CardManager.Create("Deck", 4);
        deck.Load(List(A, null, B, C), save: false);
        using var log = RecordLog();
        deck.RemoveLast();
        Assert.Equal("A,B,C", Names(deck.Deck));
        // The search runs from the last index towards the top and logs each index and its entry: 3
        // with C, 2 with B, 1 with Null. There it stops and removes that slot.
        Assert.Equal(new[] { "3", C.ToString(), "2", B.ToString(), "1", "Null" }, log.At(LogLevel.Message));
        Assert.Equal(new[] { "Deck was full, removed last empty slot found." }, log.At(LogLevel.Warning));
    }

    [Fact]
    public void RemoveLast_on_a_short_list_without_empty_slots_removes_nothing()
    {
        var deck = CardManager.Create("Deck", 4);
        deck.Load(List(A, B), save: false);
        deck.RemoveLast();
        Assert.Equal("A,B", Names(deck.Deck));
    }

    [Fact]
    public void Remove_takes_the_first_occurrence_only()
    {
        var deck = CardManager.Create("Deck", 4);
        deck.Load(List(A, B, A), save: false);
        deck.Remove(A);
        // X is not in the list, so this call changes nothing and does not throw. The call before
        // it took the A at index 0 and left the one at index 2.
        deck.Remove(X);
        Assert.Equal("B,A", Names(deck.Deck));
    }

    [Fact]
    public void Shuffle_is_a_permutation_that_repeats_with_the_seed()
    {
        var deck = CardManager.Create("Deck", 8);
        deck.Load(List(A, B, C, X, Y), save: false);
        RandomNumbers.InitState(7);
        deck.Shuffle();
        var first = Names(deck.Deck);
        deck.Load(List(A, B, C, X, Y), save: false);
        // The order depends on both the seed and the starting list, so both are restored before
        // the second shuffle.
        RandomNumbers.InitState(7);
        deck.Shuffle();
        Assert.Equal(first, Names(deck.Deck));
        // Sorted by name, the same five must come back, which shows that no card was lost or
        // doubled.
        Assert.Equal("A,B,C,X,Y", string.Join(",", deck.Deck.Select(c => c!.name).Order()));
    }

    [Fact]
    public void Counts_and_room_count_cards_and_slots_separately()
    {
        var deck = CardManager.Create("Deck", 3);
        deck.Load(List(A, null, B), save: false);
        Assert.Equal(2, deck.CurrentCardCount);
        Assert.Equal(3, deck.CurrentDeckSize);
        // Two cards lie in three slots at capacity 3. The empty slot can still take a card, but
        // there is no room for a fourth slot.
        Assert.True(deck.CanAddCards);
        Assert.False(deck.CanAddSlots);
    }
}
