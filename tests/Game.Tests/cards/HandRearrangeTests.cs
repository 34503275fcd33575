/*
 * Checks how the remaining cards change slots when one is picked up, let go or played. Hand.Cards
 * runs from right to left, and a held card is not in it. Slots are compared through each card's
 * DefaultPosition, which changes at once, while the visible position glides there over later
 * frames.
 */
using System.Numerics;
using Engine;

namespace Game.Tests.Hand;

public sealed class HandRearrangeTests : HandTest
{
    public HandRearrangeTests() => SpawnEnemy(new Vector3(0f, 0f, 8f));

    /// <summary>
    /// A point low on the screen, where letting go does not play the card.
    /// </summary>
    private static readonly Vector2 BelowTheField = new(473, 80);

    /// <summary>
    /// Finds the slot by exact position, counted from the right; -1 means the card rests in no
    /// current slot.
    /// </summary>
    private int SlotOf(AUICard card) => Hand.CardParams.ToList().FindIndex(s => s.Position == card.DefaultPosition);

    [Fact]
    public void Picking_a_card_up_moves_everything_to_its_left_one_slot_right()
    {
        DealHand();
        var cards = RealCards;
        DragCard(cards[1], BelowTheField);
        Assert.Equal(new[] { cards[0], cards[2], cards[3] }, Hand.Cards);
        // Cards 2 and 3 move from slots 2 and 3 to 1 and 2, while card 0, to the right of the gap,
        // stays.
        Assert.Equal(new[] { 0, 1, 2 }, new[] { cards[0], cards[2], cards[3] }.Select(SlotOf));
        Assert.DoesNotContain(cards[1], HandManager.NonBuffsDrawn);
    }

    [Fact]
    public void A_card_let_go_unplayed_rests_in_the_leftmost_slot_and_glides_there()
    {
        DealHand();
        var cards = RealCards;
        DragCard(cards[0], BelowTheField);
        Release();
        Assert.Equal(new[] { cards[1], cards[2], cards[3], cards[0] }, Hand.Cards);
        Assert.Equal(3, SlotOf(cards[0]));
        Seconds(1.5f);
        Assert.Equal(Hand.CardParams[3].Position.X, cards[0].RectTransform.anchoredPosition.X, 1);
        // Let go cards do not count as drawn again.
        Assert.DoesNotContain(cards[0], HandManager.NonBuffsDrawn);
    }

    [Fact]
    public void A_card_let_go_unplayed_rests_just_right_of_the_placeholders()
    {
        SpawnPlayer();
        DealHand();
        var cards = RealCards;
        DragCard(cards[3], ScreenOf(new Vector3(0f, 0f, 8f)));
        Release();
        Assert.Single(Placeholders);
        DragCard(cards[0], BelowTheField);
        Release();
        // The card goes in before the placeholder in the list, so the placeholder keeps the
        // leftmost slot, 3.
        Assert.Equal(new AUICard[] { cards[1], cards[2], cards[0], Placeholders[0] }, Hand.Cards);
        Assert.Equal(3, SlotOf(Placeholders[0]));
    }

    [Fact]
    public void Once_every_enemy_is_dead_the_hand_is_no_longer_rearranged()
    {
        DealHand();
        var cards = RealCards;
        // Iterates over a copy, because a death may change EnemyList during the loop.
        foreach (var enemy in Enemy.EnemyList.ToArray()) enemy.Damage(1000f);
        var before = cards[3].DefaultPosition;
        DragCard(cards[1], BelowTheField);
        Assert.Equal(before, cards[3].DefaultPosition);
    }
}
