/*
 * Checks the texts worked out from a card's values: the sentence and figures of CardDetails.Of and
 * the short number of CardKeyFigure.Of. The constructor loads the shipped content before each
 * case, since cards are looked up by asset name. Changing a shipped card's values therefore means
 * changing the strings expected here.
 */
using Engine;
using Game.Tests.Content;

namespace Game.Tests.Cards;

/// <summary>What the deck screen says a shipped card does: a sentence from its values and its figures.</summary>
public sealed class CardDetailsTests : ContentTest
{
    public CardDetailsTests() => LoadShipped();

    /// <summary>
    /// The next level is given as its new value and the gain: Heal_1 goes from 12 to 18, hence
    /// "heals 18 (+6)". Heal_3 is at the top of its chain and has no such figure.
    /// </summary>
    [Theory]
    [InlineData("Sharp_1", "Shoots an arrow at the enemy nearest your finger.",
        "Damage: 6|Targets: 1|Bounces: 0|Good against: Shaman|Cooldown: 2.5 s|Level: 1 of 3")]
    [InlineData("Frost_2", "Shoots an arrow at the enemy nearest your finger. Slows the enemy hit by 45 %. Hits every enemy within 1.4 m for 2 and slows them by 25 %.",
        "Damage: 4|Targets: 1|Bounces: 0|Good against: Goblin, Knight, Wolf|Cooldown: 3.6 s|Level: 2 of 3")]
    [InlineData("Rain_1", "Rains 4 arrows on the enemy nearest your finger.",
        "Damage: 2 per arrow|Targets: 1 (4 arrows)|Bounces: 0|Good against: Ogre, Shaman|Cooldown: 5 s|Level: 1 of 3")]
    [InlineData("Ricochet_3", "Shoots an arrow at the enemy nearest your finger. Each arrow hops on to 6 more enemies.",
        "Damage: 5|Targets: 1|Bounces: 6|Good against: Goblin|Cooldown: 3 s|Level: 3 (max)")]
    [InlineData("Gale_1", "Shoots an arrow at the enemy nearest your finger. Reaches only enemies within 7 m of the archer. Slows the enemy hit by 50 %.",
        "Damage: 10|Targets: 1|Bounces: 0|Good against: Knight, Ogre, Wolf|Cooldown: 4 s|Level: 1 of 3")]
    [InlineData("Echo_2", "Heals the archer by 2. For 8 s every arrow the archer shoots hops on to 2 more enemies.",
        "Heal: 2|Bounces: +2 for 8 s|Targets: the archer|Next level: heals 4 (+2), +3 for 10 s|Cooldown: 9 s|Level: 2 of 3")]
    [InlineData("Heal_1", "Heals the archer by 12.",
        "Heal: 12|Targets: the archer|Next level: heals 18 (+6)|Cooldown: 12 s|Level: 1 of 3")]
    [InlineData("Heal_3", "Heals the archer by 28.",
        "Heal: 28|Targets: the archer|Cooldown: 10 s|Level: 3 (max)")]
    public void A_card_is_described_from_its_own_values(string asset, string summary, string figures)
    {
        var details = CardDetails.Of(AssetDatabase.Find<ACardEffect>(asset)!);
        Assert.Equal(summary, details.Summary);
        // Joining the figures into one string checks labels, values and order together, and a
        // missing or extra figure fails as well.
        Assert.Equal(figures, string.Join("|", details.Figures.Select(f => $"{f.Label}: {f.Value}")));
    }

    /// <summary>
    /// The product is left unmultiplied, as in 2.5×6. Echo_2 both heals 2 and adds 2 hops, and its
    /// face shows "+2" in the form of a heal, without the word "hop" that Echo_1 carries.
    /// </summary>
    [Theory]
    [InlineData("Sharp_1", "6")]
    [InlineData("Split_1", "3×3")]
    [InlineData("Rain_2", "2.5×6")]
    [InlineData("Heal_1", "+12")]
    [InlineData("Echo_1", "+1 hop")]
    [InlineData("Echo_2", "+2")]
    public void A_cards_face_shows_one_key_number_damage_times_targets_or_what_it_gives(string asset, string figure)
        => Assert.Equal(figure, CardKeyFigure.Of(AssetDatabase.Find<ACardEffect>(asset)!));
}
