using Engine;
using ZendoTools.LevelManager;

namespace MyGame;

public partial class GameManager
{
    private CampaignRewards? _rewards;
    private PassScaling? _passes;

    [NonSerialized] private VictoryReward? _victory;

    /// <summary>What the level just won pays, from its victory until the player collects; none otherwise (or without a game manager).</summary>
    public static VictoryReward? Victory => Existing?._victory;

    /// <summary>How much harder the passes after the first are; none without a game manager.</summary>
    public static PassScaling? Passes => Existing?._passes;

    /// <summary>Where the current level stands in the campaign (the first level of the first pass without a game manager).</summary>
    public static CampaignPosition CurrentPosition => CampaignPosition.Of(CurrentLevelIndex, LevelManager.Existing?.GetLevelSequence());

    /// <summary>Stars won over the whole campaign, best try of each level.</summary>
    public static int TotalStars => Existing?.m_saveData?.levelStars.Sum() ?? 0;

    /// <summary>The player's coins as saved.</summary>
    public static int Coins => Existing?.m_saveData?.coins ?? 0;

    /// <summary>The furthest place reached, as saved (the current one before anything was written).</summary>
    public static CampaignPosition FurthestPosition
        => Existing?.m_saveData is { bestPass: > 0 } record ? new CampaignPosition(record.bestPass, record.bestLevel) : CurrentPosition;

    /// <summary>Gives the game manager the campaign's rules of stars, coins, rewards and passes.</summary>
    public void SetupCampaign(CampaignRewards rewards, PassScaling passes)
    {
        _rewards = rewards;
        _passes = passes;
    }

    // Stars from the archer's health left; the offer drawn from the level's pool with the game's random numbers, so a seed repeats it.
    private VictoryReward? RewardForTheWin()
    {
        if (_rewards is null) return null;
        var pool = LevelManager.Existing?.GetActiveLevelData<BattleLevelData>()?.ClearRewards ?? new List<ACardEffect>();
        float healthLeft = Player.Instance is { MaxHealth: > 0f } archer ? archer.CurrentHealth / archer.MaxHealth : 0f;
        var offer = new RewardOffer(pool, _rewards.OfferSize, RandomNumbers.Next());
        return new VictoryReward(_rewards, _rewards.StarsFor(healthLeft), Coins, offer);
    }

    /// <summary>The cards the player owns, deck and collection as last kept (a battle's hand holds some deck cards meanwhile); empty slots as none.</summary>
    public static IEnumerable<ACardEffect?> OwnedCards()
        => (Deck?.SavedDeck ?? new List<ACardEffect?>()).Concat(Collection?.SavedDeck ?? new List<ACardEffect?>());

    // The best stars of each level index stay; a record written before stars existed starts with none.
    private void KeepEarnings(VictoryReward reward, int cardCoins)
    {
        if (m_saveData is null) return;
        var stars = m_saveData.levelStars;
        while (stars.Count <= m_levelIndex) stars.Add(0);
        stars[m_levelIndex] = Math.Max(stars[m_levelIndex], reward.Stars);
        m_saveData.coins = reward.Coins + cardCoins;
    }

    private void KeepFurthestPlace()
    {
        if (m_saveData is null) return;
        var now = CurrentPosition;
        var best = new CampaignPosition(m_saveData.bestPass, m_saveData.bestLevel);
        if (now > best) (m_saveData.bestPass, m_saveData.bestLevel) = (now.Pass, now.Level);
    }
}
