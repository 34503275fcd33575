/*
 * Drags cards between a four-slot deck row and a collection row, then checks what the two slots
 * hold. Show fills both rows and must come before the drag. DragOnto then presses, carries the
 * finger between the rows and releases. Two equal cards merge when more cards are owned than the
 * deck holds and a next level exists; otherwise the cards swap or move.
 */
using Engine;

namespace Game.Tests.Deck;

/// <summary>Dropping a deck-screen card on a slot: merge, swap, move, and the rules that refuse them.</summary>
public sealed class PreviewDropTests : PreviewTest
{
    /// <summary>
    /// The index is the level minus one, so _arrow[2] is level 3, the top, with no next level to
    /// merge into.
    /// </summary>
    private readonly TestCard[] _arrow, _frost, _heal;

    public PreviewDropTests()
    {
        _arrow = Chain("Arrow");
        _frost = Chain("Frost", type: CardType.FROZEN_DAMAGE);
        _heal = Chain("Heal", type: CardType.HEAL_BUFF);
    }

    [Fact]
    public void With_more_cards_than_the_deck_holds_two_equal_cards_merge_into_the_next_level_marked_new()
    {
        // Five cards are owned against four deck slots, so the two level 2 arrows may merge into
        // _arrow[2].
        Show(new ACardEffect?[] { _arrow[1], _frost[0], _heal[0], _frost[1] }, new ACardEffect?[] { _arrow[1] });
        int changes = 0;
        UICardPreview.Event_OnCardsChange += () => changes++;

        DragOnto(C(0), D(0));

        Assert.Same(_arrow[2], D(0).CardEffect);
        Assert.True(D(0).IsNew);
        Assert.True(D(0).LevelUpPlaying);
        Assert.Null(C(0).CardEffect);
        Assert.False(C(0).IsNew);
        Assert.Equal(1, changes);
    }

    [Fact]
    public void Owning_exactly_what_the_deck_holds_two_equal_cards_swap_instead_of_merging()
    {
        // Three deck cards plus one make four, exactly the capacity, so a merge would leave too
        // few cards to fill the deck.
        Show(new ACardEffect?[] { _arrow[0], _frost[0], _heal[0] }, new ACardEffect?[] { _arrow[0] });
        Assert.False(C(0).CanMerge(D(0)));

        DragOnto(C(0), D(0));

        Assert.Same(_arrow[0], D(0).CardEffect);
        Assert.Same(_arrow[0], C(0).CardEffect);
        Assert.False(D(0).IsNew);
    }

    [Fact]
    public void A_card_dropped_on_an_empty_slot_moves_there_and_a_swap_exchanges_the_new_flags()
    {
        Show(new ACardEffect?[] { _arrow[0], _frost[0], _heal[0] }, new ACardEffect?[] { _heal[1], _frost[1] });
        C(0).IsNew = true;

        // Slot 3 is empty because Show was given three deck cards, so this drop is a plain move.
        DragOnto(C(0), D(3));
        Assert.Equal(new ACardEffect?[] { _arrow[0], _frost[0], _heal[0], _heal[1] }, Shown(DeckRow));
        Assert.Null(C(0).CardEffect);
        Assert.True(D(3).IsNew);

        DragOnto(D(3), D(0));
        Assert.Equal(new ACardEffect?[] { _heal[1], _frost[0], _heal[0], _arrow[0] }, Shown(DeckRow));
        Assert.True(D(0).IsNew);
        Assert.False(D(3).IsNew);
    }

    [Fact]
    public void Equal_cards_at_the_top_level_swap()
    {
        // Six cards are owned, so the count would allow a merge; the missing next level is what
        // turns it into a swap.
        Show(new ACardEffect?[] { _arrow[2], _frost[0], _heal[0], _frost[1] }, new ACardEffect?[] { _arrow[2], _heal[1] });
        DragOnto(C(0), D(0));
        Assert.Same(_arrow[2], D(0).CardEffect);
        Assert.Same(_arrow[2], C(0).CardEffect);
        Assert.Equal(6, MyGame.GameManager.TotalCardsOwned);
    }

    [Fact]
    public void Before_the_merge_lesson_is_done_a_card_can_only_be_dropped_on_its_merge_partner()
    {
        FTUEManager.Load(hasUsedCard: true, hasUsedBuff: false, hasMerged: false);
        Show(new ACardEffect?[] { _arrow[0], _frost[0], _heal[0], _frost[1] }, new ACardEffect?[] { _arrow[0], null });

        // Neither a slot with a different card nor an empty one may take the arrow, whose partner
        // lies in D(0).
        DragOnto(C(0), D(1));
        DragOnto(C(0), C(1));
        Assert.Equal(new ACardEffect?[] { _arrow[0], _frost[0], _heal[0], _frost[1] }, Shown(DeckRow));
        Assert.Equal(new ACardEffect?[] { _arrow[0], null, null, null }, Shown(CollectionRow));

        DragOnto(C(0), D(0));
        Assert.Same(_arrow[1], D(0).CardEffect);
        Assert.Null(C(0).CardEffect);
    }

    [Fact]
    public void A_tap_right_after_a_drop_picks_the_card_up_and_puts_it_back_without_dropping_it_on_the_last_target()
    {
        Show(new ACardEffect?[] { _arrow[0], _frost[0], _heal[0], _frost[1] }, new ACardEffect?[] { _heal[1] });
        DragOnto(C(0), D(2));
        Assert.Same(_heal[1], D(2).CardEffect);

        // The cards have just swapped, so a remembered drop target would send the tapped card back
        // to D(2) and undo the swap.
        ScriptedFingers.Tap(ScreenPoint(C(0)));
        Step(30);
        Assert.Same(_heal[1], D(2).CardEffect);
        Assert.Same(_heal[0], C(0).CardEffect);
    }
}
