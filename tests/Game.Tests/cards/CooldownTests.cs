/*
 * Follows the placeholder that takes a played card's place, from its countdown text to the draw
 * that replaces it. PlayFirstCard gives each test a hand with one placeholder, and stepping frames
 * then moves its elapsed time, fill and scale. Placeholders are reused, so the last test compares
 * a second run with the first.
 */
using System.Numerics;
using Engine;

namespace Game.Tests.Hand;

public sealed class CooldownTests : HandTest
{
    /// <summary>
    /// Digits past the first decimal are cut, not rounded, so 2.99 gives 2.9. A zero decimal is
    /// left out, and values below zero show as 0.
    /// </summary>
    [Theory]
    [InlineData(3f, "3")]
    [InlineData(2.5f, "2.5")]
    [InlineData(2.99f, "2.9")]
    [InlineData(0.05f, "0")]
    [InlineData(-0.01f, "0")]
    [InlineData(12.34f, "12.3")]
    public void The_countdown_shows_seconds_rounded_down_to_one_decimal(float seconds, string text)
        => Assert.Equal(text, UICardCooldown.CountdownText(seconds));

    private UICardCooldown PlayFirstCard()
    {
        SpawnPlayer();
        SpawnEnemy(new Vector3(0f, 0f, 8f));
        DealHand();
        DragCard(RealCards[0], ScreenOf(new Vector3(0f, 0f, 8f)));
        Release();
        return Assert.Single(Placeholders);
    }

    private static string Shown(UICardCooldown cooldown) => cooldown.Face.Name!.text;

    [Fact]
    public void A_played_cards_place_is_taken_by_a_placeholder_showing_its_cooldown_left_of_the_cards()
    {
        var cooldown = PlayFirstCard();
        Assert.Equal("3", Shown(cooldown));
        Assert.Same(cooldown, Hand.Cards[^1]);
        // Slots are numbered from right to left, so index 3 is the leftmost of four.
        Assert.Equal(Hand.CardParams[3].Position, cooldown.DefaultPosition);
        Assert.False(cooldown.IsTargetable);
    }

    [Fact]
    public void A_three_second_placeholder_pops_from_two_and_a_half_seconds_and_is_replaced_at_three()
    {
        var cooldown = PlayFirstCard();
        // Read after the play and before the draw, this is the definition the replacement card
        // must carry.
        var deckTop = Deck.Deck[0];
        var drawn = new List<UICardCooldown>();
        UICardCooldown.Event_OnCooldownEnd += drawn.Add;

        Seconds(1.05f);
        // 3 - 1.05 leaves 1.95 seconds, cut to 1.9, and a fill of 0.65. The later waits stop at
        // 2.45, just before the pop, at 2.6 inside it, and at 3.05 past the end.
        Assert.Equal("1.9", Shown(cooldown));
        Assert.Equal(1f - 1.05f / 3f, cooldown.FillShown, 3);
        Seconds(1.4f);
        Assert.Equal(1f, cooldown.transform.localScale.X, 3);
        Seconds(0.15f);
        Assert.True(cooldown.transform.localScale.X > 1.05f);
        Seconds(0.45f);
        Assert.Equal(new[] { cooldown }, drawn);
        Step();
        // Gone from the hand, switched off until the next card played needs a placeholder.
        Assert.False(cooldown.gameObject.activeInHierarchy);
        Assert.Empty(Placeholders);
        var newest = RealCards[^1];
        Assert.Same(deckTop, newest.CardEffect);
        Assert.Equal(4, Hand.Cards.Count);
    }

    [Fact]
    public void With_game_time_stopped_a_placeholder_does_not_count_down()
    {
        var cooldown = PlayFirstCard();
        Seconds(0.5f);
        Time.timeScale = 0f;
        Step();
        // Elapsed time is read one frame after the clock stops, so a frame already under way
        // cannot shift it.
        float elapsed = cooldown.ElapsedTime;
        Seconds(5f);
        Assert.Equal(elapsed, cooldown.ElapsedTime);
        Assert.True(cooldown);
    }

    [Fact]
    public void A_placeholder_taken_again_counts_down_from_the_start_for_as_many_frames_as_a_new_one()
    {
        var first = PlayFirstCard();
        // Counting runs until the placeholder switches off, which is what frees it to be taken
        // again below.
        int fresh = FramesShown(first);
        SpawnEnemy(new Vector3(0f, 0f, 8f));
        DragCard(RealCards[0], ScreenOf(new Vector3(0f, 0f, 8f)));
        Release();

        var again = Assert.Single(Placeholders);
        Assert.Same(first, again);
        Assert.Equal("3", Shown(again));
        Assert.Equal(1f, again.FillShown);
        Assert.Equal(0f, again.ElapsedTime);
        Assert.Equal(fresh, FramesShown(again));
    }

    private static int FramesShown(UICardCooldown cooldown)
    {
        int frames = 0;
        // The limit of 1000 frames ends the loop if the placeholder never switches off.
        for (; cooldown.gameObject.activeSelf && frames < 1000; frames++) Step();
        return frames;
    }
}
