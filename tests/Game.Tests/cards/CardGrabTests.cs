/*
 * Moves card widgets with scripted fingers and checks how they are picked up, dragged and let go.
 * Widget places a card by canvas position, and OnScreen turns such a position into the screen
 * position a finger needs. A Press or Move takes effect in the Step that follows it. The held card
 * is static state in AUICard, shared by all cards, so while one is held no other can be picked up.
 * Tests stop game time where a motion has to run in real time.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.Tests.Cards;

public sealed class CardGrabTests : CardTest
{
    [Fact]
    public void A_card_picked_up_off_centre_keeps_its_offset_under_the_finger()
    {
        var card = Widget(at: new Vector2(100, -600));
        var grabAt = OnScreen(new Vector2(130, -640));
        ScriptedFingers.Press(0, grabAt);
        Step();
        // The offset is card minus finger: 100 − 130 = −30 and −600 − (−640) = 40.
        Assert.Equal(new Vector2(-30, 40), card.GrabOffset);
        Assert.Equal(new Vector2(100, -600), card.RectTransform.anchoredPosition);

        var dragTo = OnScreen(new Vector2(-200, 300));
        ScriptedFingers.Move(0, dragTo);
        // Gives the card time to catch up with the finger. It settles at finger plus offset: −200
        // − 30 = −230 and 300 + 40 = 340.
        Step(90);
        Assert.Equal(new Vector2(-230, 340).X, card.RectTransform.anchoredPosition.X, 2);
        Assert.Equal(new Vector2(-230, 340).Y, card.RectTransform.anchoredPosition.Y, 2);
    }

    [Fact]
    public void A_released_card_glides_back_to_its_resting_place_in_real_time()
    {
        var card = Widget(at: new Vector2(0, -600));
        ScriptedFingers.Press(0, OnScreen(new Vector2(0, -600)));
        Step();
        ScriptedFingers.Move(0, OnScreen(new Vector2(0, 200)));
        Step(60);
        // Stopped before the release, so the whole way home has to be covered without game time.
        Time.timeScale = 0f;
        ScriptedFingers.Release(0);
        Step(90);
        Assert.False(card.IsHeld);
        Assert.Null(AUICard.HeldCard);
        // Compared exactly: the glide must end on the resting place, not just near it.
        Assert.Equal(new Vector2(0, -600), card.RectTransform.anchoredPosition);
    }

    [Fact]
    public void The_card_handles_its_release_before_the_end_of_hold_is_reported()
    {
        var card = Widget();
        var order = new List<string>();
        AUICard.Event_OnStartHold += c => order.Add("start " + (c == card));
        // Notes the calls the card has had by the time the event is raised; "down,up" proves that
        // its own release came first.
        AUICard.Event_OnEndHold += c => order.Add("end, calls: " + string.Join(",", card.Calls));
        ScriptedFingers.Tap(ScreenCentre);
        Assert.Equal(new[] { "start True", "end, calls: down,up" }, order);
    }

    [Fact]
    public void A_held_card_draws_above_the_hand_and_is_lifted_in_real_time()
    {
        Canvas.sortingOrder = 4;
        var card = Widget();
        Time.timeScale = 0f;
        ScriptedFingers.Press(0, ScreenCentre);
        Step();
        var layer = card.GetComponent<Canvas>();
        Assert.NotNull(layer);
        Assert.True(layer!.overrideSorting);
        // One above the canvas's sorting order: 4 + 1.
        Assert.Equal(5, layer.sortingOrder);
        Step(20);
        Assert.Equal(1.15f, card.transform.localScale.X, 3);

        ScriptedFingers.Release(0);
        Step(20);
        // The layer stays for the next lift, switched off: the card draws with its siblings again.
        Assert.Same(layer, card.GetComponent<Canvas>());
        Assert.False(layer.isActiveAndEnabled);
        Assert.Equal(1f, card.transform.localScale.X, 3);

        ScriptedFingers.Press(0, ScreenCentre);
        Step();
        Assert.True(layer.isActiveAndEnabled);
        Assert.Equal(5, layer.sortingOrder);
        ScriptedFingers.Release(0);
        Step();
    }

    [Fact]
    public void Touches_are_ignored_outside_the_card_on_untargetable_or_locked_cards_and_while_another_is_held()
    {
        var first = Widget(at: new Vector2(-150, 0));
        var second = Widget(at: new Vector2(150, 0));

        ScriptedFingers.Tap(OnScreen(new Vector2(0, 400)));
        second.IsTargetable = false;
        ScriptedFingers.Tap(OnScreen(new Vector2(150, 0)));
        // Made targetable again, so that in the next tap only the lock can be what keeps the card
        // down.
        second.IsTargetable = true;
        FTUEManager.LockCards();
        ScriptedFingers.Tap(OnScreen(new Vector2(150, 0)));
        // Loading the flags also lifts the lock; otherwise the press further down would pick up
        // nothing.
        FTUEManager.Load(true, false, true);
        Assert.Empty(first.Calls.Concat(second.Calls));

        // Where the two cards overlap only one is picked up.
        var overlapping = Widget(at: new Vector2(-100, 0));
        // The finger is 30 from the first card's centre and 20 from the later one's. The first is
        // picked up although the other is nearer.
        ScriptedFingers.Press(0, OnScreen(new Vector2(-120, 0)));
        Step();
        Assert.True(first.IsHeld);
        Assert.Empty(overlapping.Calls);
    }

    [Fact]
    public void A_card_switched_off_while_held_jumps_home_and_is_let_go()
    {
        var card = Widget(at: new Vector2(0, -500));
        ScriptedFingers.Press(0, OnScreen(new Vector2(0, -500)));
        Step();
        ScriptedFingers.Move(0, OnScreen(new Vector2(0, 100)));
        Step(10);
        // Everything has to happen within this call: no frame runs before the checks, so a glide
        // home would not have begun.
        card.gameObject.SetActive(false);
        Assert.Null(AUICard.HeldCard);
        Assert.False(card.IsTargetable);
        Assert.Equal(new Vector2(0, -500), card.RectTransform.anchoredPosition);
    }
}
