/*
 * Checks the lines and circles a held battle card draws to its targets. The constructor places a
 * player and three enemies, and HoldOverTheField deals a hand of one kind of card and leaves the
 * finger down over the field, so the card goes on aiming while a test looks at its renderers.
 */
using System.Numerics;
using Engine;

namespace Game.Tests.Hand;

public sealed class TargetingLineTests : HandTest
{
    private readonly Enemy[] _enemies;

    public TargetingLineTests()
    {
        SpawnPlayer();
        _enemies = new[] { SpawnEnemy(new Vector3(-2f, 0f, 8f)), SpawnEnemy(new Vector3(0f, 0f, 8f)), SpawnEnemy(new Vector3(2f, 0f, 8f)) };
    }

    /// <summary>
    /// The deck is filled before the hand is dealt, with four copies so that the first real card is
    /// the wanted one.
    /// </summary>
    private UICardBattle HoldOverTheField(string card)
    {
        UseDeck(card, card, card, card);
        DealHand();
        var held = RealCards[0];
        DragCard(held, ScreenOf(new Vector3(0f, 0f, 8f)));
        return held;
    }

    /// <summary>
    /// A cleared renderer stays in the list with no positions, so the list's length would not tell
    /// what is drawn.
    /// </summary>
    private static int Drawn(IEnumerable<LineRenderer> lines) => lines.Count(l => l.positionCount > 0);

    [Fact]
    public void A_card_with_an_effect_radius_draws_a_closed_circle_of_21_points_one_unit_above_each_target()
    {
        var card = HoldOverTheField("Blast");
        Assert.Equal(3, Drawn(card.TargetingLines));
        Assert.Equal(3, Drawn(card.TargetingCircles));
        foreach (var circle in card.TargetingCircles)
        {
            Assert.Equal(21, circle.positionCount);
            Assert.True(Vector3.Distance(circle.GetPosition(0), circle.GetPosition(20)) < 1e-4f);
            // Point 0 lies one radius (1.5 for Blast) along Z from the centre; taking that off
            // gives the centre, which must be one unit above exactly one enemy.
            var target = _enemies.Single(e => Vector3.Distance(e.transform.position + Vector3.UnitY, circle.GetPosition(0) - new Vector3(0f, 0f, 1.5f)) < 1e-4f);
            Assert.All(Enumerable.Range(0, 21), i => Assert.Equal(target.transform.position.Y + 1f, circle.GetPosition(i).Y, 4));
        }
    }

    [Fact]
    public void When_the_targets_drop_from_three_to_one_the_extra_lines_and_circles_are_cleared()
    {
        var card = HoldOverTheField("Blast");
        _enemies[0].Damage(1000f);
        _enemies[2].Damage(1000f);
        Step();
        Assert.Equal(1, Drawn(card.TargetingLines));
        Assert.Equal(1, Drawn(card.TargetingCircles));
        Assert.Equal(_enemies[1].transform.position, card.TargetingLines[0].GetPosition(1));
    }

    [Fact]
    public void A_card_whose_shots_all_go_to_one_target_draws_one_line()
    {
        var card = HoldOverTheField("Volley");
        // Volley has three shots on one enemy, so three target entries share a single line.
        Assert.Equal(3, card.CardEffect!.Targets!.Count);
        Assert.Equal(1, Drawn(card.TargetingLines));
        Assert.Equal(0, Drawn(card.TargetingCircles));
    }

    [Theory]
    [InlineData("Blast")]
    [InlineData("Volley")]
    [InlineData("Heal")]
    public void Holding_a_card_over_the_field_allocates_nothing_per_frame(string card)
    {
        HoldOverTheField(card);
        // A second of frames runs first, so that one-time allocations of picking up and aiming are
        // not counted.
        Step(60);
        Allocations.None(() => Step(120));
    }

    [Fact]
    public void A_circle_has_segments_and_one_closing_point()
    {
        var points = UICardBattle.CreateCircle(20, 2f);
        Assert.Equal(21, points.Count);
        Assert.Equal(new Vector3(0f, 0f, 2f), points[0]);
        // Point 5 of 20 segments is a quarter turn: from (0, 0, 2) the circle has reached X = 2.
        Assert.Equal(2f, points[5].X, 4);
        Assert.All(points, p => Assert.Equal(2f, p.Length(), 4));
    }
}
