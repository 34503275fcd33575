namespace MyGame;

/// <summary>
/// What the level just won pays, from the victory until it is collected: its stars, the coins they earn, the card offer,
/// and the coins spent on new offers meanwhile. Nothing of it is kept until the player collects.
/// </summary>
public sealed class VictoryReward
{
    private readonly CampaignRewards _rules;
    private readonly int _coinsBefore;

    public VictoryReward(CampaignRewards rules, int stars, int coinsBefore, RewardOffer offer)
    {
        _rules = rules;
        Stars = Math.Clamp(stars, 1, CampaignRewards.MaxStars);
        _coinsBefore = coinsBefore;
        EarnedCoins = rules.CoinsFor(Stars);
        Offer = offer;
    }

    public int Stars { get; }

    /// <summary>Coins the stars earn.</summary>
    public int EarnedCoins { get; }

    public RewardOffer Offer { get; }

    /// <summary>Coins spent on new offers on this victory screen.</summary>
    public int SpentCoins { get; private set; }

    /// <summary>The player's coins with this win's counted and the rerolls paid.</summary>
    public int Coins => _coinsBefore + EarnedCoins - SpentCoins;

    public int RerollPrice => _rules.RerollPrice;

    /// <summary>True when the coins pay for a new offer and the pool has other cards to show.</summary>
    public bool CanReroll => Coins >= RerollPrice && Offer.CanReroll;

    /// <summary>Pays for a new offer and draws it; false (nothing paid) when it cannot.</summary>
    public bool Reroll()
    {
        if (!CanReroll || !Offer.Reroll()) return false;
        SpentCoins += RerollPrice;
        return true;
    }

    /// <summary>
    /// Coins <paramref name="card"/> turns into when chosen: a top-level card (one that merges no further) that the player
    /// owns already pays coins instead of piling up; any other card joins the collection (0).
    /// </summary>
    public int CoinsInsteadOf(ACardEffect card, IEnumerable<ACardEffect?> owned)
        => card.LevelUp is null && owned.Any(o => o is not null && o.name == card.name) ? _rules.DuplicateCoins : 0;
}
