/*
 * Exercises playing a card by touch: an enemy is spawned, a hand is dealt, a card is dragged to a
 * screen point and let go. Dragging fills the card's targets and draws its targeting line. Letting
 * go either raises Event_OnCardUse and sends the card flying, or hands it back playable. Effects
 * that take time are checked only after enough frames have been stepped.
 */
using System.Numerics;
using Engine;

namespace Game.Tests.Hand;

public sealed class CardPlayTests : HandTest
{
    private static readonly Vector3 Field = new(0f, 0f, 8f);

    [Fact]
    public void A_card_dragged_onto_an_enemy_is_played_and_its_shot_hits_that_enemy()
    {
        var player = SpawnPlayer();
        var near = SpawnEnemy(Field, health: 10);
        var far = SpawnEnemy(new Vector3(3f, 0f, 12f), health: 10);
        DealHand();
        var card = RealCards[0];
        var played = new List<UICardBattle>();
        UICardBattle.Event_OnCardUse += played.Add;

        DragCard(card, ScreenOf(Field));
        // While the card is still held, glow, line and targets must already agree: the line has
        // two points and ends at the nearer enemy.
        Assert.True(card.ReadyGlow!.activeSelf);
        var line = card.TargetingLines[0];
        Assert.Equal(2, line.positionCount);
        Assert.Equal(near.transform.position, line.GetPosition(1));
        Assert.Equal(new[] { near }, card.CardEffect!.Targets);

        Release();
        Assert.Equal(new[] { card }, played);
        Assert.Equal(0, line.positionCount);
        // The play is booked on release, before any frame passes: the definition is already last
        // in the deck. Damage is not, hence the wait before health drops from 10 to 8.
        Assert.Same(card.CardEffect, Deck.Deck[^1]);
        Seconds(1.5f);
        Assert.Equal(8f, near.CurrentHealth);
        Assert.Equal(10f, far.CurrentHealth);
        Assert.False(card.gameObject.activeInHierarchy);
        Assert.NotNull(player);
    }

    [Fact]
    public void A_card_let_go_over_a_field_without_enemies_is_not_played()
    {
        SpawnPlayer();
        DealHand();
        var card = RealCards[0];
        int played = 0;
        UICardBattle.Event_OnCardUse += _ => played++;

        DragCard(card, ScreenOf(Field));
        Assert.False(card.ReadyGlow!.activeSelf);
        Assert.Equal(0, card.TargetingLines[0].positionCount);
        Release();
        Assert.Equal(0, played);
        Assert.True(card.IsTargetable);
    }

    [Fact]
    public void With_the_player_dead_a_held_card_drops_its_targets_and_cannot_be_played()
    {
        var player = SpawnPlayer();
        SpawnEnemy(Field);
        DealHand();
        var card = RealCards[0];
        DragCard(card, ScreenOf(Field));
        Assert.True(card.CardEffect!.HasTargets);

        player.Damage(1000f);
        // The held card looks for targets again only as frames run, so one frame must pass after
        // the death before its targets are empty.
        Step();
        Assert.False(card.CardEffect.HasTargets);
        Assert.Equal(0, card.TargetingLines[0].positionCount);
        Release();
        Assert.True(card);
        Assert.True(card.IsTargetable);
        Assert.Empty(Placeholders);
    }

    [Fact]
    public void A_played_card_flies_to_its_target_spinning_and_shrinking_and_is_gone_within_its_flight_time()
    {
        SpawnPlayer();
        var enemy = SpawnEnemy(new Vector3(2.5f, 0f, 12f));
        DealHand();
        var card = RealCards[0];
        var target = ScreenOf(enemy.transform.position);
        // The finger rests to the left of the enemy and well below it: a drag direction far from the target's.
        DragCard(card, ScreenOf(Field));
        Assert.Equal(new[] { enemy }, card.CardEffect!.Targets);
        var from = ScreenPointOf(card);
        Release();
        // Five frames in, the card is still under way, so its direction and shrinking can be
        // measured.
        Step(5);
        var toward = Vector2.Normalize(target - from);
        var flown = Vector2.Normalize(ScreenPointOf(card) - from);
        // For unit vectors a dot product above 0.99 means less than about 8 degrees between the
        // flight and the target direction.
        Assert.True(Vector2.Dot(flown, toward) > 0.99f, $"flew {flown}, the target is {toward}");
        Assert.True(card.transform.localScale.Y < 1f);
        Seconds(0.75f);
        Assert.False(card.gameObject.activeInHierarchy);
    }

    [Fact]
    public void With_game_time_stopped_a_held_card_still_follows_the_finger()
    {
        SpawnPlayer();
        SpawnEnemy(Field);
        DealHand();
        var card = RealCards[0];
        // The clock stops before the drag, so the card can reach the finger only if following it
        // does not depend on game time.
        Time.timeScale = 0f;
        var target = ScreenOf(Field);
        DragCard(card, target);
        Seconds(1.5f);
        // Over the field the card hangs, shrunk, right below the finger.
        var at = ScreenPointOf(card);
        Assert.Equal(target.X, at.X, 1);
        Assert.InRange(target.Y - at.Y, 1f, card.RectTransform.rect.height * Canvas.scaleFactor);
    }
}
