using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.Tests.Hand;

/// <summary>A card held over the field shrinks out of the way of its targets and lines, and comes back over the hand.</summary>
public sealed class HeldCardAimTests : HandTest
{
    private static readonly Vector3 Field = new(0f, 0f, 8f);
    private static readonly Vector2 OverTheHand = new(473f, 200f);

    private static bool Covers(AUICard card, Vector2 screen)
        => RectTransformUtility.RectangleContainsScreenPoint(card.RectTransform, screen, null);

    private static void MoveFinger(Vector2 to)
    {
        ScriptedFingers.Move(0, to);
        Seconds(1f);
    }

    [Fact]
    public void Over_the_field_the_card_shrinks_below_the_finger_leaving_the_target_and_line_in_sight_and_grows_back_over_the_hand()
    {
        SpawnPlayer();
        var enemy = SpawnEnemy(Field);
        DealHand();
        var card = RealCards[0];
        var finger = ScreenOf(Field) - new Vector2(0f, 150f);
        DragCard(card, finger);
        Seconds(1f);

        Assert.True(card.IsAiming);
        Assert.Equal(UICardBattle.AimScale, card.transform.localScale.X, 2);
        Assert.True(card.CardEffect!.HasTargets);
        Assert.False(Covers(card, finger));
        Assert.False(Covers(card, ScreenOf(enemy.transform.position)));
        // The line runs up from the finger to the enemy; the card hangs below the finger, clear of it.
        Assert.True(ScreenPointOf(card).Y < finger.Y);

        MoveFinger(OverTheHand);
        Assert.False(card.IsAiming);
        Assert.Equal(AUICard.LiftedScale, card.transform.localScale.X, 2);
        Assert.True(Covers(card, OverTheHand));

        MoveFinger(finger);
        Assert.True(card.IsAiming);
        Release();
        // Played from its small size, it flies off smaller still.
        Step(3);
        Assert.True(card.transform.localScale.X < UICardBattle.AimScale);
    }

    [Fact]
    public void Near_the_screen_edge_the_shrunk_card_stays_on_the_screen()
    {
        SpawnPlayer();
        SpawnEnemy(Field);
        DealHand();
        var card = RealCards[0];
        DragCard(card, new Vector2(Screen.width - 2f, ScreenOf(Field).Y));
        Seconds(1f);
        var corners = new Vector3[4];
        card.RectTransform.GetWorldCorners(corners);
        Assert.All(corners, c => Assert.InRange(c.X, 0f, Screen.width));
    }
}
