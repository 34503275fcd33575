using System.Numerics;
using Engine;
using MyGame;

namespace Menus;

public partial class MenuVictory
{
    // The reveal, in real seconds from the screen's show: the stars pop one after another, the coins fly, the cards turn over.
    private const float FirstStarAt = 0.35f;
    private const float StarStep = 0.4f;
    private const float StarPop = 0.3f;
    private const float CoinsAt = FirstStarAt + CampaignRewards.MaxStars * StarStep;
    private const float CardsAt = CoinsAt + 0.35f;
    private const float CardStep = 0.2f;
    private const float CardTurn = 0.25f;

    /// <summary>Space between two offered cards, in canvas units.</summary>
    public const float ChoiceGap = 34f;

    [NonSerialized] private float _ceremony = -1f;
    [NonSerialized] private float _cardsAt;
    [NonSerialized] private bool _coinsSent;

    /// <summary>True once the cards on offer are turned over and can be picked.</summary>
    public bool IsRevealed { get; private set; }

    private void StartCeremony()
    {
        _ceremony = 0f;
        _cardsAt = CardsAt;
        _coinsSent = false;
        IsRevealed = false;
    }

    private void RevealOfferAgain()
    {
        _cardsAt = _ceremony;
        IsRevealed = false;
    }

    protected override void Update()
    {
        if (_ceremony < 0f) return;
        _ceremony += Time.unscaledDeltaTime;
        var reward = GameManager.Victory;
        int stars = reward?.Stars ?? 0;
        for (int i = 0; i < _stars.Count; i++)
        {
            float t = (_ceremony - (FirstStarAt + i * StarStep)) / StarPop;
            bool earned = i < stars;
            StarIcon.Paint(_stars[i], earned);
            float wasScale = _stars[i].rectTransform.localScale.X;
            _stars[i].rectTransform.localScale = new Vector3(Pop(t) * (earned ? 1f : 0.8f));
            if (earned && wasScale == 0f && t > 0f && i < _starBursts.Count) _starBursts[i].Play();
        }
        if (!_coinsSent && _ceremony >= CoinsAt) SendCoins(reward);
        bool turned = true;
        for (int i = 0; i < _choices.Count; i++)
        {
            if (!_choices[i].gameObject.activeSelf) continue;
            float t = Math.Clamp((_ceremony - (_cardsAt + i * CardStep)) / CardTurn, 0f, 1f);
            // A card turns over about its upright axis, narrow to full width.
            _choices[i].transform.localScale = new Vector3(Ease(t), 1f, 1f);
            turned &= t >= 1f;
        }
        if (!turned || IsRevealed || !_coinsSent) return;
        IsRevealed = true;
        SetButtons(reward, revealed: true);
    }

    private void SendCoins(VictoryReward? reward)
    {
        _coinsSent = true;
        if (_coinsIcon is not null) _coinsIcon.gameObject.SetActive(true);
        if (_coinsText is not null) _coinsText.gameObject.SetActive(reward is not null);
        if (reward is null || MenuCurrencyInfo.Instance is not { } counter) return;
        // The coins come from the archer, who won them.
        var from = Player.Instance is { } archer ? archer.transform.position + new Vector3(0f, 1.2f, 0f) : Vector3.Zero;
        counter.Refresh(reward.Coins, from);
    }

    // Grows past its size and settles back: 0 before, 1 after.
    private static float Pop(float t)
    {
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        return t < 0.6f ? 1.3f * (t / 0.6f) : 1.3f - 0.3f * ((t - 0.6f) / 0.4f);
    }

    private static float Ease(float t) => 1f - (1f - t) * (1f - t);
}
