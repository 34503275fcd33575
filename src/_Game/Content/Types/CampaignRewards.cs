using Engine;

/// <summary>
/// What a won level pays: stars from the archer's health left, coins for each star, coins for a top-level card the player
/// already owns (it cannot merge any further), the size of the reward offer and the price of a new offer.
/// </summary>
public sealed class CampaignRewards : Asset
{
    /// <summary>The asset name the game looks the rewards up by.</summary>
    public const string AssetName = "Rewards";

    public const int MaxStars = 3;

    // Content fields: the asset loader fills them from the asset files.
#pragma warning disable CS0649
    private float _twoStarHealth = 0.45f;
    private float _threeStarHealth = 0.8f;
    private int _coinsPerStar = 10;
    private int _duplicateCoins = 25;
    private int _offerSize = 3;
    private int _rerollPrice = 30;
#pragma warning restore CS0649

    /// <summary>Cards the victory screen offers to choose from.</summary>
    public int OfferSize => _offerSize;

    /// <summary>Coins a new offer costs.</summary>
    public int RerollPrice => _rerollPrice;

    /// <summary>Coins a chosen top-level card turns into when the player owns one already.</summary>
    public int DuplicateCoins => _duplicateCoins;

    /// <summary>Stars for a level won with this fraction of the archer's health left: 1 for any win, up to <see cref="MaxStars"/>.</summary>
    public int StarsFor(float healthLeft)
        => healthLeft >= _threeStarHealth ? 3 : healthLeft >= _twoStarHealth ? 2 : 1;

    /// <summary>Coins a win with <paramref name="stars"/> stars pays.</summary>
    public int CoinsFor(int stars) => stars * _coinsPerStar;

    protected override void Validate(AssetValidation validation)
    {
        validation.Check(_twoStarHealth > 0f && _twoStarHealth <= 1f, nameof(_twoStarHealth), $"must be a fraction of the health, above 0 and at most 1, got {_twoStarHealth}");
        validation.Check(_threeStarHealth > _twoStarHealth && _threeStarHealth <= 1f, nameof(_threeStarHealth),
            $"must be above the two-star health ({_twoStarHealth}) and at most 1, got {_threeStarHealth}");
        validation.Check(_coinsPerStar >= 0, nameof(_coinsPerStar), $"cannot be negative, got {_coinsPerStar}");
        validation.Check(_duplicateCoins >= 0, nameof(_duplicateCoins), $"cannot be negative, got {_duplicateCoins}");
        validation.Check(_offerSize is >= 1 and <= 3, nameof(_offerSize), $"the victory screen shows 1 to 3 cards, got {_offerSize}");
        validation.Check(_rerollPrice >= 1, nameof(_rerollPrice), $"must be at least 1, got {_rerollPrice}");
    }
}
