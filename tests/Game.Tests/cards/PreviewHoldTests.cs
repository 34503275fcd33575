/*
 * Drives a finger frame by frame over the deck and collection rows to check what happens between
 * press and release. Lingering over a card swaps it with the held one, a scrollable slot outside
 * the viewport ignores the finger, and a tap raises an event where a drag does not. Rows must be
 * filled with Show before the finger goes down.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.Tests.Deck;

/// <summary>Deck-screen cards while held: quick swaps along the way, slots scrolled out of view, and taps that ask for details.</summary>
public sealed class PreviewHoldTests : PreviewTest
{
    private readonly TestCard _arrow, _frost, _heal, _mud;

    public PreviewHoldTests()
    {
        (_arrow, _frost, _heal, _mud) = (Chain("Arrow")[0], Chain("Frost", type: CardType.FROZEN_DAMAGE)[0],
            Chain("Heal", type: CardType.HEAL_BUFF)[0], Chain("Mud", type: CardType.MUD_DAMAGE)[0]);
    }

    [Fact]
    public void A_card_dragged_slowly_across_three_cards_swaps_into_each_in_turn_and_stays_under_the_finger()
    {
        Show(new ACardEffect?[] { _arrow, _frost, _heal, _mud }, new ACardEffect?[] { _frost });
        var start = ScreenPoint(D(0));
        ScriptedFingers.Press(0, start);
        Step();
        var carried = new List<ACardEffect?>();
        for (int i = 1; i <= 3; i++)
        {
            // Y stays at the starting height, so the finger runs along the row, and 40 frames per
            // slot leave time for the quick swap.
            MoveFinger(ScreenPoint(D(i - 1)) with { Y = start.Y }, ScreenPoint(D(i)) with { Y = start.Y }, frames: 40);
            carried.Add(AUICard.HeldCard?.CardEffect);
        }
        ScriptedFingers.Release(0);
        Step(60);

        Assert.Equal(new ACardEffect?[] { _arrow, _arrow, _arrow }, carried);
        // Each swap moves the passed card one slot back: arrow, frost, heal, mud becomes frost,
        // arrow, heal, mud, and so on until the arrow is last.
        Assert.Equal(new ACardEffect?[] { _frost, _heal, _mud, _arrow }, Shown(DeckRow));
    }

    [Fact]
    public void A_collection_slot_scrolled_out_of_view_can_be_neither_picked_up_nor_dropped_on()
    {
        Show(new ACardEffect?[] { _arrow, _frost, _heal, _mud }, new ACardEffect?[] { _frost, _heal });
        var viewport = UIFactory.CreateRect("Viewport", Canvas.transform, new Vector2(946f, 300f));
        // The collection row sits at y -100, outside this 300 high viewport; the deck row's slots
        // are not scrollable and stay targetable.
        viewport.anchoredPosition = new Vector2(0f, -700f);
        UICardPreviewScrollable.ViewportRect = viewport;
        Step();
        Assert.False(C(0).IsTargetable);
        Assert.True(D(0).IsTargetable);

        ScriptedFingers.Press(0, ScreenPoint(C(0)));
        Step();
        Assert.Null(AUICard.HeldCard);
        ScriptedFingers.Release(0);
        Step();

        DragOnto(D(0), C(1));
        Assert.Equal(new ACardEffect?[] { _arrow, _frost, _heal, _mud }, Shown(DeckRow));
        Assert.Same(_heal, C(1).CardEffect);

        viewport.anchoredPosition = new Vector2(0f, -100f);
        Step();
        Assert.True(C(0).IsTargetable);
    }

    [Fact]
    public void A_tap_on_a_card_asks_for_its_details_and_a_drag_or_an_empty_slot_does_not()
    {
        Show(new ACardEffect?[] { _arrow, _frost, null, null }, new ACardEffect?[] { _heal });
        var tapped = new List<UICardPreview>();
        UICardPreview.Event_OnTap += tapped.Add;

        ScriptedFingers.Tap(ScreenPoint(D(1)));
        ScriptedFingers.Tap(ScreenPoint(D(2)));
        DragOnto(C(0), D(3));
        // The extra frames let a late tap event arrive before the list is compared.
        Step(30);

        Assert.Equal(new[] { D(1) }, tapped);
    }
}
