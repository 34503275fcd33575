/*
 * Plays, pops and returns cards, and checks where the hand's widgets settle and which one draws on
 * top. AssertNoneOverlap first steps frames until AtRest holds for every widget, then compares the
 * screen outlines of each pair. Overlap does this with a separating axis test built from Separated
 * and Project, so tilted cards are judged by their true shape and not by an upright box.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.Tests.Hand;

/// <summary>How the hand's widgets move and rest: a placeholder appears in its slot, a pop draws on top, nothing overlaps at rest.</summary>
public sealed class HandRestLayoutTests : HandTest
{
    private static readonly Vector3 Field = new(0f, 0f, 8f);

    public HandRestLayoutTests()
    {
        SpawnPlayer();
        // The high health keeps this enemy alive through several plays, so each later drag still
        // finds a target.
        SpawnEnemy(Field, health: 1000);
        UseDeck("Arrow", "Volley", "Blast", "Heal", "Arrow", "Volley");
    }

    private void Play(AUICard card)
    {
        DragCard(card, ScreenOf(Field));
        Release();
    }

    [Fact]
    public void No_two_widgets_overlap_at_rest_after_plays_a_pop_and_a_card_let_go()
    {
        DealHand();
        AssertNoneOverlap("the dealt hand");
        // The opening hand follows the deck order, so index 1 is the Volley card, whose countdown
        // is 2 seconds against 3 for Arrow. That is why the first placeholder pops first.
        Play(RealCards[1]);
        AssertNoneOverlap("one card played");
        Play(RealCards[0]);
        AssertNoneOverlap("two placeholders");
        // The first placeholder (2 s) pops and a new card is dealt into its place.
        var first = Placeholders[0];
        while (first.gameObject.activeSelf) Step();
        AssertNoneOverlap("after a pop and a deal");
        DragCard(RealCards[0], new Vector2(473f, 80f));
        Release();
        AssertNoneOverlap("a card let go");
    }

    [Fact]
    public void A_played_cards_placeholder_appears_in_its_slot_and_grows_there()
    {
        DealHand();
        Play(RealCards[1]);
        var placeholder = Assert.Single(Placeholders);
        Assert.Equal(placeholder.DefaultPosition, placeholder.RectTransform.anchoredPosition);
        Assert.True(placeholder.transform.localScale.X < 0.5f);
        for (int frame = 0; frame < 30; frame++)
        {
            Step();
            // Over half a second only the scale may change, from below 0.5 to 1; a sideways move
            // would mean the placeholder slides in from elsewhere.
            Assert.Equal(placeholder.DefaultPosition.X, placeholder.RectTransform.anchoredPosition.X, 1);
        }
        Assert.Equal(1f, placeholder.transform.localScale.X, 2);
    }

    [Fact]
    public void A_popping_placeholder_draws_over_its_neighbours()
    {
        DealHand();
        Play(RealCards[1]);
        Play(RealCards[0]);
        var (first, second) = (Placeholders[0], Placeholders[1]);
        // The last sibling draws on top. The newer placeholder holds that place until the older
        // one pops and takes it over.
        Assert.Equal(first.transform.parent!.childCount - 1, second.transform.GetSiblingIndex());
        // The "Volley" card's 2 s countdown reaches its last half second first.
        while (first.ElapsedTime < first.Duration - 0.4f) Step();
        Assert.True(first.transform.localScale.X > 1f);
        Assert.Equal(first.transform.parent!.childCount - 1, first.transform.GetSiblingIndex());
    }

    /// <summary>Waits until every widget of the hand rests in its slot, then checks that no two of them overlap.</summary>
    private void AssertNoneOverlap(string when)
    {
        // The wait is capped at 300 frames, five seconds, so a hand that never settles fails with
        // its own message below instead of hanging.
        for (int frame = 0; frame < 300 && !Hand.Cards.All(AtRest); frame++) Step();
        Assert.True(Hand.Cards.All(AtRest), $"{when}: the hand did not settle");
        var shapes = Hand.Cards.Select(c => (Card: c, Corners: ScreenCorners(c.RectTransform))).ToList();
        for (int i = 0; i < shapes.Count; i++)
            for (int j = i + 1; j < shapes.Count; j++)
                Assert.False(Overlap(shapes[i].Corners, shapes[j].Corners), $"{when}: slots {i} and {j} overlap");
    }

    /// <summary>
    /// Position, scale and rotation must all have arrived, since a card already in place but still
    /// growing or turning has a different outline.
    /// </summary>
    private static bool AtRest(AUICard card)
        => Vector2.Distance(card.RectTransform.anchoredPosition, card.DefaultPosition) < 0.5f
           && MathF.Abs(card.transform.localScale.X - 1f) < 0.01f
           && Rotation.Angle(card.transform.localRotation, Rotation.Euler(card.DefaultRotation)) < 0.5f;

    private static Vector2[] ScreenCorners(RectTransform rect)
    {
        // The corners include the card's tilt and follow each other around the outline, which
        // Separated relies on to form edges.
        var corners = new Vector3[4];
        rect.GetWorldCorners(corners);
        return corners.Select(c => new Vector2(c.X, c.Y)).ToArray();
    }

    /// <summary>Whether two convex outlines share more than an edge: no axis of either separates them.</summary>
    private static bool Overlap(Vector2[] a, Vector2[] b) => !Separated(a, b) && !Separated(b, a);

    /// <summary>
    /// Tries only the edge directions of the first outline, so Overlap has to call it both ways
    /// round.
    /// </summary>
    private static bool Separated(Vector2[] outline, Vector2[] other)
    {
        for (int i = 0; i < outline.Length; i++)
        {
            var edge = outline[(i + 1) % outline.Length] - outline[i];
            // The normal of the edge is scaled to length one, so that the projections, and the
            // half unit allowed below, are measured in screen units.
            var axis = Vector2.Normalize(new Vector2(-edge.Y, edge.X));
            var (minA, maxA) = Project(outline, axis);
            var (minB, maxB) = Project(other, axis);
            // Half a unit of overlap still counts as touching: spans 0 to 10 and 9.6 to 20 are
            // separate, since 10 is not above 10.1. One separating axis is enough.
            if (maxA <= minB + 0.5f || maxB <= minA + 0.5f) return true;
        }
        return false;
    }

    private static (float Min, float Max) Project(Vector2[] points, Vector2 axis)
    {
        // Starting from the opposite extremes lets the first point set both bounds.
        float min = float.MaxValue, max = float.MinValue;
        foreach (var p in points)
        {
            float d = Vector2.Dot(p, axis);
            (min, max) = (MathF.Min(min, d), MathF.Max(max, d));
        }
        return (min, max);
    }
}
