/*
 * Builds offers from small pools of registered test cards, without a battle or a screen. The seeds
 * are fixed, so a failure repeats with the same cards. Pool sizes around the offer size of three
 * decide each case: a pool of three or fewer has nothing left for a second offer, and a fourth
 * card makes one possible.
 */
using MyGame;
using Quiver.Testing;

namespace Game.Tests.Campaign;

/// <summary>The victory's card offer: different cards from the pool, a new offer that shows cards not seen yet, and the pick.</summary>
public sealed class RewardOfferTests : WorldTest
{
    private static List<ACardEffect> Pool(int count)
        => Enumerable.Range(0, count).Select(i => (ACardEffect)TestCard.Registered($"card{i}")).ToList();

    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 3)]
    [InlineData(5, 3)]
    public void An_offer_holds_different_cards_of_the_pool_as_many_as_it_can(int poolSize, int offered)
    {
        var pool = Pool(poolSize);
        // Each card is given twice and a null is added, so the offer has to drop both to reach the
        // expected count.
        var offer = new RewardOffer(pool.Concat(pool).Append(null), size: 3, seed: 4);
        Assert.Equal(offered, offer.Cards.Count);
        Assert.Equal(offered, offer.Cards.Distinct().Count());
        Assert.All(offer.Cards, card => Assert.Contains(card, pool));
        Assert.Equal(poolSize > 3, offer.CanReroll);
    }

    [Fact]
    public void A_new_offer_shows_the_cards_not_seen_yet_first_and_is_never_the_same_offer()
    {
        var pool = Pool(4);
        var offer = new RewardOffer(pool, size: 3, seed: 9);
        var first = offer.Cards.ToList();
        Assert.True(offer.Choose(0));

        Assert.True(offer.Reroll());
        Assert.Null(offer.Chosen);
        // Four cards less the three shown leave exactly one unseen, which the new offer must
        // include.
        Assert.Contains(pool.Single(card => !first.Contains(card)), offer.Cards);
        // Sorted by name, so the same three cards in another order do not pass as a new offer.
        Assert.NotEqual(first.OrderBy(c => c.name), offer.Cards.OrderBy(c => c.name));
        Assert.Equal(3, offer.Cards.Distinct().Count());
    }

    [Fact]
    public void A_pool_with_nothing_more_to_show_keeps_its_offer_and_a_pick_needs_a_card()
    {
        var offer = new RewardOffer(Pool(3), size: 3, seed: 1);
        var shown = offer.Cards.ToList();
        Assert.False(offer.Reroll());
        Assert.Equal(shown, offer.Cards);
        // Picks are zero-based: 3 is one past the last card, and a refused pick leaves Chosen
        // null.
        Assert.False(offer.Choose(3));
        Assert.False(offer.Choose(-1));
        Assert.Null(offer.Chosen);
        Assert.True(offer.Choose(2));
        Assert.Same(shown[2], offer.Chosen);
    }
}
