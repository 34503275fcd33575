/*
 * Covers dealing the opening hand: its rhythm, the flight of each card to its slot, the lock on
 * attack cards, and what happens when the clock stops or the hand is switched off. StartHand
 * begins the deal, and the tests step frames to stop at chosen moments between two cards. Dealt
 * cards are read from Hand.Cards and from the buff and non-buff lists of HandManager.
 */
using System.Numerics;
using Engine;

namespace Game.Tests.Hand;

public sealed class HandDealTests : HandTest
{
    public HandDealTests() => SpawnEnemy(new Vector3(0f, 0f, 8f));

    [Fact]
    public void The_opening_hand_is_dealt_a_fifth_of_a_second_apart_from_the_top_of_the_deck()
    {
        var dealt = new List<(int Frame, string Card)>();
        HandManager.Event_OnDrawCard += c => dealt.Add((Time.frameCount, c.CardEffect!.name));
        int start = Time.frameCount;
        StartHand();
        Seconds(1f);
        Assert.Equal(new[] { "Arrow", "Arrow", "Arrow", "Arrow" }, dealt.Select(d => d.Card));
        // A fifth of a second is 12 frames at 60 a second. The first offset is 0 because that card
        // is dealt within StartHand itself. Four of the five cards leave the deck, so only Heal
        // remains.
        Assert.Equal(new[] { 0, 12, 24, 36 }, dealt.Select(d => d.Frame - start));
        Assert.Equal(new[] { "Heal" }, Deck.Deck.Select(c => c!.name));
    }

    [Fact]
    public void Reading_the_dealt_cards_of_a_hand_switched_off_between_battles_makes_no_second_hand()
    {
        Assert.Empty(HandManager.NonBuffsDrawn);
        Assert.Empty(HandManager.BuffsDrawn);
        Step();
        // Inactive objects are included in the search, so a second hand would be found even if it
        // were switched off.
        Assert.Same(Hand, Assert.Single(EngineObject.FindObjectsOfType<HandManager>(includeInactive: true)));
        Assert.False(Hand.gameObject.activeSelf);
    }

    [Fact]
    public void A_dealt_card_flies_to_its_slot_in_a_second_and_a_quarter_and_only_then_is_playable()
    {
        StartHand();
        Step();
        var first = RealCards[0];
        Assert.False(first.IsTargetable);
        // One frame plus 1.2 seconds is still short of the 1.25 second flight; the next tenth
        // passes it.
        Seconds(1.2f);
        Assert.False(first.IsTargetable);
        Seconds(0.1f);
        Assert.True(first.IsTargetable);
        Assert.Equal(Hand.CardParams[0].Position, first.RectTransform.anchoredPosition);
        Assert.Equal(Hand.CardParams[0].Position, first.DefaultPosition);
    }

    [Fact]
    public void The_back_shows_while_the_card_faces_away_during_its_spin()
    {
        StartHand();
        Step();
        var first = RealCards[0];
        var seen = new List<bool>();
        // Sixty frames are one second, within the flight: the card starts face up, turns its back
        // at some point and faces front again before landing.
        for (int i = 0; i < 60; i++)
        {
            Step();
            seen.Add(first.IsBacksideShown);
        }
        Assert.False(seen[0]);
        Assert.Contains(true, seen);
        Assert.False(seen[^1]);
    }

    [Fact]
    public void With_game_time_stopped_the_deal_stands_still_and_pauses_between_cards()
    {
        StartHand();
        Seconds(0.5f);
        Time.timeScale = 0f;
        Step(); // the frame that was already under way when the clock stopped
        var cards = RealCards;
        var positions = cards.Select(c => c.RectTransform.anchoredPosition).ToArray();
        Seconds(2f);
        // Cards come at 0, 0.2 and 0.4 seconds, so three are out at half a second. The fourth must
        // wait until the clock runs again.
        Assert.Equal(3, Hand.Cards.Count);
        Assert.Equal(positions, RealCards.Select(c => c.RectTransform.anchoredPosition));
        Assert.All(cards, c => Assert.False(c.IsTargetable));

        Time.timeScale = 1f;
        Seconds(DealSeconds);
        Assert.Equal(4, Hand.Cards.Count);
    }

    [Fact]
    public void Attack_cards_drawn_before_the_first_card_was_used_lock_the_cards_and_buffs_do_not()
    {
        FTUEManager.Load(false, false, false);
        UseDeck("Heal", "Heal", "Arrow", "Arrow", "Arrow");
        StartHand();
        Seconds(0.3f);
        // By 0.3 seconds only the two Heal cards are dealt. The third card, an Arrow, comes at
        // 0.4, so the lock is seen after the next wait.
        Assert.True(FTUEManager.CardsUnlocked);
        Assert.Equal(2, HandManager.BuffsDrawn.Count);
        Seconds(0.15f);
        Assert.False(FTUEManager.CardsUnlocked);
        Assert.Single(HandManager.NonBuffsDrawn);
    }

    [Fact]
    public void After_the_first_lesson_drawing_never_locks_the_cards()
    {
        DealHand();
        Assert.True(FTUEManager.CardsUnlocked);
        Assert.Equal(4, HandManager.NonBuffsDrawn.Count);
    }

    [Fact]
    public void Switching_the_hand_off_takes_its_cards_and_stops_the_deal()
    {
        StartHand();
        // The deal is cut off after two cards. Switching the hand on again starts a fresh deal,
        // which must end at four cards, with none left over from the first.
        Seconds(0.3f);
        Hand.gameObject.SetActive(false);
        Step();
        Assert.Empty(Hand.Cards);
        Assert.Empty(Hand.GetComponentsInChildren<AUICard>(includeInactive: true));
        Hand.gameObject.SetActive(true);
        Seconds(DealSeconds + 0.5f);
        Assert.Equal(4, Hand.Cards.Count);
    }
}
