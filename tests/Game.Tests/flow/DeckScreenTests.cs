/*
 * Runs the game from a written save up to the deck screen and works it with scripted fingers.
 * ShowDeckScreen writes the lists, launches, hides the start screen and waits for the deck screen;
 * the tests then drag or tap slots and read the buttons, the lesson state and the saved record.
 * The lesson runs while it is not yet done and a mergeable pair exists, and it stops game time and
 * hides both Next and Missing.
 */
using Engine;
using Menus;
using MyGame;

namespace Game.Tests.Flow;

/// <summary>The deck screen of the shipped game, shown on a player's saved lists: its buttons, the merge lesson, its rows, Next, and card details.</summary>
public sealed class DeckScreenTests : FlowTest
{
    private static readonly string[] FullDeck = { "Sharp_1", "Frost_1", "Split_1", "Heal_1" };

    /// <summary>
    /// The save is written before the launch so that the game starts from these lists; merged tells
    /// whether the merge lesson is already done.
    /// </summary>
    private DeckMenu ShowDeckScreen(string[] deck, string[] collection, bool merged = true)
    {
        WriteSave(2, deck, collection, merged: merged);
        Launch();
        // As after a battle: the start screen is gone when the deck screen comes.
        Screen<StartMenu>().HideImmediately();
        var screen = Screen<DeckMenu>();
        screen.Show();
        Until(() => IsShown<DeckMenu>(), "the deck screen");
        return screen;
    }

    /// <summary>
    /// Next needs four filled deck slots, and Missing shows when one is empty. The third case has
    /// an equal pair but owns just four cards, so no lesson starts. The last one has a gap in the
    /// deck, yet its five cards include a Frost pair, so the lesson hides Missing as well.
    /// </summary>
    public static TheoryData<string[], string[], bool, bool, bool, bool> Buttons => new()
    {
        // deck, collection, merge lesson done → Next, Missing, lesson running
        { FullDeck, new[] { "Mud_1" }, true, true, false, false },
        { new[] { "Sharp_1", "Frost_1", "Split_1" }, Array.Empty<string>(), true, false, true, false },
        { new[] { "Sharp_1", "Sharp_1", "Split_1", "Heal_1" }, Array.Empty<string>(), false, true, false, false },
        { FullDeck, new[] { "Sharp_1" }, false, false, false, true },
        { FullDeck, new[] { "Sharp_1" }, true, true, false, false },
        { new[] { "Sharp_1", "Frost_1", "Split_1" }, new[] { "Frost_1", "Mud_1" }, false, false, false, true },
    };

    [Theory]
    [MemberData(nameof(Buttons))]
    public void Next_and_Missing_follow_the_deck_and_the_merge_lesson(string[] deck, string[] collection, bool merged, bool next, bool missing, bool lesson)
    {
        var screen = ShowDeckScreen(deck, collection, merged);
        Assert.Equal((next, missing, lesson), (screen.NextButton!.gameObject.activeSelf, screen.MissingButton!.gameObject.activeSelf, FTUEManager.ActiveFTUE));
        Assert.Equal(lesson ? 0f : 1f, Time.timeScale);
    }

    [Fact]
    public void Owning_only_what_the_deck_holds_offers_no_merge_even_with_two_equal_cards()
    {
        ShowDeckScreen(new[] { "Sharp_1", "Sharp_1", "Split_1", "Heal_1" }, Array.Empty<string>(), merged: false);
        // Four cards are owned and the deck holds four, so merging the Sharp pair would leave a
        // slot that nothing can fill.
        Assert.Null(DeckMenu.CanMergeCards());
    }

    [Fact]
    public void The_merge_lesson_lets_only_the_pair_move_and_once_they_merge_it_is_saved_and_Next_appears()
    {
        var screen = ShowDeckScreen(FullDeck, new[] { "Sharp_1", "Mud_1" }, merged: false);
        var sharp = screen.CollectionSlots[0];
        var mud = screen.CollectionSlots[1];
        Assert.True(FTUEManager.ActiveFTUE);
        // Mud has no equal partner, so the lesson locks it.
        Assert.False(mud.IsHoldable);
        var pointer = FTUEManager.PointingHand!;
        Assert.Equal((ScreenPoint(sharp), ScreenPoint(screen.DeckSlots[0])), (pointer.GestureStart, pointer.GestureEnd));
        Assert.Equal("Drag same cards together to merge them!", FTUEManager.Caption!.Caption);
        Assert.True(pointer.transform.IsChildOf(screen.transform));
        // The wait catches a button that would appear late, after the screen has come up.
        Seconds(3f);
        Assert.False(screen.NextButton!.gameObject.activeSelf || screen.MissingButton!.gameObject.activeSelf);

        // The locked card cannot be picked up, so the Frost card in the target slot stays.
        DragCard(mud, screen.DeckSlots[1]);
        Assert.Equal("Frost_1", screen.DeckSlots[1].CardEffect!.name);
        DragCard(sharp, screen.DeckSlots[0]);

        Assert.Equal("Sharp_2", screen.DeckSlots[0].CardEffect!.name);
        Assert.False(FTUEManager.ActiveFTUE);
        Assert.True(FTUEManager.HasMerged);
        Assert.True(SavedRecord().ftueHasMerged);
        Assert.Equal(1f, Time.timeScale);
        Assert.True(screen.NextButton!.gameObject.activeSelf);
    }

    /// <summary>
    /// Both cases still own more than four cards after the merge (six become five, seven become
    /// six), so what ends the lesson is the lack of an equal pair, not the count.
    /// </summary>
    [Theory]
    [InlineData(new[] { "Sharp_1", "Sharp_1" }, false)]
    [InlineData(new[] { "Sharp_1", "Mud_1", "Mud_1" }, true)]
    public void After_a_merge_the_lesson_goes_on_only_while_another_pair_remains(string[] collection, bool goesOn)
    {
        var screen = ShowDeckScreen(FullDeck, collection, merged: false);
        // The pair is kept from before the drag, because the usable cards change once it has
        // merged.
        var pair = FTUEManager.UsableCards!;
        Assert.Equal(("Sharp_1", "Sharp_1"), (pair[0].CardEffect!.name, pair[1].CardEffect!.name));

        DragCard(pair[0], pair[1]);

        // Three equal cards: the dragged one is empty once merged, and the other two differ in level.
        Assert.Equal(goesOn, FTUEManager.ActiveFTUE);
        Assert.Equal(!goesOn, FTUEManager.HasMerged);
        if (goesOn) Assert.All(FTUEManager.UsableCards!, card => Assert.Equal("Mud_1", card.CardEffect!.name));
        // When the lesson ends, Next can show only with a full deck, so the slot emptied by the
        // merge must be in the collection.
        Assert.Equal(goesOn, !screen.NextButton!.gameObject.activeSelf);
    }

    [Fact]
    public void A_collection_larger_than_its_rows_gets_new_rows_whose_extra_slots_are_empty()
    {
        var collection = Enumerable.Repeat("Mud_1", 14).ToArray();
        // Recording starts before the launch, since the message is written while the screen fills
        // its rows.
        using var log = RecordLog();
        var screen = ShowDeckScreen(FullDeck, collection);

        // Two slots are missing for 14 cards, so 12 existed; one new row of four makes 16 and
        // leaves the last two empty.
        Assert.Equal(16, screen.CollectionSlots.Count);
        Assert.Equal(14, screen.CollectionSlots.Count(s => s.HasEffect));
        Assert.False(screen.CollectionSlots[14].HasEffect || screen.CollectionSlots[15].HasEffect);
        Assert.Contains("Created 1 new collection rows for 2 missing slots.", log.At(LogLevel.Message));
    }

    [Fact]
    public void A_merge_that_empties_a_deck_slot_hides_Next_until_it_is_filled_and_Next_saves_the_lists_without_gaps()
    {
        var screen = ShowDeckScreen(FullDeck, new[] { "Sharp_1", "Mud_1" });
        // The merged card lands in the collection slot it was dropped on, which leaves deck slot 0
        // empty.
        DragCard(screen.DeckSlots[0], screen.CollectionSlots[0]);
        Assert.False(screen.NextButton!.gameObject.activeSelf);
        Assert.True(screen.MissingButton!.gameObject.activeSelf);

        DragCard(screen.CollectionSlots[1], screen.DeckSlots[0]);
        Assert.True(screen.NextButton.gameObject.activeSelf);
        bool ready = false;
        DeckMenu.Event_OnDeckReady += () => ready = true;
        Tap(screen.NextButton);

        Assert.True(ready);
        var saved = SavedRecord();
        Assert.Equal(new[] { "Mud_1", "Frost_1", "Split_1", "Heal_1" }, Names(saved.currentDeck));
        // Collection slot 1 was emptied when Mud moved to the deck, and that gap is not written to
        // the save.
        Assert.Equal(new[] { "Sharp_2" }, Names(saved.currentCollection));
    }

    [Fact]
    public void The_collection_does_not_scroll_while_a_card_is_held()
    {
        var screen = ShowDeckScreen(FullDeck, new[] { "Mud_1" });
        var scroll = screen.GetComponentInChildren<Engine.UI.ScrollRect>()!;
        ScriptedFingers.Press(0, ScreenPoint(screen.CollectionSlots[0]));
        // The frames let the press pick up the card and the screen react by switching scrolling
        // off.
        Step(2);
        Assert.False(scroll.enabled);
        ScriptedFingers.Release(0);
        Step(2);
        Assert.True(scroll.enabled);
    }

    [Fact]
    public void A_tap_on_a_card_shows_what_it_does_and_Close_puts_the_screen_back()
    {
        var screen = ShowDeckScreen(FullDeck, new[] { "Mud_1" });
        Tap(screen.DeckSlots[1]);
        Assert.Equal("Frost_1", screen.DetailsShown?.name);
        Assert.Equal("Frost Arrow", screen.DetailsPanel!.Title!.text);
        Assert.Contains("Slows the enemy hit by 35 %", screen.DetailsPanel.Summary!.text);
        Assert.Contains("Cooldown: 4 s", screen.DetailsPanel.Figures!.text);

        // While the details are open, a press on a slot behind them must not pick up its card.
        ScriptedFingers.Press(0, ScreenPoint(screen.DeckSlots[0]));
        Step(2);
        Assert.Null(AUICard.HeldCard);
        ScriptedFingers.Release(0);
        Step();

        // Close is found as the last button in the panel, so a button added after it would be
        // tapped instead.
        Tap(screen.DetailsPanel!.GetComponentsInChildren<Engine.UI.Button>().Last());
        Assert.Null(screen.DetailsShown);
        Assert.False(screen.DetailsPanel.gameObject.activeSelf);
    }

    [Fact]
    public void A_card_dragged_onto_another_first_shows_that_card_faintly_where_it_would_go_then_swaps()
    {
        var screen = ShowDeckScreen(FullDeck, new[] { "Mud_1" });
        var (first, second) = (screen.DeckSlots[0], screen.DeckSlots[1]);
        // The resting place is read before the press, because the slot's transform follows the
        // finger while held.
        var home = first.transform.position;
        ScriptedFingers.Press(0, ScreenPoint(first));
        Step(2);
        ScriptedFingers.Move(0, ScreenPoint(second));
        // Two frames are shorter than the quick swap delay, so the ghost is up but the cards have
        // not changed places.
        Step(2);
        var ghost = screen.SwapGhost!;
        Assert.True(ghost.gameObject.activeSelf);
        Assert.Equal("Frost_1", ghost.CardEffect?.name);
        Assert.Equal(home.X, ghost.transform.position.X, 1);
        Assert.Equal(home.Y, ghost.transform.position.Y, 1);
        Assert.Equal("Sharp_1", AUICard.HeldCard?.CardEffect?.name);
        Assert.Same(first, AUICard.HeldCard);

        // A tenth of a second beyond the delay makes sure that the swap has taken place.
        Seconds(UICardPreview.QuickSwapDelay + 0.1f);
        // The swap happened: the dragged card travels on under the finger, the other went to its place.
        Assert.Same(second, AUICard.HeldCard);
        Assert.Equal("Sharp_1", second.CardEffect?.name);
        Assert.Equal("Frost_1", first.CardEffect?.name);
        Assert.False(ghost.gameObject.activeSelf);
        ScriptedFingers.Release(0);
        Step();
    }
}
